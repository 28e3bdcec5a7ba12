/*
 * Turns each input into an xdotool command, then steps the stage until the game's own input state
 * shows the result, so a journey goes on only once the event has arrived. The constructor finds,
 * places and focuses the window, which the later commands rely on. Deliver picks a method by the
 * kind of input; the quick click and the quick stroke are called directly. Await bounds the wait
 * for an event, and buttons, keys, wheel and text are then watched for a few more frames to catch
 * surplus input. What goes wrong in sending or arriving is thrown as a JourneyFailure.
 */
using System.Diagnostics;

namespace Quib.Journeys.Harness;

/// <summary>
/// Sends the player's actions as the system's own pointer and keyboard events, through xdotool to the X server that the game's window
/// is on, and runs frames until the game has them. A journey thus fails where a real event is lost, doubled, turned the wrong way or
/// lands off its mark.
/// </summary>
internal sealed class SystemEvents
{
    /// <summary>The window's place on the X server's larger screen, so that a pointer read from the screen's corner is caught.</summary>
    public const int WindowLeft = 40;
    public const int WindowTop = 30;

    /// <summary>
    /// Real time, not game time: it bounds both the wait for an event and the wait for xdotool to
    /// exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // Frames after an event has arrived in which nothing more may come of it.
    private const int SettlingFrames = 3;

    private readonly Stage stage;
    /// <summary>
    /// The X server's id for the game's window, as xdotool printed it; moving, resizing and
    /// pointing address the window by it.
    /// </summary>
    private readonly string window;

    public SystemEvents(Stage stage)
    {
        this.stage = stage;
        // The search prints one id per line and the first is taken. The name is matched as a
        // pattern, so the anchors keep out windows whose title merely contains the product's name.
        window = Xdotool("search", "--sync", "--onlyvisible", "--name", $"^{AppInfo.ProductName}$").Split('\n')[0];
        Xdotool("windowmove", "--sync", window, $"{WindowLeft}", $"{WindowTop}");
        // Key commands name no window and go to whichever has the focus, so without this the game
        // would get no strokes or text.
        Xdotool("windowfocus", "--sync", window);
        stage.Step(SettlingFrames);
    }

    /// <summary>The window as the X server shows it.</summary>
    public Texture ShowScreen() =>
        XServer.ReadScreen(
            Environment.GetEnvironmentVariable(XServer.ScreenFileVariable)!,
            WindowLeft,
            WindowTop,
            Screen.Width,
            Screen.Height
        );

    /// <summary>
    /// Gives the window a new size, as the player does by dragging its edge, and runs frames until the game has taken it.
    /// </summary>
    public void Resize(int width, int height)
    {
        Xdotool("windowsize", "--sync", window, $"{width}", $"{height}");
        Await(
            () => (Screen.Width, Screen.Height) == (width, height),
            () => $"the window was made {width}x{height} but the game has {Screen.Width}x{Screen.Height}"
        );
    }

    /// <summary>
    /// Returns only after the game has shown the input, so inputs delivered one after another
    /// cannot overtake each other.
    /// </summary>
    public void Deliver(InputEvent input)
    {
        switch (input)
        {
            case MouseMoved(var position):
                Move(position);
                break;
            case MouseButtonChanged(var button, var down):
                Press(button, down);
                break;
            case WheelTurned(var notches):
                Turn(notches);
                break;
            case KeyChanged(var key, var down):
                Strike(key, down);
                break;
            case TextTyped(var text):
                Type(text);
                break;
            default:
                throw new NotSupportedException($"A journey on real events cannot send {input}.");
        }
    }

    /// <summary>
    /// The game counts y up from the bottom and xdotool down from the top, so y is flipped, then
    /// rounded to a whole pixel and held within the window. At a height of 600, y 99.6 gives 499
    /// from the top, and y 600 gives -1, which becomes 0.
    /// </summary>
    private static (int X, int FromTop) OnWindow(Vector2 position) =>
        (
            Math.Clamp((int)MathF.Round(position.X), 0, Screen.Width - 1),
            Math.Clamp((int)MathF.Round(Screen.Height - 1 - position.Y), 0, Screen.Height - 1)
        );

