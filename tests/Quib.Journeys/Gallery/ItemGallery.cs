/*
 * Plays journeys that check how item renderers draw themselves. Each journey signs in as a guest,
 * leaves the landing page and opens a gallery page before it shows an item. For the small, medium
 * and large views that page holds only empty boxes named after their slots; a renderer is then
 * created inside a box and given its record through Init, and kept under the slot's name for the
 * assertions. Items are looked up in the client's archetype table, save for one currency product
 * made up on the spot. Layout checks measure in the tile's own space, so a tile's place on the
 * page does not matter.
 */
using jux.rewards;
using Quib.LocalServer.Collection;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>Items of every kind in the small tile, with their counts, trade deltas, spinners and prizes.</summary>
public sealed partial class ItemGallery
{
    [Fact]
    public void Small_tiles_draw_every_kind_of_item_with_its_counts_and_trade_panels() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            // Only boxes and captions are built here. The tiles come afterwards, because show
            // looks its box up in the page that this call returns.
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
            // First throws when no set holds a product of the type, so a missing kind fails here
            // and not as an empty tile.
            ArchetypeComponent product(ProductTypes type) => products.First(arch => arch.ProductType() == type);
            // The same card fills the Card, Request and Offer slots, so these differ only by
            // style, count and selection.
            var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
            var tiles = new Dictionary<string, SmallUnivItemRenderer>();
            // Fills the box of one slot and keeps the tile for the assertions. The name must be in
            // CollectionSlots or TradeSlots, or SlotIn finds no box and throws. Showing a slot
            // twice would replace the dictionary's entry but leave both tiles in the box.
            void show(string slot, SmallUnivItemData record, bool selected = false)
            {
                var holder = SlotIn(page, slot);
                var tile = SmallUnivItemRenderer.Create(holder);
                tile.Init(0, record, selected);
                tiles[slot] = tile;
            }

