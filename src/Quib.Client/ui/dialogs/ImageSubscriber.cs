namespace jux.ui;

/// <summary>Shows a popup's sprite at its natural size.</summary>
public sealed class ImageSubscriber : VersionedSubscriber<PopupImageData>
{
    protected override void dirtyUpdate()
    {
        var sprite = RequireComponent<SpriteWidget>();
        sprite.SpriteName = Model.SpriteName;
        sprite.UseNaturalSize();
    }
}
