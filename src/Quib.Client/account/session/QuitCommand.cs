namespace jux.account;

/// <summary>Quits at once where nothing could be left behind, and otherwise by the usual way out.</summary>
public sealed class QuitCommand(bool forceQuit) : Command
{
    protected override IEnumerator execute()
    {
        if (Device.IsMobile || (SceneLoader.ActiveScene != SceneNames.Login && !forceQuit))
            new QuitClientCommand().Execute();
        else
            AppLifetime.RequestQuit();
        yield break;
    }
}
