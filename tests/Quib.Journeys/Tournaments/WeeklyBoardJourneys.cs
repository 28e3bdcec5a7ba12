using System.Globalization;
using Quib.LocalServer.Tournaments;
using static Quib.Journeys.Tournaments.TournamentRoundSteps;
using static Quib.Journeys.Tournaments.TournamentSteps;

namespace Quib.Journeys.Tournaments;

/// <summary>The weekly board and the monthly reputation: their reward tiers, and the rewards that they pay at a sign-in.</summary>
public sealed class WeeklyBoardJourneys
{
    /// <summary>Signs Tamsin in against a server on the quickened clock and opens the tournaments screen on the week's board.</summary>
    private static void OpenTheWeeklyBoard(Player player)
    {
        StartServer(player, ServerClockFactor);
        player.SignIn("Tamsin");
        player.OpenTheTournaments();
        player.Click("WeeklyTab");
    }

    /// <summary>The player's own row of the week's board.</summary>
    private static Target OwnRow => Target.Inside("Board", "Tamsin");

    /// <summary>Opens the week's board, which the server cannot read: the board says so.</summary>
    private static void OpenTheWeeklyBoardThatFails(Player player, bool russian)
    {
        player.OpenTheTournaments(russian);
        player.Click("WeeklyTab");
        player.WaitUntilShown(L.LT(TournamentTexts.BoardFailed)!);
    }

    /// <summary>
    /// Once the server answers again, a view chosen brings the board's rows, the player's own among them, and its failure's words go.
    /// </summary>
    private static void ChooseAViewOnceTheServerAnswers(Player player)
    {
        player.Stage.Server.Faults.Broken.Clear();
        player.Click("AroundMe");
        player.WaitUntil(() => OwnRow.Candidates().Any(Sight.IsShown), seconds: 10f);
        Assert.False(player.Sees(L.LT(TournamentTexts.BoardFailed)!));
    }

