/*
 * Tests toolkit components that copy templates by key, grey out groups of widgets, tie an object
 * to check boxes and animate a button into view. Components are shown through the themed fixture
 * first, then driven by their public members, with frames stepped where a change needs time. The
 * order of the Show calls matters in the check box test, because the control reads the state of
 * its panel and child when it starts.
 */
namespace Quib.Client.Tests.ui.state;

public sealed class ToolkitHelperTests : ThemedFixture
{
    [Fact]
    public void A_key_has_at_most_one_copy_until_it_is_destroyed()
    {
        var maker = new KeyedInstantiator { Templates = [new("Deck", Ui.Gap(10f).AsTemplate())] };
        Show(new SceneObject("Tabs").With(maker));

        var first = maker.Instantiate("Deck");
        Assert.NotNull(first);
        Assert.Null(maker.Instantiate("Deck"));
        Assert.Null(maker.Instantiate("deck"));
        maker.DestroyInstance("Deck");
        // A frame passes between the destruction and the next request, so the key is free again
        // when it is asked for.
        Step();
        Assert.NotNull(maker.Instantiate("Deck"));
        // Without any templates set the call throws, unlike a refused key above, which gives null.
        Assert.Throws<InvalidOperationException>(() => new KeyedInstantiator().Instantiate("Deck"));
    }

    [Fact]
    public void A_disabled_group_is_greyed_and_deaf_and_gets_its_own_colours_back()
    {
        var enabler = new UIWidgetEnabler();
        Show(new SceneObject("Group", Ui.Sprite(Sprites.Button, 40f, 40f, Palette.Brass).Solid()).With(enabler));
        var (sprite, collider) = (enabler.GetComponentInChildren<SpriteWidget>()!, enabler.GetComponentInChildren<Collider>()!);
        var group = new UIWidgetsEnabler { widgets = [enabler] };
        Show(new SceneObject("Groups").With(group));

        group.IsEnabled = false;
        // Grey replaces the sprite's colour outright, so the enabler must have kept the brass one
        // to be able to give it back below.
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f, 1f), false), (sprite.Color, collider.Enabled));
        group.IsEnabled = true;
        Assert.Equal((Palette.Brass, true), (sprite.Color, collider.Enabled));
    }

    /// <summary>
    /// In the first two rows the box is checked and its panel active, so the object shows, and
    /// inverse turns that round. In the last two the panel is inactive and the child control
    /// decides: shown is false for an unchecked child and true for a checked one.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, true)]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, false, false, true, true)]
    public void A_check_box_shows_its_object_while_its_panel_counts(
        bool checkd,
        bool inverse,
        bool panelActive,
        bool childChecked,
        bool shown
    )
    {
        var target = new SceneObject("Target");
        var child = new UICheckboxControlledObjectHierarchy();
        var control = new UICheckboxControlledObjectHierarchy
        {
            target = target,
            inverse = inverse,
            hasSharedControl = true,
            childControls = [child],
        };
        var panel = new SceneObject("Panel").With<Panel>();
        // Panel and child come first, and the panel gets its active state before the control is
        // shown, so the control meets all of them in their final state.
        Show(target, panel, new SceneObject("Child").With(new CheckBox { StartsChecked = childChecked }, child));
        control.ControlPanel = panel.GetComponent<Panel>();
        panel.SetActive(panelActive);
        Show(new SceneObject("Control").With(new CheckBox { StartsChecked = checkd }, control));
        Assert.Equal(shown, target.ActiveSelf);
    }

    [Fact]
    public void Showing_a_shown_button_again_does_nothing_once_it_has_started()
    {
        var button = Ui.IconButton(Icons.Plus).With(out UIAdvancedImageButton advanced);
        Show(button);
        advanced.Show(false, animate: true);
        Assert.False(button.GetComponentInChildren<Widget>(includeInactive: true)!.Enabled);
        advanced.Show(true, animate: true);
        Step();
        Assert.True(button.GetComponentInChildren<Widget>(includeInactive: true)!.Enabled);
        // One frame after the animated show the scale is still on its way up, which proves that
        // the animation began.
        Assert.InRange(button.Transform.LocalScale.X, 0.1f, 0.99f);
        StepSeconds(0.5f);
        advanced.Show(true, animate: true);
        // No frame is stepped after the repeated call, so a restart that set the scale back to a
        // small value would be seen here.
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }
}
