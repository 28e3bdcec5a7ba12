/*
 * Checks how the shop keeps products apart, routes them to tabs, picks the newest, sorts them and
 * reads their price. Products are built in memory, by `packOn` or straight from a
 * ProductComponent, so the tests need attribute definitions but no server catalogue.
 * ProductProvider, AvailableProductsMediator, FeaturedTabProductListDataSource,
 * ShopDataSourceSorter and ShopProductListDataSource are each exercised on their own.
 */
using Filters = jux.collection.ShopFilterModel.Filters;
using Order = jux.shop.ShopDataSourceSorter.SortOrder;

namespace Quib.Client.Tests.features.shop;

public sealed class ShopCatalogueTests : ClientFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the definitions are set up before any test
    /// builds attributes.
    /// </summary>
    public ShopCatalogueTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    /// <summary>A pack on sale from a day.</summary>
    private static ArchetypeComponent packOn(long day)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.AvailableOnDate, day);
        attributes.SetAttribute(GameAttributes.ProductType, ProductTypes.Packs);
        var id = new ArchetypeID(Guid.NewGuid());
        var pack = new ArchetypeComponent(id, attributes);
        // The archetype and its product component share one id and the same attributes; the
        // composition that joins them is not kept here, and callers get only the archetype.
        _ = new DataComposition(pack, new ProductComponent(attributes.AsReadOnly, id, null));
        return pack;
    }

    /// <summary>Two ids whose hash codes are the same: they differ only in a byte that the hash leaves out.</summary>
    private static (ArchetypeID, ArchetypeID) collidingIds() =>
        (new(Guid.Parse("7a1c0000-0000-4000-8000-000000000001")), new(Guid.Parse("7a1c0000-0000-4000-8100-000000000001")));

    [Fact]
    public void Products_of_different_archetypes_stay_apart_even_when_their_ids_hash_alike()
    {
        var (first, second) = collidingIds();
        // Guards the premise: with different hash codes the rest would pass without ever meeting a
        // collision.
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        // Both products read the same attributes, which leaves the id as their only difference.
        var attributes = new MutableAttributes();
        attributes.SetAttribute(GameAttributes.ProductType, ProductTypes.Packs);
        var provider = Managers.AddComponent<ProductProvider>();

        provider.CreateProduct(new ProductComponent(attributes.AsReadOnly, first, null));
        provider.CreateProduct(new ProductComponent(attributes.AsReadOnly, second, null));

        var packs = provider.Products[ProductTypes.Packs].Select(product => product.ArchetypeID).ToList();
        Assert.Equal(2, packs.Count);
        Assert.Contains(first, packs);
        Assert.Contains(second, packs);
        // Equality has to look at the id itself, not only at its hash code.
        Assert.NotEqual(
            new ProductComponent(attributes.AsReadOnly, first, null),
            new ProductComponent(attributes.AsReadOnly, second, null)
        );
    }

    /// <summary>
    /// The order of the tabs is part of what is compared: sleeves list Featured first, deck boxes
    /// Gameplay first. An empty array means that the type goes to no tab.
    /// </summary>
    public static TheoryData<ProductTypes, Filters[]> Routes =>
        new()
        {
            { ProductTypes.Packs, [Filters.Packs, Filters.Featured] },
            { ProductTypes.Decks, [Filters.Decks, Filters.Featured] },
            { ProductTypes.Sleeve, [Filters.Featured, Filters.Gameplay] },
            { ProductTypes.DeckBox, [Filters.Gameplay, Filters.Featured] },
            { ProductTypes.AvatarItems, [Filters.Gameplay, Filters.Featured] },
            { ProductTypes.Bundles, [] },
            { ProductTypes.Coins, [] },
        };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_kind_of_product_goes_to_its_tabs_and_some_to_none(ProductTypes type, Filters[] tabs) =>
        Assert.Equal(tabs, AvailableProductsMediator.RouteOf(type));

    [Fact]
    public void The_featured_tab_keeps_the_newest_products_latest_first_and_the_first_of_equal_dates()
    {
        var featured = new FeaturedTabProductListDataSource { newestProductsToDisplay = 3 };
        // Four packs compete for three places: days 5 and 4 go in, and of the two packs of day 3
        // the one added first takes the last place.
        ArchetypeComponent[] products = [packOn(5), packOn(3), packOn(4), packOn(3)];

        featured.AddProducts([.. products.Select(product => (product, new ProductBannerPriceData()))]);

        Assert.Equal([products[0], products[2], products[1]], featured.Newest);
    }

    [Fact]
    public void Choosing_the_order_in_force_again_changes_nothing_and_the_order_picks_its_own_comparison()
    {
        var sorter = new ShopDataSourceSorter { sortList = [Order.HighestTokenCost, Order.AlphabeticalZA] };
        sorter.SetComparisons([.. Enum.GetValues<Order>().Select(order => (Comparison<ArchetypeComponent>)((a, b) => (int)order))]);
        // Read after SetComparisons, so that only changes of the order are counted below.
        var version = sorter.Version;

        // Newest is in force on a new sorter even though sortList does not offer it, so setting it
        // must leave Version as it was.
        sorter.ListSortOrder = Order.Newest;
        Assert.Equal(version, sorter.Version);
        sorter.ListSortOrder = Order.AlphabeticalZA;
        Assert.Equal(version + 1, sorter.Version);

        // Two items are needed, as a sort of one has nothing to compare.
        List<ArchetypeComponent> two = [packOn(1), packOn(2)];
        var seen = new List<int>();
        sorter.SetComparisons([
            .. Enum.GetValues<Order>()
                .Select(order =>
                    (Comparison<ArchetypeComponent>)(
                        (a, b) =>
                        {
                            // Each comparison notes the order it stands for and calls the items
                            // equal, so `seen` tells which comparison the sort used.
                            seen.Add((int)order);
                            return 0;
                        }
                    )
                ),
        ]);
        sorter.Sort(two);
        Assert.All(seen, order => Assert.Equal((int)Order.AlphabeticalZA, order));
    }

    [Fact]
    public void A_product_without_a_numbered_set_is_sold_at_the_price_of_its_own_price_attribute()
    {
        var prices = new[]
        {
            new Attribute<int?>(AttributeIds.Tokens, 120, null, null),
            new Attribute<int?>(AttributeIds.Tickets, 3, null, null),
        };

        // The amount comes from the tokens entry, 120, and not from the 3 tickets; a null array
        // gives 0 instead of throwing.
        Assert.Equal(120, ShopProductListDataSource.ShopPriceFromMapAttribute(prices).Amount);
        Assert.Equal(0, ShopProductListDataSource.ShopPriceFromMapAttribute((Attribute<int?>[]?)null).Amount);
    }
}
