namespace jux.tournaments;

/// <summary>Shows what the player won on last week's board, and lets the notice go once the dialog is closed.</summary>
public sealed class WeeklyLeaderboardRewardsCommand(WeeklyLeaderboardRewards notice) : Command
{
    protected override IEnumerator execute()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var popup = popups.EnqueuePopup(
            TournamentTemplates.WeeklyReward,
            isModal: true,
            new DataComposition(WeeklyLeaderboardRewardData.From(notice))
        );
        // It may wait behind other dialogs before it shows.
        while (popups.Popups.Contains(popup) && AppStateManager.Running())
            yield return null;
        Notifications.Find().Acknowledge(notice);
    }
}
