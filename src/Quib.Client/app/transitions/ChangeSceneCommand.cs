namespace jux.app;

/// <summary>Asks for a scene change, and ends without waiting for it.</summary>
public sealed class ChangeSceneCommand(string requestedScene, bool forceLoad = false) : Command
{
    public string RequestedScene => requestedScene;

    protected override IEnumerator execute()
    {
        TransitionManager.Find().RegisterTranisition(requestedScene, forceLoad);
        yield break;
    }
}
