/*
 * Plays journeys through the shop, each of which signs in, opens the shop and works on its tabs as
 * a player would. Actions go through the player, while results are read from the scene's
 * components and from the lists that ProductsOn gives for a tab's filter. Those lists are held in
 * a variable and their Displayed products read again after each search, sort or filter. The screen
 * follows an action with some delay, so a wait for the new state comes before most checks and
 * screenshots. Within a journey the steps build on each other, as a search must be erased before
 * the next step can count on the full list.
 */
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// Browsing the shop: its tabs with their prices and banners, its lists' search, sort and filters, a search that finds nothing, and a
/// pack's information, which leads to its set in the collection and back.
/// </summary>
public sealed class ShopBrowsingJourneys
{
    /// <summary>
    /// The waits look for this sentence by its words, so it must match the shop's text exactly. If
    /// only the shop's wording changed, waiting for it to show would fail, but waiting for it to go
    /// would pass at once.
    /// </summary>
    private const string NothingChosen = "Nothing found. The product that you choose shows here, with its price.";

    /// <summary>
    /// Searches the scene at each call, because the mediator found before a change of scene is no
    /// use after it. Null means that none is there yet, which a wait reads as not loaded.
    /// </summary>
    private static AvailableProductsMediator? catalogue() => World.FindComponent<AvailableProductsMediator>();

    /// <summary>
    /// Each ribbon shown over a pack reaches no lower than the crimp across the wrapper's top, above the mark printed under it.
    /// </summary>
    private static void theRibbonsLeaveThePacksMarksClear()
    {
        // Ribbons that are switched off are left out, and the check that some remain keeps the
        // loop from passing with nothing to measure.
        var ribbons = World.FindComponents<ProductInfoBannerRenderer>().Where(ribbon => ribbon.bannerImage.SceneObject.ActiveInHierarchy);
        Assert.NotEmpty(ribbons);
        foreach (var ribbon in ribbons)
        {
            // Both rectangles are in screen coordinates with Y growing upwards, so a ribbon's YMin
            // is its lower edge and the picture's YMax is the wrapper's top.
            var band = RayUtil.WidgetScreenRect(ribbon.bannerImage.Transform);
            var picture = RayUtil.WidgetScreenRect(ribbon.GetComponentInParent<MediumUnivItemRenderer>()!.Background!.Transform);
            // The crimp is a share of the wrapper's height measured down from its top. Were the
            // picture to span 100 to 300 and the share 0.1, the crimp's foot would lie at 280, and
            // a ribbon reaching down to 279.5 would still pass, by the half pixel allowed for
            // rounding.
            var crimpFoot = picture.YMax - (picture.YMax - picture.YMin) * PackWrapperArt.CrimpShare;
            Assert.True(band.YMin >= crimpFoot - 0.5f, $"A ribbon at {band} reaches below the crimp of the pack at {picture}.");
        }
    }

    [Fact]
    public void The_shop_shows_its_tabs_with_prices_and_banners_and_its_lists_search_and_sort() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                var featured = World.FindComponent<FeaturedTabProductListDataSource>()!;
                // The list can hold empty places, so only the filled ones are counted.
                player.WaitUntil(() => featured.Newest.Count(product => product is not null) == 3);
                var rotator = World.FindComponent<FeaturedAdRotator>()!;
                player.Stage.KeepRealTimeWhile(() => World.FindComponents<URLTexture>().Any(slot => slot.texture.Texture is null));
                player.WaitUntil(() => World.FindComponents<URLTexture>().All(slot => slot.texture.Texture is not null));
                // The first advertisement shows a second after the screen opens, and the next one after the interval.
                player.WaitUntil(() => rotator.activeTextureIndex == 0);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot("catalogue");
                // The limit follows the rotator's own interval with two seconds to spare: an
                // interval of 8 seconds would give the second advertisement up to 10 to appear.
                player.WaitUntil(() => rotator.activeTextureIndex == 1, seconds: rotator.timeBetweenSwitch + 2f);

                player.Click("Popular");
                player.WaitUntil(() => featured.displayMode == FeaturedTabProductListDataSource.DisplayMode.Popular);
                // One popular product is enough here, whereas three of the newest are awaited
                // above.
                Assert.Contains(featured.Popular, product => product is not null);

