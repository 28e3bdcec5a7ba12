/*
 * Drives buttons, check boxes, popup lists and scroll panels with simulated mouse and keyboard
 * input and checks what they report. A test builds its widgets, puts them on screen with Show, and
 * lets listeners write to the shared list Heard. AssertHeard then compares that list in order, and
 * a later call in the same test expects just what was heard since. Positions are in units from the
 * middle of the screen, and a smaller z lies nearer to the viewer.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Tweens;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class ControlTests : WidgetFixture
{
    [Fact]
    public void A_copied_image_button_shows_each_state_and_takes_no_click_while_disabled()
    {
        // The empty call comes first because the copy below is added under Root by hand; the
        // template itself is not put on screen.
        Show();
        Button(out var template, "Ok", 0, 0);
        var button = WidgetTools.AddChild(Root.SceneObject, template);
        button.Clicked.AddListener(() => Heard.Add("clicked"));
        void Look() => Heard.Add(button.Target.SpriteName);

        MoveTo(0, 0);
        Look();
        Hold(true);
        Look();
        Hold(false);
        // The click that follows must add nothing, so "clicked" stands in the list once, from the
        // release before this line.
        button.IsEnabled = false;
        Click(0, 0);
        Look();
        // The pointer leaves before the button is enabled again, so the look returns to "flat" and
        // not to "hover".
        MoveTo(200, 0);
        button.IsEnabled = true;
        Look();

        AssertHeard("hover", "pressed", "clicked", "disabled", "flat");
    }

    /// <summary>
    /// A press held while its button is hidden or disabled and then brought back clicks nothing when let go, as the button may offer
    /// something else by then; the next press clicks again.
    /// </summary>
    [Theory]
    [InlineData("held", "clicked | clicked")]
    [InlineData("hidden", "| clicked")]
    [InlineData("disabled", "| clicked")]
    public void A_press_that_its_button_lost_under_it_clicks_nothing(string meanwhile, string heard)
    {
        Show(Button(out var button, "Ok", 0, 0));
        button.Clicked.AddListener(() => Heard.Add("clicked"));

        MoveTo(0, 0);
        Hold(true);
        if (meanwhile == "hidden")
            button.SceneObject.SetActive(false);
        if (meanwhile == "disabled")
            button.IsEnabled = false;
        // The loss must last for a frame; hidden and restored within the same frame, the button
        // might not be seen as gone.
        Step();
        button.SceneObject.SetActive(true);
        button.IsEnabled = true;
        Step();
        Hold(false);
        // The bar parts what the old press caused from what the next click causes: "clicked |
        // clicked" when the button stayed, "| clicked" when it was lost.
        Heard.Add("|");
        Click(0, 0);

        Assert.Equal(heard, string.Join(" ", Heard));
    }

    [Fact]
    public void A_radio_group_reports_the_unchecked_box_first_and_is_never_emptied()
    {
        var page = new SceneObject("Page");
        var group = new SceneObject("Group");
        group.Holding(
            Target("A", 0, 0).With(out var a, new CheckBox { RadioRoot = group.Transform, StartsChecked = true }),
            Target("B", 200, 0).With(out var b, new CheckBox { RadioRoot = group.Transform, ShownWhileChecked = [page] })
        );
        // The listeners are attached before Show because the boxes report their starting states
        // when they appear.
        foreach (var box in new[] { a, b })
        {
            box.StateChanged.AddListener(on => Heard.Add($"{box.Name} {on}"));
            box.ChangedByClick.AddListener(_ => Heard.Add($"{box.Name} by click"));
        }

        Show(group, page);
        AssertHeard("A True", "B False");
        Assert.False(page.ActiveSelf);

        Click(200, 0);
        // The second click lands on the box that is already checked. It reports nothing, as
        // unchecking it would leave the group empty.
        Click(200, 0);
        AssertHeard("A False", "B True", "B by click");
        Assert.True(page.ActiveSelf);

        // A change made by code reports the states but no "by click". B goes first, being the box
        // that loses its check.
        a.IsChecked = true;
        // With this set, the last checked box may be unchecked and no other takes its place.
        a.OptionCanBeNone = true;
        a.IsChecked = false;
        AssertHeard("B False", "A True", "A False");
    }

    [Fact]
    public void Tab_and_arrows_skip_disabled_buttons_and_return_clicks_only_the_focused_one()
    {
        Show(
            Button(out var first, "First", -200, 0).With(out var a, new KeyNavigation { StartsSelected = true }).With<KeyBinding>(),
            Button(out var middle, "Middle", 0, 0).With(out KeyNavigation b),
            Button(out var last, "Last", 200, 0).With(out KeyNavigation c)
        );
        (a.Right, b.Right, c.Left, b.Left) = (b, c, b, a);
        // The arrow links run First, Middle, Last and back, so an arrow has to pass through the
        // disabled button's own links to reach the far side.
        middle.IsEnabled = false;
        first.Clicked.AddListener(() => Heard.Add("first"));
        last.Clicked.AddListener(() => Heard.Add("last"));

        Strike(Key.Tab);
        Assert.Equal((ButtonLook.Normal, ButtonLook.Hover), (first.Look, last.Look));
        // Last has the focus now. First carries a KeyBinding, yet Return must add "last" alone.
        Strike(Key.Return);
        // Left leads from Last to the disabled Middle and on to First, which Space then clicks.
        Strike(Key.Left);
        Strike(Key.Space);
        Strike(Key.Right);
        // Right has moved the focus to Last again, and Tab with Shift steps backwards from there
        // to First.
        Strike(Key.Tab, Key.LeftShift);

        AssertHeard("last", "first");
        Assert.Same(first.SceneObject, WidgetInput.Selected);
    }

    [Fact]
    public void Return_presses_a_dialogs_button_while_the_focused_button_lies_under_its_shield_and_the_focused_one_once_uncovered()
    {
        // The shield stretches over the window at z -0.01, in front of Behind at 0 and in back of
        // OK at -0.02.
        var shield = Target("Shield", 0, 0, z: -0.01f).With<WidgetStretch>();
        Show(
            Button(out var behind, "Behind", -200, 0).With(out var focus, new KeyNavigation { StartsSelected = true }),
            shield,
            Button(out var ok, "OK", 200, 0).At(200, 0, -0.02f).With(new KeyBinding { Key = Key.Return })
        );
        behind.Clicked.AddListener(() => Heard.Add("behind"));
        ok.Clicked.AddListener(() => Heard.Add("ok"));
        Step();
        // Being covered does not take the focus away, so the first Return really has to choose
        // between the focused button and the one bound to the key.
        Assert.True(focus.HasFocus);

        Strike(Key.Return);
        // With the shield gone the focused button gets Return first, and OK stays silent although
        // its binding is still there.
        shield.SetActive(false);
        Strike(Key.Return);

        AssertHeard("ok", "behind");
    }

    [Fact]
    public void A_button_fades_a_panel_in_and_out_and_answers_only_its_trigger()
    {
        var drawer = new SceneObject("Drawer")
            .With(out Panel panel)
            .With(
                new TweenAlpha
                {
                    From = 0.25f,
                    To = 1f,
                    Enabled = false,
                }
            )
            .Inactive();
        Show(drawer, Target("Handle", 0, 0).With(out var handle, new ButtonTween { Target = drawer, Direction = PlayDirection.Toggle }));
        handle.Finished.AddListener(() => Heard.Add(panel.Alpha == 1f ? "open" : "shut"));

        // The left click opens the drawer, the right one is ignored and the next left one closes
        // it, so three clicks give two reports. The wait after a click lets the fade end before
        // the next one.
        foreach (var button in new[] { MouseButton.Left, MouseButton.Right, MouseButton.Left })
        {
            Click(0, 0, button);
            StepSeconds(1.5f);
        }

        AssertHeard("open", "shut");
        Assert.Equal(0.25f, panel.Alpha);
    }

    [Fact]
    public void A_popup_list_chooses_by_click_and_closes_on_a_click_elsewhere()
    {
        // The item is a template for the list's rows and is not passed to Show.
        Button(out var item, "Item", 0, 0);
        var menu = new SceneObject("Menu", Box(out var background, 100, 1)).At(0, 0, -10).With(out Panel panel).Inactive();
        var face = Button(out _, "Face", 0, 200);
        var list = new PopupList
        {
            Items = ["Name", "Rarity"],
            Caption = face.GetComponentInChildren<Label>()!,
            Menu = panel,
            MenuBackground = background,
            ItemTemplate = item,
        };
        Show(face.Holding(menu).With(list));
        list.SelectionChanged.AddListener(Heard.Add);

        Click(0, 200);
        // The second row, Rarity, lies here, 85 units under the middle of the face.
        MoveTo(0, 115);
        Hold(true);
        Hold(false);
        Assert.Equal(("Rarity", false), (list.Caption.Text, list.IsOpen));

        Click(0, 200);
        Assert.True(list.IsOpen);
        // A click outside closes the menu without choosing, which is why "Rarity" is heard once
        // although the list was opened twice.
        Click(300, 0);
        Assert.False(list.IsOpen);
        AssertHeard("Rarity");
    }

    [Fact]
    public void A_scroll_panel_follows_wheel_and_bar_and_hides_the_bar_when_the_content_fits()
    {
        var content = new SceneObject("Content", Box(out var sheet, 200, 1000));
        var bar = new SceneObject("Bar", Box(out var track, 8, 200), Box(out var thumb, 8, 8))
            .At(150, 0)
            .With(out var scrollBar, new ScrollBar { Background = track, Thumb = thumb });
        Show(
            Target("View", 0, 0, width: 200, height: 200)
                .Holding(content)
                .With(Clipping(200, 200))
                .With(out var panel, new ScrollPanel { Content = content.Transform, ScrollBar = scrollBar }),
            bar
        );
        // Content of 1000 in a view of 200 leaves 800 to scroll, from -400 at the top to 400 at
        // the bottom. The thumb takes the visible fifth of the track: 200 * 200 / 1000 = 40.
        Assert.Equal((-400f, 40f), (content.Transform.LocalPosition.Y, thumb.Size.Y));

        MoveTo(0, 0);
        Send(new WheelTurned(-1));
        // The wheel's scroll is spread over time; after two seconds one notch has moved the
        // content by 90, from -400 to -310.
        StepSeconds(2);
        Assert.Equal(-310f, content.Transform.LocalPosition.Y, 0.01f);

        // The drag ends far below the track, whose lower end is at -100, so the position is held
        // at 1 and the content at its limit of 400.
        Drag(new(150, 60), new(150, -300));
        Assert.Equal((1f, 400f), (panel.Position, content.Transform.LocalPosition.Y));

        sheet.Size = new Vector2(200, 100);
        Step();
        // Content of 100 fits into 200, so the bar turns invisible and the content rests against
        // the top edge: 100 - 50 = 50.
        Assert.Equal((0f, 50f), (scrollBar.Alpha, content.Transform.LocalPosition.Y));
    }
}
