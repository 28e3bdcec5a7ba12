using Quib.LocalServer.Collection;
using Quib.LocalServer.Wire;
using static Quib.Journeys.Shop.ShopSteps;

namespace Quib.Journeys.Shop;

/// <summary>
/// Buying from the shop: boosters paid for at once and booked by the server, a purchase that the server refuses, and a theme deck
/// delivered, opened in the collection and played among the decks.
/// </summary>
public sealed class ShopPurchaseJourneys
{
    private const int BoosterPrice = 200;

    private static int tokens() => CurrencyModel.Current.CurrencyValue(AttributeIds.Tokens);

    [Fact]
    public void Three_boosters_are_bought_by_Confirm_not_Return_the_balance_drops_at_once_and_the_server_books_them() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var before = tokens();
                player.OpenTheShop();
                chooseThreeBoosters(player);
                player.Click("Buy");
                player.WaitUntilShown("Buying 3");
                player.Wait(0.5f);
                player.Screenshot("confirm");
                // Confirming spends the tokens, so Return does not confirm: the question stands until Confirm is clicked.
                player.Press(Key.Return);
                player.Wait(1f);
                Assert.True(player.Sees("Buying 3"), "the question stands after Return");
                Assert.Equal(before, tokens());
                player.Stage.Server.Faults.Stall(RequestWire.PurchaseCatalogProducts);
                player.Click("Confirm");

