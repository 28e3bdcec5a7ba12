/*
 * Checks how a formatter mirrors a typed field into a separate label, rewriting the text by
 * regular expression rules and adding a caret marker while selected. Formatter() wires field,
 * label and formatter together and shows them, and the tests then drive the field and read the
 * label.
 */
using jux.ui;

namespace Quib.Client.Tests.ui.labels;

public sealed class LabelFormatterTests : ThemedFixture
{
    [Theory]
    [InlineData("12345678", "1234 5678")]
    [InlineData("ab1", "ab#")]
    [InlineData("moss", "moss")]
    public void A_typed_text_is_shown_through_the_last_rule_that_matches_it(string typed, string shown)
    {
        var (field, proxy, _) = Formatter();
        field.Text = typed;
        Assert.Equal(shown, proxy.Text);
    }

    [Fact]
    public void The_shown_text_carries_the_caret_while_the_field_is_selected_and_hides_the_field_s_own_text()
    {
        var (field, proxy, formatter) = Formatter();
        field.Text = "moss";
        formatter.OnSelect(true);
        Assert.Equal("moss" + JuxFTPTextArea.CaretMarker, proxy.Text);
        formatter.OnSelect(false);
        Assert.Equal("moss", proxy.Text);
        Assert.False(field.Label.Enabled);
    }

    private (TextField Field, Label Proxy, JuxUILabelFormatter Formatter) Formatter()
    {
        var input = Ui.Field("Code").Get(out TextField field);
        var proxy = new Label { Typeface = Skin.TextFace };
        // Both rules match "12345678", and the later one wins whole, giving "1234 5678" with no #
        // in it. "ab1" matches only the first and becomes "ab#"; "moss" matches neither and passes
        // unchanged.
        var formatter = new JuxUILabelFormatter
        {
            BaseInput = field,
            ProxyLabel = proxy,
            FormatOptions = [new LabelFormatRule(@"\d", "#"), new LabelFormatRule(@"^(\d{4})(\d+)$", "$1 $2")],
        };
        Show(input.With(formatter), new SceneObject("Shown").With(proxy));
        return (field, proxy, formatter);
    }
}
