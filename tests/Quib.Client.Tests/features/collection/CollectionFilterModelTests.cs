/*
 * Checks which catalogue items a collection filter model lets through. Each test gets a fresh
 * model, checks some of its filters, and then either runs the items through the whole model or
 * asks a single filter directly. The whole model works in two steps: UpdateFilter takes in which
 * groups have something checked, and Filter then judges one item. Expected results are mostly
 * worked out from the cards' own data, so they follow the catalogue as it grows.
 */
using Attr = jux.collection.CollectionFilterModel.FilterAttributes;

namespace Quib.Client.Tests.features.collection;

public sealed class CollectionFilterModelTests : SignedInFixture
{
    private readonly CollectionFilterModel model;

    public CollectionFilterModelTests() => model = new(CollectionFilterModel.Filters.Vexling);

    private static IEnumerable<ArchetypeComponent> all => Archetypes.Find().All.Values;

    private static IEnumerable<ArchetypeComponent> cards => all.Where(card => card.IsCard());

    /// <summary>
    /// Updates the model before filtering, since a filter checked in a group that had none checked
    /// is ignored until the next update. A test about that delay has to call model.Filter itself.
    /// </summary>
    private List<ArchetypeComponent> passing(IEnumerable<ArchetypeComponent> items)
    {
        model.UpdateFilter();
        return [.. items.Where(model.Filter)];
    }

    /// <summary>
    /// A card has a colour through its primary type or through the energy it provides, so an energy
    /// card that provides both Fire and Water counts for each. A card with no list of provided
    /// types is judged by its primary type alone.
    /// </summary>
    private static bool isColour(ArchetypeComponent card, VexlingTypes colour) =>
        card.GetOne<CardTypeData>() is var type
        && (type.PrimaryEnergyType == colour || (type.ProvidedEnergyTypes?.Contains(colour) ?? false));

    /// <summary>Every single filter the model holds, whichever field or table holds it.</summary>
    private IEnumerable<FilterModel> everyFilter() =>
        typeof(CollectionFilterModel)
            .GetFields()
            .Select(field => field.GetValue(model))
            .SelectMany(value =>
                value switch
                {
                    FilterModel filter => [filter],
                    System.Collections.IDictionary table => table.Values.OfType<FilterModel>(),
                    System.Collections.IEnumerable items => items.OfType<FilterModel>(),
                    _ => [],
                }
            );

    [Fact]
    public void A_dialog_that_undoes_edits_on_a_fresh_model_leaves_every_filter_as_it_was()
    {
        // The list is built at once because everyFilter is lazy: left unevaluated, it would read
        // the states after the revert and compare them with themselves.
        var before = everyFilter().Select(filter => filter.FilterState).ToList();

        model.Revert();

        Assert.NotEmpty(before);
        Assert.Equal(before, everyFilter().Select(filter => filter.FilterState));
    }

    [Fact]
    public void A_fresh_model_passes_every_card_and_item()
    {
        Assert.Equal(all.Count(), passing(all).Count);
    }

    [Fact]
    public void Colours_are_alternatives_and_a_stage_narrows_them_further()
    {
        model.colorFilters[VexlingTypes.Fire].SetFilterState(true);
        model.colorFilters[VexlingTypes.Water].SetFilterState(true);
        var coloured = passing(cards);

        Assert.NotEmpty(coloured);
        Assert.All(coloured, card => Assert.True(isColour(card, VexlingTypes.Fire) || isColour(card, VexlingTypes.Water)));
        Assert.Contains(coloured, card => isColour(card, VexlingTypes.Water));

        // Filters of one group widen the result and a second group narrows it: a card must now be
        // Fire or Water and also Basic, which leaves out the trainers.
        model.stageFilters[VexlingStage.Basic].SetFilterState(true);
        var basics = passing(cards);
        Assert.All(basics, card => Assert.Equal(VexlingStage.Basic, card.GetOne<EvolutionData>().Stage));
        Assert.True(basics.Count < coloured.Count);
        Assert.DoesNotContain(basics, card => card.IsTrainer());
    }

