/*
 * Checks LocalizableTextVariables, which fills variables sent by the server into a text, and
 * LocalizedString, which caches its words and counts up a version when they change.
 */
namespace Quib.Client.Tests.text;

public sealed class LocalizableTextTests : ClientFixture
{
    [Fact]
    public void Variables_from_the_server_are_filled_in_values_first_and_numbers_last()
    {
        AddTexts(("hit", "$who$ took $what$"), ("damage", "$n$ damage"));
        var text = JSON.Deserialize<LocalizableTextVariables>(
            """
            {"id":"$hit$","textVars":{"numberMap":{"$n$":-5},"stringMap":{"$what$":"$damage$"},"varMap":{"$who$":["Fern","Moss"],
             "$n$":1}}}
            """
        )!;

        // $what$ becomes $damage$, which becomes "$n$ damage", so $n$ appears only after the other
        // values are filled in. It then takes -5 from numberMap, not 1 from varMap.
        Assert.Equal("Fern, Moss took -5 damage", text.DisplayText);
        Assert.Equal("Fern, Moss took -5 damage", JSON.Deserialize<LocalizableTextVariables>(JSON.ToJSON(text))!.DisplayText);
        Assert.True(text.Equals(new LocalizableText("hit")) && text.HasId("HIT") && !text.Equals(new LocalizableText("HIT")));
    }

    [Fact]
    public void A_cached_text_has_a_new_version_only_when_its_words_change()
    {
        AddTexts(("count", "{0} cards"));
        var text = new LocalizedString("count", 3);
        var version = text.Version;

        AddTexts(("other", "x"));
        // Setting the same key without arguments keeps the 3.
        text.Set("count");
        Assert.Equal(("3 cards", version), (text.DisplayText, text.Version));

        AddTexts(("count", "{0} Karten"));
        Assert.Equal((version + 1, "3 Karten"), (text.Version, text.DisplayText));
    }
}
