using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>A number typed into a search finds the card whose number it is, written plainly or as the card prints it.</summary>
public sealed class CollectionNumberTests : ClientFixture
{
    public CollectionNumberTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    private static ArchetypeComponent card(int setNumber, int number, string? printed = null)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.SetNumber, setNumber);
        attributes.SetAttribute(GameAttributes.CollectionNumber, number);
        if (printed is not null)
            attributes.SetAttribute(GameAttributes.CollectionNumberString, printed);
        var id = new ArchetypeID(Guid.NewGuid());
        var archetype = new ArchetypeComponent(id, attributes);
        _ = new DataComposition(archetype, new CardSetData(attributes.AsReadOnly, id));
        return archetype;
    }

    [Theory]
    // An older set: the plain number and the printed, padded one.
    [InlineData(12, 3, null, "3", true)]
    [InlineData(12, 3, null, "003", true)]
    [InlineData(12, 3, null, "03", false)]
    [InlineData(12, 3, null, "13", false)]
    // A newer set numbers plainly only in the printed form's padding.
    [InlineData(140, 3, null, "003", true)]
    [InlineData(140, 3, null, "3", true)]
    [InlineData(140, 42, null, "042", true)]
    // A set beyond the plainly numbered ones.
    [InlineData(930, 7, null, "007", true)]
    // A card with a printed form of its own: the part before the slash, in any case.
    [InlineData(12, 5, "rc5/rc32", "RC5", true)]
    [InlineData(12, 5, "rc5/rc32", "rc32", false)]
    public void A_typed_number_matches_the_plain_or_the_printed_form(
        int setNumber,
        int number,
        string? printed,
        string typed,
        bool found
    ) => Assert.Equal(found, TradeUtil.CheckCollectionNumber(card(setNumber, number, printed), typed));

    [Fact]
    public void No_card_or_a_card_without_a_set_matches_nothing()
    {
        Assert.False(TradeUtil.CheckCollectionNumber(null, "003"));
        var bare = new ArchetypeComponent(new ArchetypeID(Guid.NewGuid()), new MutableAttributes());
        _ = new DataComposition(bare);
        Assert.False(TradeUtil.CheckCollectionNumber(bare, "0"));
    }
}
