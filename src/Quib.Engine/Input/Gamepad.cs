using Quib.Engine.Hosting;

namespace Quib.Engine.Input;

/// <summary>The buttons of a gamepad, numbered from 0 in the order that the window system numbers them.</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    Up,
    Down,
    Left,
    Right,
    Extra,
    RightPaddle1,
    LeftPaddle1,
    RightPaddle2,
    LeftPaddle2,
}

/// <summary>The sticks, from -1 to 1 with right and up positive, and the triggers, from 0 to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}

/// <summary>All connected gamepads as one, as it is in this frame.</summary>
public static class Gamepad
{
    private const float DeadZone = 0.2f;

    private static readonly float[] axes = new float[Enum.GetValues<GamepadAxis>().Length];

    static Gamepad() => StaticState.OnReset(Reset);

    public static bool AnyHeld => Buttons.AnyHeld;
    public static bool AnyWentDown => Buttons.AnyWentDown;

    internal static ButtonStates<GamepadButton> Buttons { get; } = new();

    public static bool IsHeld(GamepadButton button) => Buttons.IsHeld(button);

    public static bool WentDown(GamepadButton button) => Buttons.WentDown(button);

    public static bool WentUp(GamepadButton button) => Buttons.WentUp(button);

    /// <summary>Exactly 0 while the stick rests.</summary>
    public static float Read(GamepadAxis axis) => axes[(int)axis];

    internal static void SetAxis(GamepadAxis axis, float value) =>
        axes[(int)axis] = MathF.Abs(value) < DeadZone ? 0f : Math.Clamp(value, -1f, 1f);

    private static void Reset()
    {
        Buttons.Reset();
        Array.Clear(axes);
    }
}
