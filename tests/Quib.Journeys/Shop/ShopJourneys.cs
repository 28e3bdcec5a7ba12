/*
 * Plays whole visits to the shop through a simulated player: browsing, searching, sorting, buying
 * and opening what was bought. Each journey starts from its own sign-in, then acts by clicking and
 * typing, and waits for a sentence on the screen or for a value in the client's models before it
 * goes on. Products are followed by their archetype, from a page's displayed list to the tile that
 * carries it and on to the purchase projection. The purchase journeys also steer the server's
 * faults, which must be set before the purchase is confirmed. Screenshots are taken along the way,
 * usually after a wait that lets pictures and movement settle.
 */
using Quib.Content.Avatars;
using Quib.Journeys.Collection;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;

namespace Quib.Journeys.Shop;

/// <summary>Browsing the shop and buying from it.</summary>
public sealed partial class ShopJourneys
{
    /// <summary>
    /// The tokens that one booster costs. The purchase journey multiplies it by the quantity, so
    /// three boosters must lower the balance by 3 * 200 = 600; a new price in the catalogue has to
    /// be matched here.
    /// </summary>
    private const int BoosterPrice = 200;
    /// <summary>
    /// Matched against the text on the screen, so it must follow the shop's wording to the letter.
    /// The journeys wait both for it to appear and for it to go.
    /// </summary>
    private const string NothingChosen = "Nothing found. The product that you choose shows here, with its price.";

    /// <summary>
    /// Shared by several journeys. A journey that needs other settings derives its own from it, as
    /// with the texts at their own size, and a `with` expression leaves this instance as it is.
    /// </summary>
    private static readonly JourneyOptions Shop = new() { ScreenFolder = "shop" };

    /// <summary>
    /// Looks the mediator up anew at each call, so a condition that polls it keeps working while
    /// scenes change. It gives null when none is found, which the pattern `is { Loaded: true }`
    /// takes as not loaded yet.
    /// </summary>
    private static AvailableProductsMediator? catalogue() => World.FindComponent<AvailableProductsMediator>();

