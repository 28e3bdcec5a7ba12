namespace Quib.Journeys.Shop;

/// <summary>Buying from the shop, for journeys about something else.</summary>
public static class ShopSteps
{
    /// <summary>The options of the shop's own journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions ShopScreens = new() { ScreenFolder = "shop" };

    /// <summary>From the landing page: opens the shop and waits until its catalogue is in.</summary>
    public static void OpenTheShop(this Player player)
    {
        player.Click("ShopTile");
        player.WaitUntil(() =>
            SceneLoader.ActiveScene == SceneNames.Shop && World.FindComponent<AvailableProductsMediator>() is { Loaded: true }
        );
    }

    /// <summary>The list of products on one of the shop's tabs.</summary>
    public static ShopProductListDataSource ProductsOn(ShopFilterModel.Filters tab) =>
        World.FindComponents<ShopProductListDataSource>(includeInactive: true).Single(list => list.filterType == tab);

    /// <summary>In the shop: opens the packs tab and waits until it lists its products.</summary>
    public static ShopProductListDataSource OpenThePacksTab(this Player player)
    {
        player.Click("PacksTab");
        var packs = ProductsOn(ShopFilterModel.Filters.Packs);
        player.WaitUntil(() => packs.Displayed.Count > 0);
        return packs;
    }

    /// <summary>In the shop: chooses the first ten-card booster of the packs tab and waits until the purchase shows it.</summary>
    public static (ArchetypeComponent Booster, PurchaseProjectionModel Purchase) ChooseATenCardBooster(this Player player)
    {
        var packs = player.OpenThePacksTab();
        var booster = packs.Displayed.First(product => product.TryGetOne<ProductComponent>() is { NumberInPack: 10 });
        player.Click(
            Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == booster)
        );
        var purchase = World.FindComponent<ShopPurchaseMediator>()!.Projection;
        player.WaitUntil(() => purchase.Product.Value == booster);
        return (booster, purchase);
    }

    /// <summary>From the landing page: opens the shop, chooses the first ten-card booster and buys one, and closes what came.</summary>
    public static void BuyABooster(this Player player)
    {
        player.OpenTheShop();
        player.ChooseATenCardBooster();
        player.Click("Buy");
        player.WaitUntilShown("Buying 1");
        player.Click("Confirm");
        player.WaitUntilShown("A delivery for you", seconds: 30f);
        player.Click("Wonderful");
        player.WaitUntilGone("A delivery for you");
    }

    /// <summary>
    /// From the notice of what came: See in collection opens the collection on its packs tab, where a pack or a box waits.
    /// </summary>
    public static CollectionDataTabButton SeeInCollection(this Player player)
    {
        player.Click("See in collection");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
        var packs = World
            .FindComponents<CollectionDataTabButton>(includeInactive: true)
            .Single(tab => tab.filterType == CollectionDataType.Packs);
        player.WaitUntil(() => packs.IsSelected);
        return packs;
    }
}
