namespace jux.tournaments;

/// <summary>The tab of the player's past tournaments: it puts the queues away, shows the history and lets the player pick a past one.</summary>
public sealed class MyHistoryTabBehaviour : Behaviour
{
    [Authored]
    public SceneObject queuesPanel = null!;

    [Authored]
    public SceneObject historyPanel = null!;

    private TournamentManager? manager;

    public void OnClick()
    {
        queuesPanel.SetActive(false);
        historyPanel.SetActive(true);
        (manager ??= TournamentManager.Find()).Model.CurrentState.Value = TournamentModel.State.ViewingHistory;
    }
}
