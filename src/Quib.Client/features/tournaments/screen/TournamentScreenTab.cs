namespace jux.tournaments;

/// <summary>One of the two tabs that swap the tournament screen between its open queues and the player's past tournaments.</summary>
public abstract class TournamentScreenTab : Behaviour
{
    [Authored]
    public SceneObject queuesPanel = null!;

    [Authored]
    public SceneObject historyPanel = null!;

    private TournamentManager? manager;

    /// <summary>Shows one panel, puts the other away, and tells the screen what the player is doing now.</summary>
    protected void Show(bool history, TournamentModel.State state)
    {
        // The panel going away goes first, so that the two are never shown together.
        (history ? queuesPanel : historyPanel).SetActive(false);
        (history ? historyPanel : queuesPanel).SetActive(true);
        (manager ??= TournamentManager.Find()).Model.CurrentState.Value = state;
    }
}
