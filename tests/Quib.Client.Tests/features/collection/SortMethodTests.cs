/*
 * Sorts the cards known to a signed-in client with the comparers that GetComparer hands out and
 * checks the order each tested method yields. The tests of single methods go through sorted, which
 * works on a copy, and then read keys such as set numbers or foil flags off the result. One
 * broader test holds a comparer's SortList against its own Compare over a crowd of doubled cards,
 * and the last one drives a filtered list. The tests rely on what the card data contains, such as
 * a name with two prints or at least one foil card.
 */
using static jux.collection.QuibSortUtil;

namespace Quib.Client.Tests.features.collection;

public sealed class SortMethodTests : SignedInFixture
{
    private static IEnumerable<ArchetypeComponent> cards => Archetypes.Find().All.Values.Where(card => card.IsCard());

    /// <summary>
    /// ToList copies the input, so the caller's sequence keeps its order. List.Sort is not stable:
    /// cards that compare as equal may come out in either order, so a test can only rely on ties
    /// that the comparer itself breaks.
    /// </summary>
    private static List<ArchetypeComponent> sorted(CardSortMethods method, IEnumerable<ArchetypeComponent> items)
    {
        var list = items.ToList();
        list.Sort(GetComparer(method));
        return list;
    }

    private static string name(ArchetypeComponent card) => card.GetOne<NameData>().UnlocalizedName;

    private static CardSetData set(ArchetypeComponent card) => card.GetOne<CardSetData>();

    [Fact]
    public void Name_follows_the_presorted_names_and_prints_of_one_name_follow_their_ids()
    {
        var list = sorted(CardSortMethods.Name, cards);

        // The expected side is the list's own keys put in ascending order, so the two sides match
        // only if the list was already sorted by that key.
        Assert.Equal(
            list.Select(card => card.GetOne<PresortedNameData>().PresortedIndex).Order(),
            list.Select(card => card.GetOne<PresortedNameData>().PresortedIndex)
        );
        // GroupBy keeps the elements of a group in the order it met them, so reprint still shows
        // how the sort placed prints of one name. First throws if no name has two prints.
        var reprint = list.GroupBy(name).First(prints => prints.Count() > 1).ToList();
        Assert.Equal(reprint.Select(card => card.ArchetypeID).Order(), reprint.Select(card => card.ArchetypeID));
    }

    [Fact]
    public void Set_and_number_puts_the_newest_set_first_and_the_lowest_number_first_within_it()
    {
        var list = sorted(CardSortMethods.SetAndNumber, cards.Where(card => set(card).SetNumber > 0));
        var reverse = sorted(CardSortMethods.SetAndNumberReverse, list);

        Assert.Equal(list.Select(card => set(card).SetNumber).OrderDescending(), list.Select(card => set(card).SetNumber));
        Assert.Equal(reverse.Select(card => set(card).SetNumber).Order(), reverse.Select(card => set(card).SetNumber));
        // Takes the leading run of cards that share the first card's set: set numbers 9, 9, 8
        // would give the first two. Collection numbers start again in another set, so they are
        // compared only within this run.
        var newest = list.TakeWhile(card => set(card).SetNumber == set(list[0]).SetNumber)
            .Select(card => set(card).CollectionNumber)
            .ToList();
        Assert.Equal(newest.Order(), newest);
    }

    [Fact]
    public void Stage_runs_from_basic_through_the_later_stages_and_cards_without_a_stage_come_last()
    {
        // Distinct yields the stages in the order they first appear, so Basic, Basic, Stage1,
        // UNSET becomes Basic, Stage1, UNSET. A card without evolution data counts as UNSET.
        var stages = sorted(CardSortMethods.Stage, cards)
            .Select(card => card.TryGetOne<EvolutionData>()?.Stage ?? VexlingStage.UNSET)
            .Distinct()
            .ToList();

        Assert.Equal(VexlingStage.Basic, stages[0]);
        Assert.Equal(VexlingStage.UNSET, stages[^1]);
        Assert.True(stages.IndexOf(VexlingStage.Stage1) < stages.IndexOf(VexlingStage.Stage2));
    }

