/*
 * Checks which cards a shop filter model lets through, running it over the whole card list. The
 * packs model offers four format filters by position, starts with them all on, and passes a card
 * that is legal in at least one checked format. The search text and the model's own checked state
 * are tested on separate models. Many checks compare counts with ones worked out from the cards,
 * so they hold when the card list changes.
 */
using Format = jux.decks.DeckValidationFormats.DeckValidationTypes;

namespace Quib.Client.Tests.features.collection;

public sealed class ShopFilterModelTests : SignedInFixture
{
    private static IEnumerable<ArchetypeComponent> cards => Archetypes.Find().All.Values.Where(card => card.IsCard());

    private static bool legalIn(ArchetypeComponent card, params Format[] formats) =>
        card.GetValidFormatsForArchetype().Intersect(formats).Any();

    [Fact]
    public void The_packs_list_passes_cards_of_the_formats_that_are_on_and_everything_when_none_is()
    {
        var model = new ShopFilterModel(ShopFilterModel.Filters.Packs);
        var (modified, expanded, legacy, unlimited) = (
            model.DisplayableFilterSet[0],
            model.DisplayableFilterSet[1],
            model.DisplayableFilterSet[2],
            model.DisplayableFilterSet[3]
        );

        // With all four formats on, only cards legal in none of them are held back.
        Assert.Equal(
            cards.Count(card => legalIn(card, Format.Modified, Format.Expanded, Format.Legacy, Format.Unlimited)),
            cards.Count(model.Filter)
        );

        expanded.SetFilterState(false);
        legacy.SetFilterState(false);
        unlimited.SetFilterState(false);
        var narrowed = cards.Where(model.Filter).ToList();
        Assert.NotEmpty(narrowed);
        Assert.All(narrowed, card => Assert.True(legalIn(card, Format.Modified)));
        // Shows that the narrowed filter really drops cards, which the check on the passed ones
        // alone would not.
        Assert.Contains(cards, card => legalIn(card, Format.Legacy) && !model.Filter(card));

        modified.SetFilterState(false);
        // With the last format off the group has nothing to test and passes every card, not none.
        Assert.Equal(cards.Count(), cards.Count(model.Filter));
    }

    [Fact]
    public void A_new_list_filter_counts_its_formats_as_chosen_so_undoing_an_edit_keeps_them_on()
    {
        var model = new ShopFilterModel(ShopFilterModel.Filters.Packs);
        var legacy = model.DisplayableFilterSet[2];
        legacy.SetFilterState(false);

        // Revert goes back to the applied state, so the filter comes on again only because the new
        // model counted its formats as applied.
        legacy.Revert();

        Assert.True(legacy.FilterState);
        Assert.All(model.DisplayableFilterSet, filter => Assert.True(filter.AppliedState));
    }

    /// <summary>
    /// The upper-case search shows that letter case does not matter.
    /// </summary>
    [Theory]
    [InlineData("pipwort", true)]
    [InlineData("STORMGLASS", true)]
    [InlineData("no such card", false)]
    public void The_search_finds_a_card_by_its_name_or_by_its_sets_name(string text, bool findsSome)
    {
        var model = new ShopFilterModel(ShopFilterModel.Filters.Featured) { SearchText = text };

        Assert.Equal(findsSome, cards.Any(model.Filter));
    }

    [Fact]
    public void An_unchecked_list_filter_applies_only_its_search()
    {
        var model = new ShopFilterModel(ShopFilterModel.Filters.Packs);
        foreach (var format in model.DisplayableFilterSet)
            format.SetFilterState(false);
        // One format stays on so that the model would narrow the list if it were checked.
        // Unchecking the model lifts that, and with no search text set every card passes.
        model.DisplayableFilterSet[0].SetFilterState(true);
        model.SetFilterState(false);

        Assert.Equal(cards.Count(), cards.Count(model.Filter));
    }
}