                player.Click("PacksTab");
                var packs = ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs);
                // Exactly six packs are expected here, again once the search is erased, and in the
                // journey of the sort. A pack added to or taken from the shelves changes all of
                // these numbers.
                player.WaitUntil(() => packs.Displayed.Count == 6);
                player.WaitUntilShown("Best value");
                // An item lights up while the pointer rests on it.
                var first = World
                    .FindComponents<MediumUnivItemRenderer>()
                    .First(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == packs.Displayed[0]);
                player.Hover(first);
                player.WaitUntil(() => first.GetComponentInChildren<ShopMozController>()!.Raised);
                player.Wait(0.5f);
                player.Screenshot("hover");
                Assert.All(packs.Displayed, pack => Assert.True(pack.IsBoosterPack()));
                player.WaitForThePictures();
                theRibbonsLeaveThePacksMarksClear();
                player.Screenshot("packs");

                // The word narrows six packs to two, which shows that the search filters before it
                // is made to find nothing.
                player.Type(Target.Inside("PacksPage", "Search"), "Tidewrack");
                player.WaitUntil(() => packs.Displayed.Count == 2);
                // Typed without a target, this goes on in the same field. The leading space makes
                // the whole search "Tidewrack Nowhere".
                player.Type(" Nowhere");
                player.WaitUntilShown("Nothing on the shelves matches that. Try another search or filter.");
                player.WaitUntilGone("Buy");
                // The chosen product's half says why it stands empty.
                player.WaitUntilShown(NothingChosen);
                player.Screenshot("nothing-found");
                // Presses Backspace once for each character typed: 9, a space and 7 make 17. The
                // string must stay equal to the two typed pieces together, or some of the search
                // is left and the six packs do not come back.
                foreach (var _ in "Tidewrack Nowhere")
                    player.Press(Key.Backspace);
                player.WaitUntil(() => packs.Displayed.Count == 6);
                player.WaitUntilGone("Nothing on the shelves matches that. Try another search or filter.");
                player.WaitUntilGone(NothingChosen);
                player.WaitUntilShown("Buy");

                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Cheapest first");
                // The order is judged by the number of cards in the first pack: the cheapest is
                // expected to be one of five cards.
                player.WaitUntil(() => packs.Displayed[0].TryGetOne<ProductComponent>() is { NumberInPack: 5 });

                player.Click("DecksTab");
                // The decks' filters must not be open to a click, while those of the table kit are
                // used just below.
                Assert.False(player.CanClick(Target.Inside("DecksPage", "Filters")));
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                player.WaitUntil(() => kit.Displayed.Count > 0);
                // Counted before the filter is applied, as the check afterwards is relative to it:
                // with 5 kinds on the shelves, 4 must remain.
                var kinds = kit.Displayed.Select(item => item.ProductType()).Distinct().Count();
                player.Click(Target.Inside("GameplayPage", "Filters"));
                player.WaitUntilShown("Show only these kinds of kit and clothes");
                // The click takes sleeves out of the kinds to show, rather than choosing them
                // alone.
                player.Click("Sleeves");
                player.Screenshot("filters");
                player.Click("Apply");
                player.WaitUntil(() => kit.Displayed.Select(item => item.ProductType()).Distinct().Count() == kinds - 1);
                // One kind fewer does not tell which kind went, so the absence of sleeves is
                // checked by itself.
                Assert.DoesNotContain(kit.Displayed, item => item.IsSleeve());
            },
            ShopScreens
        );

    // A search that finds nothing leaves a sentence on each half of the shop, at each window size.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_search_that_finds_nothing_says_so_on_both_halves_of_the_shop(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("PacksTab");
                // Products must be listed before the search, so that the empty list afterwards is
                // the search's doing and not that of a list still loading.
                player.WaitUntil(() => ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs).Displayed.Count > 0);
                player.Type(Target.Inside("PacksPage", "Search"), "Nowhere");
                player.WaitUntilShown("Nothing on the shelves matches that. Try another search or filter.");
                player.WaitUntilShown(NothingChosen);
                // The panel is expected to be switched off, so the search has to include inactive
                // objects; otherwise it would find nothing to ask.
                Assert.False(World.FindComponent<ShopSelectedItemPanel>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
                player.Wait(0.5f);
                // The two sentences read as one line across the halves.
                var (found, chosen) = (
                    World
                        .FindComponents<ShopProductListDataSource>()
                        .Single(page => page.noTaggedItemsLabel!.SceneObject.ActiveInHierarchy),
                    World.FindComponent<LevelWithShownSentence>()!
                );
                var sentence = RayUtil.WidgetScreenRect(found.noTaggedItemsLabel!.Transform).Center.Y;
                // The two halves may differ by two pixels. The check of the middle below allows 3%
                // of the window's height, about 23 pixels at 768 and 32 at 1080.
                Assert.Equal(sentence, RayUtil.WidgetScreenRect(chosen.sentence).Center.Y, 2f);
                // It stands in the middle of the list, which a taller window makes taller.
                Assert.Equal(RayUtil.WidgetScreenRect(World.Find("PacksProducts")!.Transform).Center.Y, sentence, 0.03f * height);
                player.Screenshot("nothing-found");
            },
            new JourneyOptions { ScreenFolder = $"shop-{width}x{height}" }.Sized(width, height)
        );

    [Fact]
    public void The_sort_works_on_the_first_visit_to_a_tab_and_again_after_coming_back() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("PacksTab");
                var packs = ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs);
                player.WaitUntil(() => packs.Displayed.Count == 6);
                // Reads the list anew at each call, so the waits see the order change. A product
                // without a number of cards gives null, which equals neither 5 nor 10.
                int? size(int index) => packs.Displayed[index].TryGetOne<ProductComponent>()?.NumberInPack;

                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Cheapest first");
                player.WaitUntil(() => size(0) == 5);
                player.WaitForThePictures();
                player.Screenshot("sorted-first-visit");

                player.Click("DecksTab");
                player.Click("PacksTab");
                // The button's words show that the chosen order outlived the visit to another tab.
                player.WaitUntilShown("Cheapest first");
                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Dearest first");
                // Both ends are checked. The order left by the first sort has a pack of five in
                // front, so it cannot satisfy this wait before the new sort has worked.
                player.WaitUntil(() => size(0) == 10 && size(packs.Displayed.Count - 1) == 5);
                player.WaitForThePictures();
                player.Screenshot("sorted-after-return");
            },
            ShopScreens
        );

    [Fact]
    public void A_packs_marquee_leads_to_its_set_in_the_collection_and_back_to_the_shop_with_that_pack_chosen() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("PacksTab");
                var packs = ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs);
                player.WaitUntil(() => packs.Displayed.Count > 0);
                // Not the first, so that choosing it cannot happen by chance.
                var pack = packs.Displayed[^1];
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == pack)
                );
                // Read once and kept only for this visit; after the return to the shop the
                // mediator is looked up again.
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                player.WaitUntil(() => projection.Product.Value == pack);
                player.Click(Target.Inside("Selection", "ItemInfo"));
                // The pack's information: its number of cards beside its name, its set's story, and its rarity rows.
                player.WaitUntilShown("ShowSetInCollection");
                player.WaitUntil(() => World.FindComponent<PackInfoPanelRenderer>() is { packInfoPanel.NumberInPack.Value: > 0 });
                // One row for each rarity that the pack holds, no more.
                var rarities = (pack.Attributes.Peek(GameAttributes.PackRarities) ?? []).Count();
                // A pack without the rarities attribute counts as zero, and zero rows would then
                // satisfy the wait below without showing anything.
                Assert.True(rarities > 0);
                // Rows that are switched off or hold other data are not counted. The number must
                // match exactly, so a pack with three rarities needs three rows, and a fourth
                // would keep the wait from ending.
                player.WaitUntil(() =>
                    World
                        .FindComponents<PackRarityListItemRenderer>()
                        .Count(row => row.SceneObject.ActiveInHierarchy && row.Data is PackRarityData) == rarities
                );
                player.WaitUntil(() =>
                    World.FindComponent<PackSetDescriptionPanelRenderer>() is { } set
                    && set.GetComponent<DescriptionPanel>()!.frame.ActiveSelf
                );
                player.WaitForThePictures();
                player.Wait(0.5f);
                player.Screenshot("pack-information");
                player.Click("ShowSetInCollection");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                player.WaitUntilShown("Back to the shop");
                // The button's words can be in sight while the scenes are still changing, so the
                // transition is waited out before the screenshot and the click.
                player.WaitUntil(() => !TransitionManager.Find().IsInSceneTransition);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot("back-to-shop");

                player.Click("Back to the shop");
                // The scene being active does not yet mean that its products are there, so the
                // catalogue must have loaded as well.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop && catalogue() is { Loaded: true });
                // The pack is recognised by its ID here, not as the same object as before leaving,
                // so the check holds even if the shop has built its products anew. While nothing
                // is chosen the ID is null and the wait goes on.
                player.WaitUntil(() =>
                    World.FindComponent<ShopPurchaseMediator>()!.Projection.Product.Value?.ArchetypeID == pack.ArchetypeID
                );
                // The return must land on the packs tab too, not only have the pack chosen.
                Assert.True(World.FindComponents<CheckBox>().Single(box => box.SceneObject.Name == "PacksTab").IsChecked);
                player.WaitForThePictures();
                player.Screenshot("pack-chosen");
            },
            ShopScreens
        );
}
