namespace jux.shop;

/// <summary>
/// One picture, downloaded by its address through the image cache or taken from a bundle. It fades in while its check box is on
/// and out while it is off, and tells its listeners each time.
/// </summary>
public sealed class URLTexture : Behaviour
{
    /// <summary>The size at which a picture from a bundle is shown, whatever its own.</summary>
    public static readonly Vector3 BundlePictureScale = new(848f, 840f, 1f);

    [Authored]
    public TextureWidget texture = null!;

    [Authored]
    public CheckBox checkbox = null!;

    [Authored]
    public bool makePixelPerfect = true;

    [Authored]
    public float fadeDuration = 0.25f;

    private WebTextureRequest? urlRequest;
    private bool loadingFromBundle;
    private AssetBundleTexture? bundleTexture;

    public float LoadingStartTime { get; private set; }

    public string displayedURL { get; private set; } = "";

    public event Action<URLTexture, bool>? OnTextureStateChange;

    public void UpdateImage(UrlImageLoader? product, string url)
    {
        displayedURL = url;
        var cache = Finder.FindOrThrow<ImageCacheManager>();
        urlRequest = cache.Request(absolute(url));
        StartRoutine(cache.Load(urlRequest, ImageUpdated));
    }

    public void UpdateImageFromAssetBundle(string assetName)
    {
        LoadingStartTime = Clock.Time;
        loadingFromBundle = true;
        bundleTexture = AssetBundleTexture.CreateAndLoadInUITexture(texture, assetName);
        texture.Transform.LocalScale = BundlePictureScale;
    }

    public float GetProgress() =>
        loadingFromBundle ? bundleTexture?.GetProgress() ?? 0f
        : urlRequest is not null ? urlRequest.Progress
        : 0f;

    public bool HasProgress() => loadingFromBundle ? bundleTexture?.HasRequest ?? false : urlRequest is not null;

    public void setImageState(bool state)
    {
        SceneObject.FadeTo(state ? 1f : 0f, fadeDuration);
        OnTextureStateChange?.Invoke(this, state);
    }

    public void ImageUpdated(Texture? arrived)
    {
        if (arrived is null)
            return;

        texture.Texture = arrived;
        if (makePixelPerfect)
            texture.UseNaturalSize();
    }

    protected override void OnCreate() => Appearance.SetAlpha(SceneObject, 0f);

    protected override void OnStart() => checkbox.StateChanged.AddListener(setImageState);

    protected override void OnDestroyed() => checkbox.StateChanged.RemoveListener(setImageState);

    /// <summary>An address without a scheme lies below the content address.</summary>
    private static string absolute(string url) =>
        url.Contains(Uri.SchemeDelimiter, StringComparison.Ordinal) ? url : GlobalConfigModel.Current?.Get(ConfigKeys.ContentAddress) + url;
}
