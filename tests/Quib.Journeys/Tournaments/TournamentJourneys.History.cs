using jux.tournaments;
using Quib.LocalServer.Matches;

namespace Quib.Journeys.Tournaments;

/// <summary>The player's past tournaments, under My results, as a tournament ends while the screen is open.</summary>
public sealed partial class TournamentJourneys
{
    /// <summary>
    /// A player knocked out in the first round leaves the bracket and looks at My results, still empty, while the others play on:
    /// when the tournament ends, its results show over the screen, and My results lists it at once.
    /// </summary>
    [Fact]
    public void A_tournament_that_ends_while_My_results_is_open_is_listed_there() =>
        Journey.Play(
            player =>
            {
                StartServer(player, ServerClockFactor);
                player.SignIn("Tamsin");
                player.OpenTheTournaments();
                JoinTheOpen(player);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 90f);
                var server = player.Stage.Server;
                var game = (Guid)MatchContext.CurrentGameID;
                player.WaitUntil(() => server.Change(() => server.Service<MatchList>().Find(game) is { Started: true }), seconds: 30f);
                player.Wait(1f);
                server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(1 - ComputerSeat));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament || player.CanClick("Done"), seconds: 60f);
                if (SceneLoader.ActiveScene != SceneNames.Tournament)
                    player.Click("Done");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
                player.WaitUntil(() => model.Eliminated.Value, seconds: 30f, what: "the player knocked out");

                // Out of it, the player leaves the bracket at once and looks at their past tournaments: none yet.
                player.Click("Leave");
                player.WaitUntilShown("Lantern Cup", seconds: 10f);
                player.Click("HistoryTab");
                player.WaitUntilShown(L.LT(TournamentTexts.NoHistory)!);

                // The results pop up as the tournament ends; the past tournament's own Results button comes with its row.
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is { Message: not null }, seconds: 90f);
                player.Wait(0.5f);
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntil(() => World.FindComponent<TournamentFinalStandingsView>() is null);
                var row = Target.Inside("History", "Fernwood Open");
                player.WaitUntil(() => row.Candidates().Any(Sight.IsShown), seconds: 10f, what: "the tournament under My results");
                Assert.False(player.Sees(L.LT(TournamentTexts.NoHistory)!));
                player.Wait(0.5f);
                player.Screenshot("history-after-the-end");
            },
            Events
        );
}