            show("Card", new(card, 1, SmallUnivItemRenderer.RenderStyles.Collection));
            // The pack is chosen by size, from 1 to 9; an item without a pack size gives null,
            // which fits neither bound and is passed over. The first match must hold 5, as its
            // info panel is checked for that number below.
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
            show(
                "Currency",
                new(Currency(), 0, SmallUnivItemRenderer.RenderStyles.Collection, UnivCurrencySubRender.CurrencyTypes.VirtualCurrency)
            );
            show("Avatar", new(AvatarItem(), 1, SmallUnivItemRenderer.RenderStyles.Collection));
            // The one tile shown as selected. The journey later expects its spinner to be active
            // and clicks More to raise it from 2 to 3.
            show("Request", new(card, 2, SmallUnivItemRenderer.RenderStyles.TradeRequest), selected: true);
            show("Offer", new(card, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer));
            show("Vanilla", new(product(ProductTypes.Packs), 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
            // The stack serves only to find the archetype that stands for tokens. The number on a
            // tile comes from its record, which is why TokensWon can use the same archetype with
            // 475.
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
            // Given without a currency type, since a coin is drawn by the coin sub-renderer. With
            // TokensWon and TicketsWon it takes the gain check below through both its coin and its
            // currency cases.
            show("CoinAsked", new(product(ProductTypes.Coins), 3, SmallUnivItemRenderer.RenderStyles.TradeRequest));

            player.WaitForThePictures(1.5f);

            player.GalleryShot("items-small");
            // The cast gives the bracketed list a type, which a foreach needs, as a collection
            // expression has none of its own.
            foreach (var slot in (string[])["TokensWon", "TicketsWon", "CoinAsked"])
                assertTheGainStandsAboveTheCoin(tiles[slot], slot);
            // A card's gain stays low on its art, under the place of a coin's.
            var (onArt, aboveCoin) = (
                WidgetTools.BoundsOf(tiles["Request"].Delta!.Background.Transform, tiles["Request"].Transform),
                WidgetTools.BoundsOf(tiles["TokensWon"].Delta!.Background.Transform, tiles["TokensWon"].Transform)
            );
            // Each plate was measured in the space of its own tile, so two tiles in different
            // places can be compared. The top of the card's plate must lie strictly under the
            // bottom of the coin's, with no tolerance.
            Assert.True(
                onArt.Max.Y < aboveCoin.Min.Y,
                $"The card's gain reaches up to {onArt.Max.Y:0.#}, the coin's down to {aboveCoin.Min.Y:0.#}."
            );
            // A tile carries either the plate with a locked count or the plain one; the locked one
            // is measured when it exists. Vanilla has neither and passes null, which the check
            // accepts.
            foreach (var (slot, tile) in tiles)
                assertThePlateFits(tile, (Component?)tile.OwnedLocked ?? tile.Owned, UnivRenderSize.Small, slot);
            Assert.IsType<UnivCardSubRender>(tiles["Card"].SubRenderer);
            Assert.IsType<UnivPackSubRender>(tiles["Pack"].SubRenderer);
            // The panel's text is compared, not a number, so a prefix or a sign added to it would
            // fail here.
            Assert.Equal("5", (tiles["Pack"].SubRenderer as UnivPackSubRender)!.InfoPanel?.numberLabel.Text.Value);
            Assert.IsType<UnivCoinSubRender>(tiles["Coin"].SubRenderer);
            Assert.IsType<UnivDeckSubRender>(tiles["DeckBox"].SubRenderer);
            Assert.IsType<UnivSleeveSubRender>(tiles["Sleeve"].SubRenderer);
            Assert.IsType<UnivPcdSubRender>(tiles["ThemeDeck"].SubRenderer);
            // The product made up by Currency has no picture, so the image is expected to be
            // hidden and not drawn empty.
            Assert.False((tiles["Currency"].SubRenderer as UnivCurrencySubRender)!.Image.SceneObject.ActiveSelf);
            var avatar = Assert.IsType<UnivAvatarSubRender>(tiles["Avatar"].SubRenderer);
            // AvatarItem is called a second time and must choose the item the tile was filled
            // with. It does so as long as the list of avatar items keeps its contents and order.
            Assert.Equal(AvatarItem().ArchetypeID, avatar.avatarItemRenderer.avatarItem?.ArchetypeID);
            Assert.Equal(DeltaPanel.RenderTypes.Gain, tiles["Request"].Delta!.RenderType.Value);
            Assert.Equal("+2", tiles["Request"].Delta!.DeltaLabel.Text.Value);
            Assert.True(tiles["Request"].Spinner!.SceneObject.ActiveSelf);
            // Offer and Request show the same card; the style alone decides whether the panel
            // counts as a loss or a gain.
            Assert.Equal(DeltaPanel.RenderTypes.Loss, tiles["Offer"].Delta!.RenderType.Value);
            Assert.Null(tiles["Vanilla"].Owned);
            Assert.Null(tiles["Vanilla"].OwnedLocked);
            // Outside a trade the amount is a plain count, "150", with no plus sign such as the
            // gains carry.
            Assert.Equal("150", tiles["Tokens"].Owned!.OwnedText.Value);

            // A new guest is given the free coin, deck box, sleeve and avatar items, none of them tradable, and no small pack: each
            // tile shows the copies that the server holds, with a locked count only where a copy may not be traded.
            var account = (Guid)UserModel.User()!.AccountID!;
            // The expected numbers are read from the server's inventory and not written out here,
            // so the tiles are held against their source. ToDictionary would throw if the server
            // listed an item twice.
            var held = player.Stage.Server.Service<Inventory>().CountsOf(account).ToDictionary(count => count.ArchetypeID);
            // Reads the identity back from the tile's own record, so the check follows whichever
            // item the slot was given.
            Guid idOf(string slot) => (Guid)((SmallUnivItemData)tiles[slot].RenderData.Value!).archetype!.ArchetypeID;
            // The pack has to be absent from the server's list, so that the loop below also meets
            // an item with no entry, which must read as 0 and 0.
            Assert.DoesNotContain(idOf("Pack"), held.Keys);
            // One coin that may not be traded: 0 tradable and 1 locked. In the loop its tile must
            // therefore show "0" and "1".
            Assert.Equal(new(idOf("Coin"), 0, 1), held[idOf("Coin")]);
            foreach (var slot in (string[])["Pack", "Coin", "DeckBox", "Sleeve", "Avatar"])
            {
                var count = held.GetValueOrDefault(idOf(slot)) ?? new(idOf(slot), 0, 0);
                // A tile without the locked plate counts as showing "0" locked copies. If the
                // server holds a copy that may not be traded and the tile shows only the plain
                // plate, the pairs differ and the check fails.
                var shown = tiles[slot].OwnedLocked is { } locked
                    ? (locked.OwnedText.Value, locked.LockedText.Value)
                    : (tiles[slot].Owned!.OwnedText.Value, "0");
                Assert.Equal((count.Tradable.ToString(), count.Nontradable.ToString()), shown);
            }

            // Left to the end, since the click changes the tile. The spinner starts at the
            // record's count of 2, so one click makes 3.
            player.Click("More");
            Assert.Equal(3, tiles["Request"].Spinner!.CurrentValue);
        });

