namespace jux.tutorial;

/// <summary>
/// The card under a note that stands on a panel, over the panel's lower part: it reaches up past a line of the panel that its top
/// edge would cut, so that each line is hidden whole or left whole above it. Where its top falls among the lines depends on the
/// window's shape, which gives the panel more or less height.
/// </summary>
/// <remarks>
/// The lines are gathered again only when the tree changes, and measured again only when one of them moves, resizes or is switched
/// on or off, when the card's own plane moves, or when the camera's pixels change: a frame in which the panel stands still costs a
/// look at each line's pose and nothing more.
/// </remarks>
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
    private readonly List<Widget> widgets = [];
    private LineLook[] looks = [];
    private readonly List<(float Low, float High)> spans = [];
    private int gatheredAt = -1;
    private (int Plane, Rect Pixels)? measuredIn;

    /// <summary>How far up the card reaches now, in its parent's plane.</summary>
    private float reached;

    /// <summary>How often the card has measured the panel's lines.</summary>
    internal int Measures { get; private set; }

    protected override void OnLateFrame()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        var regathered = gather();
        var plane = (Transform.Parent?.Version ?? 0, WidgetCamera.ForLayer(SceneObject.Layer)?.Camera?.PixelRect ?? default);
        if (!regathered && measuredIn == plane && !linesChanged())
            return;
        measuredIn = plane;
        reachOver(measure());
    }

    /// <summary>Finds the panel's lines again when the tree has changed since the last look; true when it looked.</summary>
    private bool gather()
    {
        if (gatheredAt == SceneObject.HierarchyVersion)
            return false;
        gatheredAt = SceneObject.HierarchyVersion;
        if (!lines.Exists() || !lines.SceneObject.ActiveInHierarchy)
            lines = World.Find(control)?.Transform.Parent;
        widgets.Clear();
        lines?.SceneObject.GetComponentsInChildren(results: widgets);
        if (looks.Length != widgets.Count)
            looks = new LineLook[widgets.Count];
        return true;
    }

    private bool linesChanged()
    {
        var changed = false;
        for (var i = 0; i < widgets.Count; i++)
        {
            var look = LineLook.Of(widgets[i]);
            if (look == looks[i])
                continue;
            looks[i] = look;
            changed = true;
        }
        return changed;
    }

    /// <summary>How far up the card must reach so that its top cuts no line.</summary>
    private float measure()
    {
        Measures++;
        spans.Clear();
        for (var i = 0; i < widgets.Count; i++)
        {
            var widget = widgets[i];
            looks[i] = LineLook.Of(widget);
            if (
                widget.SceneObject.ActiveInHierarchy
                && RayUtil.WidgetScreenRect(widget.Transform) is { Width: > 0f, Height: > 0f } seen
                && RayUtil.ScreenRectInParentOf(Transform, seen) is { } line
                && line.Height <= TallestLine
            )
                spans.Add((line.Y, line.Y + line.Height));
        }
        var reach = top;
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
        return reach;
    }

    private void reachOver(float reach)
    {
        if (reach == reached)
            return;
        reached = reach;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = position with { Y = (bottom + reach) / 2f };
        Transform.LocalScale = Transform.LocalScale with { Y = reach - bottom };
    }

    /// <summary>What a line's place on the screen follows from: its world pose, its own size and whether it is drawn.</summary>
    private readonly record struct LineLook(int Pose, Vector2 Size, bool Enabled)
    {
        public static LineLook Of(Widget widget) => new(widget.Transform.Version, widget.RelativeSize, widget.Enabled);
    }
}
