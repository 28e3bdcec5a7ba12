/*
 * Walks the challenge screens, once in each of two languages, to the choice of a theme deck
 * against a friend, and measures there whether the strip of deck marks lies within the parchment
 * behind it. Waits on the scene, the model and the marks keep each click from running ahead of the
 * screen it needs.
 */
using jux.challenge;
using Opponent = fhw.core.match.MatchSetupTypes.Opponent;

namespace Quib.Journeys.Challenge;

/// <summary>
/// Tulk's marks of the kinds of game that the chosen deck may play stand within his bubble, in either language: the Russian names of
/// the five kinds are the longest.
/// </summary>
public sealed class TulkDeckMarksJourneys
{
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void The_marks_of_a_chosen_deck_stand_within_Tulks_bubble(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.WaitUntil(() => PlayScreenModel.Find() is not null);
                var model = PlayScreenModel.Find()!;
                player.Click(L.LT("nav.challenge")!);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.TCPlayScreen);
                player.GoToTheOpponentStep();
                player.Click(L.LT(ChallengeTexts.OpponentFriend)!);
                player.WaitUntil(() => model.OpponentType == Opponent.Friend);
                player.Click("Next");
                player.Click("FriendFormat.ThemeDeck");
                player.Click("Next");
                player.WaitUntil(() => model.SelectedDeck is not null);
                player.WaitUntilShown("DeckMarks");

                // Exactly one callout may have its frame active here: Single throws on none and on
                // two.
                var marks = World
                    .FindComponents<TulkVersusDeckCallout>()
                    .Select(callout => callout.subFrame)
                    .Single(frame => frame.ActiveInHierarchy);
                var tulk = marks.Transform.Parent!.SceneObject;
                var bubble = tulk.GetComponentsInChildren<SpriteWidget>().Single(sprite => sprite.SpriteName == Sprites.Parchment);
                // Each span is measured in its own parent's space, so the two compare only while
                // marks and bubble share a parent. Only the width counts: marks at -90..90 fit a
                // bubble at -100..100, marks at -90..104 do not.
                var (strip, room) = (WidgetTools.BoundsInParent(marks.Transform), WidgetTools.BoundsInParent(bubble.SceneObject.Transform));
                Assert.True(
                    strip.Min.X >= room.Min.X && strip.Max.X <= room.Max.X,
                    $"The marks span {strip.Min.X:0}..{strip.Max.X:0}, the bubble {room.Min.X:0}..{room.Max.X:0}."
                );
                player.Wait(0.5f);
                player.Screenshot("tulk-deck-marks");
            },
            new JourneyOptions { Variant = locale }
        );
}