    [Fact]
    public void The_weekly_board_and_the_monthly_reputation_list_their_reward_tiers_and_a_new_week_is_announced_once() =>
        Journey.Play(
            player =>
            {
                StartServer(player, ServerClockFactor);
                player.SignIn("Tamsin");
                var weekSeen = GameAccountSettings.Instance[GameAccountSettings.TournamentStandingsRollOverSeenKey];
                // A new account has seen no week end, so its first visit tells of no new week or month.
                player.OpenTheTournaments();
                player.Wait(1f);
                Assert.False(player.Sees("Rollover"));
                Assert.Equal(1, weekSeen.Value);

                // Once last week's reward dialog has been shown, the next visit tells of the new week, once.
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Tournament, seconds: 20f);
                weekSeen.SetValue(0);
                player.OpenTheTournaments();
                player.WaitUntilShown(L.LT(TournamentTexts.RolloverWeeklyTitle)!, seconds: 10f);
                player.Wait(0.5f);
                player.Screenshot("rollover");
                player.Click(Target.Inside("Rollover", "OK"));
                player.WaitUntilGone("Rollover");
                Assert.Equal(1, weekSeen.Value);
                Assert.False(player.Sees(L.LT(TournamentTexts.RolloverMonthlyTitle)!));
                // The warden passes on the organisers' message that the content host publishes.
                var warden = World.FindComponent<TournamentAvatarHelperTextController>()!;
                player.WaitUntil(
                    () => (warden.HelperLabel.Text ?? "").StartsWith("The wardens have trimmed", StringComparison.Ordinal),
                    seconds: 20f
                );

                // The player has no points yet and stands at the foot of the week's board, among the computer's players.
                player.Click("WeeklyTab");
                var own = Target.Inside("Board", "Tamsin");
                player.WaitUntil(() => own.Candidates().Any(Sight.IsShown), seconds: 10f);
                player.WaitForText(L.LT(TournamentTexts.WeeklyEndsIn)!);
                Assert.Equal(TournamentModel.State.ViewingLeaderBoards, model.CurrentState.Value);
                player.WaitUntil(() => player.Sees(L.LT(TournamentTexts.TierRanks, 2, 3)!));
                player.WaitUntil(() => Finder.FindOrThrow<TournamentManager>().WeeklyLeaderboardRep > 0);
                player.WaitUntil(() => warden.HelperLabel.Text == L.LT(TournamentTexts.HelperWeekly), seconds: 20f);
                player.Wait(0.8f);
                player.Screenshot("weekly");

                player.Click("TopEight");
                player.WaitUntil(() => !own.Candidates().Any(Sight.IsShown), seconds: 10f);
                Assert.True(player.Sees("Juniper Vale (computer)") || player.Sees("Cassius Moor (computer)"));

                player.Click("MonthlyTab");
                player.WaitUntilShown(L.LT(TournamentTexts.ReputationOwn)!);
                player.WaitUntil(() => player.Sees(L.LT(TournamentWire.MonthlyTiers.Gold)!));
                Assert.Equal(TournamentModel.State.MonthlyRep, model.CurrentState.Value);
                player.Wait(0.8f);
                player.Screenshot("monthly");

                // Coming back to the screen announces nothing again.
                player.Click("OpenTab");
                player.Press(Key.Escape);
                player.WaitUntil(() => SceneLoader.ActiveScene != SceneNames.Tournament, seconds: 20f);
                player.OpenTheTournaments();
                player.Wait(1f);
                Assert.False(player.Sees("Rollover"));
            },
            EventScreens
        );

    /// <summary>
    /// The week's board and the player's rank, which the server cannot read, say so rather than wait for good: the board in words and
    /// the rank with a dash. A click on the chosen view asks again, and once the server can answer the rows come.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_weekly_board_that_cannot_be_read_says_so_and_a_click_on_its_view_asks_again(string locale) =>
        Journey.Play(
            player =>
            {
                var russian = locale == "ru_RU";
                StartServer(player, ServerClockFactor);
                player.SignIn("Tamsin", inRussian: russian);
                player.Stage.BreakHandler(TournamentWire.GetUserRankingView);
                player.Stage.BreakHandler(TournamentWire.GetUsersRank);
                OpenTheWeeklyBoardThatFails(player, russian);
                Assert.DoesNotContain(OwnRow.Candidates(), Sight.IsShown);
                player.WaitUntil(() => Target.Inside("Rank", "—").Candidates().Any(Sight.IsShown));
                player.Wait(0.8f);
                player.Screenshot($"board-failed-{locale}");

                ChooseAViewOnceTheServerAnswers(player);
                // The rank is asked for again with the board, not left with its dash until the next poll minutes later.
                var rank = World.FindComponent<QuibTournamentRepRenderer>()!.RepValue;
                player.WaitUntil(() => Finder.FindOrThrow<TournamentManager>().WeeklyLeaderboardRep > 0, seconds: 10f);
                player.WaitUntil(() =>
                    rank.Text == Finder.FindOrThrow<TournamentManager>().WeeklyLeaderboardRep.ToString(CultureInfo.CurrentCulture)
                );
            },
            EventScreens with
            {
                ScreenFolder = "boards-failed",
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }
        );

    /// <summary>
    /// The week's top, which brings the reward tables, refused at the sign-in and again on the screen: the page says so, and its words
    /// to choose a view hold, for the views can be chosen without the tables; choosing one asks again, and the rows come.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_weekly_board_whose_reward_tables_never_came_is_asked_again_by_choosing_a_view(string locale) =>
        Journey.Play(
            player =>
            {
                var russian = locale == "ru_RU";
                StartServer(player, ServerClockFactor);
                player.Stage.BreakHandler(TournamentWire.GetLeaderBoardRankings);
                player.SignIn("Tamsin", inRussian: russian);
                OpenTheWeeklyBoardThatFails(player, russian);
                // The side panel's tables could not be read either: it says so, and not that the week has no rewards.
                player.WaitUntilShown(L.LT(TournamentTexts.LeaderboardRewardsFailed)!);
                Assert.False(player.Sees(L.LT(TournamentTexts.NoLeaderboardRewards)!));
                player.Wait(0.8f);
                player.Screenshot($"tables-failed-{locale}");

                ChooseAViewOnceTheServerAnswers(player);
                player.WaitForText(L.LT(TournamentTexts.WeeklyEndsIn)!);
                Assert.False(player.Sees(L.LT(TournamentTexts.LeaderboardRewardsFailed)!));
            },
            EventScreens with
            {
                ScreenFolder = "boards-failed",
                TextsAtTheirOwnSize = true,
                Variant = locale,
            }
        );

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_rewards_count_leaves_its_packs_logo_clear_and_the_silver_lantern_shows_the_sleeve_of_its_own_that_it_pays(
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                OpenTheWeeklyBoard(player);
                player.WaitUntil(() => player.Sees(L.LT(TournamentTexts.TierRanks, 2, 3)!));
                List<TournamentLeaderBoardRewardItem> counted() =>
                    [.. World.FindComponents<TournamentLeaderBoardRewardItem>().Where(item => item.countBadge!.ActiveInHierarchy)];
                player.WaitUntil(() => counted().Count >= 2);
                player.WaitForThePictures();
                player.Screenshot($"weekly-rewards-{width}x{height}");
                // A wrapper's logo stands in its upper third: the count keeps to the lower half.
                foreach (var item in counted())
                {
                    var (tile, badge) = (
                        RayUtil.WidgetScreenRect(item.itemTile.Transform),
                        RayUtil.WidgetScreenRect(item.countBadge!.Transform)
                    );
                    Assert.True(badge.Top <= tile.Center.Y, $"the count {badge} covers the top of its reward {tile}");
                }

                // The silver lantern pays a sleeve that no one starts with, and its tile shows that sleeve's own back.
                player.Click("MonthlyTab");
                player.WaitUntil(() => player.Sees(L.LT(TournamentWire.MonthlyTiers.Silver)!));
                var prize = player.Stage.Server.Catalog.PrizeSleeve!;
                Assert.Contains(
                    World.FindComponents<TournamentLeaderBoardRewardItem>(),
                    item => item.cardReward?.ArchetypeID == new ArchetypeID(prize.Id)
                );
                Assert.NotEqual(BundleNames.DefaultSleeve, prize.Image);
                player.WaitForThePictures();
                player.Screenshot($"monthly-rewards-{width}x{height}");
            },
            EventScreens.Sized(width, height)
        );

    [Fact]
    public void On_a_four_by_three_window_the_weekly_board_shows_every_reward_tier_down_to_the_wardens_line() =>
        Journey.Play(
            player =>
            {
                OpenTheWeeklyBoard(player);
                player.WaitForText(L.LT(TournamentTexts.WeeklyEndsIn)!);
                player.WaitUntil(() => player.Sees(L.LT(TournamentTexts.TierRanks, 4, 8)!));
                player.Wait(0.8f);
                player.Screenshot("weekly-4x3");
                // The window's added height goes to the tiers' list, so the last tier is not left below its edge.
                Assert.True(player.Sees(L.LT(TournamentTexts.TierThreshold, 20)!), "The last reward tier is cut off.");
            },
            new JourneyOptions
            {
                ScreenFolder = "events-1024x768",
                Width = 1024,
                Height = 768,
            }
        );

    [Fact]
    public void A_weekly_reward_still_held_at_a_new_sign_in_is_held_once_and_shows_once() =>
        Journey.Play(
            player =>
            {
                var (_, _, manager) = SignInWithLastWeeksWins(player);

                // Signed out before any standings closed: the notice waits on the server, and the new sign-in holds it once more.
                new LogoutCommand().Execute();
                player.SubmitCredentials("Tamsin");
                player.WaitForTheLandingPage(30f);
                player.WaitUntil(() => fhw.core.notifications.Notifications.Find() is { Initialized: true }, seconds: 30f);
                player.Wait(1f);
                var waiting = fhw
                    .core.notifications.Notifications.Find()
                    .All.Single(held => held.Payload is WeeklyLeaderboardRewards)
                    .Payload;
                Assert.Same(waiting, Assert.Single(manager.TournamentRewardsMessageQueue));

                WeeklyLeaderboardRewardsCommand.ShowHeld();
                player.WaitUntilShown("WeeklyReward", seconds: 20f);
                player.Click(Target.Inside("WeeklyReward", "OK"));
                player.WaitUntilGone("WeeklyReward");
                player.WaitUntil(
                    () => fhw.core.notifications.Notifications.Find().All.All(held => held.Payload is not WeeklyLeaderboardRewards),
                    seconds: 10f
                );
                player.Wait(1f);
                Assert.False(player.Sees("WeeklyReward"));
                Assert.Empty(manager.TournamentRewardsMessageQueue);
            },
            EventScreens
        );

    [Fact]
    public void Last_weeks_board_pays_at_sign_in_and_its_reward_shows_once_when_the_next_tournaments_standings_close() =>
        Journey.Play(
            player =>
            {
                var (server, account, manager) = SignInWithLastWeeksWins(player);
                // The reward is paid at once, but its dialog waits for the standings of the next tournament the player finishes.
                var paid = server.Change(() => server.Store.Scalar<int>("SELECT COUNT(*) FROM weekly_payouts WHERE account = $1", account));
                Assert.Equal(1, paid);
                Assert.False(player.Sees("WeeklyReward"));

                player.OpenTheTournaments();
                player.JoinTheOpen();
                player.WaitUntil(() => model.TournamentData.Value?.CurrentRound == 1, seconds: 60f);
                player.WaitUntilShown("Bracket", seconds: 20f);
                Guid? game = null;
                for (var round = 1; round <= TournamentCatalog.Rounds; round++)
                    game = WinTheGame(player, game);
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 30f);
                player.WaitUntilShown("Results", seconds: 60f);
                Assert.False(player.Sees("WeeklyReward"));
                player.Click(Target.Inside("Results", "OK"));
                player.WaitUntilGone("Results");

                player.WaitUntilShown(L.LT(TournamentTexts.WeeklyRewardTitle)!, seconds: 30f);
                Assert.Empty(manager.TournamentRewardsMessageQueue);
                player.Wait(0.8f);
                player.Screenshot("weekly-reward");
                player.Click(Target.Inside("WeeklyReward", "OK"));
                player.WaitUntilGone("WeeklyReward");
                Assert.Equal(0, GameAccountSettings.Instance[GameAccountSettings.TournamentStandingsRollOverSeenKey].Value);
                // Closed once, the notice is let go: the server keeps nothing of it for the next sign-in.
                player.WaitUntil(
                    () => fhw.core.notifications.Notifications.Find().All.All(held => held.Payload is not WeeklyLeaderboardRewards),
                    seconds: 10f
                );
                player.Wait(1f);
                Assert.False(player.Sees("WeeklyReward"));
            },
            EventScreens
        );

    [Fact]
    public void Last_months_reputation_pays_its_tier_at_sign_in_once_and_shows_the_tier_and_the_reputation() =>
        Journey.Play(
            player =>
            {
                StartServer(player, clockFactor: 1);
                player.SignIn("Tamsin");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID;
                var boards = server.Change(() => server.Service<TournamentLeaderboards>());
                // Six tournaments won early last month: sixty reputation, the golden tier, and long before last week's board.
                var lastMonth = server.Change(() => boards.MonthStart.AddMonths(-1));
                RecordWins(server, account, cups: 6, _ => lastMonth.AddDays(1));
                var gold = server.Change(() => boards.ReputationTiers(lastMonth.Year * 12 + lastMonth.Month)[0]);
                int copies() =>
                    server.Change(() =>
                        server.Store.Scalar<int>("SELECT COUNT(*) FROM items WHERE owner = $1 AND archetype = $2", account, gold.Reward)
                    );
                var before = copies();

                new LogoutCommand().Execute();
                player.SubmitCredentials("Tamsin");
                player.WaitUntilShown(L.LT(TournamentTexts.MonthlyRewardTitle)!, seconds: 30f);
                player.WaitUntilShown(L.LT(TournamentWire.MonthlyTiers.Gold)!);
                player.WaitUntilShown("60");
                player.Wait(0.8f);
                player.Screenshot("monthly-reward");
                player.Click(Target.Inside("MonthlyReward", "OK"));
                player.WaitUntilGone("MonthlyReward");
                Assert.Equal(0, GameAccountSettings.Instance[GameAccountSettings.TournamentRewardRollOverSeenKey].Value);
                var months = server.Change(() =>
                    server.Store.Scalar<int>("SELECT COUNT(*) FROM monthly_payouts WHERE account = $1", account)
                );
                Assert.Equal((1, before + 1), (months, copies()));
            },
            EventScreens
        );
}
