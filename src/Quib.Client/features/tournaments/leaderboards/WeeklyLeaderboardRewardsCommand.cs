namespace jux.tournaments;

/// <summary>
/// Shows what the player won on last week's board, and lets the notice go once the dialog is closed. While the player follows a
/// tournament the rewards wait in the manager's queue, and the closing of that tournament's final standings shows them.
/// </summary>
public sealed class WeeklyLeaderboardRewardsCommand(WeeklyLeaderboardRewards notice, bool fromQueue = false) : Command
{
    /// <summary>Shows the rewards that waited, each once; the queue is empty afterwards.</summary>
    public static void ShowHeld()
    {
        if (Finder.TryFind<TournamentManager>() is not { } manager)
            return;

        var held = manager.TournamentRewardsMessageQueue.ToList();
        manager.TournamentRewardsMessageQueue.Clear();
        foreach (var rewards in held.OfType<WeeklyLeaderboardRewards>())
            new WeeklyLeaderboardRewardsCommand(rewards, fromQueue: true).Execute();
    }

    protected override IEnumerator execute()
    {
        if (!fromQueue && Finder.TryFind<TournamentManager>() is { } manager && manager.ActiveTournamentID != Guid.Empty)
        {
            manager.TournamentRewardsMessageQueue.Enqueue(notice);
            yield break;
        }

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
