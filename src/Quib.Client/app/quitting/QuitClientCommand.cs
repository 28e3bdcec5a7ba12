namespace jux.app;

/// <summary>Quits at the player's wish; a player in the first days of the tutorial is shown the leave presentation first.</summary>
public sealed class QuitClientCommand : Command
{
    protected override IEnumerator execute()
    {
        // A session that is up and signed in is what "connected" means here.
        if (Finder.TryFind<MessageCenterBehaviour>() is not { Initialized: true } || !shouldReturnToNUXScene())
            quitBasedOnPlatform();
        else
            new ChangeSceneCommand(SceneNames.Tutorial).Execute();
        yield break;
    }

    /// <summary>True when a leave presentation was queued; the tutorial manager answers true when it queued nothing.</summary>
    private static bool shouldReturnToNUXScene() =>
        Finder.TryFind<NUXManager>() is { } nux && (!nux.EnqueueNUX(NUX.FirstDayLeave) || !nux.EnqueueNUX(NUX.SecondDayLeave));

    /// <summary>Asks the engine to quit, which runs the quit protocol.</summary>
    private static void quitBasedOnPlatform() => AppLifetime.RequestQuit();
}
