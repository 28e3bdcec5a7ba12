namespace fhw.core.layout;

/// <summary>Puts a <see cref="ResizingTileLayout"/> on an object that has a box collider.</summary>
public class ResizingTileLayoutArea : TileLayoutArea
{
    public new ResizingTileLayout Layout => (ResizingTileLayout)base.Layout;

    [Authored]
    public Vector3 MaxSize
    {
        get;
        set
        {
            field = value;
            Layout?.MaxSize = value;
        }
    }

    protected override TileLayoutDeprecated createLayout() => new ResizingTileLayout(SceneObject, ItemPadding, maxSize: MaxSize);
}
