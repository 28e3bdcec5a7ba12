using FreeTypePlugin;
using jux.socialv2;

namespace Quib.Client.Tests.ui.fields;

/// <summary>What a field keeps of what is typed into it, and what its label shows.</summary>
public sealed class InputFieldTests : ThemedFixture
{
    private FTPInputField field(bool isPassword)
    {
        Show(Ui.InputField(isPassword ? "Password" : "Name", isPassword: isPassword).Get(out FTPInputField input));
        return input;
    }

    [Theory]
    [InlineData("a<b", "", "a<b")]
    [InlineData("a<b\b", "", "a<")]
    [InlineData("moss <lantern", "\b\b\b\b\b\b\b\b", "moss ")]
    [InlineData("x\U0001F30Ay", "\b\b", "x")]
    public void A_password_keeps_exactly_what_was_typed(string typed, string erased, string kept)
    {
        var password = field(isPassword: true);

        password.Append(typed);
        password.Append(erased);

        Assert.Equal(kept, password.Text);
    }

    // A deck's name, held to its most characters by the validator of the save dialog, meets an emoji at its last place: the emoji
    // goes whole, and the room it leaves takes the next letter. The field keeps what the fonts cannot draw, as if they drew emoji,
    // so that the emoji reaches the limit. The rows are written out here, as a theory's data would not carry the lone half of the last.
    [Fact]
    public void A_character_of_two_halves_is_kept_whole_or_not_at_all_where_the_validator_stops_the_text()
    {
        (string Typed, string Kept)[] rows =
        [
            ("Abcdefghijklmnopqrstuvw\U0001F98Axyz", "Abcdefghijklmnopqrstuvwx"),
            ("Abcdefghijklmnopqrstuv\U0001F98Axyz", "Abcdefghijklmnopqrstuv\U0001F98A"),
            ("Abc\uDC8A", "Abc"),
        ];
        foreach (var (typed, kept) in rows)
        {
            var name = field(isPassword: false);
            (name.Validate, name.KeepsUndrawable) = (DeckNameValidator.Validate, true);

            name.Append(typed);

            // Compared as code units, since a lone half would print as the same mark as any other.
            Assert.Equal(kept.Select(unit => (int)unit), name.Text.Select(unit => (int)unit));
        }
    }

    // The game's fonts have Latin and Cyrillic letters but no emoji and no Chinese: a name drawn back with those would show empty
    // boxes, so a field leaves them out as they come, an emoji whole, and keeps the rest in its order.
    [Theory]
    [InlineData("Лис fox \U0001F98A!", "Лис fox !")]
    [InlineData("\U0001F98A\U0001F98A", "")]
    [InlineData("狐 Ёж", " Ёж")]
    public void A_field_leaves_out_what_none_of_the_fonts_can_draw(string pasted, string kept)
    {
        var name = field(isPassword: false);
        name.Validate = DeckNameValidator.Validate;

        name.Append(pasted);

        Assert.Equal(kept, name.Text);
    }

    // What is left out between two spaces takes one of them with it, in the chat's field, which leaves out what a line may not
    // hold, as in a name's, which leaves out what no font draws; two spaces the player put there stay.
    [Theory]
    [InlineData(true, "moss \U0001F98A lantern", "moss lantern")]
    [InlineData(true, "moss \U0001F98A\u200D\U0001F98A  lantern", "moss  lantern")]
    [InlineData(true, "moss  lantern \U0001F98A", "moss  lantern ")]
    [InlineData(false, "Лис \U0001F98A fox", "Лис fox")]
    [InlineData(false, "Лис \U0001F98A\u200D\U0001F98A\uFE0F fox", "Лис fox")]
    [InlineData(false, "狐 \U0001F98A Ёж", " Ёж")]
    public void What_is_left_out_between_two_spaces_leaves_one_space(bool chat, string pasted, string kept)
    {
        var line = field(isPassword: false);
        line.Validate = chat ? ChatFilter.AdmitCharacter : DeckNameValidator.Validate;
        line.KeepsUndrawable = chat;

        line.Append(pasted);

        Assert.Equal(kept, line.Text);
    }

    // A password is never drawn and must reach the server as it was typed, so it keeps an emoji, and shows it as one mark.
    [Fact]
    public void A_password_keeps_an_emoji_and_masks_it_with_one_mark()
    {
        var password = field(isPassword: true);

        password.Append("ab\U0001F98A");

        Assert.Equal("ab\U0001F98A", password.Text);
        Assert.Equal("\u2022\u2022\u2022", password.Label!.Text);
    }

    [Fact]
    public void A_plain_field_escapes_an_opener_and_erases_it_whole()
    {
        var name = field(isPassword: false);

        name.Append("a<");
        Assert.Equal("a" + Parser.Escape("<"), name.Text);

        name.Append("\b");
        Assert.Equal("a", name.Text);
    }

    [Theory]
    [InlineData("a<b>c</b>", "a<b>c</b>")]
    [InlineData("\\<i>", "\\<i>")]
    [InlineData("<\b\b", "")]
    public void A_plain_field_gives_back_what_was_typed_without_the_escapes_of_its_label(string typed, string given)
    {
        var name = field(isPassword: false);

        name.Append(typed);

        Assert.Equal(given, name.Typed);
    }

    [Fact]
    public void Deleting_a_word_keeps_the_words_before_it_escaped_once()
    {
        var name = field(isPassword: false);
        name.Append("<one> <two");
        name.Selected = true;
        Step();

        InputQueue.Post(new KeyChanged(Key.LeftControl, true));
        InputQueue.Post(new KeyChanged(Key.Backspace, true));
        Step();
        InputQueue.Post(new KeyChanged(Key.Backspace, false));
        InputQueue.Post(new KeyChanged(Key.LeftControl, false));
        Step();

        Assert.Equal(Parser.Escape("<") + "one>", name.Text);
    }

