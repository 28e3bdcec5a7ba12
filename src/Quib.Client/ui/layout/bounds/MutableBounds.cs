namespace fhw.core.layout;

/// <summary>Bounds that code sets, usually an item renderer to the room that its item takes.</summary>
public sealed class MutableBounds : SimpleBounds
{
    [NotCopied]
    public new Vector3 Center
    {
        get => LocalCenter;
        set => LocalCenter = value;
    }

    [NotCopied]
    public new Vector3 Size
    {
        get => LocalSize;
        set => LocalSize = value;
    }

    public void SetBounds(Bounds bounds) => (LocalCenter, LocalSize) = (bounds.Center, bounds.Size);
}
