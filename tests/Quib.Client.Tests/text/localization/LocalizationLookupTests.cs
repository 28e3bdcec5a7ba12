namespace Quib.Client.Tests.text.localization;

public sealed class LocalizationLookupTests : ClientFixture
{
    [Theory]
    [InlineData("Deck.Count", "60 cards", 0)]
    [InlineData("no.such.key", "no.such.key", 0)]
    [InlineData("deck.broken", "{1} cards", 1)]
    public void A_key_gives_its_text_in_any_case_and_never_throws(string key, string shown, int errors)
    {
        AddTexts(("deck.count", "{0} cards"), ("deck.broken", "{1} cards"));

        Assert.Equal(shown, L.LT(key, 60));
        Assert.Equal(errors, TakeErrors().Count);
    }
}
