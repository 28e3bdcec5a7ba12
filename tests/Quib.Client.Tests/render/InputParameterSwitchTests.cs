/*
 * Tests switches that change an animator's parameter when a mouse press or a touch begins or ends.
 * Input is sent through the helpers of the base fixture, and the machine helper puts the switch
 * under test beside an animator whose parameter Open starts false.
 */
using Quib.Client.Tests.input;

namespace Quib.Client.Tests.render;

/// <summary>Switches that drive a state machine's parameter from taps and presses, over the game's own input set-up.</summary>
public sealed class InputParameterSwitchTests : InputFixture
{
    private const string Open = "Open";

    [Fact]
    public void Any_ended_press_holds_the_parameter_true_for_that_frame_only()
    {
        var animator = machine(new ToggleParameterOnAnyTap { ParameterName = Open });

        Send(To(100f, 100f), Down);
        Assert.False(animator.GetBool(Open));
        Send(Up);
        Assert.True(animator.GetBool(Open));
        // A step without further input is enough to bring the parameter back to false.
        Step();
        Assert.False(animator.GetBool(Open));
    }

    [Fact]
    public void A_press_flips_the_parameter_when_it_begins_and_again_when_it_ends()
    {
        var animator = machine(new ToggleParameterOnPress { ParameterName = Open });

        Send(To(100f, 100f), Down);
        Assert.True(animator.GetBool(Open));
        Send(Up);
        Assert.False(animator.GetBool(Open));
    }

    /// <summary>
    /// The switch wants two fingers. Two held for 0.1 seconds flip it, while the same two held for
    /// 1.5 seconds are too slow, and three or one are the wrong number.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1f, true)]
    [InlineData(2, 1.5f, false)]
    [InlineData(3, 0.1f, false)]
    [InlineData(1, 0.1f, false)]
    public void Only_a_quick_tap_with_exactly_its_fingers_flips_the_parameter(int fingers, float held, bool flipped)
    {
        var animator = machine(new ToggleParameterOnTap { ParameterName = Open, TapCount = 2 });
        StepSeconds(0.1f);

        // All fingers go down before the first one lifts, 50 apart, so they form one tap instead
        // of several taps in a row.
        for (var finger = 0; finger < fingers; finger++)
            Send(Finger(finger, TouchPhase.Began, 100f + 50f * finger, 100f));
        StepSeconds(held);
        for (var finger = 0; finger < fingers; finger++)
            Send(Finger(finger, TouchPhase.Ended, 100f + 50f * finger, 100f));

        Assert.Equal(flipped, animator.GetBool(Open));
    }

    private static Animator machine(ParameterSwitch parameterSwitch) =>
        new SceneObject("Chest")
            .With(new Animator(new AnimatorController().Parameter(Open, ParameterKind.Bool).State("Idle")), parameterSwitch)
            .Spawn()
            .GetComponent<Animator>()!;
}
