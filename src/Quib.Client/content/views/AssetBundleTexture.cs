/*
 * Supplies the widget-specific parts of the picture loader: which renderer to switch on, where the
 * texture goes and how its alpha is set. The inherited routine does the loading and fading through
 * these members.
 */
namespace jux.content;

/// <summary>Shows a bundle texture in a texture widget, by default the one on its own object.</summary>
public class AssetBundleTexture : AssetBundlePicture
{
    [Authored(Optional = true)]
    public TextureWidget? Texture;

    protected override Renderer target => widget;

    protected override Texture? picture
    {
        get => widget.Texture;
        set => widget.Texture = value;
    }

    private TextureWidget widget => Texture ??= RequireComponent<TextureWidget>();

    public static AssetBundleTexture CreateAndLoadInUITexture(TextureWidget uiTexture, string assetName)
    {
        var loader = uiTexture.SceneObject.AddComponent<AssetBundleTexture>();
        loader.Texture = uiTexture;
        loader.RunOnStart = false;
        loader.LoadAsset(assetName);
        return loader;
    }

    protected override void setAlpha(float alpha) => widget.Alpha = alpha;

    protected override IEnumerator loadAssetRoutine()
    {
        // The inherited routine enables the widget only after a request has completed, so without
        // a name it is enabled here. This method is no iterator, so the check runs at the call
        // itself.
        if (string.IsNullOrEmpty(AssetName))
            widget.Enabled = true;
        return base.loadAssetRoutine();
    }
}
