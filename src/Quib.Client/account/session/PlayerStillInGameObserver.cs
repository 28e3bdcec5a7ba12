namespace jux.account;

/// <summary>Asks to rejoin a game that is still running, as soon as signing in is complete.</summary>
public sealed class PlayerStillInGameObserver : Behaviour
{
    private MessageCenterBehaviour? messageCenter;
    private bool ready;

    public static RequestMap ReconnectToGame(GameID game) => new(MatchWire.ReconnectToGame, (MatchWire.Keys.GameID, game));

    public void HandleDisconnect() => ready = false;

    public void HandleLoginInitComplete()
    {
        ready = true;
        rejoin();
    }

    protected override void OnStart() => (messageCenter = MessageCenterBehaviour.Find()).AddListener<PlayerStillInGame>(onStillInGame);

    protected override void OnDestroyed() => messageCenter?.RemoveListener<PlayerStillInGame>(onStillInGame);

    /// <summary>Asks to rejoin the game that the player is still in, once signed in; false when there is none to rejoin.</summary>
    public bool TryRejoin()
    {
        if (!ready || StillInGameModel.Current is null)
            return false;
        rejoin();
        return true;
    }

    private static void rejoin()
    {
        if (StillInGameModel.Current is { } pending)
            MessageCenterBehaviour.Find().SendMessage(ReconnectToGame(pending.GameID));
    }

    private void onStillInGame(PlayerStillInGame message)
    {
        if (SceneLoader.ActiveScene == SceneNames.Playmat)
            return;

        Finder.FindOrThrow<FHWDataManager>().Add(new StillInGameModel(message.GameID));
        if (ready)
            rejoin();
    }
}
