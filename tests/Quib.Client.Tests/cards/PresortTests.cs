namespace Quib.Client.Tests.cards;

public sealed class PresortTests : ClientFixture
{
    [Theory]
    [InlineData(
        new[] { "Zeta", "éclair", "Ångström", "<i>Alpha</i>", "eclair", "alpha beta" },
        "<i>Alpha</i>|alpha beta|Ångström|eclair|éclair|Zeta"
    )]
    [InlineData(new[] { "b2", "B10", "a", "Ä" }, "a|Ä|B10|b2")]
    public void Names_are_numbered_in_the_order_of_the_language(string[] names, string expected)
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        AddTexts([.. names.Select((name, i) => ($"name.{i}", name))]);
        var parts = names
            .Select(
                (_, i) =>
                    new PresortedNameData(GameAttributes.Name.Factory(new LocalizableText($"name.{i}")), new ArchetypeID(Guid.NewGuid()))
            )
            .ToList();

        new PresortedNameData.NameComparer().Number(parts);

        Assert.Equal(expected, string.Join('|', parts.OrderBy(part => part.PresortedIndex).Select(part => part.Name)));
    }
}
