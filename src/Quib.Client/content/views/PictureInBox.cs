namespace jux.content;

/// <summary>
/// Shows the picture that a bundle brings at its own proportions, as large as fits the room it was built in: a pack's wrapper or a
/// sleeve in a square room stands narrower than the room, where it was stretched to fill it.
/// </summary>
public sealed class PictureInBox : Behaviour
{
    [Authored]
    public AssetBundleTexture Loader = null!;

    [Authored]
    public TextureWidget Picture = null!;

    private Vector2 room;

    protected override void OnStart()
    {
        room = Picture.Size;
        Loader.TextureUpdated += pictureArrived;
        if (Picture.Texture is { } shown)
            fit(shown);
    }

    protected override void OnDestroyed() => Loader.TextureUpdated -= pictureArrived;

    private void pictureArrived(AssetBundlePicture source, Texture? texture)
    {
        if (texture is not null)
            fit(texture);
    }

    private void fit(Texture texture)
    {
        if (texture.Width <= 0 || texture.Height <= 0)
            return;
        var scale = MathF.Min(room.X / texture.Width, room.Y / texture.Height);
        Picture.Size = texture.Size * scale;
    }
}
