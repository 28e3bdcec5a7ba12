namespace jux.cards.render;

/// <summary>The progress bar of a UI-kit texture that loads.</summary>
public sealed class FuiTextureProgressRenderer : BundleProgressRenderer
{
    [Authored]
    public FuiTexture fuiTexture = null!;

    protected override float getProgress() => fuiTexture.GetProgress();

    protected override bool hasProgress() => fuiTexture.HasProgress() && checkbufferTimeFinished(fuiTexture.LoadingStartTime);
}