                // Taken off before the server answers, while the wait dialog shows.
                player.WaitUntil(() => tokens() == before - 3 * BoosterPrice);
                player.WaitUntilShown("The shopkeeper is wrapping your order…");
                player.Screenshot("wait");
                player.Stage.Server.Faults.Release(RequestWire.PurchaseCatalogProducts);
                player.WaitUntilGone("The shopkeeper is wrapping your order…");
                // Then what was bought shows, three packs of one kind in one tile.
                player.WaitUntilShown("A delivery for you");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
                player.WaitUntil(() => received.ReceivedItems is [{ receivedCount: 3 }]);
                // The tile's plate counts what came, not what the player owns.
                player.WaitUntilShown("Received");
                player.WaitForThePictures();
                player.Wait(0.5f);
                player.Screenshot("products");
                // The one tile sits under the middle of the title, not at the left end of a row made for five.
                var title = Sight.PointOf(player.WaitUntilShown("A delivery for you"))!.Value;
                var tile = Sight.PointOf(Target.With<SmallUnivItemRenderer>(cell => cell.Row == 0).Candidates().First())!.Value;
                Assert.True(MathF.Abs(tile.X - title.X) < 8f, $"The tile is at {tile.X}, the title's middle at {title.X}.");
                player.Click("Wonderful");
                player.WaitUntilGone("A delivery for you");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                Assert.Equal(before - 3 * BoosterPrice, server.Service<Wallets>().AmountOf(account, AttributeIds.Tokens));
                player.WaitUntil(() => tokens() == before - 3 * BoosterPrice);
            },
            ShopScreens
        );

    [Fact]
    public void A_refused_purchase_gives_the_tokens_back_and_says_why() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var before = tokens();
                player.OpenTheShop();
                player.Stage.Server.Faults.Answers[RequestWire.PurchaseCatalogProducts] = new Message(
                    "ProductPurchaseFailure",
                    new { error = new { id = CommerceErrors.Unavailable } }
                );
                chooseThreeBoosters(player);
                player.Click("Buy");
                player.Click("Confirm");
                player.WaitUntilShown("Not bought");
                player.Screenshot("refused");
                Assert.Equal(before, tokens());
                player.Click("OK");
                player.WaitUntilGone("Not bought");
            },
            ShopScreens
        );

    [Fact]
    public void More_boosters_than_the_tokens_pay_for_grey_the_buy_button_which_says_why_under_the_pointer() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                var balance = tokens();
                var tooMany = balance / BoosterPrice + 1;
                Assert.InRange(tooMany, 2, 10);
                player.OpenTheShop();
                var (_, projection) = player.ChooseATenCardBooster();
                var buy = World.Find("Buy")!.RequireComponent<ImageButton>();
                player.Hover("Buy");
                player.Wait(1f);
                Assert.False(World.FindComponent<FTPTooltip>() is { Current: > 0f }, "a buy button that can buy says nothing");
                while (projection.Quantity.Value < tooMany)
                    player.Click(Target.Inside("Quantity", "More"));
                player.WaitUntil(() => !buy.IsEnabled);
                player.Hover("Buy");
                player.WaitUntil(() =>
                    World.FindComponent<FTPTooltip>() is { Current: 1f } tip
                    && tip.Text.Text == "You have too few tokens for this. Choose fewer, or earn more in games and quests."
                );
                player.Screenshot("short-of-tokens");
                // Back within the purse, the button buys again and says nothing in the way.
                player.Click(Target.Inside("Quantity", "Fewer"));
                player.WaitUntil(() => buy.IsEnabled);
                player.Click("Buy");
                player.WaitUntilShown($"Buying {tooMany - 1}");
            },
            ShopScreens
        );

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
                for (var step = 0; World.FindComponent<UnivZoomDialog>()!.Shown.ArchetypeID != theme.ArchetypeID && step < 40; step++)
                {
                    var shown = World.FindComponent<UnivZoomDialog>()!.Shown;
                    player.Click("NextItem");
                    player.WaitUntil(() => World.FindComponent<UnivZoomDialog>()!.Shown != shown);
                }
                player.Click("Open");
                player.WaitUntilShown("This is what was inside. Everything is in your collection now.");
                var received = World.FindComponent<ProductsReceivedDataSource>()!;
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
                Assert.InRange(confirm.Center.X, dialog.Center.X - 2f, dialog.Center.X + 2f);
                player.Click("Wonderful");
                player.WaitUntil(() => !ProductOpeningProvider.Get().InProductOpeningSequence);

                // The deck that the box held is ready to play among the others, without signing in again.
                player.Open(SceneNames.DeckBuilder);
                player.WaitUntil(() =>
                    World
                        .FindComponents<QuibDeckManagerDataSource>()
                        .Any(source => source is not ShowAllDecksDialogDataSource && source.Data.Any(deck => deck.Name == name))
                );
                // Its cards came after the list of decks that brought it, and it is playable all the same.
                var opened = DeckModel.Decks.First(deck => deck.Name == name);
                player.WaitUntil(() => DeckValidityUtil.ValidFor(DeckDefinitions.DeckType.ThemeDeck, opened));
                player.WaitForThePictures();
                player.Screenshot("theme-deck-among-the-decks");
            },
            // The smallest window, where the dialog's tiles are drawn smallest.
            ShopScreens.Sized(1024, 768)
        );

    /// <summary>
    /// Each new card's star in the dialog lies on its picture's corner under the hit points, never over them: the band from the
    /// card's top down to the foot of the hit points' banner stays clear of it.
    /// </summary>
    private static void AssertTheNewMarksClearTheHitPoints(Transform dialog)
    {
        var marked = World
            .FindComponents<SmallUnivItemRenderer>()
            .Where(tile =>
                tile.Transform.IsChildOf(dialog) && tile.SceneObject.ActiveInHierarchy && tile.NewItemNotificationDisplay.Exists()
            )
            .ToList();
        Assert.NotEmpty(marked);
        foreach (var tile in marked)
        {
            var picture = tile.GetComponentInChildren<CardImageRenderer>()!.CardImage.Transform;
            var card = RayUtil.GetLargestVisibleScreenRect(picture, new Bounds(Vector3.Zero, Vector3.One));
            var mark = RayUtil.WidgetScreenRect(tile.NewItemNotificationDisplay!.Transform);
            var hitPoints = card with
            {
                Y = card.YMax - card.Height * CardTemplates.HitPointsBottomShare,
                Height = card.Height * CardTemplates.HitPointsBottomShare,
            };
            Assert.True(mark.Width > 0f && card.Width > 0f, $"the star {mark} or the card {card} is not on the screen");
            Assert.False(ScreenRect.Intersects(mark, hitPoints), $"the star {mark} covers the card's hit points {hitPoints}");
        }
    }

    /// <summary>Chooses the first ten-card booster of the packs tab and asks for three of them.</summary>
    private static void chooseThreeBoosters(Player player)
    {
        var (booster, projection) = player.ChooseATenCardBooster();
        // The chosen item is lit in the list.
        player.WaitUntil(() =>
            World
                .FindComponents<MediumUnivItemRenderer>()
                .Single(cell =>
                    cell.SceneObject.ActiveInHierarchy && cell.Data is MediumUnivItemData { archetype: var shown } && shown == booster
                )
                .SelectionGlow.Sprite.SceneObject.ActiveInHierarchy
        );
        player.Click(Target.Inside("Quantity", "More"));
        player.Click(Target.Inside("Quantity", "More"));
        player.WaitUntil(() => projection.Quantity.Value == 3);
    }
}
