namespace jux.ui;

/// <summary>Shows a popup's sprite, at its natural size unless the view gives it a size of its own.</summary>
public sealed class ImageSubscriber : VersionedSubscriber<PopupImageData>
{
    [Authored]
    public bool naturalSize = true;

    protected override void dirtyUpdate()
    {
        var sprite = RequireComponent<SpriteWidget>();
        sprite.SpriteName = Model.SpriteName;
        if (naturalSize)
            sprite.UseNaturalSize();
    }
}
