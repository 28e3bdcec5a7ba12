namespace fhw.core.layout;

/// <summary>A box of a settable size, centred on the object.</summary>
public class MonoElement : MonoBounds, IFHWSizableElement
{
    [Authored]
    private Vector3 size;

    public override Bounds Bounds => new(Vector3.Zero, size);

    public new virtual Vector3 Size
    {
        get => Bounds.Size;
        set => size = value;
    }
}
