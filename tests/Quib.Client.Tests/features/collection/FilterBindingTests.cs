/*
 * Checks which filter of a collection filter model FilterClicked.Bound returns for a given kind of
 * checkbox. The tests compare by reference, because a box has to work on the model's own filter
 * object and not on an equal copy. Kinds without a filter must give null.
 */
using Kind = jux.collection.FilterClicked.FilterTypes;

namespace Quib.Client.Tests.features.collection;

public sealed class FilterBindingTests : SignedInFixture
{
    private readonly CollectionFilterModel model;

    public FilterBindingTests() => model = new(CollectionFilterModel.Filters.Vexling);

    [Fact]
    public void The_ultra_rare_box_shares_the_promo_filter_and_the_set_boxes_stay_unbound()
    {
        Assert.Same(model.rarityFilters[Rarities.RarePromo], FilterClicked.Bound(model, Kind.RarityRareUltra));
        Assert.Null(FilterClicked.Bound(model, Kind.VexlingQ));
        // Walks the enum by number with both ends included, hence the plus one. Set kinds added
        // between SetZN1 and Default are therefore covered too, and must stay unbound or this
        // fails.
        Assert.All(
            Enumerable.Range((int)Kind.SetZN1, Kind.Default - Kind.SetZN1 + 1),
            kind => Assert.Null(FilterClicked.Bound(model, (Kind)kind))
        );
    }

    [Theory]
    [InlineData(Kind.TypeFairy, VexlingTypes.Fairy)]
    [InlineData(Kind.TypeColorless, VexlingTypes.Colorless)]
    public void A_colour_box_binds_the_colour_of_its_name(Kind kind, VexlingTypes colour) =>
        Assert.Same(model.colorFilters[colour], FilterClicked.Bound(model, kind));

    [Fact]
    public void The_cost_boxes_bind_the_costs_in_order_with_five_or_more_last()
    {
        Assert.Same(model.attackCostFilters[0], FilterClicked.Bound(model, Kind.AttackCost0));
        Assert.Same(model.attackCostFilters[^1], FilterClicked.Bound(model, Kind.AttackCost5Plus));
        Assert.Same(model.retreatCostFilters[^1], FilterClicked.Bound(model, Kind.RetreatCost5Plus));
    }
}
