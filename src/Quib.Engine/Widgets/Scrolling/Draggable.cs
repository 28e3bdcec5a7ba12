using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>
/// Turns drags, the wheel and a scroll bar into movement, with momentum after a release. What moves is up to the subclass. Input comes
/// from the collider on its own object and from <see cref="DragRelay"/>s.
/// </summary>
public abstract class Draggable : Behaviour
{
    private const float GlideDecayPerSecond = 9f;
    private const float ThrowSeconds = 0.25f;
    private const float SpeedSmoothingPerSecond = 25f;
    private const float ClickSlackPixels = 10f;
    private const float ShortestGlide = 0.25f;

    [Authored]
    public bool HasMomentum = true;

    /// <summary>How far a wheel delta of 1 moves the content; a notch is a tenth of that.</summary>
    [Authored]
    public float WheelDistance = 900f;

    [Authored(Optional = true)]
    public ScrollBar? ScrollBar;

    [Authored]
    public ScrollButton[] ScrollButtons = [];

    private WidgetPointer? holder;
    private Vector2 heldPoint;
    private Vector2 draggedThisFrame;
    private Vector2 speed;
    private Vector2 glideLeft;
    private int lastWheelFrame = -1;
    private float shownBarValue;

    protected Draggable() => LateFrameOrder = WidgetOrder.Scrolling;

    public bool CanMove => CanItemMove();

    public float ScrollPosition => GetScrollPosition();

    public bool IsGliding => glideLeft != Vector2.Zero;

    /// <summary>The share of the content that is in view, which sizes the scroll bar's thumb.</summary>
    protected virtual float VisibleFraction => CanMove ? 0.25f : 1f;

    private bool IsHeld => holder is { IsDown: true, ScrollingCancelled: false };

    /// <summary>Lets go of whatever the pointers are scrolling, for when a drag turns out to mean something else.</summary>
    public static void CancelDrags() => WidgetInput.CancelScrolling();

    public virtual void Press(bool pressed)
    {
        if (!pressed)
        {
            if (holder is { IsDragging: true, ScrollingCancelled: false } && HasMomentum)
                Glide(speed * ThrowSeconds);
            holder = null;
            return;
        }
        if (!Enabled || !WidgetInput.IsPrimary || WidgetInput.CurrentTouch is not { } pointer)
            return;

        StopGliding();
        (holder, heldPoint, speed) = (pointer, pointer.PositionIn(Transform), Vector2.Zero);
    }

    public void Drag()
    {
        if (!IsHeld || !CanMove)
            return;

        var relative = holder!.PositionIn(Transform) - heldPoint;
        if (relative == Vector2.Zero)
            return;
        holder.ClickCancelled |= holder.TotalDelta.Magnitude > ClickSlackPixels;
        draggedThisFrame += relative;
        DoMoveRelative(relative);
        heldPoint = holder.PositionIn(Transform);
    }

    /// <summary>Applies a wheel step. Several relays on one object count once.</summary>
    public void Scroll(float delta)
    {
        if (!Enabled || !CanMove || lastWheelFrame == Clock.Frame)
            return;
        lastWheelFrame = Clock.Frame;
        DoScroll(delta);
    }

    /// <summary>Moves the content by a distance, quickly at first and then slowing down.</summary>
    public void Glide(Vector2 distance) => glideLeft += distance;

    public void StopGliding() => glideLeft = Vector2.Zero;

    public void UpdateScrollBar()
    {
        if (ScrollBar is null)
            return;
        ScrollBar.BarSize = CanMove ? VisibleFraction : 1f;
        ScrollBar.Value = GetScrollPosition();
        shownBarValue = ScrollBar.Value;
    }

    protected virtual bool CanItemMove() => true;

    /// <summary>From 0 to 1.</summary>
    protected virtual float GetScrollPosition() => 0f;

    /// <summary>The scroll bar was moved to <paramref name="amount"/>.</summary>
    protected virtual void DoScrollUpdate(float amount) { }

    /// <summary>The content is to move by a distance in this object's own space.</summary>
    protected abstract void DoMoveRelative(Vector3 relative);

    protected virtual void DoScroll(float delta) => Glide(Vector2.Down * (delta * WheelDistance));

    /// <summary>Runs once a frame, after all movement and before the scroll bar is updated.</summary>
    protected virtual void AfterMoving() { }

    protected override void OnLateFrame()
    {
        var seconds = Clock.UnscaledDeltaTime;
        if (IsHeld && seconds > 0f)
            speed = Vector2.Lerp(speed, draggedThisFrame / seconds, 1f - MathF.Exp(-SpeedSmoothingPerSecond * seconds));
        draggedThisFrame = Vector2.Zero;

        if (ScrollBar is not null && ScrollBar.Value != shownBarValue)
        {
            StopGliding();
            DoScrollUpdate(ScrollBar.Value);
        }
        if (IsGliding)
        {
            var step = glideLeft.Magnitude < ShortestGlide ? glideLeft : glideLeft * (1f - MathF.Exp(-GlideDecayPerSecond * seconds));
            glideLeft -= step;
            DoMoveRelative(step);
        }
        AfterMoving();
        UpdateScrollBar();
    }

    private void OnPress(bool pressed) => Press(pressed);

    private void OnDrag(Vector2 delta) => Drag();

    private void OnScroll(float delta) => Scroll(delta);
}
