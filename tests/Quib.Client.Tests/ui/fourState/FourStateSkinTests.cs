/*
 * Tests the skins that turn a four-state button's state into something seen: objects switched on
 * and off with a shifted caption, flags of an animator, or one of two inner buttons. The tests set
 * the pointer's state on the button by hand and then step, so that the skin has followed before it
 * is read.
 */
namespace Quib.Client.Tests.ui.fourState;

public sealed class FourStateSkinTests : ClientFixture
{
    [Fact]
    public void A_skin_of_four_objects_moves_its_caption_by_the_offset_only_while_held_down()
    {
        SceneObject up = new("Up"),
            down = new("Down"),
            caption = new("Caption");
        var button = new FourStateButton();
        var skin = new FourStateAsFourObjectsWithTextOffset
        {
            up = up,
            down = down,
            text = caption.Transform,
            textDownOffset = new Vector3(0f, -3f, 0f),
        };
        new SceneObject("Button", up, down, caption).With(button, skin).Spawn();
        Step();
        Assert.Equal((true, false, Vector3.Zero), (up.ActiveSelf, down.ActiveSelf, caption.Transform.LocalPosition));

        button.SetIsOver(true);
        button.SetIsDown(true);
        Step();
        Assert.Equal((false, true, new Vector3(0f, -3f, 0f)), (up.ActiveSelf, down.ActiveSelf, caption.Transform.LocalPosition));
        // Only the press ends here; the pointer is still over the button, so the caption must come
        // back for Over as well as for the resting state.
        button.SetIsDown(false);
        Step();
        Assert.Equal(Vector3.Zero, caption.Transform.LocalPosition);
    }

    [Fact]
    public void An_animated_skin_raises_exactly_the_flag_named_like_its_button_s_state()
    {
        // The controller needs the click trigger and one bool for each ButtonStates value, named
        // exactly like it, since the skin picks its flag by that name.
        var controller = new AnimatorController().State("Rest").Parameter(FourStateAsAnimator.ClickTrigger, ParameterKind.Trigger);
        foreach (var state in Enum.GetValues<ButtonStates>())
            controller.Parameter(state.ToString(), ParameterKind.Bool);
        var animator = new Animator(controller);
        var button = new FourStateButton();
        new SceneObject("Button").With(button, animator, new FourStateAsAnimator()).Spawn();

        // Lists all raised flags, so one left over from the state before would show up as a second
        // entry.
        string[] Raised() =>
            [.. Enum.GetValues<ButtonStates>().Where(state => animator.GetBool(state.ToString())).Select(state => state.ToString())];
        button.SetIsOver(true);
        Step();
        Assert.Equal([nameof(ButtonStates.Over)], Raised());
        // The pointer is still over the button, yet Disabled must win and the Over flag must fall.
        button.SetButtonEnabled(false);
        Step();
        Assert.Equal([nameof(ButtonStates.Disabled)], Raised());
    }

    [Fact]
    public void A_toggle_of_two_buttons_shows_the_one_of_its_side_and_hands_it_the_pointer_s_state()
    {
        var (on, off) = (new FourStateButton(), new FourStateButton());
        var toggle = new FourStateToggleButton();
        new SceneObject("Toggle", new SceneObject("On").With(on), new SceneObject("Off").With(off))
            .With(toggle, new ToggleAsTwoFourStates { selectedButton = on, unselectedButton = off })
            .Spawn();
        // The toggle starts unselected, so the off button is the one shown and the one that takes
        // the state.
        toggle.SetIsOver(true);
        Step();
        Assert.Equal((false, true, ButtonStates.Over), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf, off.State));

        // The click selects the toggle and swaps the buttons. The pointer's state is set on the
        // toggle alone, so Down on the inner button shows that the skin handed it over.
        toggle.Click();
        toggle.SetIsDown(true);
        Step();
        Assert.Equal((true, false, ButtonStates.Down), (on.SceneObject.ActiveSelf, off.SceneObject.ActiveSelf, on.State));
        toggle.SetButtonEnabled(false);
        Step();
        Assert.Equal(ButtonStates.Disabled, on.State);
    }
}
