using System.Globalization;

namespace jux.ui;

/// <summary>
/// Shows the backdrop of the content release that the dynamic configuration names, in the variant for the window's resolution, or
/// else for the fallback resolution, or else the one without a resolution. It follows changes of resolution.
/// </summary>
public sealed class BackgroundImageBehaviour : Behaviour
{
    /// <summary>A format of the asset's name: the resolution goes in place 0, the release in place 1.</summary>
    [Authored(Optional = true)]
    public string AssetPath = ArtNames.ReleaseBackgroundPattern;

    [Authored]
    public AssetBundleTexture texture = null!;

    [NotCopied]
    public string crRelease = "";

    private AssetBundleManager? bundleManager;

    protected override void OnCreate()
    {
        bundleManager = Finder.TryFind<AssetBundleManager>();
        if (bundleManager is null)
            return;

        bundleManager.ResolutionChanged += load;
        crRelease = JuxDynamicConfig.Current?.BackgroundRelease ?? "";
        if (bundleManager.Initialized)
            load();
    }

    protected override void OnDestroyed() => bundleManager?.ResolutionChanged -= load;

    /// <summary>The name of the backdrop for a resolution of the current release.</summary>
    public string AssetFor(string resolution) => string.Format(CultureInfo.InvariantCulture, AssetPath, resolution, crRelease);

    private void load()
    {
        var bundles = bundleManager!;
        string[] listed = [AssetFor(bundles.Resolution), AssetFor(ArtNames.FallbackBackgroundResolution)];
        texture.LoadAsset(listed.FirstOrDefault(bundles.DoesAssetExistInManifest) ?? AssetFor(""));
    }
}
