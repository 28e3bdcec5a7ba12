/*
 * Checks that text lookup, culture choice and number and date formatting give what a player of a
 * given locale should read.
 */
using System.Globalization;

namespace Quib.Client.Tests.text.localization;

public sealed class LocalizationLookupTests : ClientFixture
{
    /// <summary>
    /// A text that cannot be formatted comes back raw with one logged error, while a missing key
    /// comes back as itself with none. With 60 as the argument, "{0,4}" pads to two spaces and
    /// "60".
    /// </summary>
    [Theory]
    [InlineData("Deck.Count", "60 cards", 0)]
    [InlineData("no.such.key", "no.such.key", 0)]
    [InlineData("deck.broken", "{1} cards", 1)]
    [InlineData("deck.padded", "  60 cards", 0)]
    [InlineData("deck.wide", "{0,999999} cards", 1)]
    [InlineData("deck.long", "{0:D999999999} cards", 1)]
    public void A_key_gives_its_text_in_any_case_and_never_throws(string key, string shown, int errors)
    {
        // The broken text asks for a second argument that is not passed; the wide and long ones
        // ask for about a million and a billion characters.
        AddTexts(
            ("deck.count", "{0} cards"),
            ("deck.broken", "{1} cards"),
            ("deck.padded", "{0,4} cards"),
            ("deck.wide", "{0,999999} cards"),
            ("deck.long", "{0:D999999999} cards")
        );

        Assert.Equal(shown, L.LT(key, 60));
        Assert.Equal(errors, TakeErrors().Count);
    }

    /// <summary>
    /// Here dk, se, no and vn are country codes, so the culture cannot be had by swapping the
    /// underscore for a hyphen.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.de_DE, "de-DE")]
    [InlineData(TextLocalization.Locale.dk_DK, "da-DK")]
    [InlineData(TextLocalization.Locale.se_SE, "sv-SE")]
    [InlineData(TextLocalization.Locale.no_NO, "nb-NO")]
    [InlineData(TextLocalization.Locale.vn_VN, "vi-VN")]
    public void A_locale_formats_by_the_culture_of_its_language(TextLocalization.Locale locale, string culture) =>
        Assert.Equal(culture, TextLocalization.ToCultureInfo(locale).Name);

    [Fact]
    public void A_locale_that_no_culture_knows_fails() =>
        Assert.Throws<CultureNotFoundException>(() => TextLocalization.ToCultureInfo(TextLocalization.Locale.xx_XX));

    [Theory]
    [InlineData(TextLocalization.Locale.en_US, "12,500", "12/28/2026")]
    [InlineData(TextLocalization.Locale.de_DE, "12.500", "28.12.2026")]
    [InlineData(TextLocalization.Locale.ru_RU, "12\u00A0500", "28.12.2026")]
    public void Prices_and_dates_follow_the_players_locale(TextLocalization.Locale locale, string price, string date)
    {
        TextLocalization.CurrentLocale = locale;
        // Noon UTC keeps the calendar day the same under an offset of less than twelve hours
        // either way.
        var noon = new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(
            (price, date),
            (new ProductPrice((int)ProductPriceKey.CurrencyTypes.VirtualCurrency, 12500).DisplayPrice, new KeshTime(noon).ToString("d"))
        );
    }
}
