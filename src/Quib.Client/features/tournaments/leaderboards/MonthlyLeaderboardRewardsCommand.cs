namespace jux.tournaments;

/// <summary>Shows what the player's reputation of last month won, and lets the notice go once the dialog is closed.</summary>
public sealed class MonthlyLeaderboardRewardsCommand(MonthlyLeaderboardRewards notice) : Command
{
    protected override IEnumerator execute()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var popup = popups.EnqueuePopup(
            TournamentTemplates.MonthlyReward,
            isModal: true,
            new DataComposition(WeeklyLeaderboardRewardData.From(notice))
        );
        // It may wait behind other dialogs, such as last week's reward, before it shows.
        while (popups.Popups.Contains(popup) && AppStateManager.Running())
            yield return null;
        Notifications.Find().Acknowledge(notice);
    }
}
