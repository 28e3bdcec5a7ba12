namespace fhw.core.ui;

/// <summary>The room that the scroll area on the same object takes.</summary>
public class ScrollAreaBounds : MonoBounds
{
    [Authored]
    public Vector3 LocalCenter;

    public override Bounds Bounds => new(LocalCenter, area.Size);

    private ScrollArea area => field ??= this.GetComponentOrThrow<ScrollArea>();
}
