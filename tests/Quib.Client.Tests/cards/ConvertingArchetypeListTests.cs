/*
 * Compares what ConvertingArchetypeList hands out with a conversion done directly in the test. The
 * list is made from generated cards and taken from index 0 upward, and each identifier and
 * attribute set must equal the one worked out from the same card.
 */
namespace Quib.Client.Tests.cards;

public sealed class ConvertingArchetypeListTests : ClientFixture
{
    [Theory]
    [InlineData(1, -1)]
    [InlineData(3000, -1)]
    [InlineData(3000, 1500)]
    [InlineData(3000, 0)]
    public void Each_card_comes_once_in_list_order_as_the_main_thread_would_convert_it_and_a_bad_one_fails_where_it_stands(
        int count,
        int broken
    )
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        var list = Enumerable.Range(0, count).Select(Card).ToList();
        // An index of -1 leaves the cards whole. Otherwise the card there loses its Guid, and the
        // exception belongs to its own Take: with 1500, items 0 to 1499 still come out before it
        // and 1501 to 2999 after it.
        if (broken >= 0)
            list[broken].Guid = null;

        var converting = new ConvertingArchetypeList(list, 8);
        for (var i = 0; i < count; i++)
        {
            if (i == broken)
            {
                Assert.Throws<ArgumentNullException>(() => converting.Take(i));
                continue;
            }
            var (id, attributes) = converting.Take(i);
            var expected = list[i].Attributes.ToMutableAttributes(8);
            Assert.Equal(new ArchetypeID(list[i].Guid!.ToGuid()), id);
            Assert.Equal(wireForm(expected), wireForm(attributes));
        }
    }

    /// <summary>
    /// Turns attributes into the text of their protobuf messages, in list order, so that two
    /// separately built sets compare by content and order rather than by reference.
    /// </summary>
    private static List<string> wireForm(MutableAttributes attributes) =>
        [.. attributes.AsReadOnly.Select(attribute => ProtobufExtensions.FromIAttribute(attribute).ToString()!)];

    private static Protobuf.Archetype Card(int number)
    {
        var card = new Protobuf.Archetype { Guid = Guid.NewGuid().ToProtoGuid() };
        BaseAttribute[] attributes =
        [
            GameAttributes.Name.Factory(new LocalizableText($"name.{number}")),
            GameAttributes.Set.Factory("A"),
            GameAttributes.HitPoints.Factory(number),
            GameAttributes.Types.Factory([VexlingTypes.Fire]),
        ];
        card.Attributes.AddRange(attributes.Select(ProtobufExtensions.FromIAttribute));
        return card;
    }
}
