using System.Globalization;

namespace jux.tournaments;

/// <summary>
/// Shows the results of the tournament that the player has followed to its end, when its notification arrives: its final bracket and
/// their prizes; once they are closed, the notification is let go and the weekly rewards that waited for them are shown.
/// </summary>
public sealed class TournamentCompletedCommand : Command
{
    private readonly TournamentCompleted message;

    // Made by the notification map only: the payload also arrives as a message of its own, which the manager hears.
    public TournamentCompletedCommand(TournamentCompleted message) => this.message = message;

    /// <summary>The model name under which the results popup is opened.</summary>
    public const string ResultsModelName = "TournamentResults";

    public static PopupData ShowResults(TournamentCompleted completed) =>
        ShowResults(completed, Templates.Load(TournamentTemplates.Results)!.Transform);

    /// <summary>Opens the results from the given popup, whose final standings are filled from the message.</summary>
    public static PopupData ShowResults(TournamentCompleted completed, Transform resultsPopup)
    {
        var popup = Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(resultsPopup, isModal: true, new DataComposition(), ResultsModelName);
        popup.View?.GetComponentInChildren<TournamentFinalStandingsView>(includeInactive: true)?.SetMessage(completed);
        return popup;
    }

    /// <summary>The final standings of this tournament, and an analytics event for each treasure box among the prizes.</summary>
    public PopupData displayTournamentCompletedDialog()
    {
        var popup = ShowResults(message);
        logTournamentRewards(message.Prizes);
        return popup;
    }

    public static void logTournamentRewards(GameRewardDefinition[] prizes)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var prize in prizes)
        {
            if (
                prize.RewardProductID is not { } id
                || cards.GetArchetype(id) is not { } box
                || !CollectionAndProductsUtil.IsTreasureBox(box)
            )
                continue;
            var type = ChestAnalytics.TypeOf(box);
            for (var copy = 0; copy < prize.RewardAmount; copy++)
                ChestAnalytics.Send(ChestAnalytics.LogChestReceived(ChestAnalytics.ChestCategory, type, id));
        }
    }

    /// <summary>Reports the tournament's kind, its format and the player's final place, 0 for a player not in the standings.</summary>
    public void sendTournamentCompletedKontagentEvent()
    {
        var own = UserModel.User()?.AccountID;
        var index = Array.FindIndex(message.FinalStandingIDs, standing => standing.AccountID == own);
        var definition = message.TournamentData.TournamentData;
        new KontagentEvent(
            nameof(TournamentCompleted),
            definition?.TournamentType,
            definition?.Format.ToString(),
            (index + 1).ToString(CultureInfo.InvariantCulture),
            null
        ).Send();
    }

    protected override IEnumerator execute()
    {
        // A player who has just won the final sees the results once the game is left, not over its summary.
        while (SceneLoader.ActiveScene is SceneNames.Playmat or SceneNames.VersusScreen)
            yield return null;
        var popup = displayTournamentCompletedDialog();
        sendTournamentCompletedKontagentEvent();
        // The weekly rewards that arrived during the tournament come once its standings are closed.
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        while (popups.Popups.Contains(popup) && AppStateManager.Running())
            yield return null;
        dismissTournamentCompletedNotification();
    }

    /// <summary>
    /// Once the standings are closed: lets go of the notification that carried them, where one did, and shows the weekly rewards
    /// that waited for them.
    /// </summary>
    public void dismissTournamentCompletedNotification()
    {
        Finder.TryFind<Notifications>()?.Acknowledge(message);
        WeeklyLeaderboardRewardsCommand.ShowHeld();
    }
}
