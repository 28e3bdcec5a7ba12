namespace jux.shop;

/// <summary>The bar under an advertisement's picture while it downloads; it shows only while its picture is the one on.</summary>
public sealed class UrlTextureProgressRenderer : BundleProgressRenderer
{
    [Authored]
    public URLTexture urlTexture = null!;

    protected override float getProgress() => urlTexture.GetProgress();

    protected override bool hasProgress() => urlTexture.HasProgress() && checkbufferTimeFinished(urlTexture.LoadingStartTime);

    protected override void OnCreate()
    {
        base.OnCreate();
        urlTexture.OnTextureStateChange += stateChanged;
    }

    protected override void OnDestroyed() => urlTexture.OnTextureStateChange -= stateChanged;

    private void stateChanged(URLTexture texture, bool active) => SceneObject.SetActive(active);
}
