using System.Collections.Concurrent;
using Quib.Engine.Hosting;
using Quib.Engine.Timing;

namespace Quib.Engine.Input;

/// <summary>
/// The one way in for input, from the window or from a test. Events can be posted from any thread and count from the next frame.
/// </summary>
public static class InputQueue
{
    private static readonly ConcurrentQueue<InputEvent> events = new();
    private static bool buttonChanged;

    static InputQueue()
    {
        FrameLoop.Add(FramePhase.Input, BeginFrame);
        StaticState.OnReset(() =>
        {
            events.Clear();
            LastInputTime = 0;
        });
    }

    /// <summary>True when every posted event has reached a frame.</summary>
    public static bool IsEmpty => events.IsEmpty;

    /// <summary>The clock's real seconds at the frame that last took an event.</summary>
    public static double LastInputTime { get; private set; }

    public static void Post(InputEvent inputEvent) => events.Enqueue(inputEvent);

    private static void BeginFrame()
    {
        Mouse.BeginFrame();
        Keyboard.BeginFrame();
        Touchscreen.BeginFrame();
        Gamepad.Buttons.BeginFrame();
        buttonChanged = false;
        while (events.TryPeek(out var next) && TryApply(next))
        {
            events.TryDequeue(out _);
            LastInputTime = Clock.PreciseRealTime;
        }
    }

    /// <summary>
    /// False leaves the event, and all behind it, to the next frame. That keeps slow frames honest: a click is seen where it
    /// was made, a second click is not swallowed by the first, and what is typed after a click reaches what the click gave
    /// the focus to, which takes no keys in the frame that it gets the focus. Likewise a press after keys or text waits for the next
    /// frame, so that what was typed reaches the field before the press takes its focus, or a save button reads it; and what is
    /// typed after a Tab waits for the field that the Tab moved to.
    /// </summary>
    private static bool TryApply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case MouseMoved when buttonChanged:
            case KeyChanged or TextTyped or TextComposed when buttonChanged:
            case MouseButtonChanged(_, true) when !Keyboard.Strokes.IsEmpty:
            case KeyChanged(_, true) or TextTyped or TextComposed when Keyboard.WentDown(Key.Tab):
            case MouseButtonChanged(var again, true) when Mouse.WentUp(again):
            case KeyChanged(var repeated, true) when Keyboard.WentUp(repeated):
            case KeyChanged(>= Key.LeftShift and <= Key.RightCommand, false) when Keyboard.AnyWentDown:
                return false;
            case MouseMoved(var position):
                Mouse.MoveTo(position);
                break;
            case MouseButtonChanged(var button, var down):
                Mouse.Buttons.Set(button, down);
                buttonChanged = true;
                break;
            case WheelTurned(var notches):
                Mouse.Wheel += notches * Mouse.WheelNotch;
                break;
            case KeyChanged(var key, var down):
                Keyboard.SetKey(key, down);
                break;
            case TextTyped(var text):
                Keyboard.Type(text);
                break;
            case TextComposed(var text):
                Keyboard.Composition = text;
                break;
            case TouchChanged touch:
                return Touchscreen.TryApply(touch);
            case GamepadButtonChanged(var button, var down):
                Gamepad.Buttons.Set(button, down);
                break;
            case GamepadAxisMoved(var axis, var value):
                Gamepad.SetAxis(axis, value);
                break;
        }
        return true;
    }
}
