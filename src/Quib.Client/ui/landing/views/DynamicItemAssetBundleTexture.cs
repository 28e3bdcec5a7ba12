namespace jux.ui;

/// <summary>Shows the page's picture of its own name, in the variant that suits the resolution best.</summary>
public sealed class DynamicItemAssetBundleTexture : DynamicItem
{
    [Authored]
    public AssetBundleTexture AssetBundleTexture = null!;

    private AssetBundleManager? bundles;
    private string? assetRequest;

    protected override void start()
    {
        bundles = AssetManager.Find().BundleManager;
        bundles.ResolutionChanged += changeResolution;
    }

    protected override void onModelChanged() => changeResolution();

    // The picture goes with the page, unless the rotation that the page turned away in keeps it for the page's next turn.
    protected override void onDestroy()
    {
        if (
            assetRequest is not null
            && GetComponentInParent<LandingPageTemplate>(includeInactive: true)?.KeepPicture(assetRequest) != true
            && AssetBundleImageCache.TryFind(out var cache)
        )
            cache.RemoveAsset(assetRequest);
        bundles?.ResolutionChanged -= changeResolution;
    }

    private void changeResolution()
    {
        if (item?.Images?.GetValueOrDefault(SceneObject.Name)?.GetImagePathByLocale() is not { } path)
            return;

        var bundleEnd = Math.Max(0, path.IndexOf('/'));
        string[] variants = [path.Insert(bundleEnd, bundles!.Resolution), path.Insert(bundleEnd, LandingWire.AnyResolution)];
        assetRequest = variants.FirstOrDefault(bundles.DoesAssetExistInManifest) ?? path;
        AssetBundleTexture.LoadAsset(assetRequest);
    }
}
