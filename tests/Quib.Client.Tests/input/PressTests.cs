/*
 * Feeds mouse, touch and key input through the frame loop and checks the presses, clicks, long
 * presses, drags and gestures that come out. Two boxes, card at x 100 and other at x 300, stand
 * under one parent, hand. The helpers press and tap send the same action as a finger or as a
 * mouse, so that theories can run both ways. Listen records events as text in Heard, and
 * AssertHeard compares what has come since the previous check, so the order of sends, waits and
 * checks matters.
 */
using fhw.core.input.commands;
using fhw.core.input.multitouch;

namespace Quib.Client.Tests.input;

public sealed class PressTests : InputFixture
{
    /// <summary>A frame of a machine that draws slowly: longer than a click may be held.</summary>
    private const float SlowFrame = 0.4f;

    private readonly Transform card;
    private readonly Transform hand;

    public PressTests()
    {
        // The hand has to outlive the scene load that one of the tests performs, since the card is
        // tapped again afterwards.
        hand = new SceneObject("hand", Box("card", 100f, 100f), Box("other", 300f, 100f)).Surviving().Spawn().Transform;
        card = hand.FindOrThrow("card");
    }

    /// <summary>
    /// The mouse is moved to x before its button changes, so the press or release lands there. For
    /// the mouse, a phase other than Moved or Began is sent as a release.
    /// </summary>
    private void press(bool touch, TouchPhase phase, float x)
    {
        if (touch)
            Send(Finger(0, phase, x, 100f));
        else
            Send(phase == TouchPhase.Moved ? [To(x, 100f)] : [To(x, 100f), phase == TouchPhase.Began ? Down : Up]);
    }

