/*
 * Draws item tiles with SmallUnivItemRenderer into named slots of a gallery page and checks both
 * their pictures and their texts. The names in the two slot arrays lay out the first page, and the
 * same names pick the holder for each tile and later find the tile in a dictionary. The first
 * journey fills every slot, takes its shot, then checks the layout, the sub-renderers and the
 * owned counts against the server's inventory. The second puts a lock on one pack before its tile
 * is made and lets game time run past the end of it.
 */
using Quib.LocalServer.Collection;
using static Quib.Journeys.Gallery.ItemGallerySteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>Items of every kind in the small tile, with their counts, trade deltas, spinners and prizes, and a time-locked pack.</summary>
public sealed class SmallItemTileGallery
{
    /// <summary>
    /// Layout is checked first, then the kind of sub-renderer, then the counts. The click on the
    /// spinner comes last because it changes the amount on the Request tile, whose label is
    /// expected to read "+2" before it.
    /// </summary>
    [Fact]
    public void Small_tiles_draw_every_kind_of_item_with_its_counts_and_trade_panels() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            var page = player.OpenGallery(
                "Items",
                () =>
                    Ui.Column(
                        Space.Medium,
                        GalleryPage.Section("Collection", Ui.Row(Space.Medium, [.. CollectionSlots.Select(Slot)])),
                        GalleryPage.Section("Trade and rewards", Ui.Row(Space.Medium, [.. TradeSlots.Select(Slot)]))
                    )
            );

            var products = Products();
            // Takes the first product of a type and throws if the catalogue has none, so a missing
            // kind stops the journey here and not at a later check.
            ArchetypeComponent product(ProductTypes type) => products.First(arch => arch.ProductType() == type);
            // Set and number pin one particular card, so the shot doesn't depend on the order of
            // the catalogue. The Card, Request and Offer tiles share it.
            var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
            var tiles = new Dictionary<string, SmallUnivItemRenderer>();
            // Expects a name from CollectionSlots or TradeSlots, as the page was built from those.
            // The tile is kept under that name because all the later checks look it up there.
            void show(string slot, SmallUnivItemData record, bool selected = false)
            {
                var holder = SlotIn(page, slot);
                var tile = SmallUnivItemRenderer.Create(holder);
                tile.Init(0, record, selected);
                tiles[slot] = tile;
            }

