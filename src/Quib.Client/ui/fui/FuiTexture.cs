/*
 * Fills one texture widget from three sources. Built-in resources are shown at once through show,
 * bundle assets are left to an AssetBundleTexture on the same object, and web pictures arrive
 * through a routine of the image cache. HasProgress and GetProgress cover the last two.
 */
namespace fhw.core.fui;

/// <summary>A picture from the built-in resources, a bundle or the web, with the progress of its loading.</summary>
public class FuiTexture : FuiControl
{
    [Authored(Optional = true)]
    public TextureWidget Texture = null!;

    [NotCopied]
    public readonly Prop<Color> BackgroundColor = new(Color.White);

    [NotCopied]
    public readonly Prop<Texture?> MainTexture = new();

    private AssetBundleTexture? bundleTexture;
    private WebTextureRequest? textureRequest;
    /// <summary>
    /// Set by the first bundle load and not cleared again, so HasProgress stays true from then on.
    /// </summary>
    private bool loadsFromBundle;

    [NotCopied]
    public float LoadingStartTime { get; private set; }

    public void Init(bool visible, Color? backgroundColor = null)
    {
        Visible.SetValue(visible);
        if (backgroundColor is { } color)
            BackgroundColor.SetValue(color);
    }

    public void LoadTexture(string textureName) => show(Resources.Load<Texture>(textureName));

    public void LoadTextureFromAssetBundle(string? assetName, bool showIfInvalid)
    {
        bundleTexture ??= GetComponent<AssetBundleTexture>();
        if (bundleTexture is null)
            SceneObject.AddComponent(bundleTexture = new AssetBundleTexture { Texture = Texture, RunOnStart = false });

        // Switches the whole control, not just the widget as Visible does. An empty name loads
        // nothing and hides the control unless showIfInvalid is true; a later valid name shows it
        // again.
        SceneObject.SetActive(showIfInvalid || !string.IsNullOrEmpty(assetName));
        if (string.IsNullOrEmpty(assetName))
            return;

        (loadsFromBundle, LoadingStartTime) = (true, Clock.Time);
        bundleTexture.LoadAsset(assetName);
    }

    public void LoadFromURL(string url)
    {
        // The call is dropped while the object is inactive, and textureRequest keeps the earlier
        // request.
        if (!SceneObject.ActiveInHierarchy)
            return;

        var cache = Finder.FindOrThrow<ImageCacheManager>();
        // The field holds the latest request and the local its own: after A and then B are
        // requested, A's answer no longer matches and is ignored.
        var request = textureRequest = cache.Request(url);
        StartRoutine(
            cache.Load(
                request,
                texture =>
                {
                    // A reused cell must not get the late answer to an earlier address.
                    if (texture is not null && request == textureRequest)
                        (Texture.Texture, Texture.Enabled) = (texture, true);
                }
            )
        );
    }

    public bool HasProgress() => textureRequest is not null || loadsFromBundle;

    /// <summary>
    /// A web request takes precedence over a bundle load. bundleTexture cannot be null here, as it
    /// is assigned before loadsFromBundle becomes true.
    /// </summary>
    public float GetProgress() => textureRequest?.Progress ?? (loadsFromBundle ? bundleTexture!.GetProgress() : 0f);

    protected override void OnCreate()
    {
        Texture ??= RequireComponent<TextureWidget>();
        bind(Visible, visible => Texture.SceneObject.SetActive(visible));
        bind(BackgroundColor, color => Texture.Color = color);
        bind(MainTexture, show, skipRaised: true);
    }

    /// <summary>
    /// Null keeps the present picture.
    /// </summary>
    private void show(Texture? texture) => Texture.Texture = texture ?? Texture.Texture;
}
