using jux.playmat;
using Quib.Journeys.Harness;
using Quib.Journeys.Playmat;
using static Quib.Journeys.Match.ClockSteps;
using static Quib.Journeys.Playmat.MatchSteps;

namespace Quib.Journeys.Match;

/// <summary>The player's clock while a window of cards that the player's own card shows them stands over the board.</summary>
public sealed class ClockWindowJourneys
{
    private const string Almanac = "Almanac of Omens";

    /// <summary>
    /// The player plays the Almanac of Omens, which shows them alone the top cards of the opponent's deck in a window. The player's
    /// clock stands, on the board and on the server, while they look; once they close the window the turn shows again and their clock
    /// runs on from where it stood, counted alike on the board and on the server.
    /// </summary>
    [Fact]
    public void The_players_clock_stands_while_the_window_of_the_cards_that_their_almanac_shows_them_is_open_and_then_runs_on() =>
        Journey.Play(
            player =>
            {
                player.EnterVersusMatchUpToTheCoin(
                    LanternJourneys.MatchSeed,
                    DeckItemSteps.DeckName,
                    adjustServer: options => options with { Time = new SteppedServerTime(player.Stage, 1) }
                );
                player.StackDeck([Almanac]);
                var provider = player.BeginByHandUntilOwnTurn();
                var entities = provider.model!.matchEntities!;
                var side = player.OwnSide();
                var almanacId = player.Stage.Server.Change(() => side().Hand.First(card => card.Card.Name == Almanac).Id);
                var almanac = entities.Player1Zones.Hand!.Children.Single(card => (Guid)card.EntityID == almanacId);
                var clock = World.FindComponents<PlaymatTimer>().Single();

                player.Drag(Playmat.MatchSteps.Card(almanac.EntityID), provider.activeTransform.SceneObject);
                player.WaitUntil(() => provider.revealArea is { Exists: true }, 30f, what: "the window of the opponent's top cards");
                var window = provider.revealArea!;
                player.WaitUntil(TurnSteps.IsStill, 20f);
                var left = ClockStandsWhileTheTurnIsCovered(player, clock, "the window was open", "almanac-window-clock-stands");

                player.Click(Target.Inside(window, "Done"));
                player.WaitUntil(() => !window.Exists, 10f);
                player.WaitUntil(
                    () => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn },
                    30f,
                    what: "the turn offered again"
                );
                ClockRunsOnceTheTurnShows(player, clock, "the turn shows");
                var charged = left - SecondsLeftOnTheServer(player);
                Assert.True(charged >= 2, $"the server charged {charged} s once the turn showed");
                Assert.True(
                    MathF.Abs(clock.player1Time - (left - charged)) < 2f,
                    $"the board shows {clock.player1Time} s where the server has {left - charged} s left"
                );
                player.Screenshot("almanac-closed-clock-runs");
            },
            MatchScreens
        );
}
