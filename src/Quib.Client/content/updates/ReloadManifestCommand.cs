/*
 * Fetches the manifest version and then the manifest itself, after bringing the bundle manager
 * into line with the current override. Each step waits for the one before it, and a failure in
 * either load ends in an error dialog and a request to quit.
 */
using jux.bundles.bundlemanager.commands;
using jux.ui;

namespace jux.content;

/// <summary>Loads the manifest again, but not during a match. If that fails, the player can only quit.</summary>
public sealed class ReloadManifestCommand(bool shouldSceneCheck) : Command
{
    [MessageCommandConstructor]
    public ReloadManifestCommand(ReloadManifest message)
        : this(shouldSceneCheck: true) { }

    protected override IEnumerator execute()
    {
        var assets = AssetManager.Find();
        var bundles = assets.BundleManager;
        if (shouldSceneCheck)
        {
            // Holds the reload back until the player has left the match and its opening screen.
            while (SceneLoader.ActiveScene is SceneNames.Playmat or SceneNames.VersusScreen)
                yield return null;
            if (Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() is true)
                yield return tell("assetBundles.reload.title", "assetBundles.reload.body", CommonTexts.Ok);
        }

        // Comes before the loads below, which read BundleConfig and the override once the reset is
        // done.
        if (bundles.GuidOverride != bundles.ConfigOverride)
            yield return assets.ResetBundleManager(new AssetDownloadConfig(bundles.GuidOverride));

        var version = new LoadManifestVersion(assets.BundleConfig, bundles.GuidOverride);
        ManifestCommand last = version;
        yield return last;
        // The manifest needs the version's ManifestInfo, so it is loaded only after a success.
        // Reassigning last lets the single check below report whichever step failed.
        if (last.Success)
            yield return last = new LoadManifest(assets.BundleConfig, version.ManifestInfo, bundles, bundles.GuidOverride);
        if (!last.Success)
            displayError(last.Error).Execute();
    }

    private static IEnumerator displayError(string? error)
    {
        Log.Error(error);
        yield return tell("assetBundles.reloadError.title", "assetBundles.reloadError.body", "assetBundles.reloadError.quit");
        AppLifetime.RequestQuit();
    }

    private static WaitWhile tell(string title, string body, string button)
    {
        var dialog = new DialogController(new DialogModel(L.LT(title), L.LT(body), L.LT(button) ?? ""));
        dialog.Show(modal: true);
        // Keeps the caller waiting until the dialog's view is gone, so the quit request follows
        // only once the player has closed it.
        return new(() => dialog.View.Exists());
    }
}
