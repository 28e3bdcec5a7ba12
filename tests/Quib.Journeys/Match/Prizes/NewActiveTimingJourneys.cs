using System.Globalization;
using jux.playmat;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>How soon the player's turn plays on once a knocked-out active creature has been replaced.</summary>
public sealed class NewActiveTimingJourneys
{
    /// <summary>Deals a match in which the computer knocks out the player's active creature.</summary>
    private const int Seed = 6;

    /// <summary>The new active creature's glide into its spot and the drawn card's glide into the hand, together, at most.</summary>
    private const float GlidesSeconds = 1f;

    /// <summary>
    /// The computer knocks out the player's active creature and takes its prize; the player drops a benched creature onto the empty
    /// spot. It glides in, the banner of the player's turn plays, the turn's card is drawn and End turn shows, one after the other with
    /// nothing waited for between them: from the moment the server has put it in the spot, no longer than the banner's clip and the two
    /// glides. The server's answer to the drop is not the client's to time, and on a loaded machine it alone can take a few tenths.
    /// </summary>
    [Fact]
    public void After_a_new_active_is_chosen_the_turn_begins_once_its_banner_and_draw_have_played() =>
        Journey.Play(
            player =>
            {
                var provider = player.EnterVersusMatchToTheStarters(Seed);
                var model = provider.model!;
                // A replacement asked in the computer's turn, while its own active creature stands: one asked after the player's turn,
                // as when a check between the turns knocks out both actives, is followed by the computer's turn rather than the player's.
                player.PlayTurnsUntil(
                    () =>
                        Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.ReplaceActive }
                        && provider.gameLog.Entries.LastOrDefault(entry => entry.Type == GameLogActions.TurnUpdate) is { IsPlayer: false }
                        && model.matchEntities!.Player2Zones.ActiveVexling!.Children.Count > 0,
                    new MatchRoad(),
                    seconds: 300f
                );
                var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
                var entities = model.matchEntities!;
                var hand = entities.Player1Zones.Hand!.Children.Count;
                var successor = choice.AvailableSelections[0];

                player.Drag(MatchSteps.Card(successor), provider.activeTransform.SceneObject);
                var start = Clock.Time;
                var marks = new Dictionary<string, float>();
                void mark(string what, bool holds)
                {
                    if (holds && !marks.ContainsKey(what))
                        marks[what] = Clock.Time - start;
                }
                player.WaitUntil(
                    () =>
                    {
                        mark("in the active spot", EntityUtil.IsActiveArea(entities[successor].Parent));
                        mark("the banner", provider.view.PlayerTurnIndicator.ActiveInHierarchy);
                        mark("drawn", entities.Player1Zones.Hand!.Children.Count > hand);
                        mark("End turn", MatchSteps.IsOwnTurn(model) && player.Sees("End turn"));
                        return marks.ContainsKey("End turn");
                    },
                    30f
                );
                player.Screenshot("new-active-turn");

                var banner = provider.view.PlayerTurnIndicator.GetComponentOrThrow<ClipPlayer>().DefaultClip!.Length;
                var timeline = string.Join(
                    ", ",
                    marks.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key} at {pair.Value:0.00} s"))
                );
                Assert.True(
                    marks.Keys.SequenceEqual(["in the active spot", "the banner", "drawn", "End turn"]),
                    $"After the drop: {timeline}."
                );
                var played = marks["End turn"] - marks["in the active spot"];
                Assert.True(
                    played <= banner + GlidesSeconds,
                    $"After the drop: {timeline}; {played:0.00} s from the spot to End turn, "
                        + $"beyond the banner's {banner:0.00} s and {GlidesSeconds} s of glides."
                );
            },
            MatchScreens
        );

    /// <summary>
    /// A click picks a benched creature up for the emptied active spot, and it is drawn where it was clicked, also while the pointer
    /// rests there; a click on the spot then puts it there.
    /// </summary>
    [Fact]
    public void A_creature_clicked_for_the_new_active_is_held_under_the_pointer_until_a_click_on_the_spot() =>
        Journey.Play(
            player =>
            {
                var provider = player.EnterVersusMatchToTheStarters(Seed);
                var entities = provider.model!.matchEntities!;
                player.PlayTurnsUntil(
                    () => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.ReplaceActive },
                    new MatchRoad(),
                    seconds: 300f
                );
                var successor = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections[0];
                player.Wait(1f);
                var at = CardFrames.BoxOnScreen(successor);
                player.Hover(MatchSteps.Card(successor));
                player.Wait(1.5f);
                player.QuickClick(MatchSteps.Card(successor));
                player.Wait(1f);
                player.Screenshot("new-active-held");
                var held = CardFrames.BoxOnScreen(successor);
                Assert.True(held.Contains(at.Center), $"the picked creature is drawn at {held}, away from the click at {at.Center}");
                player.Click(provider.activeTransform.SceneObject);
                player.WaitUntil(() => EntityUtil.IsActiveArea(entities[successor].Parent), 30f);
            },
            MatchScreens
        );
}