    [Fact]
    public void A_filter_checked_after_the_last_update_counts_from_the_next_one_also_in_a_group_that_had_none_checked()
    {
        Assert.Equal(cards.Count(), passing(cards).Count);

        model.colorFilters[VexlingTypes.Fire].SetFilterState(true);
        // Filter is called without an update here, so the colour group still counts as having
        // nothing checked and every card passes.
        Assert.Equal(cards.Count(), cards.Count(model.Filter));

        var fire = passing(cards);
        Assert.NotEmpty(fire);
        Assert.All(fire, card => Assert.True(isColour(card, VexlingTypes.Fire)));

        // A group that still has a checked member reads its members' states as they are.
        model.colorFilters[VexlingTypes.Water].SetFilterState(true);
        Assert.Contains(cards.Where(model.Filter), card => isColour(card, VexlingTypes.Water));
    }

    /// <summary>
    /// Unlike colours, these attributes are joined by "and": adding SECRET to FOIL shrinks the
    /// list. PARALLELFOIL passes no card, so checking it as well leaves nothing.
    /// </summary>
    [Fact]
    public void The_collector_attributes_must_all_hold_and_one_without_a_test_empties_the_list()
    {
        model.attributeFilters[Attr.FOIL].SetFilterState(true);
        var foils = passing(cards);
        model.attributeFilters[Attr.SECRET].SetFilterState(true);
        var secretFoils = passing(cards);

        Assert.All(foils, card => Assert.True(card.IsFoil()));
        Assert.NotEmpty(secretFoils);
        Assert.True(secretFoils.Count < foils.Count);

        model.attributeFilters[Attr.PARALLELFOIL].SetFilterState(true);
        Assert.Empty(passing(cards));
    }

    /// <summary>
    /// FilterState is what is checked now and AppliedState is what Revert goes back to. Only Rare
    /// is given an applied state here, so Clear unchecks it and Revert checks it again, while the
    /// two formats survive Clear and are lost on Revert.
    /// </summary>
    [Fact]
    public void Clear_keeps_the_decks_format_and_revert_returns_to_what_was_applied()
    {
        model.formatExpanded = true;
        model.legacyFilter.SetFilterState(true);
        model.rarityFilters[Rarities.Rare].SetFilterState(true);
        model.rarityFilters[Rarities.Rare].AppliedState = true;
        model.setNumber = "12";

        model.Clear();

        Assert.Equal(
            (true, true, false),
            (model.expandedFilter.FilterState, model.legacyFilter.FilterState, model.rarityFilters[Rarities.Rare].FilterState)
        );
        // The count is zero although two format filters are still checked, so formats are not part
        // of selectedCount.
        Assert.Equal(("", 0), (model.setNumber, model.selectedCount));

        model.Revert();
        Assert.Equal(
            (false, false, true),
            (model.expandedFilter.FilterState, model.legacyFilter.FilterState, model.rarityFilters[Rarities.Rare].FilterState)
        );
    }

    /// <summary>
    /// A filter is not its own neighbour: with only unlimited checked, expanded sees an active
    /// neighbour and unlimited does not.
    /// </summary>
    [Fact]
    public void A_format_filter_knows_whether_another_format_is_checked()
    {
        Assert.False(model.IsNeighborActive(model.expandedFilter));

        model.unlimitedFilter.SetFilterState(true);

        Assert.True(model.IsNeighborActive(model.expandedFilter));
        Assert.False(model.IsNeighborActive(model.unlimitedFilter));
    }

    [Theory]
    [InlineData(Rarities.Common)]
    [InlineData(Rarities.RarePromo)]
    [InlineData(Rarities.RareHolo)]
    public void Each_card_falls_in_at_most_one_rarity_class_and_very_rare_holds_none(Rarities rarity)
    {
        var classes = model.rarityFilters.Values;
        var filter = model.rarityFilters[rarity];

        Assert.Contains(cards, filter.Filter);
        Assert.All(cards, card => Assert.InRange(classes.Count(each => each.Filter(card)), 0, 1));
        Assert.DoesNotContain(cards, model.rarityFilters[Rarities.VeryRare].Filter);
        // Together with the limit of one class per card, this keeps promo cards out of every other
        // rarity class.
        Assert.All(
            cards.Where(card => card.GetOne<CardSetData>().IsPromo),
            card => Assert.True(model.rarityFilters[Rarities.RarePromo].Filter(card))
        );
    }