    private void Move(Vector2 position)
    {
        var (x, fromTop) = OnWindow(position);
        // Flipped back from the rounded pixel, since the game can only report whole pixels: a wish
        // for y 99.6 at a height of 600 is awaited as 100. Comparing with the unrounded position
        // would never match.
        var expected = new Vector2(x, Screen.Height - 1 - fromTop);
        Xdotool("mousemove", "--window", window, $"{x}", $"{fromTop}");
        Await(() => Mouse.Position == expected, () => $"the pointer was sent to {expected} but the game has it at {Mouse.Position}");
    }

    /// <summary>
    /// Takes no position: the button acts wherever the pointer was last moved.
    /// </summary>
    private void Press(MouseButton button, bool down)
    {
        Xdotool(down ? "mousedown" : "mouseup", ButtonNumber(button));
        Await(() => Mouse.IsHeld(button) == down, () => $"the {button} button went {(down ? "down" : "up")} but the game did not see it");
        // Await stopped on the frame that showed the change, and Settle steps before it asks, so a
        // change seen here is a further one.
        Settle(
            () => Mouse.WentDown(button) || Mouse.WentUp(button),
            () => $"one {(down ? "press" : "release")} of the {button} button reached the game twice"
        );
    }

    /// <summary>
    /// A press and its release in one go, both sent before the game's next frame, as a click lands while frames are slow.
    /// </summary>
    public void QuickClick(Vector2 position, MouseButton button)
    {
        var (x, fromTop) = OnWindow(position);
        // Move and click share one command, so no frame is stepped between them.
        Xdotool("mousemove", "--window", window, $"{x}", $"{fromTop}", "click", ButtonNumber(button));
        Await(() => Mouse.WentUp(button), () => $"the {button} button was clicked but the game did not see it let go");
        // This and the position are read in the very frame that showed the release, so both checks
        // must come before Settle steps on.
        if (!Mouse.WentDown(button))
            throw new JourneyFailure($"The {button} button was clicked, but the game saw its press and its release in different frames.");
        if (Mouse.Position != new Vector2(x, Screen.Height - 1 - fromTop))
            throw new JourneyFailure($"The pointer was sent to ({x}, {fromTop}) from the top but the game clicked at {Mouse.Position}.");
        Settle(() => Mouse.WentDown(button) || Mouse.WentUp(button), () => $"one click of the {button} button reached the game twice");
    }

