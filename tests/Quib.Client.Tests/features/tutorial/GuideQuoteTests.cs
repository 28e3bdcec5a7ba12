/*
 * Passes the same words through TulkLeagueRenderer under two locales and reads the quoted result
 * from its label. The locale's texts are loaded first, since the quotation marks are chosen when
 * quoteCallout runs.
 */
using jux.tutorial;

namespace Quib.Client.Tests.features.tutorial;

/// <summary>What a guide says stands between the quotation marks of the player's language.</summary>
public sealed class GuideQuoteTests : ThemedFixture
{
    [Theory]
    [InlineData("en_US", "“Fern and bloom”")]
    [InlineData("ru_RU", "«Fern and bloom»")]
    public void Tulks_words_are_quoted_as_the_language_quotes(string locale, string quoted)
    {
        AddTextsOf(locale);
        var label = Ui.Text(null, TextLook.Body, 300f).Get(out JuxFTPTextArea area);
        var tulk = label.With(new TulkLeagueRenderer { calloutLabel = area }).GetComponent<TulkLeagueRenderer>()!;

        tulk.quoteCallout("Fern and bloom");

        Assert.Equal(quoted, area.Text);
    }
}
