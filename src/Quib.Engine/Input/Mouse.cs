using Quib.Engine.Hosting;
using Quib.Engine.Maths;

namespace Quib.Engine.Input;

/// <summary>The buttons of a mouse.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as it is in this frame.</summary>
public static class Mouse
{
    /// <summary>What one notch adds to <see cref="Wheel"/>.</summary>
    public const float WheelNotch = 0.1f;

    private static bool placed;

    static Mouse() => StaticState.OnReset(Reset);

    /// <summary>In screen pixels from the lower left.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public static Vector2 Movement { get; internal set; }

    /// <summary>How far the wheel turned since the last frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool AnyHeld => Buttons.AnyHeld;

    internal static ButtonStates<MouseButton> Buttons { get; } = new();

    public static bool IsHeld(MouseButton button) => Buttons.IsHeld(button);

    public static bool WentDown(MouseButton button) => Buttons.WentDown(button);

    public static bool WentUp(MouseButton button) => Buttons.WentUp(button);

    /// <summary>
    /// The window system measures the pointer from the window's top edge, which a new size leaves in place: a pointer that has been
    /// seen stays on its spot of the window, so that what lies under it is judged again without waiting for it to move.
    /// </summary>
    internal static void KeepItsPlace(int heightGrown)
    {
        if (placed)
            Position += new Vector2(0f, heightGrown);
    }

    internal static void MoveTo(Vector2 position)
    {
        Movement += position - Position;
        Position = position;
        placed = true;
    }

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        (Movement, Wheel) = (default, 0f);
    }

    private static void Reset()
    {
        Buttons.Reset();
        (Position, Movement, Wheel, placed) = (default, default, 0f, false);
    }
}