    /// <summary>
    /// The balance as the client knows it, which can run ahead of the server's while a purchase is
    /// under way. The server's own figure is read from its wallets instead.
    /// </summary>
    private static int tokens() => CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);

    [Fact]
    public void The_shop_shows_its_tabs_with_prices_and_banners_and_its_lists_search_and_sort() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                var featured = World.FindComponent<FeaturedTabProductListDataSource>()!;
                // The list may hold null entries, so its length alone would not tell that three
                // products have arrived.
                player.WaitUntil(() => featured.Newest.Count(product => product is not null) == 3);
                var rotator = World.FindComponent<FeaturedAdRotator>()!;
                // The condition turns false once no slot lacks its texture, and the next line
                // waits for that same state. The turning of the advertisements is followed only
                // after that.
                player.Stage.KeepRealTimeWhile(() => World.FindComponents<URLTexture>().Any(slot => slot.texture.Texture is null));
                player.WaitUntil(() => World.FindComponents<URLTexture>().All(slot => slot.texture.Texture is not null));
                // The first advertisement shows a second after the screen opens, and the next one after the interval.
                player.WaitUntil(() => rotator.activeTextureIndex == 0);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot("catalogue");
                // The limit is taken from the rotator's own interval with two seconds to spare, so
                // the wait still fits when the interval is changed.
                player.WaitUntil(() => rotator.activeTextureIndex == 1, seconds: rotator.timeBetweenSwitch + 2f);

                player.Click("Popular");
                player.WaitUntil(() => featured.displayMode == FeaturedTabProductListDataSource.DisplayMode.Popular);
                Assert.Contains(featured.Popular, product => product is not null);

                player.Click("PacksTab");
                var packs = ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs);
                // Six is the full count of packs on the page, and the journey comes back to it
                // after the search is cleared. A change in the number of packs on sale must be
                // carried into these waits.
                player.WaitUntil(() => packs.Displayed.Count == 6);
                player.WaitUntilShown("Best value");
                // An item lights up while the pointer rests on it.
                var first = World
                    .FindComponents<MediumUnivItemRenderer>()
                    .First(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == packs.Displayed[0]);
                // The tile was picked by the archetype it carries and not by its place in the
                // scene, so the pointer rests on the page's first product.
                player.Hover(first);
                player.WaitUntil(() => first.GetComponentInChildren<ShopMozController>()!.Raised);
                player.Wait(0.5f);
                player.Screenshot("hover");
                Assert.All(packs.Displayed, pack => Assert.True(pack.IsBoosterPack()));
                player.WaitForThePictures();
                player.Screenshot("packs");

                player.Type(Target.Inside("PacksPage", "Search"), "Tidewrack");
                // Typing alone narrows the list, with no button to press: two of the six packs
                // match the word.
                player.WaitUntil(() => packs.Displayed.Count == 2);
                // No target is given, so the letters go on in the field that was typed in last.
                // The search now reads "Tidewrack Nowhere", which matches no product.
                player.Type(" Nowhere");
                player.WaitUntilShown("Nothing on the shelves matches that. Try another search or filter.");
                // The panel of the chosen product must go as well, or the player could still buy
                // something that the list no longer shows.
                player.WaitUntilGone("Buy");
                // The chosen product's half says why it stands empty.
                player.WaitUntilShown(NothingChosen);
                player.Screenshot("nothing-found");
                // One Backspace for each character typed: 9 for the first word, 1 for the space
                // and 7 for the second, 17 in all. Both pieces of typing are undone, so the text
                // here must equal them joined together.
                foreach (var _ in "Tidewrack Nowhere")
                    player.Press(Key.Backspace);
                player.WaitUntil(() => packs.Displayed.Count == 6);
                player.WaitUntilGone("Nothing on the shelves matches that. Try another search or filter.");
                player.WaitUntilGone(NothingChosen);
                player.WaitUntilShown("Buy");

                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Cheapest first");
                // The order is judged by the pack's size: the cheapest pack is one of 5 cards. A
                // product without the component fails the pattern, so the wait simply goes on.
                player.WaitUntil(() => packs.Displayed[0].TryGetOne<ProductComponent>() is { NumberInPack: 5 });

                player.Click("DecksTab");
                // The decks page offers no filter that can be clicked, unlike the table kit page
                // that comes next.
                Assert.False(player.CanClick(Target.Inside("DecksPage", "Filters")));
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                player.WaitUntil(() => kit.Displayed.Count > 0);
                // Counted before the filter is touched, as the measure for the check after it. If
                // the page shows four kinds of goods now, it must show three once one kind is left
                // out.
                var kinds = kit.Displayed.Select(item => item.ProductType()).Distinct().Count();
                player.Click(Target.Inside("GameplayPage", "Filters"));
                player.WaitUntilShown("Show only these table kit goods");
                // This click takes the sleeves out of the choice, and the list follows only after
                // Apply.
                player.Click("Sleeves");
                player.Screenshot("filters");
                player.Click("Apply");
                player.WaitUntil(() => kit.Displayed.Select(item => item.ProductType()).Distinct().Count() == kinds - 1);
                // The count of kinds alone would also fall by one if a different kind had
                // vanished, so the missing kind is checked by itself.
                Assert.DoesNotContain(kit.Displayed, item => item.IsSleeve());
            },
            Shop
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
                // Products must stand on the page first. Otherwise the empty list could come from
                // a catalogue still on its way and not from the search.
                player.WaitUntil(() => ShopSteps.ProductsOn(ShopFilterModel.Filters.Packs).Displayed.Count > 0);
                player.Type(Target.Inside("PacksPage", "Search"), "Nowhere");
                player.WaitUntilShown("Nothing on the shelves matches that. Try another search or filter.");
                player.WaitUntilShown(NothingChosen);
                // The panel is looked for among inactive objects too, because it is expected to be
                // hidden; a plain search could return null and the check would have nothing to
                // read.
                Assert.False(World.FindComponent<ShopSelectedItemPanel>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
                player.Wait(0.5f);
                // The two sentences read as one line across the halves.
                var (found, chosen) = (
                    World
                        .FindComponents<ShopProductListDataSource>()
                        .Single(page => page.noTaggedItemsLabel!.SceneObject.ActiveInHierarchy),
                    World.FindComponent<LevelWithShownSentence>()!
                );
                // The vertical middle of the list's sentence in screen coordinates, used as the
                // measure for both comparisons that follow.
                var sentence = RayUtil.WidgetScreenRect(found.noTaggedItemsLabel!.Transform).Center.Y;
                // The last argument is a tolerance: the two middles may lie up to 2 apart on the
                // screen.
                Assert.Equal(sentence, RayUtil.WidgetScreenRect(chosen.sentence).Center.Y, 2f);
                // It stands in the middle of the list, which a taller window makes taller.
                Assert.Equal(RayUtil.WidgetScreenRect(World.Find("PacksProducts")!.Transform).Center.Y, sentence, 0.03f * height);
                player.Screenshot("nothing-found");
            },
            new JourneyOptions { ScreenFolder = $"shop-{width}x{height}" }.Sized(width, height)
        );

    // The information side of a wardrobe item says what it is and whom it fits.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_wardrobe_item_s_information_side_says_what_it_is_and_which_figure_wears_it(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                // Waits for a wardrobe item in particular, since the page also holds other goods
                // and `First` on the next line throws when there is none.
                player.WaitUntil(() => kit.Displayed.Any(item => item.IsAvatarItem()));
                var item = kit.Displayed.First(item => item.IsAvatarItem());
                // The tile is found by the very archetype object taken from the list, so the click
                // does not depend on where the item stands on the page.
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == item)
                );
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                // The click takes effect on the projection later. Reading the quantity or the
                // panel before this wait could show the product chosen earlier.
                player.WaitUntil(() => projection.Product.Value == item);
                // A wardrobe item is owned once: the quantity stays at one, its plus switched off.
                var quantity = World.FindComponent<ShopSelectedItemPanel>()!.quantitySpinner;
                Assert.False(quantity.incButton.IsEnabled);
                Assert.Equal(1, projection.Quantity.Value);
                // The shop marks every product from its formats: a wardrobe item of no set is marked for any deck, on its picture side
                // and again after its information.
                var view = World.FindComponent<ShopSelectedItemPanel>()!.itemRenderer;
                player.Wait(0.5f);
                Assert.True(view.formatIcon.Visible.Value);
                player.Click(Target.Inside("Selection", "ItemInfo"));
                // The text is searched only in panels that are both active and visible, so a
                // description prepared on a hidden side does not count. A panel without text gives
                // null, which `== true` turns into no match.
                player.WaitUntil(() =>
                    World
                        .FindComponents<DescriptionPanel>()
                        .Any(panel =>
                            panel.SceneObject.ActiveInHierarchy
                            && panel.Visible.Value
                            && panel.DescriptionText.Value?.Contains("figure of your avatar", StringComparison.Ordinal) == true
                        )
                );
                player.WaitForThePictures();
                // The width in the name keeps the pictures of the three window sizes apart, as
                // they share one folder.
                player.Screenshot($"wardrobe-item-information-{width}");
                player.Click(Target.Inside("Selection", "ItemPicture"));
                // The information button can be clicked again only when the picture side is back,
                // so this marks the end of the turn before the icon is checked a second time.
                player.WaitUntil(() => player.CanClick(Target.Inside("Selection", "ItemInfo")));
                Assert.True(view.formatIcon.Visible.Value);
                player.Screenshot($"wardrobe-item-{width}");
            },
            new JourneyOptions { ScreenFolder = "shop" }.Sized(width, height)
        );

    // A wardrobe item that the player owns already is marked so on its tile and beside its purchase, which another copy may still be.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_wardrobe_item_owned_already_is_marked_so_and_can_be_bought_again(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                // `Single` demands that exactly one wardrobe item has this asset; none or two
                // would end the journey here.
                var hat = Wardrobe.Items.Single(item => item.Asset == "MHatWide");
                // The player receives each wardrobe item whose Match equals the hat's, the hat
                // itself among them, and not the hat alone.
                player.ReceiveCards(Wardrobe.Items.Where(item => item.Match == hat.Match).Select(item => item.Id), tradable: true);
                var hatId = new ArchetypeID(hat.Id);
                // The shop is opened only after the client's collection counts the hat, so that
                // its tile can be marked from the start.
                player.WaitUntil(() => CollectionModel.Instance.OwnedCount(hatId) > 0);
                player.OpenTheShop();
                player.Click("GameplayTab");
                var kit = ShopSteps.ProductsOn(ShopFilterModel.Filters.Gameplay);
                player.WaitUntil(() => kit.Displayed.Any(product => product.ArchetypeID == hatId));
                // Finds the mark of the one active tile whose product meets the condition.
                // `Single` throws when no tile or more than one fits, so a condition must name one
                // product only. The pattern asks for an archetype that is not null before the
                // condition sees it.
                ShopOwnedMark tile(Func<ArchetypeComponent, bool> which) =>
                    World
                        .FindComponents<ShopOwnedMark>()
                        .Single(mark =>
                            mark.SceneObject.ActiveInHierarchy
                            && mark.GetComponent<MediumUnivItemRenderer>() is { Data: MediumUnivItemData { archetype: { } shown } }
                            && which(shown)
                        );
                player.WaitUntil(() => tile(shown => shown.ArchetypeID == hatId).mark.ActiveSelf);
                var other = kit.Displayed.First(product => product.IsAvatarItem() && product.ArchetypeID != hatId);
                // The counterpart to the check before: the mark must tell owned items from others,
                // and not light up on each wardrobe item.
                Assert.False(tile(shown => shown == other).mark.ActiveSelf);

                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell =>
                        cell.Data is MediumUnivItemData { archetype: { } shown } && shown.ArchetypeID == hatId
                    )
                );
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                player.WaitUntil(() => projection.Product.Value?.ArchetypeID == hatId);
                player.WaitUntilShown(L.LT("shop.owned.note")!);
                // Owning the item adds the note but leaves the purchase open.
                Assert.True(World.Find("Buy")!.RequireComponent<ImageButton>().IsEnabled);
                player.WaitForThePictures();
                player.Screenshot($"owned-{width}x{height}");

                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == other)
                );
                player.WaitUntil(() => projection.Product.Value == other);
                // Choosing an item without the mark must take the note away, which shows that it
                // follows the chosen product and does not stay once shown.
                player.WaitUntilGone(L.LT("shop.owned.note")!);
            },
            (Shop with { TextsAtTheirOwnSize = true }).Sized(width, height)
        );

    /// <summary>
    /// Sorts once in each direction with a change of tab in between, and reads the outcome from the
    /// number of cards in the packs at the ends of the list.
    /// </summary>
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
                // Null for a product without the component or without a number. A comparison of
                // null with 5 or 10 is false, so a wait on it continues and does not throw.
                int? size(int index) => packs.Displayed[index].TryGetOne<ProductComponent>()?.NumberInPack;

                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Cheapest first");
                player.WaitUntil(() => size(0) == 5);
                player.WaitForThePictures();
                player.Screenshot("sorted-first-visit");

                player.Click("DecksTab");
                player.Click("PacksTab");
                // The page still shows the order chosen on the first visit, so the next choice is
                // a real change from it.
                player.WaitUntilShown("Cheapest first");
                player.Click(Target.Inside("PacksPage", "Sort"));
                player.Click("Dearest first");
                // Both ends are checked, the largest pack first and the smallest last. The first
                // place alone would not show that the rest of the list was turned round too.
                player.WaitUntil(() => size(0) == 10 && size(packs.Displayed.Count - 1) == 5);
                player.WaitForThePictures();
                player.Screenshot("sorted-after-return");
            },
            Shop
        );

    [Fact]
    public void Three_boosters_are_bought_the_balance_drops_at_once_and_the_server_books_them() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                // Read before anything is bought, since each later check of the balance is a
                // difference from this amount.
                var before = tokens();
                player.OpenTheShop();
                chooseThreeBoosters(player);
                player.Click("Buy");
                player.WaitUntilShown("Buying 3");
                player.Wait(0.5f);
                player.Screenshot("confirm");
                // The answer must be held back before Confirm is clicked. Otherwise it could
                // arrive so soon that the early drop in the balance and the wait dialog could not
                // be told from the state after the purchase.
                player.Stage.Server.Faults.Stall(RequestWire.PurchaseCatalogProducts);
                player.Click("Confirm");

                // Taken off before the server answers, while the wait dialog shows.
                player.WaitUntil(() => tokens() == before - 3 * BoosterPrice);
                player.WaitUntilShown("The shopkeeper is wrapping your order…");
                player.Screenshot("wait");
                // Only now may the server's answer come through, which ends the wait dialog and
                // brings the delivery.
                player.Stage.Server.Faults.Release(RequestWire.PurchaseCatalogProducts);
                player.WaitUntilGone("The shopkeeper is wrapping your order…");
                // Then what was bought shows, three packs of one kind in one tile.
                player.WaitUntilShown("A delivery for you");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // The list pattern asks for exactly one entry with a count of 3, so three separate
                // entries of one pack each would not satisfy it.
                player.WaitUntil(() => received.ReceivedItems is [{ receivedCount: 3 }]);
                // The tile's plate counts what came, not what the player owns.
                player.WaitUntilShown("Received");
                player.WaitForThePictures();
                player.Wait(0.5f);
                player.Screenshot("products");
                // The one tile sits under the middle of the title, not at the left end of a row made for five.
                var title = Sight.PointOf(player.WaitUntilShown("A delivery for you"))!.Value;
                var tile = Sight.PointOf(Target.With<SmallUnivItemRenderer>(cell => cell.Row == 0).Candidates().First())!.Value;
                // The difference is taken without its sign, so the tile may lie less than 8 to
                // either side of the title's middle.
                Assert.True(MathF.Abs(tile.X - title.X) < 8f, $"The tile is at {tile.X}, the title's middle at {title.X}.");
                player.Click("Wonderful");
                player.WaitUntilGone("A delivery for you");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                // Reads the server's wallet directly, because the client's figure had already
                // dropped before the server had done anything.
                Assert.Equal(before - 3 * BoosterPrice, server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
                // The client must end at the same amount as the server. Were the price taken off
                // once in advance and again with the answer, the balance would be 1200 lower
                // instead of 600.
                player.WaitUntil(() => tokens() == before - 3 * BoosterPrice);
            },
            Shop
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
                var projection = World.FindComponent<ShopPurchaseMediator>()!.Projection;
                // The information side speaks of the chosen product, so the choice must have
                // arrived before it is opened.
                player.WaitUntil(() => projection.Product.Value == pack);
                player.Click(Target.Inside("Selection", "ItemInfo"));
                // The pack's information: its number of cards beside its name, its set's story, and its rarity rows.
                player.WaitUntilShown("ShowSetInCollection");
                player.WaitUntil(() => World.FindComponent<PackInfoPanelRenderer>() is { packInfoPanel.NumberInPack.Value: > 0 });
                // One row for each rarity that the pack holds, no more.
                var rarities = (pack.Attributes.Peek(GameAttributes.PackRarities) ?? []).Count();
                // An attribute that is absent counts as zero rarities. This check keeps the next
                // wait from being met by zero rows.
                Assert.True(rarities > 0);
                // Only active rows that carry a rarity are counted, so spare rows without data do
                // not spoil the comparison.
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
                // The scene is already the active one while the transition still runs, so the
                // picture and the click on the way back wait for its end.
                player.WaitUntil(() => !TransitionManager.Find().IsInSceneTransition);
                player.WaitForThePictures();
                player.Wait(1f);
                player.Screenshot("back-to-shop");

                player.Click("Back to the shop");
                // The scene becomes active before its products are listed. Both conditions are
                // needed before the chosen pack can be judged.
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop && catalogue() is { Loaded: true });
                // Compared by ArchetypeID and not by object, so the check holds even if the
                // reopened shop has a different object for the same pack.
                player.WaitUntil(() =>
                    World.FindComponent<ShopPurchaseMediator>()!.Projection.Product.Value?.ArchetypeID == pack.ArchetypeID
                );
                Assert.True(World.FindComponents<CheckBox>().Single(box => box.SceneObject.Name == "PacksTab").IsChecked);
                player.WaitForThePictures();
                player.Screenshot("pack-chosen");
            },
            Shop
        );

    /// <summary>
    /// Follows one theme deck from the shop to the deck builder. The archetype identifies the boxed
    /// product in the shop and the collection, while the name identifies the deck that comes out of
    /// it.
    /// </summary>
    [Fact]
    public void A_bought_theme_deck_opens_in_the_collection_into_the_products_dialog_and_joins_the_decks() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenTheShop();
                player.Click("DecksTab");
                var decks = ShopSteps.ProductsOn(ShopFilterModel.Filters.Decks);
                player.WaitUntil(() => decks.Displayed.Count > 0);
                var theme = decks.Displayed[0];
                var name = theme.TryGetOne<NameLookup>()!.Name;
                // The player must not have a deck of this name yet, or finding it at the end would
                // prove nothing about the purchase.
                Assert.DoesNotContain(DeckModel.GetDeckModel()!.AllDecks.Values, deck => deck.DeckName() == name);
                player.Click(
                    Target.With<MediumUnivItemRenderer>(cell => cell.Data is MediumUnivItemData { archetype: var shown } && shown == theme)
                );
                player.WaitUntil(() => World.FindComponent<ShopPurchaseMediator>()!.Projection.Product.Value == theme);
                // The deck's cards can be looked at before buying it.
                player.Click("See the cards");
                player.WaitUntil(() => World.FindComponent<SaveDeckView>() is not null);
                player.WaitForThePictures();
                player.Screenshot("theme-deck-cards");
                player.Press(Key.Escape);
                // The look at the cards must be closed before Buy is clicked, as the purchase goes
                // on from the shop's own panel.
                player.WaitUntil(() => World.FindComponent<SaveDeckView>() is null);
                player.Click("Buy");
                player.Click("Confirm");
                player.WaitUntilShown("Wonderful");
                // The delivery speaks of the deck, and of where it is opened.
                player.WaitUntilShown(L.LT("shop.received.deck.title")!);
                player.WaitUntilShown(L.LT("shop.received.deck.text")!);
                player.WaitForThePictures();
                player.Screenshot("theme-deck-delivered");
                player.Click("Wonderful");
                player.WaitUntilGone("Wonderful");

                player.Open(SceneNames.Collection);
                player.Click("Packs");
                // The box may be drawn by a large or a small tile, so both kinds are searched, the
                // large ones first. It returns null while neither shows it, and searches afresh at
                // each call because the tiles can change.
                SceneObject? tile() =>
                    World
                        .FindComponents<LargeUnivItemRenderer>()
                        .Where(item =>
                            item.SceneObject.ActiveInHierarchy
                            && item.RenderData.Value is LargeUnivItemData { archetype: var shown }
                            && shown?.ArchetypeID == theme.ArchetypeID
                        )
                        .Select(item => item.SceneObject)
                        .Concat(
                            World
                                .FindComponents<SmallUnivItemRenderer>()
                                .Where(item =>
                                    item.SceneObject.ActiveInHierarchy
                                    && item.Data is SmallUnivItemData { archetype: var shown }
                                    && shown?.ArchetypeID == theme.ArchetypeID
                                )
                                .Select(item => item.SceneObject)
                        )
                        .FirstOrDefault();
                player.WaitUntil(() => tile() is not null);
                player.DoubleClick(tile()!);
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
                // The dialog may open on another item than the box, so the journey steps forward
                // until the box is shown. The limit of 40 steps keeps it from going round for
                // ever.
                for (var step = 0; World.FindComponent<UnivZoomDialog>()!.Shown.ArchetypeID != theme.ArchetypeID && step < 40; step++)
                {
                    // Remembered before the click, so that the wait can tell when the dialog has
                    // really moved on. Without it, one step could be counted several times over
                    // the same item.
                    var shown = World.FindComponent<UnivZoomDialog>()!.Shown;
                    player.Click("NextItem");
                    player.WaitUntil(() => World.FindComponent<UnivZoomDialog>()!.Shown != shown);
                }
                player.Click("Open");
                player.WaitUntilShown("This is what was inside. Everything is in your collection now.");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                // More than one entry shows that the box was opened into its contents; the box
                // delivered as a whole would be a single entry.
                player.WaitUntil(() => received.ReceivedItems.Count > 1);
                player.WaitForThePictures();
                player.Wait(0.5f);
                player.Screenshot("theme-deck-opened");
                // In the collection the way there is hidden, and the one button left stands in the middle of the dialog.
                var box = World.Find("ProductsReceived")!.Transform;
                AssertTheNewMarksClearTheHitPoints(box);
                Assert.Null(World.Find("ViewInCollection"));
                var confirm = RayUtil.WidgetScreenRect(
                    World
                        .FindComponents<ImageButton>()
                        .Single(button => button.SceneObject.Name == "Confirm" && button.Transform.IsChildOf(box))
                        .Transform
                );
                var dialog = RayUtil.WidgetScreenRect(box);
                // The button's middle may lie at most 2 to the left or right of the dialog's
                // middle.
                Assert.InRange(confirm.Center.X, dialog.Center.X - 2f, dialog.Center.X + 2f);
                player.Click("Wonderful");
                // Closing the dialog does not by itself end the opening sequence, so the journey
                // waits for that before it leaves for the deck builder.
                player.WaitUntil(() => !ProductOpeningProvider.Get().InProductOpeningSequence);

                // The deck that the box held is ready to play among the others, without signing in again.
                player.Open(SceneNames.DeckBuilder);
                // The data source of the dialog that shows all decks is passed over, so the deck
                // has to appear in another of the deck lists.
                player.WaitUntil(() =>
                    World
                        .FindComponents<QuibDeckManagerDataSource>()
                        .Any(source => source is not ShowAllDecksDialogDataSource && source.Data.Any(deck => deck.Name == name))
                );
                // Its cards came after the list of decks that brought it, and it is playable all the same.
                var opened = DeckModel.Decks.First(deck => deck.Name == name);
                // Polled and not asserted once, because the deck can be listed before its cards
                // arrive and is valid only with them.
                player.WaitUntil(() => DeckValidityUtil.ValidFor(DeckDefinitions.DeckType.ThemeDeck, opened));
                player.WaitForThePictures();
                player.Screenshot("theme-deck-among-the-decks");
            },
            // The smallest window, where the dialog's tiles are drawn smallest.
            Shop.Sized(1024, 768)
        );

    /// <summary>
    /// Each new card's star in the dialog lies on its picture's corner under the hit points, never over them: the band from the
    /// card's top down to the foot of the hit points' banner stays clear of it.
    /// </summary>
    private static void AssertTheNewMarksClearTheHitPoints(Transform dialog)
    {
        // Only tiles inside this dialog that are active and have a new mark are taken; the
        // collection behind it can hold small tiles of its own.
        var marked = World
            .FindComponents<SmallUnivItemRenderer>()
            .Where(tile =>
                tile.Transform.IsChildOf(dialog) && tile.SceneObject.ActiveInHierarchy && tile.NewItemNotificationDisplay.Exists()
            )
            .ToList();
        // With no marked tile the loop would check nothing and the journey would pass, so at least
        // one is required.
        Assert.NotEmpty(marked);
        foreach (var tile in marked)
        {
            var picture = tile.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform;
            var card = RayUtil.GetLargestVisibleScreenRect(picture, new Bounds(Vector3.Zero, Vector3.One));
            var mark = RayUtil.WidgetScreenRect(tile.NewItemNotificationDisplay!.Transform);
            // The top edge is YMax, so the band is measured downwards from there. With a card 200
            // high, its top at 500 and a share of 0.1, it starts at 480 and is 20 high, reaching
            // from 480 to 500.
            var hitPoints = card with
            {
                Y = card.YMax - card.Height * CardTemplates.HitPointsBottomShare,
                Height = card.Height * CardTemplates.HitPointsBottomShare,
            };
            // Checked before the overlap, since a star or card without width would cover nothing
            // and make the next check meaningless.
            Assert.True(mark.Width > 0f && card.Width > 0f, $"the star {mark} or the card {card} is not on the screen");
            Assert.False(ScreenRect.Intersects(mark, hitPoints), $"the star {mark} covers the card's hit points {hitPoints}");
        }
    }

    /// <summary>
    /// The server's reply is replaced by a failure, so the purchase runs its usual course up to the
    /// answer and then has to be undone on the client.
    /// </summary>
    [Fact]
    public void A_refused_purchase_gives_the_tokens_back_and_says_why() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var before = tokens();
                player.OpenTheShop();
                // Set before Confirm sends the request. The entry is keyed by the request's name,
                // so only purchases get this answer.
                player.Stage.Server.Faults.Answers[RequestWire.PurchaseCatalogProducts] = new Message(
                    "ProductPurchaseFailure",
                    new { error = new { id = CommerceErrors.Unavailable } }
                );
                chooseThreeBoosters(player);
                player.Click("Buy");
                player.Click("Confirm");
                player.WaitUntilShown("Not bought");
                player.Screenshot("refused");
                // Checked at once and without a wait: by the time the player reads the refusal,
                // the tokens taken off in advance must already be back.
                Assert.Equal(before, tokens());
                player.Click("OK");
                player.WaitUntilGone("Not bought");
            },
            Shop
        );
}
