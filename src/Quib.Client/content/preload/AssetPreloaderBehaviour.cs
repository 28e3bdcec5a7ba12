/*
 * Runs the start-up preload as one routine, with steps that subclasses fill in. OnStartRoutine
 * calls initialize, fetches the manifest's version and then the manifest, lets initPreload choose
 * the bundles, loads them and ends in Finish. A step that reports failure leads to DisplayError
 * instead, which destroys the bundle manager, and the routine stops there. AmountLoaded reaches 1
 * on both paths, so it is no sign of success.
 */
using jux.bundles.bundlemanager.commands;

namespace jux.content;

/// <summary>Names the text asset of a localization bundle.</summary>
public interface ILocAssetFormatter
{
    string Format(string bundle);
}

/// <summary>Fetches the manifest and the bundles that must be there before the game begins.</summary>
public abstract class AssetPreloaderBehaviour : Behaviour
{
    /// <summary>
    /// To be filled by initPreload at the latest: PreloadLocAndAssets copies both lists when it is
    /// created, and later additions have no effect.
    /// </summary>
    protected readonly List<string> preloadedAssetBundles = [];
    protected readonly List<string> preloadedLocBundles = [];
    protected AssetBundleManager bundleManager = null!;
    protected AssetBundleManifestV3? manifest;
    /// <summary>
    /// Replaced once the manifest has loaded, so anything put here during initialize is lost.
    /// </summary>
    protected List<string> preloadedBundles = [];
    /// <summary>
    /// If null, a localization bundle's own name serves as the name of its text asset.
    /// </summary>
    protected ILocAssetFormatter? formatter;

    public AssetManager AssetManager { get; private set; } = null!;
    public bool NewManifest { get; private set; }

    /// <summary>From 0 to 1. It never falls.</summary>
    public float AmountLoaded { get; private set; }

    public IEnumerator Finish()
    {
        // Only starts these downloads, so the subclass's finish runs while they may still be under
        // way.
        bundleManager.LoadForceLoadBundleList();
        yield return StartRoutine(finish());
    }

    public IEnumerator DisplayError(string? error)
    {
        Log.Warning($"The preload failed: {error}");
        bundleManager.Destroy();
        yield return displayError();
        AmountLoaded = 1;
    }

    /// <summary>Must set <see cref="bundleManager"/> and configure the asset manager.</summary>
    protected abstract IEnumerator initialize();

    /// <summary>Chooses from <see cref="preloadedBundles"/> what is loaded now.</summary>
    protected abstract IEnumerator initPreload();

    protected abstract IEnumerator finish();

    protected abstract IEnumerator displayError();

    protected override IEnumerator OnStartRoutine()
    {
        AssetManager = AssetManager.Find();
        yield return initialize();

        var config = AssetManager.BundleConfig;
        var guidOverride = bundleManager.ConfigOverride;
        var version = new LoadManifestVersion(config, guidOverride);
        yield return version;
        if (!version.Success)
        {
            // The override's folder gave no usable version, so the second try asks for the
            // ordinary content folder.
            guidOverride = "";
            yield return version = new(config, guidOverride);
        }
        if (!version.Success)
        {
            yield return DisplayError(version.Error);
            yield break;
        }

        // Passes on the override that really answered, which may now be empty, since
        // SetupWebUrlBase reads the manager's GuidOverride to build the bundle addresses.
        bundleManager.SetGuidOverride(guidOverride);
        var load = new LoadManifest(config, version.ManifestInfo, bundleManager, guidOverride);
        yield return load;
        if (!load.Success)
        {
            yield return DisplayError(load.Error);
            yield break;
        }

        NewManifest = load.IsNewManifest;
        manifest = load.Manifest;
        preloadedBundles = [.. bundleManager.PreloadBundles ?? []];
        yield return StartRoutine(initPreload());

        var preload = new PreloadLocAndAssets(bundleManager, AssetManager, preloadedAssetBundles, preloadedLocBundles, formatter);
        // Stepped by hand instead of being yielded whole, so that the progress can be read between
        // steps.
        foreach (var wait in preload)
        {
            if (preload.GetPercent() > AmountLoaded)
                AmountLoaded = preload.GetPercent();
            yield return wait;
        }
        if (!preload.Success)
        {
            yield return DisplayError(preload.Error);
            yield break;
        }

        AmountLoaded = 1;
        // Lets one step pass with AmountLoaded at 1 before the finishing work begins.
        yield return null;
        yield return StartRoutine(Finish());
    }
}
