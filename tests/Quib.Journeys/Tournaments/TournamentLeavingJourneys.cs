using jux.tournaments;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>A player who wins the first round and leaves the tournament in the pause before the second, while the others play on.</summary>
public sealed class TournamentLeavingJourneys
{
    /// <summary>
    /// The second round's game goes to the opponent, so the player who left ends among the semi-finalists: when the tournament ends,
    /// its results show that place's prizes over the screen, My results lists it, and the week's board shown again counts its points.
    /// </summary>
    [Fact]
    public void A_player_who_leaves_between_rounds_is_shown_the_results_of_the_end_and_finds_them_in_My_results_and_on_the_board() =>
        Journey.Play(
            player =>
            {
                // A little faster than the real clock: the pause before the second round still outlasts the way from the game's
                // summary to Quit, and the rest of the tournament ends within the time that the steps may wait on the server.
                WinTheFirstRound(player, clockFactor: 1.5);
                player.WaitUntil(() => player.CanClick("Quit"), seconds: 20f, what: "Quit in the pause before the second round");
                player.Click("Quit");
                player.WaitUntilShown(L.LT(TournamentTexts.LeaveTournamentTitle));
                player.Click(Target.Inside("Dialog", "Confirm"));
                player.WaitUntilShown(TournamentSteps.Cup, seconds: 10f);

                // The week's board before the end: a new player without points.
                player.Click("WeeklyTab");
                var board = World.FindComponent<TournamentWeeklyLeaderBoardDataSource>()!;
                double? points() => board.RenderData.FirstOrDefault(entry => CleanName(entry) == "Tamsin")?.Score;
                player.WaitUntil(() => points() == 0, seconds: 10f, what: "the player's line on the board");
                player.Click("HistoryTab");
                player.WaitUntilShown(L.LT(TournamentTexts.NoHistory)!);

                var results = World.FindComponent<TournamentFinalStandingsView>;
                player.WaitUntil(() => results() is { Message: not null }, seconds: 120f, what: "the tournament's results");
                var completed = results()!.Message!;
                var own = UserModel.User()!.AccountID;
                Assert.InRange(Array.FindIndex(completed.FinalStandingIDs, standing => standing.AccountID == own), 2, 3);
                // The place among the semi-finalists and one won game, added up on one tile.
                var prizes = World.FindComponent<TournamentFinalPrizesDataSource>()!;
                Assert.Equal(100 + TournamentWire.TokensPerWin, Assert.Single(prizes.Merged).RewardAmount);
                player.Wait(0.5f);
                player.Screenshot("left-results");
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntil(() => results() is null);

                var row = Target.Inside("History", TournamentSteps.Open);
                player.WaitUntil(() => row.Candidates().Any(Sight.IsShown), seconds: 10f, what: "the tournament under My results");
                // Shown again, the board is asked for afresh and counts the third place's points.
                player.Click("WeeklyTab");
                player.WaitUntil(() => points() == 3, seconds: 10f, what: "the third place's points on the board");
                player.Wait(0.5f);
                player.Screenshot("left-board");
            },
            EventScreens
        );

    private static string CleanName(LeaderBoardEntry entry) => TournamentLeaderBoardView.CleanName(entry.Username);
}
