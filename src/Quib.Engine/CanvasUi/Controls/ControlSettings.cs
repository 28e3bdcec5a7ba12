namespace Quib.Engine.CanvasUi;

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,
    Explicit,
}

/// <summary>How the arrow keys leave a control. The four neighbours count only in the explicit mode.</summary>
public sealed record NavigationLinks(
    NavigationMode Mode,
    Selectable? Left = null,
    Selectable? Up = null,
    Selectable? Right = null,
    Selectable? Down = null
);

/// <summary>A value for each state of a control, such as a tint, a sprite or an animator trigger.</summary>
public sealed record PerState<T>(T Normal, T Highlighted, T Pressed, T Disabled)
{
    public T For(ControlState state) =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}
