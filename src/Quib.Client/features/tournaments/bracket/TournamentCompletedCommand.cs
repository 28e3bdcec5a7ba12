namespace jux.tournaments;

/// <summary>
/// Shows the results of the tournament that the player has followed to its end: its final bracket and their prizes; once they are
/// closed, the weekly rewards that waited for them.
/// </summary>
public sealed class TournamentCompletedCommand : Command
{
    private readonly TournamentCompleted message;

    [MessageCommandConstructor]
    public TournamentCompletedCommand(TournamentCompleted message) => this.message = message;

    public static PopupData ShowResults(TournamentCompleted completed)
    {
        var popup = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(TournamentTemplates.Results, isModal: true);
        popup.View?.GetComponentInChildren<TournamentFinalStandingsView>(includeInactive: true)?.SetMessage(completed);
        return popup;
    }

    protected override IEnumerator execute()
    {
        // The command runs before the manager hears the message: the tournament is still the one the player follows.
        if (Finder.TryFind<TournamentManager>()?.ActiveTournamentID != message.TournamentData.ActiveTournamentID)
            yield break;
        // A player who has just won the final sees the results once the game is left, not over its summary.
        while (SceneLoader.ActiveScene is SceneNames.Playmat or SceneNames.VersusScreen)
            yield return null;
        var popup = ShowResults(message);
        // The weekly rewards that arrived during the tournament come once its standings are closed.
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        while (popups.Popups.Contains(popup) && AppStateManager.Running())
            yield return null;
        WeeklyLeaderboardRewardsCommand.ShowHeld();
    }
}