    /// <summary>
    /// A tile's or a cell's plate of counts, the tradable and locked copies or the copies owned, is no wider than its picture and keeps
    /// inside it, in the band under the picture.
    /// </summary>
    private static void assertThePlateFits(Component item, Component? plate, UnivRenderSize size, string slot)
    {
        // A tile without a plate of counts has nothing to measure.
        if (plate is null)
            return;
        // The background is measured, not the plate as a whole, and it is found by name: renaming
        // that child in either plate's template breaks this check.
        var background = plate.SceneObject.FindChild("Background")!.GetComponent<Widget>()!;
        // Two opposite corners go from the background's space through the world into the item's,
        // which takes in the scale of every parent. Two are enough as long as the plate is not
        // rotated against the item.
        var corners = new[] { background.LocalArea.Min, background.LocalArea.Max }
            .Select(corner =>
                item.Transform.InverseTransformPoint(background.Transform.TransformPoint(new Vector3(corner.X, corner.Y, 0f)))
            )
            .ToList();
        var picture = UnivItemTemplates.PictureSize(size);
        // Anything but Small is measured as a medium cell, so a further size needs a case of its
        // own here.
        var whole = size == UnivRenderSize.Small ? UnivItemTemplates.SmallTileSize : UnivItemTemplates.MediumCellSize;
        // Taking the greatest and the least corner keeps the width positive even if a mirrored
        // scale swaps the two.
        var (width, bottom) = (corners.Max(corner => corner.X) - corners.Min(corner => corner.X), corners.Min(corner => corner.Y));
        // Half a unit of tolerance absorbs rounding in the conversions.
        Assert.True(width <= picture.X + 0.5f, $"The {slot} item's plate is {width:0} wide, its picture {picture.X:0}.");
        // The item's origin is taken to be its middle, so its lower edge lies at minus half its
        // height. For an item 100 high the limit is -50.5; a plate reaching down to -53 fails and
        // is reported as hanging 3 below.
        Assert.True(bottom >= -whole.Y / 2f - 0.5f, $"The {slot} item's plate hangs {-whole.Y / 2f - bottom:0.#} below it.");
    }

    /// <summary>The plate of a coin's or a ticket's gain stands above the picture, clear of the emblem in its middle.</summary>
    private static void assertTheGainStandsAboveTheCoin(SmallUnivItemRenderer tile, string slot)
    {
        // Finds the picture that is really on show. The currency case with an active texture image
        // has to come before the general one, which would otherwise take it. The last arm also
        // catches a tile with no sub-renderer, hence the null-conditional in its message.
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
        // The plate may dip into the picture by half a unit at most: over a picture whose top is
        // at 20, a plate starting at 19.6 passes and one at 19.4 fails.
        Assert.True(
            plate.Min.Y >= coinArea.Max.Y - 0.5f,
            $"The {slot} tile's gain reaches down to {plate.Min.Y:0.#}, into its picture, which reaches up to {coinArea.Max.Y:0.#}."
        );
        // The label must repeat the record's count after a plus sign, so 475 tokens read "+475".
        Assert.Equal("+" + ((SmallUnivItemData)tile.RenderData.Value!).count, tile.Delta.DeltaLabel.Text.Value);
    }