    private void tap(bool touch, float x = 100f)
    {
        press(touch, TouchPhase.Began, x);
        press(touch, TouchPhase.Ended, x);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Clicks_reach_each_ancestor_and_count_up_while_quick_and_close(bool touch)
    {
        Listen<UpEvent>(card, hand);
        tap(touch);
        tap(touch);
        AssertHeard("card.Clicked1 hand.Clicked1 card.Clicked2 hand.Clicked2");
        // The point at 145 is still on the card but 45 away from the last click, so the count
        // restarts at 1; the next tap is at the same place but 0.3 seconds later, so it counts as
        // 1 again.
        tap(touch, 145f);
        StepSeconds(0.3f);
        tap(touch, 145f);
        AssertHeard("card.Clicked1 hand.Clicked1 card.Clicked1 hand.Clicked1");
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Holding_is_a_long_press_and_moving_a_drag_that_ends_where_it_began(bool touch)
    {
        // The drag is released over "other", which is listened to as well, so the expected text
        // also proves that it hears nothing and that the card keeps the whole press.
        Listen<TransformPressEvent>(card, hand.FindOrThrow("other"));
        press(touch, TouchPhase.Began, 100f);
        StepSeconds(0.3f);
        AssertHeard("card.Down card.LongPressStarted");
        press(touch, TouchPhase.Moved, 300f);
        StepSeconds(0.3f);
        press(touch, TouchPhase.Ended, 300f);
        AssertHeard("card.LongPressEnded card.DragStarted card.DragEnded card.Up");
    }

    [Fact]
    public void A_click_between_two_frames_is_not_lost()
    {
        Listen<TransformPressEvent>(card);
        Listen<MouseButtonEvent>(card);
        Send(To(100f, 100f));
        // Post only queues the press, so the press and the release reach the game in the same
        // frame.
        InputQueue.Post(Down);
        Send(Up);
        AssertHeard("card.Down card.Clicked1 card.MouseDown card.MouseClick");
        Assert.Empty(InputManager.Find().Presses);
    }

    [Theory]
    [InlineData(1, "card.Down card.Clicked1")]
    [InlineData(2, "card.Down card.LongPressStarted card.LongPressEnded card.Up")]
    public void A_quick_click_over_one_slow_frame_is_a_click_and_a_press_that_a_frame_saw_held_is_not(int framesHeld, string heard)
    {
        Listen<TransformPressEvent>(card);
        Send(To(100f, 100f));
        // The button goes down, and the game draws slowly until it sees the button come up.
        Send(Down);
        // With framesHeld 1 the loop does not run and the release arrives in the first slow frame,
        // which still makes a click. With 2, one frame of 0.4 seconds sees the button held, so a
        // long press starts before the release.
        for (var frame = 1; frame < framesHeld; frame++)
            FrameLoop.Step(SlowFrame);
        InputQueue.Post(Up);
        FrameLoop.Step(SlowFrame);
        AssertHeard(heard);
    }

    [Fact]
    public void A_touch_cut_off_by_a_scene_load_ends_and_later_touches_still_click()
    {
        SceneLoader.Register("Next", () => []);
        Listen<TransformPressEvent>(card);
        press(touch: true, TouchPhase.Began, 100f);
        SceneLoader.Load("Next");
        StepSeconds(0.1f);
        press(touch: true, TouchPhase.Ended, 100f);
        // The pause keeps the next tap from counting on from the cut-off touch, and clearing Heard
        // leaves that touch's own events out of the check.
        StepSeconds(0.5f);
        Heard.Clear();
        tap(touch: true);
        AssertHeard("card.Down card.Clicked1");
    }

    [Fact]
    public void The_cursor_shows_with_the_mouse_and_goes_some_time_after_a_touch()
    {
        var input = InputManager.Find();
        Assert.Null(input.Cursor);
        Send(To(1f, 1f), To(100f, 100f));
        tap(touch: true);
        // The cursor outlasts the touch at first, and being over the card counts as being over its
        // parent. It is gone once 2.1 seconds have passed without the mouse.
        Assert.True(input.IsMouseOver(hand));
        StepSeconds(2.1f);
        Assert.Null(input.Cursor);
        Assert.True(CursorManager.Find().Hide);
    }

    [Fact]
    public void Two_fingers_pinch_and_rotate_and_a_third_that_was_already_down_does_not_join()
    {
        new SceneObject("Gestures").With(out PinchGesture pinch).With(out RotateGesture rotate).Spawn();
        Listen<GestureEvent>(rotate.TwoFingerGesture!);
        Send(Finger(0, TouchPhase.Began, 100f, 100f), Finger(1, TouchPhase.Began, 500f, 100f), Finger(2, TouchPhase.Began, 9f, 9f));
        Send(Finger(1, TouchPhase.Moved, 100f, 400f));
        // The fingers go from 400 apart to 300 apart, and the delta is the drop in squared
        // distance, 160000 - 90000 = 70000, over 1280 and 720 squared and added: about 0.0325,
        // positive when the fingers close.
        Assert.Equal(70_000f / (1280 * 1280 + 720 * 720), pinch.Delta, 1e-5f);
        // The line from finger 0 to finger 1 turns from pointing along x to pointing along y, a
        // quarter turn that is reported as 360 - 90 = 270.
        Assert.Equal(270f, rotate.Delta, 0.01f);
        Send(Finger(1, TouchPhase.Ended, 100f, 400f));
        Step();
        AssertHeard("GestureStarted GestureEnded");
        Assert.Equal(0f, pinch.Delta);
    }

    [Fact]
    public void A_filtered_action_judges_a_start_where_it_began_and_an_end_where_it_ended()
    {
        // Both filters must pass. The mouse press on the card gives "yes" and its release at 300,
        // off the card, "no". The touch begins and ends on the card, but it is no left button, so
        // both its answers are "no".
        var actions = new FilteredPressEventActions
        {
            MatchAll =
            [
                card.SceneObject.AddComponent<FilterPressWithinHierarchy>(),
                new MouseButtonFilter { mouseFlags = MouseButtonFlags.Left },
            ],
            OnSuccess = { { Heard.Add, "yes" } },
            OnFail = { { Heard.Add, "no" } },
        };
        hand.SceneObject.With(actions);
        Send(To(100f, 100f), Down, To(300f, 100f), Up);
        tap(touch: true);
        AssertHeard("yes no no no");
    }

    [Fact]
    public void An_axis_click_waits_for_the_release()
    {
        var wait = CommandUtil.Execute(new WaitForAxisClick(InputAxes.Submit, 0.5f));
        Send(new KeyChanged(Key.Return, true), To(1f, 1f));
        Assert.False(wait.IsDone);
        Send(new KeyChanged(Key.Return, false), To(2f, 2f));
        Assert.True(wait.IsDone);
    }

    [Theory]
    [InlineData(PressType.Touch, "yes yes no no no no yes yes")]
    [InlineData(PressType.Click, "no no yes yes yes yes no no")]
    public void A_device_filter_tells_touch_from_mouse_by_whether_a_cursor_shows(PressType device, string expected)
    {
        hand.SceneObject.With(
            new FilteredPressEventActions
            {
                MatchAll = [new FilterPressByTouch { RespondsTo = device }],
                OnSuccess = { { Heard.Add, "yes" } },
                OnFail = { { Heard.Add, "no" } },
            }
        );
        // Each tap gives two answers, one for its start and one for its end, so the four taps make
        // the eight words. The two expected texts are exact opposites.
        tap(touch: true);
        tap(touch: false);
        // Just after the mouse was used the cursor still shows, so a touch then counts as a click.
        tap(touch: true);
        StepSeconds(2.1f);
        tap(touch: true);
        AssertHeard(expected);
    }

    [Fact]
    public void The_mouse_poller_sorts_the_buttons_into_clicks_double_clicks_holds_and_releases()
    {
        var poller = new SceneObject("Poller").With<Poller>().Spawn().RequireComponent<Poller>();
        // Two quick clicks give "click" and "double", not a second "click". The 0.3 second pause
        // makes the third a plain click again, and the same time with the button down makes a
        // hold.
        Send(Down, Up);
        Send(Down, Up);
        StepSeconds(0.3f);
        Send(Down, Up);
        StepSeconds(0.3f);
        Send(Down);
        StepSeconds(0.3f);
        Send(Up, new MouseButtonChanged(MouseButton.Right, true), new MouseButtonChanged(MouseButton.Right, false));
        Assert.Equal(["click", "double", "click", "hold", "release", "right"], poller.Seen);
    }

    /// <summary>Reads the flags each frame and clears them, as a game component built on the poller does.</summary>
    private sealed class Poller : QuibMousePoller
    {
        public List<string> Seen { get; } = [];

        protected override void emitMouseClicks()
        {
            foreach (
                var (flag, name) in new[]
                {
                    (leftClick, "click"),
                    (leftDoubleClick, "double"),
                    (leftHold, "hold"),
                    (leftRelease, "release"),
                    (rightClick, "right"),
                }
            )
                if (flag)
                    Seen.Add(name);
            // The release has been noted above by now; dropping leftHolding and then the flags
            // lets each event enter Seen once.
            if (leftRelease)
                leftHolding = false;
            leftClick = leftDoubleClick = leftHold = leftRelease = rightClick = false;
        }
    }
}