            show("Card", new(card, 1, SmallUnivItemRenderer.RenderStyles.Collection));
            // Pack sizes of 0 and of 10 or more are passed over. The first match has to be a pack
            // of five, since its info panel is later expected to read "5".
            show(
                "Pack",
                new(
                    products.First(arch => arch.Attributes.Peek(A.PackSize) is > 0 and < 10),
                    1,
                    SmallUnivItemRenderer.RenderStyles.Collection
                )
            );
            show("Coin", new(product(ProductTypes.Coins), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            show("DeckBox", new(product(ProductTypes.DeckBox), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            show("Sleeve", new(product(ProductTypes.Sleeve), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            show("ThemeDeck", new(product(ProductTypes.Decks), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            // The currency product is built on the spot and given a count of 0. No picture belongs
            // to it, so the check below expects its image object to be inactive.
            show(
                "Currency",
                new(Currency(), 0, SmallUnivItemRenderer.RenderStyles.Collection, UnivCurrencySubRender.CurrencyTypes.VirtualCurrency)
            );
            show("Avatar", new(AvatarItem(), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            show("Request", new(card, 2, SmallUnivItemRenderer.RenderStyles.TradeRequest), selected: true);
            show("Offer", new(card, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer));
            show("Vanilla", new(product(ProductTypes.Packs), 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
            // Only the archetype of this stack is used. The amount on each tile comes from the
            // count in its own record, which is how one stack serves both the 150 and the 475
            // tile.
            var tokens = cards.GetRewardCardStack(new GameRewardDefinition { Name = FixedArchetypes.TokensWord, RewardAmount = 150 })!;
            show(
                "Tokens",
                new(tokens.Archetype, 150, SmallUnivItemRenderer.RenderStyles.NonTrade, UnivCurrencySubRender.CurrencyTypes.VirtualCurrency)
            );
            // A gain of tokens or tickets, as a tournament's results list the prizes, and a coin asked for in a trade.
            show(
                "TokensWon",
                new(
                    tokens.Archetype,
                    475,
                    SmallUnivItemRenderer.RenderStyles.TradeRequest,
                    UnivCurrencySubRender.CurrencyTypes.VirtualCurrency
                )
            );
            var tickets = cards.GetRewardCardStack(new GameRewardDefinition { Name = FixedArchetypes.TicketsWord, RewardAmount = 2 })!;
            show(
                "TicketsWon",
                new(tickets.Archetype, 2, SmallUnivItemRenderer.RenderStyles.TradeRequest, UnivCurrencySubRender.CurrencyTypes.EventTickets)
            );
            show("CoinAsked", new(product(ProductTypes.Coins), 3, SmallUnivItemRenderer.RenderStyles.TradeRequest));

            // The checks below measure pictures as well as plates, so the pictures have to be in
            // place before the shot and the measuring.
            player.WaitForThePictures(1.5f);

            player.GalleryShot("items-small");
            foreach (var slot in (string[])["TokensWon", "TicketsWon", "CoinAsked"])
                assertTheGainStandsAboveTheCoin(tiles[slot], slot);
            // A card's gain stays low on its art, under the place of a coin's.
            var (onArt, aboveCoin) = (
                WidgetTools.BoundsOf(tiles["Request"].Delta!.Background.Transform, tiles["Request"].Transform),
                WidgetTools.BoundsOf(tiles["TokensWon"].Delta!.Background.Transform, tiles["TokensWon"].Transform)
            );
            // Each plate is measured in the space of its own tile, so the heights of two tiles in
            // different places can be compared. Y grows upwards: the top of the card's plate must
            // lie under the bottom of the coin's.
            Assert.True(
                onArt.Max.Y < aboveCoin.Min.Y,
                $"The card's gain reaches up to {onArt.Max.Y:0.#}, the coin's down to {aboveCoin.Min.Y:0.#}."
            );
            // The plate with a locked count is taken if the tile has one, otherwise the plain
            // plate. The Vanilla tile has neither, so null is passed for it. The cast gives both
            // operands a common type.
            foreach (var (slot, tile) in tiles)
                AssertThePlateFits(tile, (Component?)tile.OwnedLocked ?? tile.Owned, UnivRenderSize.Small, slot);
            Assert.IsType<UnivCardSubRender>(tiles["Card"].SubRenderer);
            Assert.IsType<UnivPackSubRender>(tiles["Pack"].SubRenderer);
            // A missing info panel makes the whole chain null, which fails as a mismatch with "5"
            // and not as a null reference.
            Assert.Equal("5", (tiles["Pack"].SubRenderer as UnivPackSubRender)!.InfoPanel?.numberLabel.Text.Value);
            Assert.IsType<UnivCoinSubRender>(tiles["Coin"].SubRenderer);
            Assert.IsType<UnivDeckSubRender>(tiles["DeckBox"].SubRenderer);
            Assert.IsType<UnivSleeveSubRender>(tiles["Sleeve"].SubRenderer);
            Assert.IsType<UnivPcdSubRender>(tiles["ThemeDeck"].SubRenderer);
            Assert.False((tiles["Currency"].SubRenderer as UnivCurrencySubRender)!.Image.SceneObject.ActiveSelf);
            var avatar = Assert.IsType<UnivAvatarSubRender>(tiles["Avatar"].SubRenderer);
            // AvatarItem is called again here, so the check relies on it giving the same ID each
            // time. Currency() could not be checked this way, as it makes a new ID per call.
            Assert.Equal(AvatarItem().ArchetypeID, avatar.avatarItemRenderer.avatarItem?.ArchetypeID);
            // The style alone decides the sign: a request is something to receive and shows a
            // gain, an offer is something to give away and shows a loss.
            Assert.Equal(DeltaPanel.RenderTypes.Gain, tiles["Request"].Delta!.RenderType.Value);
            Assert.Equal("+2", tiles["Request"].Delta!.DeltaLabel.Text.Value);
            Assert.True(tiles["Request"].Spinner!.SceneObject.ActiveSelf);
            Assert.Equal(DeltaPanel.RenderTypes.Loss, tiles["Offer"].Delta!.RenderType.Value);
            Assert.Null(tiles["Vanilla"].Owned);
            Assert.Null(tiles["Vanilla"].OwnedLocked);
            Assert.Equal("150", tiles["Tokens"].Owned!.OwnedText.Value);

            // A new guest is given the free coin, deck box, sleeve and avatar items, none of them tradable, and no small pack: each
            // tile shows the copies that the server holds, with a locked count only where a copy may not be traded.
            var account = (Guid)UserModel.User()!.AccountID!;
            // Building the dictionary throws on a repeated ID, so this also requires the server to
            // report one count per archetype.
            var held = player.Stage.Server.Service<Inventory>().CountsOf(account).ToDictionary(count => count.ArchetypeID);
            // Reads the ID back from the data that the tile holds, so the counts are compared for
            // the item drawn and not for the one the test meant to draw.
            Guid idOf(string slot) => (Guid)((SmallUnivItemData)tiles[slot].RenderData.Value!).archetype!.ArchetypeID;
            // The pack must be absent from the inventory, so that the loop below also covers an
            // item with no entry.
            Assert.DoesNotContain(idOf("Pack"), held.Keys);
            Assert.Equal(new(idOf("Coin"), 0, 1), held[idOf("Coin")]);
            foreach (var slot in (string[])["Pack", "Coin", "DeckBox", "Sleeve", "Avatar"])
            {
                // An item without an entry counts as 0 and 0. The Pack tile must therefore show
                // "0", with the second "0" supplied here if it has no locked plate. The coin has 0
                // tradable and 1 locked copy, and that "1" can only come from a locked plate.
                var count = held.GetValueOrDefault(idOf(slot)) ?? new(idOf(slot), 0, 0);
                var shown = tiles[slot].OwnedLocked is { } locked
                    ? (locked.OwnedText.Value, locked.LockedText.Value)
                    : (tiles[slot].Owned!.OwnedText.Value, "0");
                Assert.Equal((count.Tradable.ToString(), count.Nontradable.ToString()), shown);
            }

            player.Click("More");
            Assert.Equal(3, tiles["Request"].Spinner!.CurrentValue);
        });

    /// <summary>The plate of a coin's or a ticket's gain stands above the picture, clear of the emblem in its middle.</summary>
    private static void assertTheGainStandsAboveTheCoin(SmallUnivItemRenderer tile, string slot)
    {
        // A currency tile may draw its picture in either of two images. The optional one is used
        // when it is active; if it is missing or inactive, the pattern fails and the next arm
        // takes the ordinary image. Any other sub-renderer, or none, throws with the slot's name.
        var picture = tile.SubRenderer switch
        {
            UnivCoinSubRender coin => coin.TextureImage.Transform,
            UnivCurrencySubRender { Optional_TextureImage.SceneObject.ActiveSelf: true } currency => currency
                .Optional_TextureImage
                .Transform,
            UnivCurrencySubRender currency => currency.Image.Transform,
            var other => throw new InvalidOperationException($"The {slot} tile shows {other?.GetType().Name}, not a coin or a ticket."),
        };
        var plate = WidgetTools.BoundsOf(tile.Delta!.Background.Transform, tile.Transform);
        var coinArea = WidgetTools.BoundsOf(picture, tile.Transform);
        // Half a unit of overlap is allowed: with the picture's top at 40, a plate reaching down
        // to 39.5 passes and one at 39.4 fails.
        Assert.True(
            plate.Min.Y >= coinArea.Max.Y - 0.5f,
            $"The {slot} tile's gain reaches down to {plate.Min.Y:0.#}, into its picture, which reaches up to {coinArea.Max.Y:0.#}."
        );
        // The expected text is built from the tile's own count, so 475 has to read "+475", with no
        // digit grouping.
        Assert.Equal("+" + ((SmallUnivItemData)tile.RenderData.Value!).count, tile.Delta.DeltaLabel.Text.Value);
    }

    [Fact]
    public void A_time_locked_pack_counts_down_and_unlocks_by_itself() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var page = player.OpenGallery("Items", () => Ui.Row(Space.Medium, Slot("Sealed")));
            var pack = Products().First(arch => arch.ProductType() == ProductTypes.Packs);
            var locks = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
            // The end must fall after the first wait and before both waits together, 1 + 90
            // seconds. 90,000 milliseconds is 90 seconds, so the pack is still locked at the first
            // checks and open at the last. The lock is set before the tile is created.
            locks.TimeLockedArchetypesList = new() { [pack.ArchetypeID] = GameClock.GameTimeNowAsLong + 90_000 };
            var holder = page.GetComponentsInChildren<Transform>().Single(each => each.SceneObject.Name == "SealedSlot");
            var tile = SmallUnivItemRenderer.Create(holder);
            tile.Init(0, new SmallUnivItemData(pack, 1, SmallUnivItemRenderer.RenderStyles.Collection));
            var display = tile.GetComponent<DummyBoosterCollectionItemDisplay>()!;
            player.Wait(1f);
            Assert.False(display.timerUp);
            Assert.True(display.DummyCollectionDisplayRoot.ActiveSelf);
            Assert.Contains("1", display.Timer.Text);
            // TimeLockedItem is expected to be false while the countdown runs and true once it is
            // over, so it must not be read as "locked at this moment".
            Assert.False(tile.TimeLockedItem);
            player.GalleryShot("items-sealed");

            // Nothing initialises the tile again after this wait: the swap from the countdown
            // display to the item's own view has to come from the tile itself.
            player.Wait(90f);
            Assert.True(display.timerUp);
            Assert.False(display.DummyCollectionDisplayRoot.ActiveSelf);
            Assert.True(tile.Anchor_ITEMSubRender.SceneObject.ActiveSelf);
            Assert.True(tile.TimeLockedItem);
        });

    /// <summary>
    /// A name added here or below only reserves a place on the page; the journey must also call
    /// show for it, or the place stays empty.
    /// </summary>
    private static readonly string[] CollectionSlots = ["Card", "Pack", "Coin", "DeckBox", "Sleeve", "ThemeDeck", "Currency", "Avatar"];
    private static readonly string[] TradeSlots = ["Request", "Offer", "Vanilla", "Tokens", "TokensWon", "TicketsWon", "CoinAsked"];

    private static SceneObject Slot(string name) => CaptionedSlot(name, UnivItemTemplates.SmallTileSize);

    /// <summary>A purse of the Society's marks: a currency product, which no bundle pictures.</summary>
    private static ArchetypeComponent Currency()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Currency);
        attributes.SetAttribute(A.VirtualCurrencyPrice, 500);
        // The ID is new on each call, so the product matches nothing in the catalogue or in the
        // player's inventory.
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
    }
}
