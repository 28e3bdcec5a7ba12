/*
 * Sets toggles by property or by call and checks what follows them: the other toggles of a group,
 * an animator's flag, an object's active state or one of several looks. Some followers must react
 * at once and are checked without a frame in between, while group registration and the four-state
 * looks get a Step first. Two tests aim at a follower that is itself switched off, either as a
 * disabled component or on an inactive object.
 */
using fhw.core.ui.canvas;

namespace Quib.Client.Tests.ui;

/// <summary>
/// Toggles on a canvas: groups that let one be on, the animators and objects that follow a toggle, and the four-state toggle.
/// </summary>
public sealed class CanvasToggleTests : CanvasFixture
{
    [Fact]
    public void Toggles_that_register_with_the_group_above_them_let_only_one_be_on()
    {
        var (first, second) = (new CanvasToggle { IsOn = true }, new CanvasToggle());
        Box(0f, 0f, 200f)
            .With(new ToggleGroup())
            .Holding(
                Box(-50f, 0f, 40f).With(first, new RegisterToggleWithGroup()),
                Box(50f, 0f, 40f).With(second, new RegisterToggleWithGroup())
            )
            .OnLayer(5)
            .Spawn(sheet);
        // The toggles enter the group through their own components, so a frame runs before the
        // group's rule is relied upon.
        Step();

        second.IsOn = true;
        Assert.Equal((false, true), (first.IsOn, second.IsOn));
        // The group keeps one on.
        second.IsOn = false;
        Assert.True(second.IsOn);
    }

    [Fact]
    public void A_toggle_animator_mirrors_the_toggle_in_its_flag_also_when_it_is_enabled_again()
    {
        var toggle = new CanvasToggle();
        var animator = new Animator(new AnimatorController().Parameter("isOn", ParameterKind.Bool).State("Rest"));
        var mirror = new ToggleAnimator();
        Box(0f, 0f, 40f).With(toggle, animator, mirror).OnLayer(5).Spawn(sheet);
        Assert.False(animator.GetBool("isOn"));

        toggle.IsOn = true;
        Assert.True(animator.GetBool("isOn"));

        mirror.Enabled = false;
        toggle.IsOn = false;
        // Forces the flag to disagree with the toggle, so only a fresh write when the mirror is
        // enabled can make it false again.
        animator.SetBool("isOn", true);
        mirror.Enabled = true;
        Assert.False(animator.GetBool("isOn"));
    }

    [Fact]
    public void A_synced_toggle_keeps_its_object_active_exactly_while_it_is_on()
    {
        var toggle = new CanvasToggle();
        var shown = Box(0f, 0f, 40f).With(toggle, new ToggleSync()).OnLayer(5).Spawn(sheet);
        Assert.False(shown.ActiveSelf);

        // The sync sits on the very object it has deactivated, so it must hear the toggle while
        // inactive or the object could never come back.
        toggle.IsOn = true;
        Assert.True(shown.ActiveSelf);
        toggle.IsOn = false;
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_four_state_toggle_shows_one_look_and_does_not_flip_while_disabled()
    {
        SceneObject plain = new("Plain"),
            held = new("Held"),
            chosen = new("Chosen");
        var toggle = new FourStateToggleButton();
        var root = new SceneObject("Toggle", plain, held, chosen)
            .With(
                toggle,
                new ToggleAsEightObjects
                {
                    upUnselected = plain,
                    downSelected = held,
                    upSelected = chosen,
                }
            )
            .Spawn();

        // Only this click flips the toggle; the one made while it is disabled is dropped, not
        // saved up for when it is enabled. One flip leaves it selected, two would not.
        toggle.Click();
        toggle.SetButtonEnabled(false);
        toggle.Click();
        toggle.SetButtonEnabled(true);
        toggle.SetIsDown(true);
        Step();

        // After SetIsDown(true) the expected look is the object given as upSelected, and the other
        // two must be inactive.
        Assert.Equal([chosen], root.Children.Where(look => look.ActiveSelf));
    }
}
