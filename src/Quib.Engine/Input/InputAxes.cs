/*
 * Maps names to a positive and a negative binding and answers each query from the current state of
 * Keyboard and Gamepad. A binding holds if any one of its keys or buttons does; InputAxes then
 * combines the two directions into a number or a yes or no. No answer is stored, only the table of
 * names, which returns to its defaults at each engine reset.
 */
using Quib.Engine.Hosting;

namespace Quib.Engine.Input;

/// <summary>The keys and gamepad buttons that push a named input one way.</summary>
public sealed record InputBinding(Key[] Keys, params GamepadButton[] Buttons)
{
    public static InputBinding None { get; } = new([]);

    internal bool IsHeld => Any(static key => Keyboard.IsHeld(key), static button => Gamepad.IsHeld(button));
    internal bool WentDown => Any(static key => Keyboard.WentDown(key), static button => Gamepad.WentDown(button));
    internal bool WentUp => Any(static key => Keyboard.WentUp(key), static button => Gamepad.WentUp(button));

    private bool Any(Predicate<Key> key, Predicate<GamepadButton> button) => Array.Exists(Keys, key) || Array.Exists(Buttons, button);
}

/// <summary>Inputs by name, each readable as an axis and as a button. An unknown name rests at 0.</summary>
public static class InputAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string GamepadHorizontal = "GamepadHorizontal";
    public const string GamepadVertical = "GamepadVertical";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";
    public const string Wheel = "Wheel";

    private static readonly Dictionary<string, Axis> axes = [];

    static InputAxes()
    {
        Reset();
        StaticState.OnReset(Reset);
    }

    /// <summary>Adds or replaces a name. The analogue reading counts while none of the keys and buttons is held.</summary>
    public static void Define(string name, InputBinding positive, InputBinding? negative = null, Func<float>? analogue = null) =>
        axes[name] = new(positive, negative ?? InputBinding.None, analogue);

    public static bool IsDefined(string name) => axes.ContainsKey(name);

    public static float Read(string name)
    {
        if (!axes.TryGetValue(name, out var axis))
            return 0f;

        var digital = (axis.Positive.IsHeld ? 1f : 0f) - (axis.Negative.IsHeld ? 1f : 0f);
        // Both directions held give 1 - 1 = 0, so the analogue reading is used then too. It is
        // returned unclamped, and a name without one rests at 0.
        return digital != 0f ? digital : axis.Analogue?.Invoke() ?? 0f;
    }

    /// <summary>
    /// The analogue reading takes no part in the button queries: pushing the stick moves Horizontal
    /// but does not make it held.
    /// </summary>
    public static bool IsHeld(string name) => axes.TryGetValue(name, out var axis) && (axis.Positive.IsHeld || axis.Negative.IsHeld);

    public static bool WentDown(string name) => axes.TryGetValue(name, out var axis) && (axis.Positive.WentDown || axis.Negative.WentDown);

    /// <summary>
    /// One key or button going up is enough, even if another of the same name is still down, so
    /// this can be true while IsHeld is.
    /// </summary>
    public static bool WentUp(string name) => axes.TryGetValue(name, out var axis) && (axis.Positive.WentUp || axis.Negative.WentUp);

    private static void Reset()
    {
        // Drops names added or replaced through Define as well, so they must be defined again
        // after a reset.
        axes.Clear();
        Define(
            Horizontal,
            new([Key.Right], GamepadButton.Right),
            new([Key.Left], GamepadButton.Left),
            () => Gamepad.Read(GamepadAxis.LeftX)
        );
        Define(Vertical, new([Key.Up], GamepadButton.Up), new([Key.Down], GamepadButton.Down), () => Gamepad.Read(GamepadAxis.LeftY));
        Define(GamepadHorizontal, new([], GamepadButton.Right), new([], GamepadButton.Left), () => Gamepad.Read(GamepadAxis.LeftX));
        Define(GamepadVertical, new([], GamepadButton.Up), new([], GamepadButton.Down), () => Gamepad.Read(GamepadAxis.LeftY));
        Define(Submit, new([Key.Return, Key.KeypadEnter], GamepadButton.South));
        Define(Cancel, new([Key.Escape], GamepadButton.East));
        Define(Wheel, InputBinding.None, analogue: () => Mouse.Wheel);
    }

    private sealed record Axis(InputBinding Positive, InputBinding Negative, Func<float>? Analogue);
}
