/*
 * Each frame compares the container's local scale, which serves as its size, with the last one
 * seen and recomputes the label's line width only on a change.
 */
namespace jux.ui;

/// <summary>Wraps a toolkit label at a share of a widget's width.</summary>
public sealed class StretchUILabel : Behaviour
{
    [Authored]
    public Label ScaledLabel = null!;

    [Authored]
    public Widget WidgetContainer = null!;

    [Authored]
    public Vector2 RelativeSize = Vector2.One;

    [Authored]
    public Vector2 Offset;

    private Vector3 cachedWidgetSize;

    protected override void OnFrame()
    {
        if (WidgetContainer.Transform.LocalScale == cachedWidgetSize)
            return;

        cachedWidgetSize = WidgetContainer.Transform.LocalScale;
        // A width of 205 with a share of 0.5 and an offset of -10 gives 92.5, cut to 92.
        ScaledLabel.LineWidth = MathF.Truncate(cachedWidgetSize.X * RelativeSize.X + Offset.X);
    }
}
