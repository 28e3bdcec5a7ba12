using fhw.core.conditions;

namespace fhw.core.input;

/// <summary>A condition on a press.</summary>
public abstract class PressFilter : Condition<Press>;

/// <summary>The device that a filter responds to.</summary>
public enum PressType
{
    Touch,
    Click,
}

/// <summary>Tells touch from mouse by whether the player has a cursor just now, not by the press itself.</summary>
public sealed class FilterPressByTouch : PressFilter
{
    [Authored]
    public PressType RespondsTo;

    public override bool Matches(Press item) => InputManager.Find().Cursor.HasValue == (RespondsTo == PressType.Click);
}

/// <summary>Passes a start that began, or an end that ended, over this object or something below it.</summary>
public sealed class FilterPressWithinHierarchy : PressFilter
{
    public override bool Matches(Press item) => (item.Up ?? item.Down).Contains(Transform);
}

/// <summary>A set of mouse buttons.</summary>
[Flags]
public enum MouseButtonFlags
{
    Left = 1,
    Right = 2,
    Middle = 4,
}

/// <summary>Passes the presses of some mouse buttons.</summary>
public sealed class MouseButtonFilter : PressFilter
{
    [Authored]
    public MouseButtonFlags mouseFlags;

    public override bool Matches(Press item) => item is MousePress press && mouseFlags.HasFlag((MouseButtonFlags)(1 << (int)press.Button));
}
