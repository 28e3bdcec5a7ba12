/*
 * Scrolls by keeping one number, offset, the distance moved from the start, and deriving the
 * content's position from it. Drags, glides, the wheel and the scroll bar arrive through the
 * overrides that Draggable calls, and end in MoveTo, which clamps to the Overhang. The measured
 * extent is shared by all of them, so Measure has to run before MoveTo whenever the content may
 * have changed.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>
/// Moves <see cref="Content"/>, a child, inside the clip range of the panel on its object. Content that fits rests at the top or left.
/// </summary>
public class ScrollPanel : Draggable
{
    private const float Slack = 0.5f;

    [Authored]
    public Transform Content = null!;

    [Authored]
    public Orientation Orientation = Orientation.Vertical;

    /// <summary>Room kept before and after the content.</summary>
    [Authored]
    public float Padding;

    private Panel? panel;
    private Rect extent;
    private int measuredFrame = -1;
    private float offset;

    public Panel Panel =>
        panel ??= GetComponent<Panel>() ?? throw new InvalidOperationException($"The scroll panel '{Name}' has no panel.");

    public bool ShouldMoveHorizontally => Orientation == Orientation.Horizontal && CanMove;

    public bool ShouldMoveVertically => Orientation == Orientation.Vertical && CanMove;

    /// <summary>0 at the top or left, 1 at the end.</summary>
    public float Position
    {
        // CanMove means an Overhang above Slack, so this never divides by zero.
        get => CanMove ? offset / Overhang : 0f;
        set
        {
            StopGliding();
            // The content may have changed since this frame's first measurement, so the cached one
            // is not relied on.
            Measure();
            MoveTo(value * Overhang);
        }
    }

    /// <summary>
    /// A view of 300 over content of 600 without padding has an Overhang of 300, which gives 0.5.
    /// </summary>
    protected override float VisibleFraction => ViewLength / (ViewLength + Overhang);

    private float ViewLength => Panel.ClipSize[(int)Orientation];

    private float Overhang
    {
        get
        {
            if (measuredFrame != Clock.Frame)
                Measure();
            return MathF.Max(0f, extent.Size[(int)Orientation] + 2f * Padding - ViewLength);
        }
    }

    public void ResetPosition() => Position = 0f;

    protected override bool CanItemMove() => Overhang > Slack;

    protected override float GetScrollPosition() => Position;

    protected override void DoScrollUpdate(float amount) => Position = amount;

    protected override void DoMoveRelative(Vector3 relative) =>
        MoveTo(offset + (Orientation == Orientation.Vertical ? relative.Y : -relative.X));

    protected override void DoScroll(float delta) =>
        Glide((Orientation == Orientation.Vertical ? Vector2.Down : Vector2.Right) * (delta * WheelDistance));

    protected override void AfterMoving()
    {
        // Runs even when nothing scrolled, so content that shrank or a clip range that changed
        // pulls the offset back into range.
        Measure();
        MoveTo(offset);
    }

    /// <summary>The box to scroll over, in the content's own space.</summary>
    protected virtual Bounds MeasureContent() => WidgetTools.BoundsOf(Content);

    private void Measure()
    {
        measuredFrame = Clock.Frame;
        var bounds = MeasureContent();
        extent = new Rect(bounds.Min, bounds.Size);
    }

    private void MoveTo(float wanted)
    {
        offset = Math.Clamp(wanted, 0f, Overhang);
        var position = Content.LocalPosition;
        if (Orientation == Orientation.Vertical)
            position.Y = Panel.ClipArea.YMax - Padding - extent.YMax + offset;
        else
            position.X = Panel.ClipArea.XMin + Padding - extent.XMin - offset;
        if (position != Content.LocalPosition)
            Content.LocalPosition = position;
    }
}
