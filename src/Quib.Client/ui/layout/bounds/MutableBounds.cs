namespace fhw.core.layout;

/// <summary>Bounds that code sets, usually an item renderer to the room that its item takes.</summary>
public sealed class MutableBounds : SimpleBounds
{
    [NotCopied]
    public new Vector3 Center
    {
        get => LocalCenter;
        set => SetCenter(value);
    }

    [NotCopied]
    public new Vector3 Size
    {
        get => LocalSize;
        set => SetSize(value);
    }

    public void SetCenter(Vector3 center) => LocalCenter = center;

    public void SetSize(Vector3 size) => LocalSize = size;

    public void SetBounds(Bounds bounds) => (LocalCenter, LocalSize) = (bounds.Center, bounds.Size);
}
