namespace jux.tutorial;

/// <summary>
/// Waits until the player opens a zoom and closes it again, and tells whether it showed the card asked for; the end of the game
/// ends the wait, and then the zoom counts as not shown.
/// </summary>
public sealed class WaitForEntityZoomCommand(EntityID? required) : Command
{
    private bool gameCompleted;

    public bool ZoomedRightEntity { get; private set; }

    protected override IEnumerator execute()
    {
        var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
        var session = SessionProvider.Find();
        session.AddListener<GameCompletedMessage>(onGameCompleted);
        try
        {
            while (!zoom.Zooming && !gameCompleted)
                yield return null;
            if (gameCompleted)
                yield break;

            ZoomedRightEntity = required is null || (Guid)required == Guid.Empty || zoom.ZoomedEntityClone?.EntityID == required;
            while (zoom.Zooming)
                yield return null;
        }
        finally
        {
            session.RemoveListener<GameCompletedMessage>(onGameCompleted);
        }
    }

    private void onGameCompleted(GameCompletedMessage message) => gameCompleted = true;

    /// <summary>Whether the game ended during the wait.</summary>
    public bool GameCompleted => gameCompleted;
}
