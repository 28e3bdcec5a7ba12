using jux.code.jux.gameModules.collection.treasureBox;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Shop.PackOpeningSteps;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// Opening the packs that the collection holds. The treasure boxes are <see cref="TreasureBoxOpeningJourneys"/>, and a booster opened
/// at each window size <see cref="BoosterWindowSizeJourneys"/>.
/// </summary>
public sealed class PackOpeningJourneys
{
    /// <summary>Opens a pack of that many cards from the collection, and waits until it waits to be torn.</summary>
    private static void OpenAPackOf(Player player, int cards)
    {
        OpenFromCollection(player, product => product.TryGetOne<ProductComponent>() is { IsPack: true } pack && pack.NumberInPack == cards);
        WaitForThePack(player);
    }

    /// <summary>
    /// Tears the pack open, turns each face-down card once it is dealt, and waits until the button that ends the opening shows.
    /// </summary>
    private static void TearAndTurnEveryCard(Player player, string done = "Done")
    {
        TearAndWaitForTheDeal(player);
        RevealRares(player);
        player.WaitUntilShown(done);
    }

    /// <summary>Signs in, opens a booster from the collection and turns its cards, up to where Done shows.</summary>
    private static void OpenABoosterUpToDone(Player player)
    {
        player.SignIn("Wren");
        OpenAPackOf(player, cards: 10);
        TearAndTurnEveryCard(player);
    }

    /// <summary>
    /// A rare in a pack of five, whose cards lie larger in their one row than a booster's ten in two, asks to be turned in words of
    /// the prompts' size, as a booster's rare does. The samplers are given a rare slot here, since the game's own hold none.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_rare_in_a_pack_of_five_asks_to_be_turned_in_words_of_the_prompts_size(int width, int height) =>
        Journey.Play(
            player =>
            {
                var catalog = Quib.Content.Catalog.Load();
                var products = catalog.Products.Select(product =>
                    product is Quib.Content.Products.Pack pack && pack.Slots.Sum(slot => slot.Count) == 5
                        ? pack with
                        {
                            Slots = [new(Rarities.Common, 4), new(Rarities.Rare, 1)],
                        }
                        : product
                );
                player.Stage.StartServer(options => options with { Catalog = new Quib.Content.Catalog(catalog.Cards, [.. products]) });
                player.SignIn("Wren");
                OpenAPackOf(player, cards: 5);
                TearAndWaitForTheDeal(player);
                var rare = Assert.Single(Cards()!.NewCards, card => !card.Revealed);
                Assert.Equal(5, Cards()!.NewCards.Count);
                player.WaitUntil(() => viewOf(rare).handClickableArea.SceneObject.ActiveInHierarchy);
                player.WaitForThePictures();
                player.Screenshot("rare-face-down");
                RevealRares(player);
                player.WaitUntilShown("Done");
            },
            new JourneyOptions { ScreenFolder = $"pack-of-five-{width}x{height}" }.Sized(width, height)
        );