    /// <summary>
    /// The method's name and the front of the list run opposite ways: Foil expects a plain card
    /// first, NonFoil a foil one.
    /// </summary>
    [Theory]
    [InlineData(CardSortMethods.Foil, false)]
    [InlineData(CardSortMethods.NonFoil, true)]
    public void The_foil_methods_put_plain_or_shimmering_prints_first(CardSortMethods method, bool foilFirst)
    {
        var foils = sorted(method, cards).Select(card => card.IsFoil()).ToList();

        // Without a foil among the cards, the plain-first case would hold for any order at all.
        Assert.Contains(true, foils);
        Assert.Equal(foilFirst, foils[0]);
        // The leading run must be as long as the total of its kind, which proves one unbroken
        // block: foil, foil, plain gives 2 and 2, while foil, plain, foil gives 2 and 1.
        Assert.Equal(foils.Count(foil => foil == foilFirst), foils.TakeWhile(foil => foil == foilFirst).Count());
    }

    [Theory]
    [InlineData(CardSortMethods.LowestQuantityFirst, new[] { 1, 2, 3 })]
    [InlineData(CardSortMethods.HighestQuantityFirst, new[] { 3, 2, 1 })]
    public void Quantity_reads_the_count_of_each_cards_own_stack(CardSortMethods method, int[] counts)
    {
        // Gives the three cards counts of 3, 2 and 1, so the lowest-first order has to turn them
        // round.
        var stacks = cards.Take(3).Select((card, i) => Cards.GetCardStack(card.ArchetypeID, 3 - i, 0)!.Archetype);

        Assert.Equal(counts, sorted(method, stacks).Select(card => card.GetOne<CardStack>().CardCount));
    }

    /// <summary>All but the method by kind, which is not transitive over cards of mixed kinds.</summary>
    public static TheoryData<CardSortMethods> TransitiveMethods => [.. Enum.GetValues<CardSortMethods>().Except([CardSortMethods.Type])];

    /// <summary>Every card twice over, as separate stacks with owned counts of their own, so that many comparisons tie far down.</summary>
    private static List<ArchetypeComponent> crowd() =>
        [.. cards.Concat(cards).Select((card, i) => Cards.GetCardStack(card.ArchetypeID, i % 3, 0)!.Archetype)];

    [Theory]
    [MemberData(nameof(TransitiveMethods))]
    public void A_whole_list_sorted_at_once_is_in_an_order_that_the_pairwise_comparer_agrees_with(CardSortMethods method)
    {
        var comparer = GetComparer(method);
        var list = crowd();
        // This first sort only finds out whether the comparer can read the cards. List.Sort wraps
        // an exception thrown by a comparer in InvalidOperationException, and SortList is then
        // held to the same exception type.
        try
        {
            crowd().Sort(comparer);
        }
        catch (InvalidOperationException)
        {
            // A comparison that cannot read some card (an outfit's figure, say) fails the same way.
            Assert.Throws<InvalidOperationException>(() => comparer.SortList(list));
            return;
        }

        comparer.SortList(list);

        // The ids are compared as sorted sequences, so a card lost or doubled by SortList would
        // show up here.
        Assert.Equal(crowd().Select(card => card.ArchetypeID).Order(), list.Select(card => card.ArchetypeID).Order());
        // Comparing neighbours is enough because the order is transitive, which is why the method
        // by kind is left out. Zero is allowed, since ties may stand either way.
        for (var index = 1; index < list.Count; index++)
            Assert.True(comparer.Compare(list[index - 1], list[index]) <= 0, $"{method} puts {index - 1} after {index}");
    }

    /// <summary>
    /// The two counts are fixed numbers, so adding or removing a named method means changing them
    /// here too.
    /// </summary>
    [Fact]
    public void Every_method_has_a_name_the_drop_down_offers_eight_and_comparers_are_shared()
    {
        Assert.Equal(36, CardSortMethodNames.Count);
        Assert.Equal(8, CardDropDownNames.Count);
        Assert.Same(GetComparer(CardSortMethods.Rarity), GetComparer(CardSortMethods.Rarity));
    }

    [Fact]
    public void A_filtered_list_keeps_what_passes_and_sorts_by_a_method()
    {
        var list = new FilteredArchetypeList { Filter = card => card.IsTrainer() };
        var version = list.Version;

        list.SetItems(cards);
        list.Sort(CardSortMethods.Name);

        Assert.All(list.Data, card => Assert.True(card.IsTrainer()));
        // Together with the check above, the equal count shows that no passing card was dropped.
        Assert.Equal(cards.Count(card => card.IsTrainer()), list.Data.Count);
        Assert.NotEqual(version, list.Version);
    }
}
