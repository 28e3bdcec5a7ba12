/*
 * Names the keys that Keyboard tracks as held and records in its keystrokes. None is the zero
 * value, so it stands for "no key" by default.
 */
namespace Quib.Engine.Input;

/// <summary>A key of the keyboard, named for what the player's layout prints on it.</summary>
public enum Key
{
    /// <summary>
    /// Keyboard.SetKey ignores it, Keyboard.Type gives it to strokes that carry only text, and
    /// Struck never matches it.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadEnter, KeypadPlus, KeypadMinus, KeypadMultiply, KeypadDivide, KeypadPeriod,
    Return, Escape, Backspace, Tab, Space, Delete, Insert, Home, End, PageUp, PageDown, Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftCommand, RightCommand,
    CapsLock, PrintScreen, Pause, Menu,
    Minus, Plus, Equals, Comma, Period, Slash, Backslash, Semicolon, Apostrophe, Grave, LeftBracket, RightBracket,
}
