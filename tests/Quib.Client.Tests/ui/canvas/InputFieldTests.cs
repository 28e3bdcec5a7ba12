/*
 * Each test makes an input field with the add-on components under test, gives it focus or a key,
 * and reads back its text, focus and events. Keys are posted as separate presses and releases
 * because some add-ons act on one and some on the other. Text that is typed or composed goes to
 * the field that has focus, which is why the typing tests click it first.
 */
using fhw.core.ui.canvas.inputfield;

namespace Quib.Client.Tests.ui;

public sealed class InputFieldTests : CanvasFixture
{
    [Fact]
    public void A_field_filters_recalls_copies_and_composes()
    {
        var field = Field(
            new FilterInputWithRegex { regexValidation = "[0-9]" },
            new InputFieldHistory(),
            new ReactivateInputFieldOnEnter()
        );
        Click(0f, 0f);

        // The expression names what is taken out: "a1" is kept as "a" and "b22" as "b". Return
        // files each line in the history, and the field has to be active again for the second line
        // to arrive.
        foreach (var line in new[] { "a1", "b22" })
            Post(new TextTyped(line), new KeyChanged(Key.Return, true), new KeyChanged(Key.Return, false));
        var recalled = new List<string>();
        foreach (var key in new[] { Key.Up, Key.Up, Key.Up, Key.Down })
        {
            Post(new KeyChanged(key, true), new KeyChanged(key, false));
            recalled.Add(field.Text);
        }

        // Up walks back from the newest line and stays on the oldest when pressed once more; Down
        // returns towards the newest.
        Assert.Equal(["b", "a", "a", "b"], recalled);

        Post(new KeyChanged(Key.LeftControl, true));
        // With Control held, the "b" is selected and copied. The first paste replaces the
        // selection and the second appends, giving "bb".
        foreach (var key in new[] { Key.A, Key.C, Key.V, Key.V })
            Post(new KeyChanged(key, true), new KeyChanged(key, false));
        Post(new KeyChanged(Key.LeftControl, false), new TextComposed("é"));
        // Text still being composed appears in the label but is not yet part of the field's value.
        Assert.Equal(("bb", "bbé"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void A_field_that_submits_on_enter_submits_only_by_return_and_takes_the_caret_back()
    {
        var submitted = 0;
        var field = Field(new SubmitOnEnter { SubmitAction = { () => submitted++ } });
        Click(0f, 0f);

        Post(new TextTyped("hello"), new KeyChanged(Key.KeypadEnter, true));
        // The press submits and ends the edit; the caret comes back only with the release.
        Assert.Equal((1, false), (submitted, field.HasFocus));
        Post(new KeyChanged(Key.KeypadEnter, false));
        Assert.True(field.HasFocus);

        // Escape ends the edit too, but submits nothing.
        Post(new KeyChanged(Key.Escape, true), new KeyChanged(Key.Escape, false));
        Assert.Equal((1, false), (submitted, field.HasFocus));
    }

    [Theory]
    [InlineData(true, "ab")]
    [InlineData(false, "a\U0001F600b")]
    public void A_field_keeps_characters_beyond_the_basic_plane_out_only_while_its_validator_is_enabled(bool enabled, string expected)
    {
        var validator = new Utf16BmpValidator();
        var field = Field(validator);
        Click(0f, 0f);
        // Switched after the field has focus, so what counts is the validator's state at the
        // moment of typing.
        validator.Enabled = enabled;

        // The middle character takes two UTF-16 units, and both must go; half a pair would leave
        // broken text.
        Post(new TextTyped("a\U0001F600b"));

        Assert.Equal(expected, field.Text);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("field.hint", "Your name")]
    public void A_field_that_resets_on_enabled_shows_its_key_s_text_each_time_it_appears(string key, string expected)
    {
        AddTexts(("field.hint", "Your name"));
        var field = Field(new ResetInputFieldTextOnEnabled { resetLocString = key });
        field.Text = "typed before";

        // Reactivation alone must replace the earlier text, as no frame runs before the check. An
        // empty key clears the field.
        field.SceneObject.SetActive(false);
        field.SceneObject.SetActive(true);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void Holding_the_submit_key_unlocks_a_locked_field_and_starts_editing_it()
    {
        var field = Field(new ActivateInputFieldOnHeldButton());
        field.Interactable = false;
        Step();
        Assert.False(field.HasFocus);

        // The key is never released here, so the field has to unlock and take focus while it is
        // still down.
        Post(new KeyChanged(Key.Return, true));
        Step();
        Assert.Equal((true, true), (field.Interactable, field.HasFocus));
    }

    [Fact]
    public void A_keyboard_field_reports_focus_and_done_and_may_clear_itself()
    {
        List<string> heard = [];
        var field = Field(
            new MobileKeyboardInputField
            {
                clearOnSubmit = true,
                OnSelected = { { heard.Add, "selected" } },
                OnDeselected = { { heard.Add, "deselected" } },
            }
        );
        // Reads the text during the submit event. Hearing "Ada" shows that the field clears itself
        // only after its listeners have run.
        field.onSubmit.AddListener(() => heard.Add($"done:{field.Text}"));

        Click(0f, 0f);
        Post(new TextTyped("Ada"), new KeyChanged(Key.Return, true), new KeyChanged(Key.Return, false));
        Assert.Equal("", field.Text);
        EventSystem.Current!.Select(null);
        Assert.Equal(["selected", "done:Ada", "deselected"], heard);
    }
}
