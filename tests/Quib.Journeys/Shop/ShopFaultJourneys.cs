namespace Quib.Journeys.Shop;

/// <summary>A shop whose server cannot list its products.</summary>
public sealed class ShopFaultJourneys
{
    /// <summary>The wait for the products ends with the server's refusal: the shop says so, stops loading and leads back home.</summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ru_RU")]
    public void A_shop_whose_products_cannot_be_listed_says_so_and_leads_back_home(string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Stage.BreakHandler(ShopWire.GetAvailableProducts);
                player.Click("ShopTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
                player.WaitUntilShown(L.LT("shop.catalogue.failed.title")!);
                player.Wait(1f);
                player.Screenshot($"failed-{locale}");
                player.Click(L.LT("common.ok")!);
                player.WaitUntilGone(L.LT("common.ok")!);
                // The tabs no longer wait: each says what happened where its products would stand.
                Assert.True(World.FindComponent<AvailableProductsMediator>() is { Failed: true, Loaded: false });
                player.WaitUntilShown(L.LT("shop.catalogue.failed.body")!);
                player.Screenshot($"featured-{locale}");
                player.Click("PacksTab");
                player.WaitUntilShown(L.LT("shop.catalogue.failed.body")!);
                Assert.Empty(ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs).Displayed);
                player.Wait(1f);
                player.Screenshot($"packs-{locale}");
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
            },
            new JourneyOptions { ScreenFolder = "shop-failed", TextsAtTheirOwnSize = true }.Sized(1280, 720) with
            {
                Variant = locale,
            }
        );
}
