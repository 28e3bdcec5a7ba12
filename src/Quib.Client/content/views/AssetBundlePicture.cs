namespace jux.content;

/// <summary>Shows a bundle texture in a widget or a canvas image, fading it in if it comes late.</summary>
public abstract class AssetBundlePicture : AssetBundleItem<Texture>
{
    private const float FadeSeconds = 1f;

    [Authored]
    public bool Logging;

    private Texture? defaultTexture;

    /// <summary>Told of each new texture of a picture; the texture is null after a failure.</summary>
    public delegate void TextureUpdatedHandler(AssetBundlePicture source, Texture? texture);

    public event TextureUpdatedHandler? TextureUpdated;

    protected abstract Renderer target { get; }
    protected abstract Texture? picture { get; set; }

    protected abstract void setAlpha(float alpha);

    protected override void onCreate() => defaultTexture ??= picture;

    /// <summary>Shows this texture until the named one has loaded, and again if it fails.</summary>
    public void SetDefaultTexture(Texture? texture)
    {
        defaultTexture = texture;
        picture = texture;
    }

    protected override void setTexture(Texture texture)
    {
        target.Enabled = true;
        TextureUpdated?.Invoke(this, texture);
        picture = texture;
    }

    protected override IEnumerator loadAssetRoutine()
    {
        RequestLoaded = false;
        if (startRequest() is not { } request)
            yield break;

        while (!request.Completed)
            yield return null;
        if (!target.Exists)
            yield break;

        var failed = request.State == AssetRequestStates.Failed;
        picture = takeFromCache(request) ?? (failed ? defaultTexture : picture);
        target.Enabled = !failed || defaultTexture.Exists();
        if (failed && Logging)
            Log.Info($"Could not load the picture {AssetName}");

        if (FadeInUponLoad)
        {
            var late = Clock.Time - LoadingStartTime > FadeInTimeThreshold && target.IsActiveAndEnabled;
            setAlpha(late ? 0 : 1);
            if (late)
                target.SceneObject.FadeTo(1, FadeSeconds);
        }

        TextureUpdated?.Invoke(this, request.Asset);
        RequestLoaded = true;
    }
}
