namespace jux.cards.render;

/// <summary>The progress bar of a picture that loads from the bundles.</summary>
public sealed class BundleTextureProgressRenderer : BundleProgressRenderer
{
    [Authored]
    public AssetBundleTexture bundleTexture = null!;

    protected override float getProgress() => bundleTexture.GetProgress();

    protected override bool hasProgress() => bundleTexture.HasRequest;
}
