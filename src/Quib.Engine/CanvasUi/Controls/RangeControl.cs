/*
 * Turns pointer positions and arrow keys into steps that a subclass carries out. A press sends its
 * fraction of the track to Grab and then to DragTo, later drags go to DragTo alone, and an arrow
 * key along the axis calls Step. The subclass keeps the value, raises Changed and places its parts
 * with Span.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>A control whose handle is dragged along the rectangle of the handle's parent, from the left or the bottom.</summary>
public abstract class RangeControl : Selectable, IPrepareDragTarget, IPointerDragTarget
{
    [Authored]
    public RectTransform Handle = null!;

    [Authored]
    public bool Vertical;

    /// <summary>Raised for changes by code too.</summary>
    [Authored]
    public WiredEvent<float> Changed = new();

    protected int Axis => Vertical ? 1 : 0;

    public void OnPrepareDrag(PointerRecord pointer) => pointer.UseDragThreshold = false;

    public override void OnPointerDown(PointerRecord pointer)
    {
        base.OnPointerDown(pointer);
        if (FractionUnder(pointer) is { } fraction)
            Grab(fraction);
        // Follows Grab, which may record where the handle is held, and lets a press move the value
        // without any drag.
        OnDrag(pointer);
    }

    public void OnDrag(PointerRecord pointer)
    {
        if (FractionUnder(pointer) is { } fraction)
            DragTo(fraction);
    }

    public override void OnMove(MoveRecord move)
    {
        var step = (Vertical, move.Direction) switch
        {
            (false, MoveDirection.Right) or (true, MoveDirection.Up) => 1,
            (false, MoveDirection.Left) or (true, MoveDirection.Down) => -1,
            _ => 0,
        };
        // Arrows across the axis, and those on a locked control, are left to the base class.
        if (step != 0 && IsInteractable)
            Step(step);
        else
            base.OnMove(move);
    }

    protected virtual void Grab(float fraction) { }

    protected abstract void DragTo(float fraction);

    protected abstract void Step(int direction);

    /// <summary>Anchors a part between two fractions of the track.</summary>
    protected void Span(RectTransform part, float from, float to)
    {
        // Both anchors are copied whole so that the other axis keeps its own.
        var (min, max) = (part.AnchorMin, part.AnchorMax);
        (min[Axis], max[Axis]) = (from, to);
        (part.AnchorMin, part.AnchorMax) = (min, max);
    }

    /// <summary>
    /// Null means the pointer is to be ignored. The fraction is not clamped: on a track from -100
    /// to 100, a point at 50 gives 0.75 and one at 120 gives 1.1.
    /// </summary>
    private float? FractionUnder(PointerRecord pointer) =>
        pointer.IsPrimary
        && IsInteractable
        && Handle.Parent is RectTransform track
        && track.Size[Axis] > 0f
        && track.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point)
            ? (point - track.Rect.Min)[Axis] / track.Size[Axis]
            : null;
}
