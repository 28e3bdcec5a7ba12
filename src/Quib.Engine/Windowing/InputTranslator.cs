/*
 * Turns SDL's events into posts on InputQueue, one event per call of Translate. Each branch
 * converts SDL's units, directions and numbering into the game's before posting, and events that
 * match no branch or fail its guard are dropped. The key table is shared and built once by
 * reflection, while the finger numbers belong to the instance, so one translator must see a touch
 * from its start to its end. Gamepads coming and going post nothing: they are only opened and
 * closed here.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using SDL;
using static SDL.SDL3;

namespace Quib.Engine.Windowing;

/// <summary>Posts the window system's input events to the input queue.</summary>
internal sealed unsafe class InputTranslator
{
    /// <summary>
    /// A Key with no SDL keycode of its name, or two that give the same code, makes this
    /// initialiser throw, so a new Key member must fit CodeOf.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> keys = MapKeys();

    // The system numbers fingers as it likes; the game gets the lowest free number.
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    /// <param name="pixelsPerPoint">The window system measures in points, of which dense displays have fewer than pixels.</param>
    public void Translate(in SDL_Event message, float pixelsPerPoint)
    {
        // SDL counts y down from the top, the game up from the bottom row. At 2 pixels per point
        // on a screen 1080 high, the point (10, 20) becomes (20, 1039), and the top row is 1079.
        Vector2 ToScreen(float x, float y) => new(x * pixelsPerPoint, Screen.Height - 1f - y * pixelsPerPoint);

        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Post(new MouseMoved(ToScreen(message.motion.x, message.motion.y)));
                break;
            // The guard covers both directions, so a button that ToButton does not know posts
            // neither a press nor a release.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ToButton(message.button.Button) is { } button:
                InputQueue.Post(new MouseButtonChanged(button, message.button.down));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Post(new WheelTurned(message.wheel.y));
                break;
            // SDL repeats the down event while a key is held, and the repeats are posted like the
            // first press.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when keys.TryGetValue(message.key.key, out var key):
                InputQueue.Post(new KeyChanged(key, message.key.down));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Post(new TextTyped(message.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Post(new TextComposed(message.edit.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PostTouch(message.tfinger, TouchPhase.Began);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                PostTouch(message.tfinger, TouchPhase.Moved);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                PostTouch(message.tfinger, TouchPhase.Ended);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                PostTouch(message.tfinger, TouchPhase.Canceled);
                break;
            // SDL reports buttons and axes only for gamepads that have been opened.
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(message.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(message.gdevice.which));
                break;
            // The number is carried over unchanged, so GamepadButton has to number its buttons as
            // SDL does.
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                InputQueue.Post(new GamepadButtonChanged((GamepadButton)message.gbutton.button, message.gbutton.down));
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION when (GamepadAxis)message.gaxis.axis is var axis && Enum.IsDefined(axis):
                // SDL's sticks grow downwards in y, so both y axes are negated: a raw 32767 gives
                // -1 on LeftY but 1 on LeftX.
                var upwards = axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -1f : 1f;
                InputQueue.Post(new GamepadAxisMoved(axis, upwards * message.gaxis.value / short.MaxValue));
                break;
        }
    }

    private static SDL_Keycode CodeOf(Key key)
    {
        // Only names that differ from SDL's are listed. The rest follow a pattern: a key named
        // Digit1 becomes SDLK_1, and Keypad5 becomes SDLK_KP_5.
        var name = key switch
        {
            Key.LeftShift => "LSHIFT",
            Key.RightShift => "RSHIFT",
            Key.LeftControl => "LCTRL",
            Key.RightControl => "RCTRL",
            Key.LeftAlt => "LALT",
            Key.RightAlt => "RALT",
            Key.LeftCommand => "LGUI",
            Key.RightCommand => "RGUI",
            Key.Menu => "APPLICATION",
            _ => key.ToString().Replace("Digit", "").Replace("Keypad", "KP_"),
        };
        // Case is ignored because SDL writes its names in capitals; a name that matches nothing
        // throws.
        return Enum.Parse<SDL_Keycode>($"SDLK_{name}", ignoreCase: true);
    }

    /// <summary>
    /// None is left out because no SDL keycode bears that name and parsing it would throw.
    /// </summary>
    private static Dictionary<SDL_Keycode, Key> MapKeys() => Enum.GetValues<Key>().Where(key => key != Key.None).ToDictionary(CodeOf);

    private static MouseButton? ToButton(SDLButton button) =>
        button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    private void PostTouch(in SDL_TouchFingerEvent touch, TouchPhase phase)
    {
        // One candidate more than there are fingers down means that a number is always free. With
        // 0 and 1 down, lifting 0 leaves {1}, and the next finger gets 0 again.
        if (!fingers.TryGetValue(touch.fingerID, out var finger))
            fingers[touch.fingerID] = finger = Enumerable.Range(0, fingers.Count + 1).Except(fingers.Values).First();
        // The number is freed here, but the local copy still goes out with the event below, so the
        // game learns which finger left.
        if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            fingers.Remove(touch.fingerID);
        // SDL gives touches as fractions of the window, from the top left: y 0.25 on a height of
        // 1000 becomes 750.
        InputQueue.Post(new TouchChanged(finger, phase, new(touch.x * Screen.Width, (1f - touch.y) * Screen.Height)));
    }
}
