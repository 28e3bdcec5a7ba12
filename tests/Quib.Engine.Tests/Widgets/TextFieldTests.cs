/*
 * Checks a TextField through the keyboard, the mouse, the clipboard and composed text. The
 * constructor assembles the field from a clipped viewport holding highlight, label and caret, then
 * clicks it, so each test starts with the focus already in the field. Tests compare Text, which is
 * the real content, with the label's text, which is what the player sees.
 */
using Quib.Engine.Input;
using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Platform;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Tests.Widgets;

public class TextFieldTests : WidgetFixture
{
    private readonly TextField field;

    public TextFieldTests()
    {
        var viewport = new SceneObject("Viewport", Box(out var highlight, 1, 1), Text(out var label, ""), Box(out var caret, 2, 1));
        viewport.With(out var panel, Clipping(100, 40));
        Show(
            Target("Field", 0, 0)
                .Holding(viewport)
                .With(
                    out field,
                    new TextField
                    {
                        Viewport = panel,
                        Label = label,
                        Caret = caret,
                        Highlight = highlight,
                    }
                )
        );
        // Without the focus from this click, the typing in the tests would not reach the field.
        Click(0, 0);
    }

    [Fact]
    public void Text_is_selected_cut_pasted_and_submitted_by_keyboard()
    {
        field.Submitted.AddListener(Heard.Add);
        Send(new TextTyped("moss and fern"));
        // Shift is held by separate events because Strike takes only one modifier, and selecting a
        // word needs Shift and Control together.
        Send(new KeyChanged(Key.LeftShift, true));
        Strike(Key.Left, Key.LeftControl);
        Send(new KeyChanged(Key.LeftShift, false));
        // The cut takes "fern" and Backspace the space before it, leaving "moss and". Pasting at
        // the start gives "fernmoss and", and Delete removes the "m" after the caret.
        Strike(Key.X, Key.LeftControl);
        Strike(Key.Backspace);
        Strike(Key.Home);
        Strike(Key.V, Key.LeftControl);
        Strike(Key.Delete);
        Strike(Key.Return);

        AssertHeard("fernoss and");
    }

    [Theory]
    [InlineData(Key.LeftControl, Key.None, "moss")]
    [InlineData(Key.LeftCommand, Key.None, "moss")]
    [InlineData(Key.LeftControl, Key.RightAlt, "mossa")]
    [InlineData(Key.None, Key.None, "mossa")]
    public void Text_that_comes_with_a_shortcut_types_nothing_where_control_with_alt_types_a_letter(Key shortcut, Key alt, string kept)
    {
        Send(new TextTyped("moss"));
        // The shortcut's key and, as some systems send it, its letter as text.
        Send(new KeyChanged(shortcut, true), new KeyChanged(alt, true));
        Send(new KeyChanged(Key.A, true), new TextTyped("a"));
        Send(new KeyChanged(Key.A, false), new KeyChanged(alt, false), new KeyChanged(shortcut, false));

        Assert.Equal(kept, field.Text);
    }

    /// <summary>In a slow frame the click that brings the focus and the first letters typed after it arrive together.</summary>
    [Fact]
    public void Letters_typed_right_after_the_click_that_brings_the_focus_are_kept()
    {
        // Clicking away first undoes the constructor's click, so that the focus has to come from
        // the batch below.
        Click(300, 300);
        Assert.False(field.HasFocus);

        // All seven events are posted before a single step, so the field must take them in order
        // and gain the focus before the first letter.
        Send(
            new MouseMoved(OnScreen(0, 0)),
            new MouseButtonChanged(MouseButton.Left, true),
            new MouseButtonChanged(MouseButton.Left, false),
            new KeyChanged(Key.LeftShift, true),
            new TextTyped("M"),
            new KeyChanged(Key.LeftShift, false),
            new TextTyped("oss")
        );
        Step(3);

        Assert.Equal("Moss", field.Text);
    }

    [Fact]
    public void The_mouse_selects_by_dragging_and_by_double_click()
    {
        field.Text = "moss fern";
        // The pause keeps the press that follows from counting as a double click together with an
        // earlier one.
        StepSeconds(1);
        // The viewport reaches from -50 to 50, so the drag runs from just inside one edge to just
        // inside the other and covers the whole text.
        Drag(new(-49, 0), new(49, 0));
        Assert.Equal("moss fern", field.SelectedText);

        StepSeconds(1);
        Click(0, 0);
        Click(0, 0);
        Assert.Equal("fern", field.SelectedText);
    }

    [Fact]
    public void A_password_is_masked_and_stays_off_the_clipboard()
    {
        (field.IsPassword, Clipboard.Text) = (true, "before");
        Send(new TextTyped("abc"));
        Strike(Key.A, Key.LeftControl);
        Strike(Key.C, Key.LeftControl);

        // The clipboard was given a known text first, so finding it unchanged proves that the copy
        // did nothing.
        Assert.Equal(("abc", "•••", "before"), (field.Text, field.Label.Text, Clipboard.Text));
    }

    [Fact]
    public void Composed_text_is_shown_but_counts_only_once_it_is_finished()
    {
        // The unfinished accent shows in the label but is not in Text. Backspace during the
        // composition must not eat the "f", and the finished letter then replaces the accent.
        Send(new TextTyped("caf"), new TextComposed("´"));
        Strike(Key.Backspace);
        Assert.Equal(("caf", "caf´"), (field.Text, field.Label.Text));

        Send(new TextTyped("é"));
        Assert.Equal(("café", "café"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void Limits_filter_typing_and_the_caret_stays_in_view()
    {
        (field.MaxLength, field.Validator) = (20, (_, _, typed) => char.IsLetter(typed) ? char.ToUpperInvariant(typed) : '\0');
        // The validator turns letters into capitals and refuses others by returning '\0', so the
        // "1" is dropped without using up a place. Of the 31 letters left, 20 fit.
        Send(new TextTyped("w1" + new string('w', 30)));

        Assert.Equal("WWWWWWWWWWWWWWWWWWWW", field.Text);
        // The text is wider than the viewport of 100, so it must scroll until the caret's right
        // edge meets the viewport's at 50.
        Assert.Equal(50f, field.Caret.Area.XMax, 0.01f);
    }
}
