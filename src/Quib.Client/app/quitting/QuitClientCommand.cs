namespace jux.app;

/// <summary>Quits at the player's wish.</summary>
public sealed class QuitClientCommand : Command
{
    protected override IEnumerator execute()
    {
        AppLifetime.RequestQuit();
        yield break;
    }
}
