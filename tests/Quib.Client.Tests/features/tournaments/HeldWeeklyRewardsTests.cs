/*
 * Plays weekly leaderboard rewards into a signed-in client and follows them through the queue in
 * which they wait. Both popup tests run a WeeklyLeaderboardRewardsCommand and find its message in
 * the manager's TournamentRewardsMessageQueue with no popup open. The message is then let out in
 * one of two ways: by a TournamentCompletedCommand once its results popup is gone, or by a direct
 * call to ShowHeld. Popups and queue change over frames, so a Step comes before the popups are
 * read again. The last test opens no popup and looks at how the command counts cards.
 */
using jux.diagnostics;
using jux.socialv2;
using jux.tournaments;
using static jux.tournaments.TournamentRecords;

namespace Quib.Client.Tests.features.tournaments;

/// <summary>Weekly rewards that arrive while the player follows a tournament wait until its final standings are closed.</summary>
public sealed class HeldWeeklyRewardsTests : SignedInFixture
{
    private readonly TournamentManager manager;
    private readonly PopupManagerBehaviour popups;

    public HeldWeeklyRewardsTests()
    {
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        var notifications = Managers.AddComponent<Notifications>();
        notifications.SetSource(new KeshNotificationsSource(Center, KeshNotificationsSource.NEVER_AUTO_ACKNOWLEDGE));
        // The canned reply must stand before Request is called, because the pump below waits for
        // the notifications to be initialized from an answer.
        Server.Faults.Answers[NoticeWire.GetNotifications] = new(
            "NotificationsRequested",
            new { notificationList = Array.Empty<object>() }
        );
        notifications.Request();
        PumpUntil(() => notifications.Initialized);
        Managers.AddComponent<SocialProvider>();
        manager = Managers.AddComponent<TournamentManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        popups.DefaultTransition = typeof(JuxTransitionBehaviour);
        Step(2);
    }

    [Fact]
    public void Rewards_during_a_tournament_wait_and_show_once_when_its_standings_close()
    {
        var tournament = Guid.NewGuid();
        var definition = new TournamentDefinition { TournamentID = Guid.NewGuid(), Name = "Lantern Cup" };
        manager.Model.SelectedTournament.Value = definition;
        // ActiveTournamentID names the running event and differs from the definition's
        // TournamentID, so the two cannot be confused unnoticed.
        Receive(new TournamentStarted { ActiveTournamentID = tournament, Size = 8 });
        Assert.Equal(tournament, manager.ActiveTournamentID);

        Finish(new WeeklyLeaderboardRewardsCommand(new WeeklyLeaderboardRewards { Rank = 3 }));
        Assert.Single(manager.TournamentRewardsMessageQueue);
        Assert.Empty(popups.Popups);

        var completed = new TournamentCompleted
        {
            TournamentData = new TournamentResult { ActiveTournamentID = tournament, TournamentData = definition },
        };
        // Execute is not waited for here: its result is kept, and is checked at the end, after the
        // standings and the weekly dialog have both closed.
        var showing = new TournamentCompletedCommand(completed).Execute();
        Step(2);
        var results = Assert.Single(popups.Popups);
        // With the standings still open the message has not left the queue; taking their popup
        // away is what releases it.
        Assert.Single(manager.TournamentRewardsMessageQueue);
        popups.DequeuePopup(results);
        Step(2);
        Assert.Empty(manager.TournamentRewardsMessageQueue);
        var weekly = Assert.Single(popups.Popups);
        Assert.NotNull(weekly.View!.GetComponentInChildren<TournamentWeeklyRewardDialogDataSource>(includeInactive: true));
        closeWithOk(weekly);
        Step(2);
        Assert.Empty(popups.Popups);
        Assert.True(showing.IsDone);
    }

    [Fact]
    public void Rewards_outside_a_tournament_wait_too_and_an_empty_queue_closes_the_standings_quietly()
    {
        // No TournamentStarted has been received, yet the message is queued just the same.
        Finish(new WeeklyLeaderboardRewardsCommand(new WeeklyLeaderboardRewards { Rank = 1 }));
        Step(2);
        Assert.Empty(popups.Popups);
        Assert.Single(manager.TournamentRewardsMessageQueue);

        WeeklyLeaderboardRewardsCommand.ShowHeld();
        Step(2);
        var weekly = Assert.Single(popups.Popups);
        closeWithOk(weekly);
        Step(2);
        Assert.Empty(popups.Popups);
        Assert.Empty(manager.TournamentRewardsMessageQueue);

        // Nothing waits any more: closing another tournament's standings shows nothing.
        WeeklyLeaderboardRewardsCommand.ShowHeld();
        Step(2);
        Assert.Empty(popups.Popups);
    }

    [Fact]
    public void The_rewards_count_each_card_once_per_mention_in_the_order_first_named()
    {
        ArchetypeID a = new(Guid.NewGuid()),
            b = new(Guid.NewGuid());
        // Card a is named first and third, b second, so the counts come out as a twice, then b
        // once.
        var command = new WeeklyLeaderboardRewardsCommand(new WeeklyLeaderboardRewards { ArchIDs = [a, b, a] });

        Assert.Equal([new(a, 2), new(b, 1)], command.parseRewardData().ToList());
    }

    /// <summary>What the dialog's OK does: it closes the dialog through its model, which tells the command.</summary>
    private static void closeWithOk(PopupData popup)
    {
        // Single makes the helper fail if the view holds no CloseDialog or more than one.
        var ok = popup.View!.GetComponentsInChildren<CloseDialog>(includeInactive: true).Single();
        ok.Model!.NotifyClose(DialogResults.Confirm, ok.Transform);
    }
}