    [Fact]
    public void Medium_cells_draw_items_for_the_collection_a_trade_and_the_shop() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var page = player.OpenGallery(
                "Items",
                () => GalleryPage.Section("Medium", Ui.Row(Space.Medium, [.. MediumSlots.Select(MediumSlot)]))
            );
            var products = Products();
            var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
            var pack = products.First(arch => arch.ProductType() == ProductTypes.Packs);
            var coin = products.First(arch => arch.ProductType() == ProductTypes.Coins);
            // The price belongs to the shop record alone; its 200 tokens are what the Shop cell's
            // price text is checked for.
            var price = new ShopCurrencyAmount();
            price.UpdateCurrency(AttributeIds.Tokens, 200);
            var cells = new Dictionary<string, MediumUnivItemRenderer>();
            // Fills a box as the small tiles' show does, with the names taken from MediumSlots.
            void show(string slot, MediumUnivItemData record, bool selected = false)
            {
                var holder = SlotIn(page, slot);
                var cell = MediumUnivItemRenderer.Create(holder);
                cell.Init(0, record, selected);
                cells[slot] = cell;
            }

            show("Collection", new(card, 1, MediumUnivItemRenderer.RenderStyles.Collection));
            // Selected so that its tag can be checked for the selected look; Trade is selected for
            // the sake of its spinner.
            show("Shop", new(pack, 1, MediumUnivItemRenderer.RenderStyles.Shop, price), selected: true);
            show("Trade", new(coin, 1, MediumUnivItemRenderer.RenderStyles.TradeAllItems), selected: true);
            show("Vanilla", new(card, 1, MediumUnivItemRenderer.RenderStyles.VanillaCard));
            show("Avatar", new(AvatarItem(), 1, MediumUnivItemRenderer.RenderStyles.Collection));
            player.WaitForThePictures(1f);
            player.GalleryShot("items-medium");
            foreach (var (slot, cell) in cells)
                assertThePlateFits(cell, (Component?)cell.OwnedLocked ?? cell.Owned, UnivRenderSize.Medium, slot);

