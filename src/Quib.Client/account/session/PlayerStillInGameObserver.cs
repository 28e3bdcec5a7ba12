namespace jux.account;

/// <summary>
/// Asks to rejoin a game that is still running, as soon as signing in is complete; the rejoined game, once over, leads to the landing
/// page.
/// </summary>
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
        if (StillInGameModel.Current is not { } pending)
            return;
        // No play button of this sign-in started the game, so the way back that the last one set belongs to another game: once
        // over, a rejoined game leads home.
        Finder
            .FindOrThrow<FHWDataManager>()
            .Get<SceneTransitionRegistry>(SceneTransitionRegistry.Name)
            ?.UpdateOrAddTransition(SceneTransitionRegistry.DefaultKey, SceneNames.LandingPage, NUX.NONE);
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
