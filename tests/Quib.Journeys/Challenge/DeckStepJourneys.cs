using jux.challenge;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Challenge.ChallengeSteps;

namespace Quib.Journeys.Challenge;

/// <summary>
/// The challenge's deck step: its list of ready-made decks, which runs past its foot once the player owns them all, and Tulk's word on
/// the deck chosen.
/// </summary>
public sealed class DeckStepJourneys
{
    private const float SlowReadersPause = 60f;

    /// <summary>
    /// A deck clicked where the list's foot cuts its row comes wholly into view, its colours shown.
    /// </summary>
    [Fact]
    public void A_deck_chosen_at_the_lists_foot_comes_wholly_into_view() =>
        Journey.Play(
            player =>
            {
                var (model, listed) = player.OpenTheDeckStepOwningEveryReadyMadeDeck();
                var list = listed.List!;
                player.WaitUntil(() => listed.decks.Count > 1 && list.Overflows && list.CellAt(0) is not null);
                player.Wait(0.5f);

                var cut = Enumerable
                    .Range(0, listed.decks.Count)
                    .FirstOrDefault(row => list.CellAt(row) is { } cell && !WhollyInView(list, cell.SceneObject), -1);
                Assert.True(cut > 0, $"no deck's row is cut by the list's view {viewOf(list)}");
                var chosen = listed.decks[cut];
                player.Click(chosen.DeckName());
                player.WaitUntil(() => model.SelectedTCDeck?.DeckID == chosen.DeckID);
                player.Wait(0.5f);
                Assert.True(
                    WhollyInView(list, list.CellAt(cut)!.SceneObject),
                    $"'{chosen.DeckName()}' stands cut by the list's view {viewOf(list)}"
                );
                player.Screenshot("deck-chosen-at-the-lists-foot");
            },
            ChallengeScreens
        );

    /// <summary>
    /// On the first visit the guide's word on the leagues may still be under way when the player chooses a deck: the choice sends it
    /// away at once, and Tulk, back in his place, says what that deck has won. The guide is given a slow reader's pause here, so that
    /// it would otherwise stay long after the choice.
    /// </summary>
    [Fact]
    public void A_deck_chosen_while_the_guide_speaks_has_Tulks_word_on_it() =>
        Journey.Play(
            player =>
            {
                var model = player.SignInForPlay("Wren");
                player.OpenTheChallengeSteps();
                var guide = World.FindComponent<InitializeTrainerChallenge>()!;
                player.WaitUntil(() => guide.nuxTutorialFlowCallOut.OrNull() is { Model.state.Value: < NUXCalloutTypes.State.Waiting });
                guide.nuxTutorialFlowCallOut!.waitingStatePause = SlowReadersPause;
                player.GoOnToTheReadyMadeDeckStep();
                player.WaitForText(L.LT(ChallengeTexts.CalloutIntro)!);

                // The first visit has chosen the starter deck; the player takes another.
                var decks = World.FindComponent<ThemeDeckListDataSource>()!;
                player.WaitUntil(() => decks.decks.Count > 1);
                var other = decks.decks.First(deck => deck.DeckID != model.SelectedTCDeck?.DeckID);
                player.Click(other.DeckName());
                player.WaitUntil(() => model.SelectedTCDeck?.DeckID == other.DeckID);
                player.WaitUntil(() => guide.nuxTutorialFlowCallOut.OrNull() is null, seconds: 1f);
                player.WaitUntilShown(
                    "“This deck has beaten 0 of the Society's trainers. Every win brings it a card of the trainer's deck, up to twelve.”",
                    seconds: 0.5f
                );
                player.Screenshot("deck-chosen-while-the-guide-speaks");
            },
            ChallengeScreens
        );

    /// <summary>The row lies inside the part of the list that its panel lets be seen.</summary>
    private static bool WhollyInView(ListView list, SceneObject row)
    {
        var (view, shown) = (viewOf(list), RayUtil.WidgetScreenRect(row.Transform));
        return shown.YMin >= view.YMin - 1f && shown.YMax <= view.YMax + 1f;
    }

    private static Rect viewOf(ListView list) => CardFrames.AreaOnScreen(list.Transform, list.GetComponent<Panel>()!.ClipArea);
}