    /// <summary>
    /// A card passes when one of its attacks has the cost. Marshwort, with attacks of one and two,
    /// passes for 1 and 2 but not for 3, so costs are not added up across attacks. With orMore, a
    /// cost of 2 still leaves out pipwort, whose single attack costs one.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, false, true, true)]
    [InlineData(2, false, false, true)]
    [InlineData(3, false, false, false)]
    [InlineData(2, true, false, true)]
    public void Attack_cost_filters_count_every_energy_of_an_attack(int cost, bool orMore, bool pipwort, bool marshwort)
    {
        // One attack of one energy, and attacks of one and of two.
        var filter = new AttackCostFilter(cost, orMore);

        Assert.Equal((pipwort, marshwort), (filter.Filter(named("pipwort")), filter.Filter(named("marshwort"))));
        Assert.DoesNotContain(cards.Where(card => card.IsEnergy()), filter.Filter);
    }

    /// <summary>
    /// Looks a card up by its text key, which stays the same in every language, and throws if the
    /// catalogue has no such card.
    /// </summary>
    private static ArchetypeComponent named(string card) =>
        cards.First(each => each.GetOne<NameData>().UnlocalizedName == $"card.{card}.name");

    [Fact]
    public void A_retreat_cost_of_nothing_passes_cards_without_one_and_unlimited_passes_all()
    {
        Assert.All(cards.Where(card => card.IsTrainer()), card => Assert.True(new RetreatCostFilter(0).Filter(card)));
        model.unlimitedFilter.SetFilterState(true);
        Assert.All(cards, card => Assert.True(model.unlimitedFilter.Filter(card)));
    }

    [Fact]
    public void The_checklists_get_one_filter_per_shown_set_newest_first_and_one_per_series()
    {
        var numbers = model.setFilters.Select(filter => CardConstants.SetInfo.GetSet(filter.Set)!.Number).ToList();
        var series = model.seriesFilters.Select(filter => filter.SeriesName).ToList();

        Assert.Equal(CardConstants.SetInfo.SetsByCode.Values.Count(set => set.Filter), numbers.Count);
        // Equal to its own descending order means newest first by set number; the next check holds
        // only if no series is repeated.
        Assert.Equal(numbers.OrderDescending(), numbers);
        Assert.Equal(series.Distinct(), series);
        Assert.Equal(SetCodes.SeriesKTLM, series[0]);
    }

    [Fact]
    public void A_set_filter_passes_its_cards_only()
    {
        var set = model.setFilters[0];
        set.SetFilterState(true);

        Assert.All(passing(cards), card => Assert.Equal(set.Set, card.GetOne<CardSetData>().Set));
    }

    [Theory]
    [InlineData(CollectionFilterModel.PackTypes.TenCard, 10)]
    [InlineData(CollectionFilterModel.PackTypes.FiveCard, 5)]
    public void Pack_kinds_pass_the_packs_of_their_size(CollectionFilterModel.PackTypes kind, int size)
    {
        var packs = all.Where(item => item.TryGetOne<ProductComponent>() is { IsPack: true }).ToList();
        var filter = model.packTypeFilters[kind];

        // Checked in both directions: packs of this size pass and packs of other sizes do not.
        Assert.All(packs, pack => Assert.Equal(pack.GetOne<ProductComponent>().NumberInPack == size, filter.Filter(pack)));
        // A pack of either size is never of the other kind, whatever else the content sells.
        Assert.DoesNotContain(
            packs.Where(pack => pack.GetOne<ProductComponent>().NumberInPack == size),
            model.packTypeFilters[CollectionFilterModel.PackTypes.Other].Filter
        );
    }

    [Fact]
    public void Both_figures_of_an_outfit_share_one_filter_which_passes_them_and_no_card()
    {
        // Keeps only items with a real outfit name: null, empty and the NoCollection marker are
        // all dropped.
        var avatars = all.Where(item =>
                AvatarCollectionFilter.GetAvatarCollectionName(item) is { Length: > 0 } name && name != AvatarCollectionFilter.NoCollection
            )
            .ToList();
        var outfit = model.avatarCollectionFilters[0];
        outfit.SetFilterState(true);

        var dressed = passing(avatars);

        // Only the items' names are made distinct, so a second filter for the same outfit, such as
        // one per figure, would fail the comparison.
        Assert.Equal(
            model.avatarCollectionFilters.Select(filter => filter.CollectionName).Order(),
            avatars.Select(AvatarCollectionFilter.GetAvatarCollectionName).Distinct().Order()
        );
        Assert.Contains(dressed, item => item.GetOne<AvatarItemData>().Gender == GenderTypes.Male);
        Assert.Contains(dressed, item => item.GetOne<AvatarItemData>().Gender == GenderTypes.Female);
        Assert.Empty(passing(cards));
    }
}
