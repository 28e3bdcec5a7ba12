using Quib.Engine.Hosting;
using Quib.Engine.Maths;

namespace Quib.Engine.Input;

/// <summary>
/// One step of typing: a key that went down or repeated, or else a piece of text, with the modifiers held at that moment.
/// </summary>
/// <param name="Shortcut">Control, or the command key.</param>
public readonly record struct Keystroke(Key Key, string? Text = null, bool Shift = false, bool Shortcut = false, bool Alt = false);

/// <summary>The keyboard as it is in this frame.</summary>
public static class Keyboard
{
    private static readonly ButtonStates<Key> keys = new();
    private static readonly List<Keystroke> strokes = [];

    static Keyboard() => StaticState.OnReset(Reset);

    public static bool AnyHeld => keys.AnyHeld;
    public static bool AnyWentDown => keys.AnyWentDown;
    public static bool Shift => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool Control => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);
    public static bool Alt => IsHeld(Key.LeftAlt) || IsHeld(Key.RightAlt);
    public static bool Command => IsHeld(Key.LeftCommand) || IsHeld(Key.RightCommand);

    /// <summary>The text typed in this frame, with '\b' for each backspace and '\n' for each return.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>This frame's keys and text in the order they came, for text editors.</summary>
    public static ReadOnlySpan<Keystroke> Strokes => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(strokes);

    /// <summary>The text that an input method is still putting together.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>Set by a text field while it has the focus. Turning it off drops any unfinished composition.</summary>
    public static bool IsComposing
    {
        get;
        set
        {
            field = value;
            if (!value)
                Composition = "";
        }
    }

    /// <summary>The screen position near which an input method shows its candidates.</summary>
    public static Vector2 CompositionPosition { get; set; }

    public static bool IsHeld(Key key) => keys.IsHeld(key);

    public static bool WentDown(Key key) => keys.WentDown(key);

    public static bool WentUp(Key key) => keys.WentUp(key);

    /// <summary>True when the key went down in this frame, and again each time it repeats.</summary>
    public static bool Struck(Key key)
    {
        foreach (var stroke in strokes)
        {
            if (stroke.Key == key && key != Key.None)
                return true;
        }
        return false;
    }

    internal static void SetKey(Key key, bool down)
    {
        if (key == Key.None)
            return;

        keys.Set(key, down);
        if (!down)
            return;

        strokes.Add(new(key, null, Shift, Control || Command, Alt));
        TypedText += key switch
        {
            Key.Backspace => "\b",
            Key.Return or Key.KeypadEnter => "\n",
            _ => "",
        };
    }

    internal static void Type(string text)
    {
        strokes.Add(new(Key.None, text, Shift, Control || Command, Alt));
        (TypedText, Composition) = (TypedText + text, "");
    }

    internal static void BeginFrame()
    {
        keys.BeginFrame();
        strokes.Clear();
        TypedText = "";
    }

    private static void Reset()
    {
        keys.Reset();
        BeginFrame();
        IsComposing = false;
    }
}
