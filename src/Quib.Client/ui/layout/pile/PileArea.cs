namespace fhw.core.layout;

/// <summary>Puts a <see cref="PileLayout"/> on an object. A new gap or size reaches it in the next frame.</summary>
public class PileArea : LayoutArea
{
    [Authored]
    public Vector3 MaxGap = new(0.01f, 0.01f, 0.01f);

    [Authored]
    public Vector3 MaxSize = Vector3.One;

    public PileLayout Layout { get; } = new();

    [Authored]
    public Align3 Alignment
    {
        get;
        set => Layout.Alignment = field = value;
    }

    [Authored]
    public Direction3 Direction
    {
        get;
        set => Layout.LayoutDirection = field = value;
    }

    protected override ILayout layout => Layout;

    protected override void applyFieldsToLayout() =>
        (Layout.Alignment, Layout.LayoutDirection, Layout.MaxGap, Layout.MaxSize) = (Alignment, Direction, MaxGap, MaxSize);
}
