/*
 * Tests how toolkit components carry a state over to something visible: icon pictures, check box
 * backgrounds, controlled objects, an animator flag, label width, grid places and a platform
 * event. Each test shows a small tree, changes one source of state by message or property, and
 * reads the component that should follow. Several start from a value opposite to the expected one,
 * so that a component which does nothing fails.
 */
using jux.ui;

namespace Quib.Client.Tests.ui.state;

public sealed class ToolkitStateTests : ThemedFixture
{
    [Fact]
    public void A_pressed_icon_swaps_its_picture_and_turns_only_when_the_picture_changes()
    {
        var icon = Ui.Sprite(Sprites.Disc, 20f, 20f).Get(out SpriteWidget sprite);
        var manager = new ButtonIconManager
        {
            Icon = sprite,
            PressedDownIcon = Sprites.Pill,
            UnpressedIcon = Sprites.Button,
        };
        Show(new SceneObject("Arrow", icon).With(manager));
        Assert.Equal(Sprites.Button, sprite.SpriteName);

        manager.SceneObject.SendMessage(WidgetMessages.Press, true);
        Assert.Equal((Sprites.Pill, 180f), (sprite.SpriteName, Turn(icon)));
        manager.SceneObject.SendMessage(WidgetMessages.Press, true);
        // The picture is already the pressed one, so this press must not turn the icon again;
        // another half turn would bring the reading back to 0.
        Assert.Equal(180f, Turn(icon));
        // Deactivation ends the pressed state without any release message, and the icon turns back
        // together with its picture.
        manager.SceneObject.SendMessage(WidgetMessages.Activate, false);
        Assert.Equal((Sprites.Button, 0f), (sprite.SpriteName, Turn(icon)));

        // The Z part of the quaternion is the sine of half the angle, so a half turn gives 1 and
        // reads 180, and no turn gives 0. The reading is exact at these two ends but not between
        // them: a quarter turn would read 127. The absolute value is taken because a quaternion
        // and its negative are the same rotation.
        static float Turn(SceneObject icon) => MathF.Round(MathF.Abs(icon.Transform.LocalRotation.Z) * 180f);
    }

    /// <summary>
    /// The box starts checked. In the last row it is locked and then unchecked: the icon goes to
    /// its off picture, but the background keeps the one for checked.
    /// </summary>
    [Theory]
    [InlineData(true, true, Sprites.Pill, Sprites.PrimaryButton)]
    [InlineData(false, true, Sprites.Disc, Sprites.QuietButton)]
    [InlineData(false, false, Sprites.Disc, Sprites.PrimaryButton)]
    public void A_check_box_with_an_icon_shows_the_pictures_of_its_state_and_a_locked_one_keeps_its_background(
        bool checkd,
        bool enabled,
        string icon,
        string background
    )
    {
        var swapper = new UICheckboxWithIcon
        {
            IconOn = Sprites.Pill,
            IconOff = Sprites.Disc,
            BackgroundOn = Sprites.PrimaryButton,
            BackgroundOff = Sprites.QuietButton,
        };
        var box = new CheckBox { StartsChecked = true };
        Show(
            new SceneObject(
                "Option",
                Ui.Sprite(Sprites.Button, 30f, 30f).Get(out swapper.Background),
                Ui.Sprite(Sprites.Button, 20f, 20f).Get(out swapper.Icon)
            ).With(box, swapper)
        );
        // The lock comes before the change of state, so the change reaches a box that is already
        // disabled.
        box.Enabled = enabled;
        box.IsChecked = checkd;
        Assert.Equal((icon, background), (swapper.Icon.SpriteName, swapper.Background.SpriteName));
    }

    [Fact]
    public void A_safe_check_box_control_follows_its_box_but_does_not_read_it_again_when_switched_back_on()
    {
        var target = new SceneObject("Details");
        var control = new UICheckboxSafeControlledHierarchy { target = target, isControlPanel = true };
        var box = new CheckBox();
        Show(target, new SceneObject("Toggle").With(box, control));
        box.IsChecked = true;
        Assert.True(target.ActiveSelf);

        // The target is hidden behind the control's back while the box stays checked. If the
        // control read its box on being enabled, the target would show again.
        target.SetActive(false);
        control.Enabled = false;
        control.Enabled = true;
        Assert.False(target.ActiveSelf);
        // The box is still checked, so it has to go through false for the second assignment to be
        // a real change that the control hears.
        box.IsChecked = false;
        box.IsChecked = true;
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void A_button_delegate_firing_sets_the_animator_s_flag_to_the_chosen_value()
    {
        // The flag starts at 1, which reads as true, so a false value later must have been written
        // by the controller.
        var animator = new Animator(new AnimatorController().Parameter("open", ParameterKind.Bool, 1f).State("Rest"));
        var button = new ButtonDelegate { Trigger = ButtonTrigger.Click };
        Show(
            new SceneObject("Drawer")
                .With(animator, button)
                .With(
                    new UIButtonAnimController
                    {
                        Animator = animator,
                        Parameter = "open",
                        Value = false,
                    }
                )
        );
        // A press alone does not fire a delegate whose trigger is Click, so the flag keeps its
        // first value.
        button.SceneObject.SendMessage(WidgetMessages.Press, true);
        Assert.True(animator.GetBool("open"));
        button.SceneObject.SendMessage("OnClick");
        Assert.False(animator.GetBool("open"));
    }

    [Fact]
    public void A_label_wraps_at_its_share_of_the_container_s_width_once_that_changes()
    {
        var container = Ui.Sprite(Sprites.Button, 1f, 1f).Named("Panel").Get(out SpriteWidget widget);
        var label = new Label { Typeface = Skin.TextFace };
        var stretch = new StretchUILabel
        {
            ScaledLabel = label,
            WidgetContainer = widget,
            RelativeSize = new Vector2(0.5f, 1f),
            Offset = new Vector2(-10.7f, 0f),
        };
        Show(new SceneObject("Card", container, new SceneObject("Caption").With(label)).With(stretch));
        // The container's widget is 1 by 1, so its scale is its size. Half of 400 is 200, less
        // 10.7 is 189.3, and the line width ends as the whole number 189. The scale is changed
        // after the show because the label is measured again on a change.
        container.Transform.LocalScale = new Vector3(400f, 300f, 1f);
        Step();
        Assert.Equal(189f, label.LineWidth);
    }

    [Fact]
    public void A_grid_leaves_out_the_objects_it_always_hides_and_closes_up_the_rest()
    {
        var pieces = Enumerable.Range(0, 3).Select(i => Ui.Box($"Piece {i}", 20f, 20f)).ToArray();
        var grid = new ConditionalUIGrid { ObjectsToAlwaysHide = [pieces[1]], CellSize = new Vector2(50f, 50f) };
        Show(new SceneObject("Grid", pieces).With(grid));
        grid.Reposition();
        Assert.False(pieces[1].ActiveSelf);
        // With the middle piece left out, the outer two are one cell of 50 apart; a gap kept for
        // the hidden piece would make it 100. The absolute value leaves the direction of the row
        // open.
        Assert.Equal(50f, MathF.Abs(pieces[2].Transform.LocalPosition.X - pieces[0].Transform.LocalPosition.X), 2);
    }

    [Fact]
    public void The_platform_switch_raises_the_desktop_s_event()
    {
        var raised = 0;
        var platforms = new SwitchEventsForArchitecture { pcEvent = { () => raised++ } };
        Show(new SceneObject("Store links").With(platforms));
        platforms.Event_FireEvent();
        Assert.Equal(1, raised);
    }
}
