/*
 * Checks helpers that sit beside rows, boxes, texts and tabs and change how these look or what
 * they are fed with. The tests do not depend on one another. Most build their widgets with Ui,
 * call the helper directly or change the control it watches, and then read the resulting sprite,
 * text or selection.
 */
using jux.code.jux.gameModules.canvasTEST.general;
using jux.code.jux.gameModules.common;
using jux.code.jux.gameModules.common.events;
using jux.code.jux.sharedComponents.ui;
using jux.ui;

namespace Quib.Client.Tests.ui.rows;

public sealed class RowHelperTests : ThemedFixture
{
    [Fact]
    public void A_trial_source_fills_a_list_with_bare_rows_and_a_tab_swaps_in_another_source()
    {
        // The sources differ in length, so the row count alone tells which of them feeds the list.
        var (trial, more) = (new TestListDataSource { NumberOfItems = 4 }, new TestListDataSource { NumberOfItems = 7 });
        var rows = Ui.List("Rows", 400f, Ui.ListRow(180f, 30f)).With(trial, more);
        var list = rows.GetComponentInChildren<ListView>(includeInactive: true)!;
        list.DataSource = trial;
        var count = Ui.TextArea(null, TextLook.Body).With(new ListQuantityRenderer { List = list });
        var tab = new SceneObject("More").With(new CheckBox(), new SetDataSourceOnClick { List = list, DataSource = more });
        Show(rows, count, tab);
        Step();
        // The text is written by the quantity renderer, which takes the number from the list.
        Assert.Equal((4, "4"), (list.RowCount, count.RequireComponent<JuxFTPTextArea>().Text));

        tab.RequireComponent<CheckBox>().IsChecked = true;
        Step();
        Assert.Equal((7, more), (list.RowCount, list.DataSource));
        // Only checking the tab swaps the source; unchecking it does not bring the first one back.
        tab.RequireComponent<CheckBox>().IsChecked = false;
        Assert.Same(more, list.DataSource);
    }

    /// <summary>
    /// Even indexes get the dark picture and odd ones the light picture, so 0 is dark and 3 is
    /// light.
    /// </summary>
    [Theory]
    [InlineData(0, Sprites.RowDark)]
    [InlineData(3, Sprites.RowLight)]
    public void A_row_whose_background_is_a_button_gives_each_look_of_the_button_its_turn_s_picture(int row, string expected)
    {
        var button = Ui.IconButton(Icons.Plus).GetComponentInChildren<ImageButton>(includeInactive: true)!;
        var controller = new ListRowBackgroundButtonController { Button = button };
        button.SceneObject.With(controller);
        controller.SetRowIndex(row);
        // The picture shown now and the three the button can change to must agree, or the row
        // would lose its shade when pressed or disabled.
        Assert.Equal(
            [expected, expected, expected, expected],
            new[] { button.Target.SpriteName, button.NormalSprite, button.PressedSprite, button.DisabledSprite }
        );
    }

    /// <summary>
    /// Only an enabled, unchecked box is shown at half strength. A checked mark keeps its full
    /// alpha, and a disabled box shows nothing under the pointer.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.5f)]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, 0f)]
    public void An_unchecked_box_shows_its_mark_faintly_under_the_pointer(bool checkd, bool enabled, float alpha)
    {
        var mark = Ui.Sprite(Sprites.Disc, 20f, 20f).Get(out SpriteWidget sprite);
        var box = new CheckBox { CheckMark = sprite, StartsChecked = checkd };
        var hover = new HoverAlphaCheckbox();
        Show(new SceneObject("Option", mark).With(box, hover));
        box.Enabled = enabled;

        hover.OnHover(true);
        StepSeconds(1f);
        // A switched-off sprite counts as alpha 0, whatever alpha it still carries.
        Assert.Equal(alpha, sprite.Enabled ? sprite.Alpha : 0f, 2);
    }

    [Fact]
    public void Checking_a_faintly_shown_box_shows_its_mark_fully_at_once()
    {
        var mark = Ui.Sprite(Sprites.Disc, 20f, 20f).Get(out SpriteWidget sprite);
        var box = new CheckBox { CheckMark = sprite };
        var hover = new HoverAlphaCheckbox();
        Show(new SceneObject("Option", mark).With(box, hover));
        hover.OnHover(true);
        // The box is checked 0.1 second after the pointer arrives. A second later the mark must
        // still be at full alpha, so no fade begun by the hover may have drawn it back to half.
        StepSeconds(0.1f);
        box.IsChecked = true;
        StepSeconds(1f);
        Assert.Equal((true, 1f), (sprite.Enabled, sprite.Alpha));
    }

    [Fact]
    public void A_wired_event_gives_a_text_the_colour_at_its_index()
    {
        var text = Ui.TextArea(null, TextLook.Body).Get(out JuxFTPTextArea area);
        var colours = new SetTextColor { Text = area, Colors = [Palette.Brass, Palette.Chosen] };
        Show(text.With(colours));
        colours.Event_SetColor(1);
        Assert.Equal(Palette.Chosen, area.Color);
        // Two colours make 0 and 1 the valid indexes; the next one throws and is not clamped to
        // the last colour.
        Assert.Throws<ArgumentOutOfRangeException>(() => colours.Event_SetColor(2));
    }

    [Fact]
    public void A_control_can_drop_its_selected_look_and_the_selection_once_the_current_selection_ends()
    {
        // The parameter starts out true, so finding it false at the end shows that the component
        // cleared it.
        var animator = new Animator(new AnimatorController().Parameter("selected", ParameterKind.Bool, 1f).State("Rest"));
        var clear = new ClearAnimatorAndSelectedOnSelect { Animator = animator };
        var canvas = Canvas.Build("Screen", 5, 0f, null, CanvasInput.Build()).Spawn().GetComponentInChildren<Canvas>()!;
        var button = new SceneObject("Tab")
            .With(new RectTransform(), new CanvasImage(), new CanvasButton(), animator, clear)
            .OnLayer(5)
            .Spawn(canvas.Transform);
        Step(2);
        EventSystem.Current!.Select(button);

        clear.Event_ClearAnimatorStatus();
        // The flag and the selection are read one frame after the call, so the selection need not
        // be gone when the call returns.
        Step();
        Assert.Equal((false, null), (animator.GetBool("selected"), EventSystem.Current.Selected));
    }

    [Theory]
    [InlineData(0, Sprites.RowDark)]
    [InlineData(5, Sprites.RowLight)]
    public void Rows_alternate(int row, string expected)
    {
        Ui.Sprite(Sprites.Solid, 1f, 1f)
            .Get(out SpriteWidget sprite)
            .With(out var rows, new ListRowBackgroundSpriteController { Backgrounds = [sprite] });
        // Nothing is spawned here: the controller sets the sprite's picture within the call
        // itself.
        rows.SetRowIndex(row);
        Assert.Equal(expected, sprite.SpriteName);
    }
}