            // Either plate will do, as this journey does not settle whether the guest's copies of
            // the card may be traded.
            Assert.NotNull(cells["Collection"].Owned ?? (object?)cells["Collection"].OwnedLocked);
            Assert.Null(cells["Shop"].Owned);
            Assert.Equal("200", cells["Shop"].Price!.TokenRenderer!.amountText.Text);
            Assert.True(cells["Shop"].TagData!.RendererSelected);
            Assert.Equal(1, cells["Trade"].Spinner!.CurrentValue);
            // The spinner starts at the record's count of 1, so two clicks make 3.
            player.Click("More");
            player.Click("More");
            Assert.Equal(3, cells["Trade"].Spinner!.CurrentValue);
            Assert.False(cells["Vanilla"].Background!.SceneObject.ActiveSelf);
            Assert.IsType<UnivAvatarSubRender>(cells["Avatar"].SubRenderer);
        });

    /// <summary>
    /// These names are shared by the page's boxes, the show calls and the assertions. A name shown
    /// but missing here throws in SlotIn; one listed but not shown leaves an empty box.
    /// </summary>
    private static readonly string[] MediumSlots = ["Collection", "Shop", "Trade", "Vanilla", "Avatar"];

    /// <summary>
    /// The box has the full size of a cell, so the row is laid out correctly before any cell
    /// exists. The suffix on its name is what SlotIn searches for.
    /// </summary>
    private static SceneObject MediumSlot(string name)
    {
        var size = UnivItemTemplates.MediumCellSize;
        return Ui.Column(Space.Tiny, Ui.Box(name + "Slot", size.X, size.Y), Ui.Text(name, TextLook.Caption, size.X));
    }

    [Fact]
    public void The_large_view_names_an_item_and_opens_a_packs_marquee_and_rarity_rows() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var page = player.OpenGallery(
                "Items",
                () => Ui.Row(Space.Huge, LargeSlot("PackView"), LargeSlot("SleeveView"), LargeSlot("AvatarView"))
            );
            var products = Products();
            var pack = products.First(arch => arch.ProductType() == ProductTypes.Packs);
            var sleeve = products.First(arch => arch.ProductType() == ProductTypes.Sleeve);
            var views = new Dictionary<string, LargeUnivItemRenderer>();
            // The pack is drawn in the detail style and the others in the collection style, which
            // the checks of the info button rely on.
            foreach (
                var (slot, item, style) in new[]
                {
                    ("PackView", pack, LargeUnivItemRenderer.RenderStyles.DetailDisplay),
                    ("SleeveView", sleeve, LargeUnivItemRenderer.RenderStyles.Collection),
                    ("AvatarView", AvatarItem(), LargeUnivItemRenderer.RenderStyles.Collection),
                }
            )
            {
                var holder = SlotIn(page, slot);
                // The large view is made from its template by hand, under the box, and the call
                // throws if the template's root lacks the renderer.
                var view = InstantiateUtil
                    .Instantiate(Templates.Load(LargeUnivItemRenderer.TemplatePath)!, holder, true)
                    .GetComponentOrThrow<LargeUnivItemRenderer>();
                view.Init(0, new LargeUnivItemData(item, 1, style));
                views[slot] = view;
            }
            // The mark of a new item, as a product just bought shows it, beside the pack's info button.
            NewItemPanelControl.Create(views["PackView"].NewItemNotificationAnchor);
            player.Wait(1f);
            player.GalleryShot("items-large");

            // The pack's labels are written out, so the first pack in the set table has to be this
            // booster. The sleeve's name is read from its data, so any sleeve may come first.
            Assert.Equal(("First Lantern series", "First Lantern Booster", "Packs"), views["PackView"].Labels);
            Assert.Equal(("Playing kit", sleeve.GetOne<NameData>().Name, "Card sleeves"), views["SleeveView"].Labels);
            Assert.True(views["PackView"].InfoButton.SceneObject.ActiveSelf);
            Assert.False(views["SleeveView"].InfoButton.SceneObject.ActiveSelf);
            Assert.IsType<UnivAvatarSubRender>(views["AvatarView"].SubRenderer);

            player.Click("ItemInfo");
            player.WaitUntilShown("ClosePackInformation");
            player.WaitForText("In each pack");
            player.WaitForText("Rare or better");
            player.Wait(1f);
            player.GalleryShot("items-pack-information");
            player.Click("ClosePackInformation");
            // The dialog has to be gone before the journey clicks on a view beneath it.
            player.WaitUntilGone("ClosePackInformation");

            // An item with no cards to show turns over to its description, on a parchment where its picture was.
            var described = products.First(arch =>
                !string.IsNullOrEmpty(arch.Attributes.Peek(A.Description)?.ID)
                && arch.Attributes.Peek(A.ContainedArchetypes) is null or []
                && QuibArchetypeExtensions.GetFeaturedCardsForSet(arch.TryGetOne<CardSetData>()?.Set).Length == 0
            );
            var sleeveView = views["SleeveView"];
            // A second Init gives the same view another item. The item found above has a
            // description, contains no archetypes and belongs to a set without featured cards, so
            // its info button turns the view over where the pack's opened a dialog.
            sleeveView.Init(0, new LargeUnivItemData(described, 1, LargeUnivItemRenderer.RenderStyles.DetailDisplay));
            // The pack's view has a button of the same name, so the click is narrowed to the
            // sleeve's view.
            player.Click(Target.Inside(sleeveView.SceneObject, "ItemInfo"));
            player.WaitUntil(() => sleeveView.CurrentDisplay == LargeUnivItemRenderer.PanelDisplay.Description);
            player.Wait(0.5f);
            Assert.False(sleeveView.Description!.scrollDownButton!.ActiveSelf);
            // Needing no scrolling, the text takes the whole parchment within its margins, about its middle, with no empty column beside.
            var description = sleeveView.Description;
            var area = description.descriptionLabel.TextArea;
            var parchment = WidgetTools.BoundsOf(description.frame.Transform);
            // The middle of the text across the parchment: where the label's origin falls in the
            // frame's space, plus the distance from that origin to the centre of its text area.
            // The distance is added unscaled, which holds while label and frame share one scale.
            var lines = description.frame.Transform.InverseTransformPoint(area.Transform.Position).X + area.TextArea.Center.X;
            Assert.Equal(parchment.Center.X, lines, 1f);
            // The text may be as wide as the parchment and no narrower than the parchment less two
            // large margins. With a width of 300 and margins of 20 the range would be 259.5 to
            // 300.
            Assert.InRange(area.MaxWidth, parchment.Size.X - 2f * Space.Large - 0.5f, parchment.Size.X);
            player.GalleryShot("items-description");
            player.Click(Target.Inside(sleeveView.SceneObject, "ItemPicture"));
            player.WaitUntil(() => sleeveView.CurrentDisplay == LargeUnivItemRenderer.PanelDisplay.Item);
        });

    [Fact]
    public void The_item_zoom_wraps_round_and_hands_cards_to_the_card_zoom_and_back() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            // The page stays empty, as the dialog opens over it.
            player.OpenGallery("Item zoom", () => Ui.Gap(0f));
            var products = Products();
            var card = products.First(arch => arch.TryGetOne<CardSetData>() is { Set: "QN1", CollectionNumber: 3 });
            // The order matters: the card stands last, at index 3, so that stepping back from the
            // first item wraps round to it and calls up the card zoom.
            List<ArchetypeComponent> list =
            [
                products.First(arch => arch.ProductType() == ProductTypes.Sleeve),
                products.First(arch => arch.ProductType() == ProductTypes.Coins),
                products.First(arch => arch.ProductType() == ProductTypes.Packs),
                card,
            ];
            var zooms = Finder.FindOrThrow<UnivItemZoomManager>();
            zooms.Zoom(list, 0);
            // The second, identical call must not open a second dialog, which the check for a
            // single popup confirms.
            zooms.Zoom(list, 0);
            player.WaitUntilShown("NextItem");
            Assert.Single(Finder.FindOrThrow<PopupManagerBehaviour>().Popups);
            player.Wait(1f);
            player.GalleryShot("items-zoom");

            var dialog = World.FindComponent<UnivZoomDialog>()!;
            player.Click("NextItem");
            // Compared by reference: the dialog must show the very object of the list, not an
            // equal one.
            Assert.Same(list[1], dialog.Shown);

            // Two steps back from index 1 lead to 0 and then round to 3, the card. Its own dialog
            // takes over there, known by its PreviousCard button.
            player.Click("PreviousItem");
            player.Click("PreviousItem");
            player.WaitUntilShown("PreviousCard");
            Assert.Same(card, World.FindComponent<CardZoomDialog>()!.ShownCard);
            player.Wait(0.5f);

            player.Click("PreviousCard");
            player.WaitUntilShown("NextItem");
            player.Wait(0.5f);
            // One step back from the card is index 2, the pack. The dialog is looked up again,
            // since the card zoom stood in its place in between.
            Assert.Same(list[2], World.FindComponent<UnivZoomDialog>()!.Shown);
            player.Click("Close");
            player.WaitUntilGone("NextItem");
        });

    [Fact]
    public void A_time_locked_pack_counts_down_and_unlocks_by_itself() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var page = player.OpenGallery("Items", () => Ui.Row(Space.Medium, Slot("Sealed")));
            var pack = Products().First(arch => arch.ProductType() == ProductTypes.Packs);
            var locks = Finder.FindOrThrow<TimeLockedArchetypesProvider>();
            // Set before the tile exists, so that its first Init already finds the pack sealed.
            // The lock ends 90,000 milliseconds from now, and the two waits below add up to 91
            // seconds.
            locks.TimeLockedArchetypesList = new() { [pack.ArchetypeID] = GameClock.GameTimeNowAsLong + 90_000 };
            var holder = page.GetComponentsInChildren<Transform>().Single(each => each.SceneObject.Name == "SealedSlot");
            var tile = SmallUnivItemRenderer.Create(holder);
            tile.Init(0, new SmallUnivItemData(pack, 1, SmallUnivItemRenderer.RenderStyles.Collection));
            var display = tile.GetComponent<DummyBoosterCollectionItemDisplay>()!;
            player.Wait(1f);
            Assert.False(display.timerUp);
            Assert.True(display.DummyCollectionDisplayRoot.ActiveSelf);
            // After one second about 89 are left, one minute and 29, so a text that counts minutes
            // holds a 1. Nothing more is asked of its format.
            Assert.Contains("1", display.Timer.Text);
            // This is false while the countdown runs and true once it has ended, so it must not be
            // read as meaning that the pack is still sealed.
            Assert.False(tile.TimeLockedItem);
            player.GalleryShot("items-sealed");

            // Nothing touches the tile during this wait; it has to open without another Init.
            player.Wait(90f);
            Assert.True(display.timerUp);
            Assert.False(display.DummyCollectionDisplayRoot.ActiveSelf);
            Assert.True(tile.Anchor_ITEMSubRender.SceneObject.ActiveSelf);
            Assert.True(tile.TimeLockedItem);
        });

    /// <summary>The place on the page that the slot of this name keeps for an item.</summary>
    private static Transform SlotIn(SceneObject page, string slot) =>
        page.GetComponentsInChildren<Transform>().Single(each => each.SceneObject.Name == slot + "Slot");

    /// <summary>
    /// Lists the items of all sets in the order of the set table, and each First above depends on
    /// that order. The table is read afresh on each call, so it must be filled by then.
    /// </summary>
    private static List<ArchetypeComponent> Products()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        return [.. cards.SetCache.Values.SelectMany(ids => ids).Select(id => cards.GetArchetype(id)!)];
    }

    /// <summary>
    /// The box is wider than the view by two of the smallest controls, which leaves room beside the
    /// view itself.
    /// </summary>
    private static SceneObject LargeSlot(string name)
    {
        var size = LargeItemTemplates.Size;
        return Ui.Box(name + "Slot", size.X + 2f * ControlSize.Smallest, size.Y);
    }

    private static readonly string[] CollectionSlots = ["Card", "Pack", "Coin", "DeckBox", "Sleeve", "ThemeDeck", "Currency", "Avatar"];
    private static readonly string[] TradeSlots = ["Request", "Offer", "Vanilla", "Tokens", "TokensWon", "TicketsWon", "CoinAsked"];

    private static SceneObject Slot(string name)
    {
        var size = UnivItemTemplates.SmallTileSize;
        return Ui.Column(Space.Tiny, Ui.Box(name + "Slot", size.X, size.Y), Ui.Text(name, TextLook.Caption, size.X));
    }

    /// <summary>A worn piece of the wardrobe: a hat when there is one, as it shows a thumbnail of its own.</summary>
    private static ArchetypeComponent AvatarItem()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        var items = cards.AvatarItems.Select(id => cards.GetArchetype(id)!).ToList();
        // An empty wardrobe fails here with a clear message, ahead of the fallback to items[0],
        // which would throw an index error.
        Assert.NotEmpty(items);
        // Hats that carry the default-item attribute at all, whatever its value, are passed over.
        // Without another hat the first avatar item is used.
        return items.FirstOrDefault(item =>
                item.TryGetOne<AvatarItemData>()?.Group == AvatarTypes.Group.Hat && item.Attributes.Peek(A.IsDefaultItem) is null
            ) ?? items[0];
    }

    /// <summary>A purse of the Society's marks: a currency product, which no bundle pictures.</summary>
    private static ArchetypeComponent Currency()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Currency);
        attributes.SetAttribute(A.VirtualCurrencyPrice, 500);
        // Each call makes a new identity, so two calls give different products, and the server
        // holds no copies of either.
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
    }
}
