namespace jux.tournaments;

/// <summary>The tab of the open tournaments: it puts the history away, shows the queues and lets the player pick a tournament.</summary>
public sealed class OnDemandTabBehaviour : Behaviour
{
    [Authored]
    public SceneObject queuesPanel = null!;

    [Authored]
    public SceneObject historyPanel = null!;

    private TournamentManager? manager;

    public void OnClick()
    {
        historyPanel.SetActive(false);
        queuesPanel.SetActive(true);
        (manager ??= TournamentManager.Find()).Model.CurrentState.Value = TournamentModel.State.SelectingTournament;
    }
}
