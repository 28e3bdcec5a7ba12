/*
 * Checks the order in which cards are presorted by name and by the name they evolve from. Each
 * test registers the attribute definitions and texts first, then hands parts to a comparer's
 * Number, which leaves the rank in each part's PresortedIndex. The tests sort by that index and
 * compare the joined result with one string, so a failure shows the whole order at once.
 */
namespace Quib.Client.Tests.cards;

public sealed class PresortTests : ClientFixture
{
    /// <summary>
    /// Markup does not count, so "&lt;i&gt;Alpha&lt;/i&gt;" sorts as Alpha; an accent or a capital
    /// only separates names that are otherwise alike. Digits compare one by one, which puts B10
    /// before b2.
    /// </summary>
    [Theory]
    [InlineData(
        new[] { "Zeta", "éclair", "Ångström", "<i>Alpha</i>", "eclair", "alpha beta" },
        "<i>Alpha</i>|alpha beta|Ångström|eclair|éclair|Zeta"
    )]
    [InlineData(new[] { "b2", "B10", "a", "Ä" }, "a|Ä|B10|b2")]
    public void Names_are_numbered_in_the_order_of_the_language(string[] names, string expected)
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        // Every name gets a key of its own, name.0, name.1 and so on, because the part is built
        // from a localizable text and not from the bare string.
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

    // Prints of one name, as a card reprinted in several sets: the set and number decide, then a foil print follows its plain
    // twin. A print without a set would go by its hash code against the others, so every print here has one.
    [Fact]
    public void Prints_of_one_name_go_by_set_number_and_foil_in_both_orders()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        AddTexts([("name.ember", "Ember"), ("name.spark", "Spark")]);
        (string Label, int Set, int Number, FoilMasks Foil)[] prints =
        [
            ("second set", 2, 5, FoilMasks.None),
            ("first set, foil", 1, 9, FoilMasks.Holo),
            ("first set", 1, 9, FoilMasks.None),
            ("first set, lower number", 1, 3, FoilMasks.None),
        ];
        var made = prints.Select(print => make(print.Set, print.Number, print.Foil)).ToList();
        const string expected = "first set, lower number|first set|first set, foil|second set";

        // The comparers receive only the name or evolution parts, yet the expected order rests on
        // set, number and foil, which lie in sibling parts of the same composition.
        new PresortedNameData.NameComparer().Number(made.Select(parts => parts.GetOne<PresortedNameData>()));
        new EvolutionData.EvolvesFromComparer().Number(made.Select(parts => parts.GetOne<EvolutionData>()));

        Assert.Equal(expected, labelsBy(parts => parts.GetOne<PresortedNameData>().PresortedIndex));
        Assert.Equal(expected, labelsBy(parts => parts.GetOne<EvolutionData>().PresortedIndex));

        // Pairs each rank with the label at the same position in prints, so made must keep the
        // order of prints.
        string labelsBy(Func<DataComposition, int> index) =>
            string.Join(
                '|',
                made.Select((parts, i) => (Index: index(parts), prints[i].Label)).OrderBy(row => row.Index).Select(row => row.Label)
            );
    }

    private static DataComposition make(int set, int number, FoilMasks foil)
    {
        var id = new ArchetypeID(Guid.NewGuid());
        var attributes = new MutableAttributes([
            GameAttributes.Name.Factory(new LocalizableText("name.ember")),
            GameAttributes.EvolvesFrom.Factory(new LocalizableText("name.spark")),
            GameAttributes.CardType.Factory(CardTypes.Vexling),
            GameAttributes.Set.Factory("A"),
            GameAttributes.SetNumber.Factory(set),
            GameAttributes.CollectionNumber.Factory(number),
            GameAttributes.FoilMask.Factory(foil),
        ]).AsReadOnly;
        var parts = new DataComposition(8);
        parts.Add(new PresortedNameData(attributes.GetAttribute(GameAttributes.Name), id));
        parts.Add(new CardSetData(attributes, id));
        parts.Add(new ArchetypeFoilData(attributes));
        // Add returns the part it stores, so the one CardTypeData both joins the composition and
        // is passed to the EvolutionData.
        parts.Add(new EvolutionData(attributes, parts.Add(new CardTypeData(attributes)), id));
        return parts;
    }
}