    /// <summary>A Russian player opens a booster at the smallest window, and reads every text of it whole, up to its Done.</summary>
    [Fact]
    public void A_Russian_player_opens_a_booster_and_reads_every_text_whole_at_the_smallest_window() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.Click("CollectionTile");
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection);
                OpenFromPacksTab(player, product => product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 });
                WaitForThePack(player);
                player.Screenshot("pack-ru-1024x768");
                TearAndTurnEveryCard(player, done: "Готово");
                player.WaitForThePictures();
                player.Screenshot("opened-ru-1024x768");
            },
            new JourneyOptions { ScreenFolder = "pack-russian", TextsAtTheirOwnSize = true }.Sized(1024, 768)
        );

    /// <summary>
    /// A Russian player's first pack, opened as the tutorial opens it, asks to be torn in the tutorial's longer words, which run on
    /// to a second line rather than being cut off.
    /// </summary>
    [Fact]
    public void A_Russian_players_first_pack_asks_to_be_torn_in_the_tutorials_words_whole() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.GoToTheFirstPack();
                player.WaitUntil(
                    () =>
                        World
                            .FindComponents<LargeUnivItemRenderer>()
                            .Any(item => item.OpenPackButton is { SceneObject.ActiveInHierarchy: true, Button.IsEnabled: true }),
                    seconds: 30f
                );
                var open = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .First(item => item.OpenPackButton is { SceneObject.ActiveInHierarchy: true, Button.IsEnabled: true })
                    .OpenPackButton!;
                player.Click(open.SceneObject);
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true }, seconds: 30f);
                var words = L.LT("shop.opening.tutorial.tear")!;
                player.WaitUntilShown(words);
                player.Wait(1f);
                player.Screenshot("first-pack-ru-1280x720");
                var prompt = World.FindComponents<JuxFTPTextArea>().Single(text => text.Text == words);
                Assert.False(prompt.GetTextWillOverflow(words), $"'{words}' is cut to fit {prompt.MaxWidth} x {prompt.MaxHeight}");
                // The deck that the cards are dealt from waits behind the untorn pack, not as a lone card back over the page.
                var deck = World.FindComponents<PackOpenSequenceDealer>().Single(dealer => dealer.deckObject.ActiveInHierarchy).deckObject;
                var waiting = RayUtil.WidgetScreenRect(World.FindComponent<PackOpenSequencePackCoordinator>()!.packMaterial.Transform);
                foreach (var back in deck.GetComponentsInChildren<TextureWidget>())
                {
                    var seen = RayUtil.WidgetScreenRect(back.Transform);
                    Assert.True(
                        seen.XMin >= waiting.XMin && seen.XMax <= waiting.XMax && seen.YMin >= waiting.YMin && seen.YMax <= waiting.YMax,
                        $"the deck's card back {seen} stands outside the waiting pack {waiting}"
                    );
                }
            },
            new JourneyOptions { ScreenFolder = "pack-russian" }.Sized(1280, 720)
        );

    [Fact]
    public void A_pack_chosen_in_the_collections_large_view_opens_with_its_own_button() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                openThePacksTab(player);
                static ArchetypeComponent? shown(LargeUnivItemRenderer item) => (item.RenderData.Value as LargeUnivItemData)?.archetype;
                static IEnumerable<LargeUnivItemRenderer> views() =>
                    World.FindComponents<LargeUnivItemRenderer>().Where(item => item.SceneObject.ActiveInHierarchy);
                player.WaitUntil(() => views().Any(item => shown(item)?.TryGetOne<ProductComponent>() is { IsPack: true }));
                var view = views().First(item => shown(item)?.TryGetOne<ProductComponent>() is { IsPack: true });
                if (!view.Selected.Value)
                    player.Click(view.SceneObject);
                // Only the chosen product shows the button, enabled since the player owns a copy; the others show none.
                player.WaitUntil(() =>
                    views().Any(item => item.OpenPackButton is { SceneObject.ActiveInHierarchy: true, Button.IsEnabled: true })
                );
                var chosen = views().Single(item => item.OpenPackButton!.SceneObject.ActiveInHierarchy);
                Assert.True(chosen.Selected.Value);
                Assert.Equal(shown(chosen)!.ArchetypeID, chosen.OpenPackButton!.ProductID);
                // It stands a step under the pack's picture rather than against its foot.
                var picture = RayUtil.WidgetScreenRect(chosen.Background!.Transform);
                var button = RayUtil.WidgetScreenRect(chosen.OpenPackButton.Transform);
                Assert.True(picture.YMin - button.YMax >= Space.Tiny, $"the open button at {button} meets the picture at {picture}");
                player.WaitForThePictures();
                player.Screenshot("collection-open-button");

                player.Click(chosen.OpenPackButton.SceneObject);
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
                Assert.True(ProductOpeningProvider.Get().InProductOpeningSequence);
                player.Wait(1f);
                player.Screenshot("pack-from-open-button");
            },
            ShopScreens
        );

    [Fact]
    public void A_booster_is_torn_with_a_tap_dealt_commons_first_and_its_rare_turned_over_with_another_tap() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                // While the server has not yet said what the pack holds, the sequence waits behind its shield with a loading dialog.
                player.Stage.Server.Faults.Stall(RequestWire.OpenProductsByArchetypeID);
                OpenFromCollection(
                    player,
                    product => product.TryGetOne<ProductComponent>() is { IsPack: true, NumberInPack: 10 } && copies(product) == 2
                );
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is { LoadingDialogShown: true });
                Assert.True(ProductOpeningProvider.Get().InProductOpeningSequence);
                player.Wait(0.5f);
                player.Screenshot("pack-loading");
                player.Stage.Server.Faults.Release(RequestWire.OpenProductsByArchetypeID);
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is { LoadingDialogShown: false });
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
                Assert.True(ProductOpeningProvider.Get().BlockNotificationDisplay);
                player.Wait(1f);
                player.Screenshot("pack");
                TearAndWaitForTheDeal(player);
                player.WaitForThePictures();
                var dealt = Cards()!.NewCards;
                Assert.Equal(10, dealt.Count);
                Assert.False(dealt[0].IsRare);
                Assert.True(dealt[^1].IsRare);
                Assert.False(dealt[^1].Revealed);
                player.Screenshot("dealt");

                RevealRares(player);
                player.WaitUntilShown("Done");
                player.Hover(
                    World
                        .FindComponents<OpenedBoosterCardAnimCoordinator>()
                        .Single(view => view.Model == dealt[^1])
                        .GetComponentInChildren<CardImageRenderer>()!
                        .CardImage
                );
                player.Wait(0.5f);
                player.Screenshot("pack-opening");

                // A right click on a dealt card opens the large view on it, among the pack's cards in their dealing order.
                var rare = dealt[^1];
                player.Click(viewOf(rare).GetComponentInChildren<CardImageRenderer>()!.CardImage, MouseButton.Right);
                player.WaitUntil(() =>
                    World.FindComponent<CardZoomDialog>() is { ShownCard: { } shown } && shown.ArchetypeID == rare.Card.ArchetypeID
                );
                player.WaitForThePictures();
                player.Screenshot("pack-card-zoom");
                player.Click("Close");
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is null);

                // The booster was one of two copies, so the next one opens at once, without the tearing.
                player.Click("Open next");
                player.WaitUntil(() => Cards() is { NewCards.Count: 10 } next && next.NewCards.All(card => card.Idle));
                RevealRares(player);
                // With no copy left the action offers more from the shop, which opens on its packs.
                player.WaitUntilShown("Get more");
                player.WaitForThePictures();
                player.Screenshot("get-more");
                player.Click("Get more");
                player.WaitUntil(() =>
                    SceneLoader.ActiveScene == SceneNames.Shop && World.FindComponent<AvailableProductsMediator>() is { Loaded: true }
                );
                player.WaitUntil(() => World.FindComponents<CheckBox>().Single(box => box.SceneObject.Name == "PacksTab").IsChecked);
            },
            ShopScreens
        );

    /// <summary>
    /// Boosters opened one after another, each showing what it held, and left for the shop by Get more: the shop shows none of their
    /// cards again in a dialog of its own, though the sequence held back the server's notices of all of them until it was left.
    /// </summary>
    [Fact]
    public void Boosters_opened_one_after_another_and_left_for_the_shop_are_not_shown_again_there() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                var booster = server.Catalog.Products.OfType<Quib.Content.Products.Pack>().First(pack => pack.Size == 10);
                server.Change(() => server.Service<Inventory>().Grant(account, [booster.Id, booster.Id, booster.Id], tradable: false));
                player.SignOutToTheSignInScreen();
                player.SignIn("Wren");

                OpenFromCollection(player, product => product.ArchetypeID.ToString() == booster.Id.ToString());
                WaitForThePack(player);
                TearAndTurnEveryCard(player, done: "Done");
                var opened = 1;
                while (player.Sees("Open next"))
                {
                    player.Click("Open next");
                    player.WaitUntil(() => Cards() is { NewCards.Count: 10 } next && next.NewCards.All(card => card.Idle));
                    RevealRares(player);
                    player.WaitUntilShown("Done");
                    opened++;
                }
                Assert.True(opened >= 3);
                player.Click("Get more");
                player.WaitUntil(() =>
                    SceneLoader.ActiveScene == SceneNames.Shop && World.FindComponent<AvailableProductsMediator>() is { Loaded: true }
                );
                player.Wait(2f);
                Assert.False(player.Sees(L.LT(ProductsOpenedCommand.OpenedTexts.Title)!));
            },
            ShopScreens
        );

    /// <summary>
    /// An opening that no sequence of the collection showed, answered between two boosters that it did, as a sampler opened as the
    /// player chose for it: once Get more has left for the shop, it shows what it held there, and the boosters that the collection
    /// showed do not. The screen's two takers of openings each hold one of the boosters' notices back while the sequence is up.
    /// </summary>
    [Fact]
    public void An_opening_answered_while_the_collection_showed_boosters_is_shown_once_the_collection_is_left() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = Guid.Parse(UserModel.User()!.Account!.AccountID.ToString());
                var packs = server.Catalog.Products.OfType<Quib.Content.Products.Pack>().ToList();
                var booster = packs.First(pack => pack.Size == 10);
                var sampler = packs.First(pack => pack.Size == 5);
                server.Change(() => server.Service<Inventory>().Grant(account, [booster.Id, booster.Id, booster.Id, sampler.Id], false));
                player.SignOutToTheSignInScreen();
                player.SignIn("Wren");

                OpenFromCollection(player, product => product.ArchetypeID.ToString() == booster.Id.ToString());
                WaitForThePack(player);
                TearAndTurnEveryCard(player, done: "Done");
                void openTheNext()
                {
                    player.Click("Open next");
                    player.WaitUntil(() => Cards() is { NewCards.Count: 10 } next && next.NewCards.All(each => each.Idle));
                    RevealRares(player);
                    player.WaitUntilShown("Done");
                }
                openTheNext();
                ProductOpeningRequests
                    .Find()
                    .Send(OutgoingRequests.OpenProductsByArchetypeIDWithChoice([new ArchetypeID(sampler.Id)], ShopWire.CreaturesChoice));
                ProductsOpened? chosen = null;
                player.WaitUntil(() =>
                    (
                        chosen = fhw
                            .core.notifications.Notifications.Find()
                            .All.Select(held => held.Payload)
                            .OfType<ProductsOpened>()
                            .FirstOrDefault(opened => opened.Products[0].ArchetypeID.ToString() == sampler.Id.ToString())
                    )
                        is not null
                );
                while (player.Sees("Open next"))
                    openTheNext();
                player.Click("Get more");

                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Shop);
                player.WaitForText(L.LT(ProductsOpenedCommand.OpenedTexts.Title)!, seconds: 20f);
                var shown = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => shown.ReceivedItems.Count > 0);
                string[] held(IEnumerable<ArchetypeID> cards) => [.. cards.Select(card => card.ToString()).Order()];
                Assert.Equal(
                    held(chosen!.Items.Select(item => item.ArchetypeID)),
                    held(shown.ReceivedItems.SelectMany(item => Enumerable.Repeat(item.Item.ArchetypeID, item.receivedCount)))
                );
                player.Click("Confirm");
                player.WaitUntilGone("ReceivedItems");
                player.Wait(2f);
                Assert.False(player.Sees(L.LT(ProductsOpenedCommand.OpenedTexts.Title)!));
            },
            ShopScreens
        );

    [Theory]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("ru_RU", 1024, 768)]
    public void A_sampler_waiting_to_be_torn_wears_the_plate_of_its_five_cards_low_on_its_wrapper_in_either_language(
        string locale,
        int width,
        int height
    ) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: locale == "ru_RU");
                OpenAPackOf(player, cards: 5);
                var stage = World.FindComponent<PackOpenSequencePackCoordinator>()!.Transform;
                var plate = AssertThePlateSitsLowOnTheWrapper(stage);
                Assert.True(plate.Visible.Value);
                Assert.Equal("5", plate.numberLabel.Text.Value);
                player.Screenshot("sampler");
            },
            new JourneyOptions
            {
                ScreenFolder = $"pack-plate-{locale}-{width}x{height}",
                Variant = $"{locale}-{width}x{height}",
                Width = width,
                Height = height,
                TextsAtTheirOwnSize = true,
            }
        );

    /// <summary>
    /// The pointer rests where the pack was torn, on a dealt card that it enlarges, and once Done shows it goes there and clicks, move,
    /// press and release all before the next frame, as a scripted pointer or a quick hand on slow frames does: that one click closes
    /// the sequence, since the card is no longer under the pointer when it lands.
    /// </summary>
    [Fact]
    public void Done_closes_the_sequence_with_a_quick_click_that_comes_straight_from_an_enlarged_card() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenAPackOf(player, cards: 5);
                player.Click("TearArea");
                player.WaitUntilShown("Done");
                // Once the buttons have faded in.
                player.Wait(0.5f);
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>()!.getMozActive());
                player.Screenshot("done-beside-an-enlarged-card");
                player.QuickClick("Done");
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null, seconds: 2f);
            },
            ShopScreens
        );

    /// <summary>
    /// Return, or Escape as on a notice, closes the sequence once Done shows, at the first stroke, while the pointer still rests on
    /// the card that it tore the pack open over.
    /// </summary>
    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Escape)]
    public void Return_or_Escape_closes_the_sequence_at_its_first_stroke_once_Done_shows(Key key) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                OpenAPackOf(player, cards: 5);
                player.Click("TearArea");
                player.WaitUntilShown("Done");
                player.Wait(1f);
                Assert.True(World.FindComponent<PackOpenFullSequenceCoordinator>()!.getMozActive());
                player.Press(key);
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null, seconds: 2f);
            },
            ShopScreens
        );

    /// <summary>
    /// A new card enlarged under the resting pointer lets its New badge give way, and wears it again once the pointer leaves.
    /// </summary>
    [Fact]
    public void A_new_cards_badge_comes_back_once_the_pointer_has_left_the_enlarged_card() =>
        Journey.Play(
            player =>
            {
                OpenABoosterUpToDone(player);
                var zoom = World.FindComponents<OpenedBoosterCardMozController>().First(view => view.Model.IsNew);
                player.Hover(zoom.GetComponentInChildren<CardImageRenderer>()!.CardImage);
                player.WaitUntil(() => zoom.zoomed);
                player.Wait(0.5f);
                Assert.Equal(0f, Appearance.GetAlpha(zoom.newIconObject));
                player.Hover("Done");
                player.WaitUntil(() => !zoom.zoomed);
                player.Wait(0.5f);
                Assert.True(zoom.newIconObject.ActiveInHierarchy);
                Assert.Equal(1f, Appearance.GetAlpha(zoom.newIconObject));
                player.Screenshot("new-badge-after-the-pointer-left");
            },
            ShopScreens
        );

    /// <summary>
    /// A window made smaller under a pointer that rests on a dealt card: the pointer stays on its spot of the window, the cards are
    /// laid out anew, and the card enlarged is the one that lies under the pointer now, not the one that lay there before.
    /// </summary>
    [Fact]
    public void The_card_enlarged_after_the_window_shrinks_is_the_one_under_the_resting_pointer() =>
        Journey.Play(
            player =>
            {
                OpenABoosterUpToDone(player);
                // The first card of the lower row, which lies lower than the shrunk window's cards reach.
                var zooms = World.FindComponents<OpenedBoosterCardMozController>().ToList();
                var first = zooms.Single(zoom => InputUtil.GetSample(new Vector2(273f, 275f)).Contains(zoom.Transform));
                player.Hover(first.GetComponentInChildren<CardImageRenderer>()!.CardImage);
                player.WaitUntil(() => first.zoomed);
                var fromTop = Screen.Height - Mouse.Position.Y;

                player.Stage.ResizeWindow(800, 560);
                player.Wait(1f);
                var spot = new Vector2(Mouse.Position.X, Screen.Height - fromTop);
                var under = zooms.Where(zoom => InputUtil.GetSample(spot).Contains(zoom.Transform)).ToList();
                Assert.DoesNotContain(first, under);
                Assert.Equal(under, zooms.Where(zoom => zoom.zoomed));
                player.Screenshot("shrunk-under-the-pointer");
            },
            ShopScreens
        );

    [Fact]
    public void A_pack_that_the_server_will_not_open_closes_its_sequence_and_says_why() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Stage.Server.Faults.Answers[RequestWire.OpenProductsByArchetypeID] = new Message(
                    "ProductsOpenedFailure",
                    new { error = new { id = CommerceErrors.NotOpened } }
                );
                OpenFromCollection(player, product => product.TryGetOne<ProductComponent>() is { IsPack: true });
                player.WaitUntilShown("Not opened");
                player.WaitUntil(() => !ProductOpeningProvider.Get().InProductOpeningSequence);
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null);
                player.Wait(0.5f);
                player.Screenshot("opening-refused");
                player.Click("OK");
                player.WaitUntilGone("Not opened");
            },
            ShopScreens
        );
}
