/*
 * Draws five medium cells side by side, one for each name in MediumSlots, and checks what the
 * render style changes in them. The local function show fills a slot and records its cell under
 * the slot's name, and the assertions read the cells by that name. The screenshot is taken before
 * the clicks on the trade's spinner, so it shows the count at its start.
 */
using static Quib.Journeys.Gallery.ItemGallerySteps;

namespace Quib.Journeys.Gallery;

/// <summary>Items in the medium cell, as the collection, a trade and the shop draw them.</summary>
public sealed class MediumItemCellGallery
{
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
            var price = new ShopCurrencyAmount();
            price.UpdateCurrency(AttributeIds.Tokens, 200);
            var cells = new Dictionary<string, MediumUnivItemRenderer>();
            // The slot must be one of MediumSlots: SlotIn throws for a name that the page does not
            // have.
            void show(string slot, MediumUnivItemData record, bool selected = false)
            {
                var holder = SlotIn(page, slot);
                var cell = MediumUnivItemRenderer.Create(holder);
                cell.Init(0, record, selected);
                cells[slot] = cell;
            }

            show("Collection", new(card, 1, MediumUnivItemRenderer.RenderStyles.Collection));
            show("Shop", new(pack, 1, MediumUnivItemRenderer.RenderStyles.Shop, price), selected: true);
            show("Trade", new(coin, 1, MediumUnivItemRenderer.RenderStyles.TradeAllItems), selected: true);
            show("Vanilla", new(card, 1, MediumUnivItemRenderer.RenderStyles.VanillaCard));
            show("Avatar", new(AvatarItem(), 1, MediumUnivItemRenderer.RenderStyles.Collection));
            player.WaitForThePictures(1f);
            player.GalleryShot("items-medium");
            // A cell may carry either plate or none: the locked one is preferred, and a cell with
            // neither passes unchecked.
            foreach (var (slot, cell) in cells)
                AssertThePlateFits(cell, (Component?)cell.OwnedLocked ?? cell.Owned, UnivRenderSize.Medium, slot);

            // The collection's cell must have one of the two plates, so the fit check above cannot
            // have passed there for want of a plate.
            Assert.NotNull(cells["Collection"].Owned ?? (object?)cells["Collection"].OwnedLocked);
            Assert.Null(cells["Shop"].Owned);
            Assert.Equal("200", cells["Shop"].Price!.TokenRenderer!.amountText.Text);
            Assert.True(cells["Shop"].TagData!.RendererSelected);
            // The spinner starts at the count of 1 given in the record, and two clicks on "More"
            // bring it to 3.
            Assert.Equal(1, cells["Trade"].Spinner!.CurrentValue);
            player.Click("More");
            player.Click("More");
            Assert.Equal(3, cells["Trade"].Spinner!.CurrentValue);
            Assert.False(cells["Vanilla"].Background!.SceneObject.ActiveSelf);
            Assert.IsType<UnivAvatarSubRender>(cells["Avatar"].SubRenderer);
        });

    /// <summary>
    /// The order here is the order across the page, and each name serves as slot name, caption and
    /// key.
    /// </summary>
    private static readonly string[] MediumSlots = ["Collection", "Shop", "Trade", "Vanilla", "Avatar"];

    private static SceneObject MediumSlot(string name) => CaptionedSlot(name, UnivItemTemplates.MediumCellSize);
}
