/*
 * Plays one journey on the tournaments screen, flipping the server's leaderboards switch under a
 * signed-in player and reading the tabs after each change. Each step rests on the last: the tabs
 * must have gone before their return proves anything.
 */
using Quib.LocalServer.Notices;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>The server switches the leaderboards off and on again while the player looks at the tournaments.</summary>
public sealed class LeaderboardSwitchJourneys
{
    [Fact]
    public void The_leaderboards_tabs_go_when_the_server_switches_the_leaderboards_off_and_come_back_when_it_switches_them_on() =>
        Journey.Play(
            player =>
            {
                player.Stage.StartServer();
                player.SignIn("Tamsin");
                player.OpenTheTournamentsScreen();
                player.WaitUntilShown("WeeklyTab");
                player.WaitUntilShown("MonthlyTab");

                var server = player.Stage.Server;
                // Closed for another platform only: this client keeps its tabs.
                server.Change(() =>
                    server.Service<FeatureSwitches>().Set(FeatureWire.Leaderboards, open: false, FeatureWire.AndroidPlatform)
                );
                // No change is expected, so there is no condition to wait for; the pause gives a
                // wrong removal time to show before the check.
                player.Wait(1f);
                Assert.True(player.Sees("WeeklyTab") && player.Sees("MonthlyTab"));

                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.Leaderboards, open: false));
                player.WaitUntilGone("WeeklyTab");
                player.WaitUntilGone("MonthlyTab");
                // The open's tab still stands, so the screen itself stayed and only lost the
                // leaderboards' tabs.
                Assert.True(player.Sees("OpenTab"));
                player.Screenshot("leaderboards-off");

                server.Change(() => server.Service<FeatureSwitches>().Set(FeatureWire.Leaderboards, open: true));
                player.WaitUntilShown("WeeklyTab");
                // Opening the tab shows that its content is back too, not just the tab.
                player.Click("WeeklyTab");
                player.WaitForText(L.LT(TournamentTexts.WeeklyEndsIn)!, seconds: 20f);
            },
            EventScreens
        );
}
