using Quib.Engine.Maths;
using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>A mouse button or a finger, and what it is doing. Positions are screen pixels.</summary>
public sealed class WidgetPointer
{
    public const int LeftButton = -1;
    public const int RightButton = -2;
    public const int MiddleButton = -3;

    private const float DragFromPixels = 4f;

    /// <summary>How soon a second click on the same target makes a double click.</summary>
    public const float DoubleClickSeconds = 0.35f;

    private WidgetHit? pressedHit;
    private SceneObject? lastClicked;
    private float lastClickTime;

    internal WidgetPointer(int id) => Id = id;

    /// <summary>One of the button constants, or a finger's number from 0 up.</summary>
    public int Id { get; }

    /// <summary>The left button or a finger.</summary>
    public bool IsPrimary => Id >= LeftButton;

    public Vector2 Position { get; private set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>The movement since the press.</summary>
    public Vector2 TotalDelta { get; private set; }

    public float PressTime { get; private set; }

    public bool IsDown { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>What lies under the pointer.</summary>
    public WidgetHit? Hit { get; private set; }

    /// <summary>What the press began on.</summary>
    public SceneObject? Pressed => pressedHit?.Target.OrNull();

    /// <summary>Set to keep this press from ending in a click.</summary>
    public bool ClickCancelled { get; set; }

    internal bool ScrollingCancelled { get; set; }

    /// <summary>Where the pointer meets the plane of a transform, in that transform's space.</summary>
    public Vector2 PositionIn(Transform space)
    {
        if ((pressedHit ?? Hit) is not { Camera.Exists: true } route)
            return Vector2.Zero;
        return OnPlaneOf(space, route.Camera.Camera.ScreenPointToRay(route.Viewport.OrNull()?.ToInner(Position) ?? Position));
    }

    internal static Vector2 OnPlaneOf(Transform space, Ray ray)
    {
        var origin = space.InverseTransformPoint(ray.Origin);
        var direction = space.InverseTransformVector(ray.Direction);
        return direction.Z == 0f ? origin : origin - direction * (origin.Z / direction.Z);
    }

    internal void MoveTo(Vector2 position, WidgetHit? hit)
    {
        (Delta, Position, Hit) = (position - Position, position, hit);
        if (!IsDown || Delta == Vector2.Zero)
            return;

        TotalDelta += Delta;
        if (IsDragging)
            Pressed?.SendMessage(WidgetMessages.Drag, Delta);
        else if (IsDragging = TotalDelta.Magnitude > DragFromPixels)
            Pressed?.SendMessage(WidgetMessages.Drag, TotalDelta);
    }

    internal void Press()
    {
        (pressedHit, TotalDelta, PressTime) = (Hit, Vector2.Zero, Clock.UnscaledTime);
        (IsDown, IsDragging, ClickCancelled, ScrollingCancelled) = (true, false, false, false);

        var selectedBefore = WidgetInput.Selected;
        SendPress(true);
        if (WidgetInput.Selected == selectedBefore && selectedBefore != Pressed)
            WidgetInput.Selected = null;
    }

    internal void Release()
    {
        IsDown = false;
        SendPress(false);
        if (Pressed is { } pressed && Hit?.Target is { Exists: true } under)
        {
            if (under != pressed && IsDragging)
                under.SendMessage(WidgetMessages.Drop, pressed);
            else if (under == pressed && !ClickCancelled)
                Click(pressed);
        }
        (pressedHit, IsDragging) = (null, false);
    }

    private void SendPress(bool down)
    {
        Pressed?.SendMessage(WidgetMessages.Press, down);
        if (IsPrimary)
            Pressed?.SendMessage(WidgetMessages.LeftPress, down);
    }

    private void Click(SceneObject target)
    {
        WidgetInput.Selected = target;
        target.SendMessage(WidgetMessages.Click);
        if (Id == RightButton)
            target.SendMessage(WidgetMessages.RightClick);
        if (!IsPrimary)
            return;

        target.SendMessage(WidgetMessages.LeftClick);
        var isSecond = target == lastClicked && Clock.UnscaledTime - lastClickTime <= DoubleClickSeconds;
        (lastClicked, lastClickTime) = (isSecond ? null : target, Clock.UnscaledTime);
        if (isSecond)
            target.SendMessage(WidgetMessages.DoubleClick);
    }
}
