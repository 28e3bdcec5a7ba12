namespace jux.content;

/// <summary>Shows a bundle texture in a canvas image, by default the one on its own object.</summary>
public class AssetBundleRawImageTexture : AssetBundlePicture
{
    [Authored(Optional = true)]
    public CanvasRawImage? RawImage;

    protected override Renderer target => image;

    protected override Texture? picture
    {
        get => image.Texture;
        set => image.Texture = value;
    }

    private CanvasRawImage image => RawImage ??= RequireComponent<CanvasRawImage>();

    protected override void setAlpha(float alpha) => image.Color = new Color(1, 1, 1, alpha);
}
