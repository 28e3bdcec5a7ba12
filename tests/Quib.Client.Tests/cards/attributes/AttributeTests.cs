/*
 * Checks the attribute layer: single attributes with their version counter, the mutable and
 * read-only sets, the shared defaults, the hash table beneath and the colouring of values. The
 * constructor registers this class's own public definitions for each test, so Health and Tags are
 * known keys and 99 is not. Much of it turns on one rule: reading a missing attribute from a
 * mutable set without defaults adds an empty one, and that object then stays in the set.
 */
namespace Quib.Client.Tests.cards.attributes;

public class AttributeTests : SteppedEngine
{
    public static readonly AttributeDefinition<int?> Health = new(1);
    public static readonly AttributeDefinition<string[]> Tags = new(-605044899);

    private const int UnknownKey = 99;

    /// <summary>
    /// GetFields returns public fields only, so Health and Tags are registered while the private
    /// UnknownKey is left out.
    /// </summary>
    public AttributeTests() => AttributeDefinitions.Initialize(new FieldsToAttributeDefinitions(typeof(AttributeTests).GetFields()));

    /// <summary>
    /// Whichever of value and original is null takes the other's number; a zero counts as set, so 0
    /// with 7 stays 0 and 7.
    /// </summary>
    [Theory]
    [InlineData(null, 7, 7, 7)]
    [InlineData(3, null, 3, 3)]
    [InlineData(0, 7, 0, 7)]
    public void A_new_attribute_completes_the_value_that_is_unset(int? value, int? original, int expectedValue, int expectedOriginal)
    {
        var attribute = Health.Factory(value, original, null);

        Assert.Equal((expectedValue, expectedOriginal), (attribute.Value, attribute.OriginalValue));
    }

    [Fact]
    public void Every_write_raises_the_version_once_even_without_a_change_and_another_type_is_ignored()
    {
        var attribute = Health.Factory(3);

        attribute.Set(3);
        attribute.Set(3);
        attribute.Clear();
        attribute.Clear();
        attribute.Set(Tags.Factory(["swift"]));

        // A new attribute starts at version 1; two sets and two clears make 5, and the attribute
        // of another type adds nothing.
        Assert.Equal((5ul, null, null, null), (attribute.Version, attribute.Value, attribute.OriginalValue, attribute.ModValue));
        Assert.Throws<ArgumentNullException>(() => attribute.Set((Attribute<int?>)null!));
        Assert.Equal(1ul, new Attribute<int?>(Health.Key, 4, 4, null).Version);
    }

    [Fact]
    public void Reading_a_missing_attribute_while_walking_a_set_stops_the_walk()
    {
        var set = new MutableAttributes([Tags.Factory(["swift"])]);

        Assert.Throws<InvalidOperationException>(() =>
        {
            // The read inside the loop adds Health to the set being walked, so the next step of
            // the enumerator throws; the set is left with two entries.
            foreach (var _ in set)
                set.GetAttribute(Health);
        });
        Assert.Equal(2, set.Count);
    }

    [Fact]
    public void Reading_adds_an_attribute_whose_object_then_sees_every_update()
    {
        var set = new MutableAttributes();
        var health = set.AsReadOnly.GetAttribute(Health);
        Assert.True(set.HasAttribute(Health.Key));

        // The null entry is skipped and Health goes from version 1 to 2. Replacing the set with
        // its own view then changes nothing, so the version stays 2.
        set.UpdateWith([Health.Factory(20, 60, 10), null]);
        set.ReplaceWith(set.AsReadOnly);
        Assert.Equal((20, 60, 10, 2ul), (health.Value, health.OriginalValue, health.ModValue, health.Version));

        // Health is missing from the new list, so it is cleared, to version 3, but not removed:
        // the set counts Health and Tags.
        set.ReplaceWith([Tags.Factory(["swift"])]);
        Assert.Equal((null, 3ul, 2), (health.Value, health.Version, set.Count));
    }

    [Fact]
    public void A_plain_list_is_adopted_but_copying_drops_unknown_keys()
    {
        List<BaseAttribute> attributes = [Health.Factory(20), MissingAttributes.GetAttribute(UnknownKey)];

        var adopted = new MutableAttributes(attributes);
        var copied = new ReadOnlyAttributes(attributes);

        Assert.Equal(attributes, adopted);
        Assert.NotSame(attributes[0], Assert.Single(copied));
        Assert.Equal(20, copied.GetAttribute(Health).Value);
        // Doubling the list repeats its keys, which a set refuses.
        Assert.Throws<ArgumentException>(() => new MutableAttributes(attributes.Concat(attributes).ToList()));
    }

    [Fact]
    public void An_unregistered_definition_is_served_only_by_the_generic_accessor()
    {
        var (set, unknown) = (new MutableAttributes(), new AttributeDefinition<int?>(UnknownKey));

        // For an unregistered key the typed lookup meets an attribute of another type, while the
        // generic one makes its own of the asked type.
        Assert.Throws<InvalidCastException>(() => set.GetAttribute(unknown));
        Assert.Null(set.GetAttribute<int?>(unknown).Value);
    }

    [Fact]
    public void Writing_never_changes_the_shared_defaults()
    {
        MutableAttributes writer = new(),
            reader = new();
        writer.UseGlobalDefaults(true);
        reader.UseGlobalDefaults(true);

        writer.SetAttribute(Health, 30);

        // The reader's count stays 0: with the defaults on, a read is answered from them and adds
        // nothing to the set.
        Assert.Equal((30, null, 0), (writer.GetAttribute(Health).Value, reader.GetAttribute(Health).Value, reader.Count));
    }

    [Fact]
    public void The_table_keeps_insertion_order_and_tells_colliding_keys_apart_as_it_grows()
    {
        // The first two keys differ only in the sign bit, which a table that masks the sign off
        // its hash puts in one bucket. The forty multiples of 21 then force it to grow.
        int[] keys = [5, 5 | int.MinValue, .. Enumerable.Range(1, 40).Select(step => step * 21)];
        var table = new AttributeDictionary();

        foreach (var key in keys)
            table.Add(key, new Attribute<int>(key));

        Assert.Equal(keys, table.Select(pair => pair.Key));
        Assert.Equal(keys, keys.Select(key => table[key].Name));
        Assert.Throws<KeyNotFoundException>(() => table[6]);
    }

    /// <summary>
    /// Value against original is judged first, so 2 of 4 is lower despite a modifier of +1. Only
    /// when both are equal, as 4 and 4, does the modifier's sign decide.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 1, AttributeColorer.State.ValueLessThanBase)]
    [InlineData(5, 4, -1, AttributeColorer.State.ValueGreaterThanBase)]
    [InlineData(4, 4, -1, AttributeColorer.State.BaseLessThanOriginal)]
    [InlineData(4, 4, 1, AttributeColorer.State.BaseGreaterThanOriginal)]
    [InlineData(null, null, null, AttributeColorer.State.Normal)]
    public void The_value_decides_the_colour_before_the_modifier(
        int? value,
        int? original,
        int? modifier,
        AttributeColorer.State expected
    ) => Assert.Equal(expected, AttributeColorer.GetState(Health.Factory(value, original, modifier)));
}
