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
                player.Click(L.LT(CommonTexts.Ok)!);
                player.WaitUntilGone(L.LT(CommonTexts.Ok)!);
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

    /// <summary>
    /// With no advertisement to show, the whole catalogue or only its advertisements refused, the slots stop turning, their dots go,
    /// and the frame says that the offers could not be fetched.
    /// </summary>
    [Theory]
    [InlineData(ShopWire.GetFeaturedProducts, "en_US")]
    [InlineData(ShopWire.GetAvailableProducts, "ru_RU")]
    public void Advertisements_that_cannot_be_listed_stop_turning_and_their_frame_says_so(string broken, string locale) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                player.Stage.BreakHandler(broken);
                player.Click("ShopTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
                var shop = World.FindComponent<AvailableProductsMediator>()!;
                player.WaitUntil(() => shop.Loaded || shop.Failed, seconds: 10f);
                if (shop.Failed)
                {
                    player.Click(L.LT(CommonTexts.Ok)!);
                    player.WaitUntilGone(L.LT(CommonTexts.Ok)!);
                }
                else
                    player.WaitUntil(() => World.FindComponent<FeaturedTabProductListDataSource>()!.Newest.Count > 0);
                player.WaitUntilShown(L.LT("shop.featured.ads_failed")!);
                Assert.False(player.Sees("Advertisement1"));
                var rotator = World.FindComponent<FeaturedAdRotator>()!;
                var shown = rotator.activeTextureIndex;
                player.Wait(rotator.timeBetweenSwitch + 1f);
                Assert.Equal(shown, rotator.activeTextureIndex);
                player.Screenshot($"no-advertisements-{locale}");
            },
            new JourneyOptions { ScreenFolder = "shop-failed", TextsAtTheirOwnSize = true }.Sized(1280, 720) with
            {
                Variant = locale,
            }
        );

    /// <summary>
    /// The theme decks' cards, which the server cannot give, leave a deck's See the cards hidden rather than a button that opens
    /// nothing; the shop asks again when it next opens, and the button comes.
    /// </summary>
    [Fact]
    public void A_theme_deck_whose_cards_cannot_be_fetched_offers_no_look_at_them_until_the_shop_opens_again() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Stage.BreakHandler(ShopWire.GetThemeDeckContents);
                ChooseTheFirstThemeDeck(player);
                player.Wait(1f);
                Assert.False(player.Sees("ThemeDeckCards"));
                player.Screenshot("theme-deck-cards-failed");

                player.Stage.Server.Faults.Broken.Clear();
                player.Click(Target.Inside("NavigationBar", "Home"));
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage);
                ChooseTheFirstThemeDeck(player);
                player.WaitUntilShown("ThemeDeckCards");
                player.WaitForThePictures();
                player.Screenshot("theme-deck-cards-back");
            },
            new JourneyOptions { ScreenFolder = "shop-failed" }
        );

    private static void ChooseTheFirstThemeDeck(Player player)
    {
        player.OpenTheShop();
        player.Click("DecksTab");
        var decks = ShopSteps.ProductsOn(ShopFilterModel.Filters.Decks);
        player.WaitUntil(() => decks.Displayed.Count > 0);
        var theme = decks.Displayed[0];
        player.Click(
            Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == theme)
        );
        player.WaitUntil(() => World.FindComponent<ShopPurchaseMediator>()!.Projection.Product.Value == theme);
    }
}
