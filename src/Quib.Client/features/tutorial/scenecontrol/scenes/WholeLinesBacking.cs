namespace jux.tutorial;

/// <summary>
/// The card under a note that stands on a panel, over the panel's lower part: it reaches up past a line of the panel that its top
/// edge would cut, so that each line is hidden whole or left whole above it. Where its top falls among the lines depends on the
/// window's shape, which gives the panel more or less height.
/// </summary>
public sealed class WholeLinesBacking : Behaviour
{
    /// <summary>A line taller than this is no line of text or of a record, but a picture or a background, which the card may cut.</summary>
    private const float TallestLine = ControlSize.Height;

    /// <summary>How far a line may reach under the card's top and still count as above it: a rounding of the screen's pixels.</summary>
    private const float Touching = 0.5f;

    /// <summary>The name of a control among the panel's lines: its parent holds them.</summary>
    [Authored]
    public string control = "";

    /// <summary>The card's own lower and upper edges, in its parent's plane.</summary>
    [Authored]
    public float bottom;

    [Authored]
    public float top;

    private Transform? lines;

    /// <summary>How far up the card reaches now, in its parent's plane.</summary>
    private float reached;

    protected override void OnLateFrame()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (!lines.Exists() || !lines.SceneObject.ActiveInHierarchy)
            lines = World.Find(control)?.Transform.Parent;
        var reach = top;
        if (lines is not null)
        {
            var spans = new List<(float Low, float High)>();
            foreach (var widget in lines.GetComponentsInChildren<Widget>())
            {
                if (
                    widget.SceneObject.ActiveInHierarchy
                    && RayUtil.WidgetScreenRect(widget.Transform) is { Width: > 0f, Height: > 0f } seen
                    && RayUtil.ScreenRectInParentOf(Transform, seen) is { } line
                    && line.Height <= TallestLine
                )
                    spans.Add((line.Y, line.Y + line.Height));
            }
            // Raising the top over one line may bring it under the next, a little higher up.
            for (var cut = true; cut; )
            {
                cut = false;
                foreach (var (low, high) in spans)
                {
                    if (low < reach - Touching && high > reach + Touching)
                        (reach, cut) = (high, true);
                }
            }
        }
        if (reach == reached)
            return;
        reached = reach;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = (bottom + reach) / 2f };
        Transform.LocalScale = Transform.LocalScale with { Y = reach - bottom };
    }
}
