namespace fhw.core.layout;

/// <summary>Puts a row on an object. A new gap reaches it at once, other settings in the next frame.</summary>
public abstract class AxisArea<TLayout> : LayoutArea
    where TLayout : AxisLayout, new()
{
    [Authored]
    public Axis Axis;

    [Authored]
    public Align Align;

    [Authored]
    public Direction Direction = Direction.Positive;

    public TLayout Layout { get; } = new();

    [Authored]
    public float Gap
    {
        get;
        set => Layout.Gap = field = value;
    }

    protected override ILayout layout => Layout;

    protected override void applyFieldsToLayout() =>
        (Layout.Axis, Layout.Direction, Layout.Align, Layout.Gap) = (Axis, Direction, Align, Gap);
}
