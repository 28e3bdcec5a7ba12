using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    None,
}

/// <summary>What goes along with every canvas event. Records are reused, so a receiver must not keep one.</summary>
public class EventRecord(EventSystem system)
{
    public EventSystem System { get; } = system;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}

/// <summary>A push of the arrow keys or a stick.</summary>
public sealed class MoveRecord(EventSystem system) : EventRecord(system)
{
    public Vector2 MoveVector { get; set; }

    public MoveDirection Direction { get; set; } = MoveDirection.None;
}

/// <summary>A canvas element under a screen point. The default value is a miss.</summary>
public readonly record struct CanvasHit(
    SceneObject? SceneObject,
    Camera? Camera,
    Vector3 WorldPoint,
    int SortOrder,
    float Distance,
    int PlaceInTree
);

/// <summary>The state of one finger (ids from 0) or mouse button (-1 left, -2 right, -3 middle), kept by an input module.</summary>
public sealed class PointerRecord(EventSystem system) : EventRecord(system)
{
    public int PointerId { get; set; } = -1;
    public MouseButton Button { get; set; } = MouseButton.Left;
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>In notches of the wheel; up is positive.</summary>
    public Vector2 ScrollDelta { get; set; }
    public CanvasHit CurrentHit { get; set; }
    public CanvasHit PressHit { get; set; }
    public bool EligibleForClick { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? Pressed
    {
        get;
        set
        {
            if (field != value)
                (LastPressed, field) = (field, value);
        }
    }

    public SceneObject? LastPressed { get; private set; }

    /// <summary>The object that was hit by the press, whether or not it took it.</summary>
    public SceneObject? RawPressed { get; set; }
    public SceneObject? Dragged { get; set; }
    public SceneObject? Entered { get; set; }
    public List<SceneObject> Hovered { get; } = [];

    public Camera? PressCamera => PressHit.Camera;

    public bool IsPrimary => Button == MouseButton.Left;
}
