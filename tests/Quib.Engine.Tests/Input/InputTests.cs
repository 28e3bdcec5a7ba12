/*
 * Tests how queued input events become the state a frame can read. Frame posts events in order and
 * steps once; the tests then read the static mouse, keyboard, touch and axis classes. Events that
 * would hide one another in a single frame are held back for later ones, so many tests call Frame
 * again with no events to see the rest arrive.
 */
using Quib.Engine.Hosting;
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;

namespace Quib.Engine.Tests.Input;

public sealed class InputTests : SteppedEngine
{
    private static readonly InputEvent Press = new MouseButtonChanged(MouseButton.Left, true);
    private static readonly InputEvent Lift = new MouseButtonChanged(MouseButton.Left, false);

    private static (bool Down, bool Held, bool Up) Left =>
        (Mouse.WentDown(MouseButton.Left), Mouse.IsHeld(MouseButton.Left), Mouse.WentUp(MouseButton.Left));

    [Fact]
    public void Quick_clicks_are_each_seen_where_they_were_made()
    {
        // Spread over three frames: the first click, then the second press, then the move and the
        // wheel. The second press is held back because the button already went down, and the move
        // behind it waits so that the press is seen at (5, 6).
        Frame(new MouseMoved(new(5, 6)), Press, Lift, Press, new MouseMoved(new(50, 6)), new WheelTurned(-2));
        Assert.Equal(((true, false, true), new Vector2(5, 6)), (Left, Mouse.Position));

        Frame();
        Assert.Equal(((true, true, false), new Vector2(5, 6)), (Left, Mouse.Position));

        Frame();
        // The pointer moved 50 - 5 = 45, and a wheel turn of -2 reads as -0.2 on the axis.
        Assert.Equal(((false, true, false), new Vector2(45, 0), -0.2f), (Left, Mouse.Movement, InputAxes.Read(InputAxes.Wheel)));
    }

    [Theory]
    // Smaller, larger, and a pointer that the window has not seen yet, which no new size places.
    [InlineData(true, 520, 300f)]
    [InlineData(true, 900, 680f)]
    [InlineData(false, 520, 0f)]
    public void A_new_window_size_leaves_the_pointer_where_it_was_from_the_top_edge(bool moved, int height, float y)
    {
        if (moved)
            Frame(new MouseMoved(new(100, 500)));
        // Uses up the first move, so that movement after the resize can be checked as zero.
        Frame();

        Screen.SetResolution(1280, height, fullScreen: false);
        Frame();

        // Heights count from the bottom edge. The pointer stays 220 below the top: 520 - 220 = 300
        // and 900 - 220 = 680.
        Assert.Equal((new Vector2(moved ? 100 : 0, y), Vector2.Zero), (Mouse.Position, Mouse.Movement));
    }

    [Fact]
    public void Typing_keeps_its_order_and_a_repeat_strikes_without_going_down_again()
    {
        Frame(new TextComposed("n"), new KeyChanged(Key.Backspace, true));
        Assert.Equal(("n", true), (Keyboard.Composition, Keyboard.WentDown(Key.Backspace)));

        // Backspace goes down again without having come up, which makes it a repeat. It lands as
        // \b between the two letters, and typed text ends the composition.
        Frame(new TextTyped("ñ"), new KeyChanged(Key.Backspace, true), new TextTyped("o"));
        Assert.Equal(("ñ\bo", ""), (Keyboard.TypedText, Keyboard.Composition));
        Assert.Equal((true, false), (Keyboard.Struck(Key.Backspace), Keyboard.WentDown(Key.Backspace)));
    }

    [Fact]
    public void A_press_after_typing_waits_for_the_next_frame_and_typing_after_a_press_does_too()
    {
        // Typing, the click and the last letter need three frames, since neither typing nor a
        // press may overtake the other.
        Frame(new KeyChanged(Key.O, true), new TextTyped("o"), new TextTyped("i"), Press, Lift, new TextTyped("l"));
        Assert.Equal(("oi", (false, false, false)), (Keyboard.TypedText, Left));

        Frame();
        Assert.Equal(("", (true, false, true)), (Keyboard.TypedText, Left));

        Frame();
        Assert.Equal("l", Keyboard.TypedText);
    }

    [Fact]
    public void A_quick_shortcut_is_seen_with_its_modifier_held()
    {
        Frame(
            new KeyChanged(Key.LeftControl, true),
            new KeyChanged(Key.V, true),
            new KeyChanged(Key.V, false),
            new KeyChanged(Key.LeftControl, false)
        );
        // Control's release came in the same batch but must not hide the shortcut.
        Assert.True(Keyboard.Control && Keyboard.WentDown(Key.V));

        Frame();
        Assert.False(Keyboard.AnyHeld);
    }

    [Fact]
    public void A_tap_begins_in_one_frame_ends_in_the_next_and_clicks()
    {
        // A finger also acts as the left button. Its end waits a frame, then reports the move from
        // x = 1 to 3 as (2, 0).
        Frame(new TouchChanged(0, TouchPhase.Began, new(1, 1)), new TouchChanged(0, TouchPhase.Ended, new(3, 1)));
        Assert.Equal((TouchPhase.Began, (true, true, false)), (Assert.Single(Touchscreen.Touches).Phase, Left));

        Frame();
        Assert.Equal(new Touch(0, TouchPhase.Ended, new(3, 1), new(2, 0)), Assert.Single(Touchscreen.Touches));

        Frame();
        Assert.Empty(Touchscreen.Touches);
    }

    [Fact]
    public void Named_axes_read_keys_before_sticks_and_ignore_a_resting_stick()
    {
        // The vertical 0.05 counts as rest and reads 0, as does an unknown axis name.
        Frame(new GamepadAxisMoved(GamepadAxis.LeftX, 0.5f), new GamepadAxisMoved(GamepadAxis.LeftY, 0.05f));
        Assert.Equal((0.5f, 0f, 0f), (InputAxes.Read(InputAxes.Horizontal), InputAxes.Read(InputAxes.Vertical), InputAxes.Read("Unknown")));

        Frame(new KeyChanged(Key.Left, true), new GamepadButtonChanged(GamepadButton.South, true));
        // The stick still stands at 0.5, yet the held key decides with -1.
        Assert.Equal((-1f, true), (InputAxes.Read(InputAxes.Horizontal), InputAxes.WentDown(InputAxes.Submit)));
    }

    /// <summary>
    /// With no events, this just lets the next held-back ones through.
    /// </summary>
    private void Frame(params InputEvent[] events)
    {
        Array.ForEach(events, InputQueue.Post);
        Step();
    }
}