    private void Turn(float notches)
    {
        // Whole notches only: 0.4 rounds to 0 and sends nothing, while -2.6 becomes three clicks
        // downwards.
        var clicks = (int)MathF.Round(notches);
        if (clicks == 0)
            return;

        var turned = 0f;
        // X reports the wheel as buttons, 4 for up and 5 for down.
        Xdotool("click", "--repeat", $"{Math.Abs(clicks)}", "--delay", "1", clicks > 0 ? "4" : "5");
        Await(
            () => MathF.Abs(turned += Mouse.Wheel / Mouse.WheelNotch) >= Math.Abs(clicks) - 0.01f,
            () => $"the wheel was turned {clicks} notches but the game saw {turned}"
        );
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            stage.Step();
            turned += Mouse.Wheel / Mouse.WheelNotch;
        }
        if (MathF.Abs(turned - clicks) > 0.01f)
            throw new JourneyFailure($"The wheel was turned {clicks} notches but the game saw {turned}.");
    }

    private void Strike(Key key, bool down)
    {
        Xdotool(down ? "keydown" : "keyup", KeySymbol(key));
        Await(() => Keyboard.IsHeld(key) == down, () => $"the key {key} went {(down ? "down" : "up")} but the game did not see it");
        Settle(() => down ? Keyboard.Struck(key) : Keyboard.WentUp(key), () => $"one stroke of the key {key} reached the game twice");
    }

    /// <summary>A key pressed and let go in one go, both sent before the game's next frame.</summary>
    public void QuickStroke(Key key)
    {
        Xdotool("key", KeySymbol(key));
        Await(() => Keyboard.WentUp(key), () => $"the key {key} was struck but the game did not see it let go");
        if (!Keyboard.WentDown(key))
            throw new JourneyFailure($"The key {key} was struck, but the game saw its press and its release in different frames.");
        Settle(() => Keyboard.WentDown(key) || Keyboard.WentUp(key), () => $"one stroke of the key {key} reached the game twice");
    }

    /// <summary>
    /// Gathers text over several frames, as the letters may be spread across them. The wait goes by
    /// length alone; the exact comparison after the settling frames finds wrong, swapped or doubled
    /// letters, such as "aab" for "ab".
    /// </summary>
    private void Type(string text)
    {
        var typed = "";
        // The double dash ends the options, so a text that starts with a dash is typed and not
        // read as one.
        Xdotool("type", "--delay", "8", "--", text);
        Await(() => (typed += Keyboard.TypedText).Length >= text.Length, () => $"'{text}' was typed but the game has only '{typed}'");
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            stage.Step();
            typed += Keyboard.TypedText;
        }
        if (typed != text)
            throw new JourneyFailure($"'{text}' was typed but the game took '{typed}'.");
    }

    /// <summary>Runs frames until the game has seen the event; the condition is asked after each frame.</summary>
    private void Await(Func<bool> arrived, Func<string> failure)
    {
        var start = Stopwatch.GetTimestamp();
        // Steps before asking, so at least one frame always runs, even when the condition already
        // holds.
        do
        {
            stage.Step();
            if (arrived())
                return;
        } while (Stopwatch.GetElapsedTime(start) < Patience);
        // The message is built only now, so it tells the game's state at the end of the wait.
        throw new JourneyFailure($"After {Patience.TotalSeconds:0} seconds, {failure()}.");
    }

    /// <summary>
    /// Fails on the first of the settling frames in which the condition holds.
    /// </summary>
    private void Settle(Func<bool> more, Func<string> failure)
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            stage.Step();
            if (more())
                throw new JourneyFailure(failure() + ".");
        }
    }

    /// <summary>
    /// X's button numbers; any button other than left and middle is sent as 3, the right one.
    /// </summary>
    private static string ButtonNumber(MouseButton button) =>
        button switch
        {
            MouseButton.Left => "1",
            MouseButton.Middle => "2",
            _ => "3",
        };

    /// <summary>
    /// Names keys as X does. The ranges rely on letters and digits standing in order in the enum,
    /// so Digit7 less Digit0 gives "7". Letters are lowered because a capital would make xdotool
    /// press Shift too. A key not listed goes under its enum name, which works only where X uses
    /// the same name.
    /// </summary>
    private static string KeySymbol(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
            >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
            >= Key.Keypad0 and <= Key.Keypad9 => $"KP_{key - Key.Keypad0}",
            Key.KeypadEnter => "KP_Enter",
            Key.KeypadPlus => "KP_Add",
            Key.KeypadMinus => "KP_Subtract",
            Key.KeypadMultiply => "KP_Multiply",
            Key.KeypadDivide => "KP_Divide",
            Key.KeypadPeriod => "KP_Decimal",
            Key.Backspace => "BackSpace",
            Key.Space => "space",
            Key.PageUp => "Prior",
            Key.PageDown => "Next",
            Key.LeftShift => "Shift_L",
            Key.RightShift => "Shift_R",
            Key.LeftControl => "Control_L",
            Key.RightControl => "Control_R",
            Key.LeftAlt => "Alt_L",
            Key.RightAlt => "Alt_R",
            Key.LeftCommand => "Super_L",
            Key.RightCommand => "Super_R",
            Key.CapsLock => "Caps_Lock",
            Key.PrintScreen => "Print",
            Key.Equals => "equal",
            Key.LeftBracket => "bracketleft",
            Key.RightBracket => "bracketright",
            Key.Minus
            or Key.Plus
            or Key.Comma
            or Key.Period
            or Key.Slash
            or Key.Backslash
            or Key.Semicolon
            or Key.Apostrophe
            or Key.Grave => key.ToString().ToLowerInvariant(),
            _ => key.ToString(),
        };

    /// <summary>
    /// Blocks until the tool ends and returns its trimmed output; a non-zero exit code fails the
    /// journey with what the tool complained of.
    /// </summary>
    private static string Xdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var tool = Process.Start(start)!;
        var said = tool.StandardOutput.ReadToEnd();
        var complaint = tool.StandardError.ReadToEnd();
        if (!tool.WaitForExit(Patience) || tool.ExitCode != 0)
            throw new JourneyFailure($"xdotool {string.Join(' ', arguments)} failed: {complaint.Trim()}");
        return said.Trim();
    }
}
