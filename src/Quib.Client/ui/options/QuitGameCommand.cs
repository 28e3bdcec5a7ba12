namespace jux.ui;

/// <summary>Closes a popup and quits, so that the next start can clear the downloaded bundles.</summary>
public sealed class QuitGameCommand(Transform popup) : Command
{
    protected override IEnumerator execute()
    {
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(popup);
        GamePrefs.ClearCacheOnStart.Set(true);
        yield return null;
        AppLifetime.RequestQuit();
    }
}
