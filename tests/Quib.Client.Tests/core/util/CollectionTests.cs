/*
 * Checks the helpers for enumerations, value conversion, list comparison, combinations, tree
 * traversal and sorting of nullable values. The tests are independent of each other and mostly
 * compare a small input with its full expected output. Rank serves the enumeration and conversion
 * tests.
 */
namespace Quib.Client.Tests.core.util;

public sealed class CollectionTests : ClientFixture
{
    /// <summary>
    /// Declared out of order on purpose of the listing test: signed order gives -1, 0, 5, while
    /// unsigned order would put Unset last.
    /// </summary>
    private enum Rank
    {
        High = 5,
        Unset = -1,
        Low = 0,
    }

    [Fact]
    public void Enumerations_are_listed_by_signed_value_and_parsed_by_exact_name()
    {
        Assert.Equal(["Unset", "Low", "High"], EnumUtil.Names<Rank>());
        Assert.Equal(Rank.High, EnumUtil.Parse<Rank>("High"));
        Assert.False(EnumUtil.TryParse<Rank>("high", out _));
        Assert.False(EnumUtil.TryFromInt<Rank>(3, out _));
        Assert.Throws<InvalidOperationException>(() => EnumUtil.GetName((Rank)3));
    }

    [Fact]
    public void An_enumeration_value_is_shown_by_the_text_of_its_key()
    {
        AddTexts(("enum.fhw_core_util_Axis.Z", "Depth"));

        Assert.Equal("Depth", Axis.Z.LocalizeValue());
    }

    /// <summary>
    /// A failed conversion leaves Rank.Unset in the out value, not default(Rank), which would be
    /// Low because Low is 0.
    /// </summary>
    [Fact]
    public void Values_convert_by_name_or_constructor_and_an_unknown_name_is_logged()
    {
        Assert.True(TypeConversionUtil.TryConvertTo("High", typeof(Rank), out var rank));
        Assert.True(TypeConversionUtil.TryConvertTo("1.2", typeof(Version), out var version));
        Assert.False(TypeConversionUtil.TryEnumConvert("Middle", typeof(Rank), out var unknown));

        Assert.Equal([Rank.High, new Version(1, 2), Rank.Unset], new[] { rank, version, unknown });
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// "xxy" and "xyy" have equal length and the same distinct letters, so only counting the
    /// repeats tells them apart.
    /// </summary>
    [Theory]
    [InlineData("xy", "yx", true)]
    [InlineData("xxy", "xyy", false)]
    [InlineData("xy", "xz", false)]
    public void Same_contents_counts_repeats_and_ignores_order(string a, string b, bool same) =>
        Assert.Equal(same, a.ToList().HasSameContents(b.ToList()));

    /// <summary>
    /// The digit comes from the second list, yet it leads each result and changes fastest.
    /// </summary>
    [Fact]
    public void Combinations_list_the_last_choice_first() =>
        Assert.Equal(
            ["1a", "2a", "1b", "2b"],
            AlgorithmUtil
                .CartesianProduct<char>([
                    ['a', 'b'],
                    ['1', '2'],
                ])
                .Select(letters => new string(letters))
        );

    [Fact]
    public void Post_order_puts_a_node_after_its_descendants()
    {
        var tree = new SceneObject("Root", new SceneObject("A", new SceneObject("A1")), new SceneObject("B"));

        Assert.Equal(["A1", "A", "B", "Root"], FHWEnumerable.PostOrderTraversal(tree, node => node.Children).Select(node => node.Name));
    }

    /// <summary>
    /// The default comparer would put null first, so the order has to come from
    /// NullableUtil.CompareTo.
    /// </summary>
    [Fact]
    public void Missing_values_sort_last() =>
        Assert.Equal([1, 3, null], new int?[] { null, 3, 1 }.Order(Comparer<int?>.Create(NullableUtil.CompareTo)));
}
