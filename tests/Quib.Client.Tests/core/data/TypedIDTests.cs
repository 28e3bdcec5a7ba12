/*
 * Checks that typed ids compare, hash and sort by their guid alone, whatever their class.
 */
namespace Quib.Client.Tests.core.data;

public class TypedIDTests
{
    private const string Text = "01020304-0506-0708-090a-0b0c0d0e0f10";

    [Fact]
    public void Ids_of_different_classes_with_one_guid_are_the_same_key()
    {
        var ids = new HashSet<TypedID> { new EntityID(Text), GameID.CreateID($"{{{Text.ToUpperInvariant()}}}") };

        Assert.Equal(Text, Assert.Single(ids).ToString());
        Assert.True(new EntityID(Text) == new DeckID(Text));
        // The exact number ties the hash to this guid, so another way of hashing fails here.
        Assert.Equal(0x0F04041C, new DeckID(Text).GetHashCode());
    }

    [Fact]
    public void Ids_sort_like_their_texts_with_a_missing_one_first()
    {
        // The leading f sets the top bit, so a comparison of signed numbers would wrongly put this
        // id before Text.
        var high = new DeckID("f0000000-0000-0000-0000-000000000000");
        List<DeckID?> ids = [high, new(Text), null];

        ids.Sort(TypedID.Compare);

        Assert.Equal([null, Text, high.ToString()], ids.Select(id => (string?)id));
    }
}
