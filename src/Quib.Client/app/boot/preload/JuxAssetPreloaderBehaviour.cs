/*
 * Runs the game's side of the preload: sets up the asset services, chooses the bundles to fetch,
 * then holds the intro back until JuxDynamicConfig has finished. A failed configuration brings up
 * a prompt whose only answer is to quit.
 */
namespace jux.app;

/// <summary>Preloads the game's bundles, waits for the dynamic configuration and starts the intro.</summary>
public sealed class JuxAssetPreloaderBehaviour : AssetPreloaderBehaviour
{
    /// <summary>Bundles with this in their name are fetched only when needed.</summary>
    public const string OnDemandMarker = "ondemand";

    [Authored]
    public PlayMovie Movie = null!;

    protected override IEnumerator initialize()
    {
        AssetManager.InitConfig(new AssetDownloadConfig());
        formatter = new BundleAssetPathFormatter();
        new ReloadTextStylesCommand().Execute();
        bundleManager = Finder.FindOrThrow<AssetBundleManager>();
        yield break;
    }

    protected override IEnumerator initPreload()
    {
        // The marker matches anywhere in a name but is case-sensitive: "cards_ondemand" is left
        // out, "cards_OnDemand" is preloaded.
        preloadedAssetBundles.AddRange(preloadedBundles.Where(bundle => !bundle.Contains(OnDemandMarker, StringComparison.Ordinal)));
        while (!L.Localizer.Initialized)
            yield return null;
    }

    protected override IEnumerator finish()
    {
        var config = Finder.FindOrThrow<JuxDynamicConfig>();
        // ErrorOnLoad is meaningful only once Loaded is true, because every fetch clears it and a
        // retry may still succeed.
        while (!config.Loaded)
            yield return null;
        if (config.ErrorOnLoad)
            yield return displayError();

        // A new manifest makes an earlier full download out of date, so ShowDownloadAllProgress
        // goes back to its first-time texts.
        if (NewManifest)
            GamePrefs.DownloadAllComplete.Set(false);
        Movie.LoadAndPlay();
    }

    protected override IEnumerator displayError()
    {
        var prompt = new OkPrompt(new(CheckForPatchBehavior.FailedTitleKey), new("startup.failed"), new(QuitTexts.Quit));
        new DisplayGameModalPrompt<OkPrompt>(JuxModalScope.Application, prompt).Execute();
        while (!prompt.Resolved)
            yield return null;
        AppLifetime.RequestQuit();
    }
}
