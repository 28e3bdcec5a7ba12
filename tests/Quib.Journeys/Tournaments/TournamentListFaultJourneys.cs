using jux.tournaments;

namespace Quib.Journeys.Tournaments;

/// <summary>A tournaments screen whose server cannot list the tournaments on offer, or the player's past ones.</summary>
public sealed class TournamentListFaultJourneys
{
    /// <summary>
    /// Neither list waits for good: the screen says that the tournaments could not be fetched, where it said that none was open, and
    /// the history says so in its rows' place; each button asks again, which brings the tournaments, and the sentence of an empty
    /// history, once the server answers.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void Lists_that_cannot_be_fetched_say_so_and_ask_again_at_a_click(string locale) =>
        Journey.Play(
            player =>
            {
                var russian = locale == "ru_RU";
                // The list that the sign-in asks for fails as well, so that the screen has no rows from before to show.
                player.Stage.BreakHandler(TournamentWire.GetAvailableTournaments);
                player.Stage.BreakHandler(TournamentWire.GetTournamentHistoryForUser);
                player.SignIn("Tamsin", inRussian: russian);
                player.OpenTheTournamentsScreen(russian);
                // No tournament is closed: the screen says that it could not learn which are open, not that none is.
                player.WaitUntilShown(L.LT(TournamentTexts.ListFailed)!);
                Assert.False(player.Sees(L.LT(TournamentTexts.Maintenance)!));
                player.Wait(0.8f);
                player.Screenshot($"list-failed-{locale}");

                player.Stage.Server.Faults.Broken.TryRemove(TournamentWire.GetAvailableTournaments, out _);
                player.Click(Target.Inside("ListFailed", "AskAgain"));
                player.WaitUntilShown(TournamentSteps.Cup);
                Assert.False(player.Sees(L.LT(TournamentTexts.ListFailed)!));
                Assert.False(TournamentManager.Find().Model.ListFailed);

                player.Click("HistoryTab");
                player.WaitUntilShown(L.LT(TournamentTexts.HistoryFailed)!);
                Assert.False(player.Sees(L.LT(TournamentTexts.NoHistory)!));
                player.Wait(0.8f);
                player.Screenshot($"history-failed-{locale}");

                player.Stage.Server.Faults.Broken.Clear();
                player.Click(Target.Inside("HistoryPage", "AskAgain"));
                player.WaitUntilShown(L.LT(TournamentTexts.NoHistory)!);
                Assert.False(player.Sees(L.LT(TournamentTexts.HistoryFailed)!));
            },
            new JourneyOptions { ScreenFolder = "tournaments-failed", TextsAtTheirOwnSize = true }.Sized(1280, 720) with
            {
                Variant = locale,
            }
        );
}