    [Theory]
    [InlineData(new[] { Key.LeftControl }, "b")]
    [InlineData(new[] { Key.LeftCommand }, "b")]
    [InlineData(new[] { Key.LeftControl, Key.RightAlt }, "ab")]
    [InlineData(new Key[0], "ab")]
    public void Text_that_comes_with_a_shortcut_is_not_typed(Key[] held, string kept)
    {
        var name = field(isPassword: false);
        name.Selected = true;
        Step();

        foreach (var key in held)
            InputQueue.Post(new KeyChanged(key, true));
        InputQueue.Post(new TextTyped("a"));
        Step();
        foreach (var key in held)
            InputQueue.Post(new KeyChanged(key, false));
        InputQueue.Post(new TextTyped("b"));
        Step();

        Assert.Equal(kept, name.Text);
    }

    /// <summary>
    /// Letters that reach the window one by one in a slow frame, then (maybe) the press of the save button or of anything else in
    /// that same frame: every letter is the field's before the press takes its focus, and the button reads the whole name.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Letters_typed_in_one_frame_all_reach_the_field_even_when_a_click_follows_in_that_frame(bool clickSave)
    {
        Show(Ui.Column(Space.Medium, Ui.InputField("Name").Get(out FTPInputField name), Ui.PrimaryButton(null).As(out var save)));
        string? saved = null;
        save.RequireComponent<ButtonBase>().Clicked.Add(() => saved = name.Text);
        name.Append("Skyward C");
        name.Selected = true;
        Step();

        var camera = WidgetCamera.ForLayer(save.Layer)!.Camera;
        Vector2 onSave = camera.WorldToScreenPoint(save.GetComponentInChildren<Collider>()!.Bounds.Center);
        foreach (var (key, letter) in new[] { (Key.O, "o"), (Key.I, "i"), (Key.L, "l") })
        {
            InputQueue.Post(new KeyChanged(key, true));
            InputQueue.Post(new TextTyped(letter));
            InputQueue.Post(new KeyChanged(key, false));
        }
        if (clickSave)
        {
            InputQueue.Post(new MouseMoved(onSave));
            InputQueue.Post(new MouseButtonChanged(MouseButton.Left, true));
            InputQueue.Post(new MouseButtonChanged(MouseButton.Left, false));
        }
        Step(4);

        Assert.Equal("Skyward Coil", name.Text);
        Assert.Equal(clickSave ? "Skyward Coil" : null, saved);
        Assert.Equal(!clickSave, name.Selected);
    }

    [Fact]
    public void Letters_typed_after_a_tab_in_the_same_frame_reach_the_next_field()
    {
        Show(
            Ui.Column(
                Space.Medium,
                Ui.InputField("Name").Get(out FTPInputField name),
                Ui.InputField("Password", isPassword: true).Get(out FTPInputField password)
            )
        );
        name.SelectOnTab = password.SceneObject;
        name.Selected = true;
        Step();

        InputQueue.Post(new TextTyped("wren"));
        InputQueue.Post(new KeyChanged(Key.Tab, true));
        InputQueue.Post(new KeyChanged(Key.Tab, false));
        InputQueue.Post(new TextTyped("fern"));
        Step(3);

        Assert.Equal(("wren", "fern", true), (name.Text, password.Text, password.Selected));
    }

    [Fact]
    public void A_submit_handler_that_empties_the_field_leaves_the_next_handler_knowing_which_field_submitted()
    {
        var name = field(isPassword: false);
        FTPInputField? seen = null;
        name.OnSubmit += (_, _) => name.Text = "";
        name.OnSubmit += (_, _) => seen = FTPInputField.Current;
        name.Selected = true;
        Step();

        InputQueue.Post(new TextTyped("moss"));
        InputQueue.Post(new KeyChanged(Key.Return, true));
        Step();
        InputQueue.Post(new KeyChanged(Key.Return, false));
        Step();

        Assert.Same(name, seen);
        Assert.Null(FTPInputField.Current);
    }

    [Fact]
    public void An_unfocused_password_is_drawn_as_bullets_even_when_redrawn()
    {
        var password = field(isPassword: true);
        password.Append("lantern");

        password.UpdateLabel();
        password.UpdateLabel();

        Assert.Equal(new string('\u2022', "lantern".Length), password.Label!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_focused_empty_field_still_shows_its_hint_after_the_caret_until_something_is_typed(bool isPassword)
    {
        Show(Ui.InputField("Name", "login.name", isPassword: isPassword).Get(out FTPInputField input));
        var hint = input.SceneObject.FindChild("Content/Viewport/Hint")!.RequireComponent<JuxFTPTextArea>();
        var hinted = () => (input.Label!.Text, hint.IsActiveAndEnabled ? hint.Text : null);

        input.Selected = true;
        Step();
        Assert.Equal((input.CaratChar, L.LT("login.name")), hinted());
        Assert.True(hint.Transform.LocalPosition.X > input.Label!.Transform.LocalPosition.X);

        input.Append("m");
        Step();
        Assert.Null(hinted().Item2);

        input.Append("\b");
        Step();
        Assert.Equal(L.LT("login.name"), hinted().Item2);

        input.Selected = false;
        Step();
        Assert.Equal((L.LT("login.name"), null), hinted());
    }
}
