/*
 * Places a thumb along a track and turns presses, drags and the wheel into a value from 0 to 1.
 * The setters only store the number and raise Changed; thumb, visibility and collider follow in
 * OnLateFrame. A Draggable writes BarSize and Value at the end of its late frame, and takes a
 * Value that differs from the one it last wrote as a move of the bar.
 */
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>A thumb that slides along a background, both its children. The bar vanishes while the content fits.</summary>
public sealed class ScrollBar : Behaviour
{
    private const float NarrowestGrip = 20f;

    [Authored]
    public Widget Background = null!;

    [Authored]
    public Widget Thumb = null!;

    [Authored]
    public Orientation Orientation = Orientation.Vertical;

    [Authored]
    public float ShortestThumb = 32f;

    private float value;
    private float barSize = 1f;
    /// <summary>
    /// Distance from the thumb's start to the pointer, set on a press and kept through the drag.
    /// </summary>
    private float grabbedAt;
    private bool? shown;
    private BoxCollider? grip;

    public ScrollBar() => LateFrameOrder = WidgetOrder.Display;

    public event Action<ScrollBar>? Changed;

    /// <summary>0 at the top or left, 1 at the end.</summary>
    public float Value
    {
        get => value;
        set => Change(ref this.value, value);
    }

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize
    {
        get => barSize;
        set => Change(ref barSize, value);
    }

    /// <summary>Exactly 0 while the content fits, and 1 otherwise.</summary>
    public float Alpha => barSize < 1f ? 1f : 0f;

    private bool IsVertical => Orientation == Orientation.Vertical;

    private float TrackLength => Background.Size[(int)Orientation];

    /// <summary>
    /// With a track of 200, a share of 0.1 gives 20, raised to 32, which leaves a Travel of 168.
    /// </summary>
    private float ThumbLength => MathF.Min(TrackLength, MathF.Max(ShortestThumb, TrackLength * barSize));

    private float Travel => TrackLength - ThumbLength;

    protected override void OnLateFrame()
    {
        var track = Background.Area;
        var across = Thumb.Size[1 - (int)Orientation];
        var start = value * Travel;
        Thumb.Area = IsVertical
            ? new Rect(track.Center.X - across / 2f, track.YMax - start - ThumbLength, across, ThumbLength)
            : new Rect(track.XMin + start, track.Center.Y - across / 2f, ThumbLength, across);
        // Starts as null, which differs from both true and false, so the first late frame sets
        // both widgets.
        if (shown != Alpha > 0f)
            shown = Background.Enabled = Thumb.Enabled = Alpha > 0f;

        grip ??= GetComponent<BoxCollider>() ?? SceneObject.AddComponent<BoxCollider>();
        grip.Center = track.Center;
        grip.Size = Vector2.Max(track.Size, Vector2.One * NarrowestGrip);
        grip.Enabled = Alpha > 0f;
    }

    private void Change(ref float stored, float wanted)
    {
        // Clamping comes before the comparison, so pushing past an end raises no event.
        wanted = Scalar.Clamp01(wanted);
        if (wanted == stored)
            return;
        stored = wanted;
        Changed?.Invoke(this);
    }

    private void OnPress(bool pressed)
    {
        if (!pressed)
            return;
        var withinThumb = PointerDistance() - value * Travel;
        // A press on the thumb keeps its place under the pointer; one beside it centres the thumb
        // there.
        grabbedAt = withinThumb >= 0f && withinThumb <= ThumbLength ? withinThumb : ThumbLength / 2f;
        OnDrag(Vector2.Zero);
    }

    private void OnDrag(Vector2 delta)
    {
        // Without Travel the thumb fills the track, and the division would be by zero.
        if (Enabled && WidgetInput.IsPrimary && Travel > 0f)
            Value = (PointerDistance() - grabbedAt) / Travel;
    }

    private void OnScroll(float delta) => Value -= delta * barSize;

    private float PointerDistance()
    {
        var point = WidgetInput.CurrentTouch?.PositionIn(Transform) ?? Vector2.Zero;
        // Y grows upwards, so a vertical bar measures down from its top edge.
        return IsVertical ? Background.Area.YMax - point.Y : point.X - Background.Area.XMin;
    }
}
