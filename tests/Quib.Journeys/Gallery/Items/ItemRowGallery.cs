/*
 * Draws three kinds of list row on a gallery page, for cards, shop products and avatar items, and
 * checks the texts and pictures that come out. Each test signs in as a guest, leaves the landing
 * page, picks its items from the archetypes and hands them to ShowRows, which returns one renderer
 * per item in the same order. The assertions address rows by index, so a change to the order of a
 * picked list must be matched in the row numbers below it. Card rows need two steps more: a
 * collapsed-group cache that answers null goes in first, and the cards are turned into stacks.
 */
using static Quib.Journeys.Gallery.ItemGallerySteps;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>Items in the rows of lists: the collection's cards, the shop's products and the outfits' items.</summary>
public sealed class ItemRowGallery
{
    [Fact]
    public void Collection_rows_show_each_cards_kind_number_rarity_set_print_and_copies() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            // The cache component has to be in place before ShowRows draws a row. Clearing
            // Finder's cache comes straight after, so that a lookup remembered from before the
            // component was added does not stand.
            Finder.FindOrThrow<ArchetypesUtil>().SceneObject.With<NoCollapsedGroups>();
            Finder.ClearCache();
            var cards = Products().Where(arch => arch.TryGetOne<CardTypeData>() is not null).ToList();
            // First throws when the set has no card of that number, so missing card data stops the
            // test here instead of shifting the rows.
            ArchetypeComponent numbered(string set, int number) =>
                cards.First(arch => arch.TryGetOne<CardSetData>() is { } data && data.Set == set && data.CollectionNumber == number);
            // Rows 0 and 1 give the stage, rarity and print texts, rows 2 and 3 the trainer and
            // special energy kinds, row 4 a promo for the picture, and row 5, number 50 of QN1,
            // the banned card.
            List<ArchetypeComponent> shown =
            [
                numbered("QN1", 1),
                numbered("QN1", 3),
                cards.First(arch => arch.TryGetOne<CardTypeData>() is { IsTrainer: true, TrainerType: TrainerTypes.Supporter }),
                cards.First(arch => arch.TryGetOne<CardTypeData>() is { IsSpecialEnergy: true }),
                cards.First(arch => arch.TryGetOne<CardSetData>() is { IsPromo: true }),
                numbered("QN1", 50),
            ];
            var cells = ShowRows(
                player,
                "Collection rows",
                CardRowTemplates.Row,
                CardRowTemplates.Height,
                [.. shown.Select(archetypeStack)]
            );
            // The assertions below read the rows once, without polling, so whatever a row fills in
            // late must arrive within this second.
            player.Wait(1f);
            player.GalleryShot("items-rows");

            // Reads the row's text areas afresh on each call, with a null text taken as an empty
            // one, so the array keeps a place for every text area found.
            string[] texts(int row) =>
                [.. cells[row].SubRenderer!.GetComponentsInChildren<JuxFTPTextArea>().Select(text => text.Text ?? "")];
            // Contains over an array compares whole texts: the "1" asked for next is the
            // collection number standing alone, and a text such as "10" would not satisfy it.
            Assert.Contains("Basic", texts(0));
            Assert.Contains("1", texts(0));
            Assert.Contains("Stage 2", texts(1));
            Assert.Contains("Shimmering", texts(1));
            Assert.Contains("Plain", texts(0));
            Assert.Contains("Supporter", texts(2));
            Assert.Contains("Special energy", texts(3));
            Assert.True(cells[0].SubRenderer!.GetComponentInChildren<SetImageRenderer>()!.abt.SceneObject.ActiveSelf);
            Assert.True(cells[0].SubRenderer!.GetComponentInChildren<RarityRenderer>()!.raritySprite.Enabled);

            // A banned card's row names the formats that ban it.
            Assert.False(player.CanClick(Target.Inside(cells[0].SubRenderer!.SceneObject, "Banned")));
            // Row 0 has just been shown to offer no "Banned" to click, so the mark belongs to the
            // banned card and not to the row template as such. The click is kept inside row 5, and
            // the explanation must then appear.
            player.Click(Target.Inside(cells[5].SubRenderer!.SceneObject, "Banned"));
            player.WaitForText("This card is banned in every format");
        });

    [Fact]
    public void Product_rows_show_each_products_picture_names_kind_and_format() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var products = Products();
            // One product of each kind, the first that the archetypes yield. Rows 0, 2 and 3 have
            // their texts checked below; the deck in row 1 is there for the picture.
            List<ArchetypeComponent> shown =
            [
                products.First(arch => arch.ProductType() == ProductTypes.Packs),
                products.First(arch => arch.ProductType() == ProductTypes.Decks),
                products.First(arch => arch.ProductType() == ProductTypes.Sleeve),
                products.First(arch => arch.ProductType() == ProductTypes.DeckBox),
            ];
            var cells = ShowRows(player, "Product rows", CardRowTemplates.ProductRow, CardRowTemplates.ProductHeight, shown);
            player.Wait(1.5f);
            player.GalleryShot("items-product-rows");

            string[] texts(int row) =>
                [.. cells[row].SubRenderer!.GetComponentsInChildren<JuxFTPTextArea>().Select(text => text.Text ?? "")];
            Assert.Contains("First Lantern series", texts(0));
            Assert.Contains("Packs", texts(0));
            Assert.Contains("Card sleeves", texts(2));
            Assert.Contains("Deck box", texts(3));
            // Asks for the component's presence in the pack's row, not for any particular state of
            // it.
            Assert.NotNull(cells[0].SubRenderer!.GetComponentInChildren<SetWantedIconState>());
        });

    [Fact]
    public void Avatar_rows_show_each_items_thumbnail_rarity_place_and_figure() =>
        Journey.Play(player =>
        {
            player.SignInAsGuest();
            GalleryPage.LeaveTheLandingPage();
            var cards = Finder.FindOrThrow<ArchetypesUtil>();
            var all = cards.AvatarItems.Select(id => cards.GetArchetype(id)!).ToList();
            // A group without a non-default item yields null, which OfType drops, so the list can
            // come out shorter than four. The order hat, hair, skin tone, shoes gives the row
            // numbers used below.
            List<ArchetypeComponent> shown =
            [
                .. new[] { AvatarTypes.Group.Hat, AvatarTypes.Group.Hair, AvatarTypes.Group.Skin_color, AvatarTypes.Group.Shoes }
                    .Select(group =>
                        all.FirstOrDefault(item =>
                            item.TryGetOne<AvatarItemData>()?.Group == group && item.Attributes.Peek(A.IsDefaultItem) is null
                        )
                    )
                    .OfType<ArchetypeComponent>(),
            ];
            var cells = ShowRows(player, "Avatar rows", CardRowTemplates.AvatarRow, CardRowTemplates.ProductHeight, shown);
            player.Wait(1.5f);
            player.GalleryShot("items-avatar-rows");

            // Guards the indexes that follow: were the hair missing, the skin tone would move from
            // row 2 to row 1 and the later checks would read the wrong rows.
            Assert.Equal(4, shown.Count);
            string[] texts(int row) =>
                [.. cells[row].SubRenderer!.GetComponentsInChildren<JuxFTPTextArea>().Select(text => text.Text ?? "")];
            Assert.Contains("Hat", texts(0));
            Assert.Contains("Skin tone", texts(2));
            Assert.Contains(texts(0), text => text.StartsWith("For the ", StringComparison.Ordinal));
            // The name is expected as the second text area found in the row, so reordering the
            // texts in the row template breaks this check even when the row looks right.
            Assert.Equal(shown[0].GetOne<NameData>().Name, texts(0)[1]);
            var skin = cells[2].SubRenderer!.GetComponentInChildren<AvatarItemImageRenderer>()!;
            // A skin tone has to show as a tint on the picture; plain white would mean that no
            // colour was applied.
            Assert.NotEqual(Color.White, skin.abt.Texture!.Color);
        });

    /// <summary>
    /// Opens a gallery page with one row template's cells stacked down it, one for each item, and returns them top first.
    /// </summary>
    private static List<DataBasedUnivItemRenderer> ShowRows(
        Player player,
        string title,
        string template,
        float rowHeight,
        IReadOnlyList<ArchetypeComponent> shown
    )
    {
        // The distance from one row's middle to the next, the gap included. The box below is as
        // tall as all the pitches together.
        var pitch = rowHeight + Space.Tiny;
        var page = player.OpenGallery(
            title,
            () =>
                Ui.Box("Rows", CardRowTemplates.Width, shown.Count * pitch)
                    .With(new PooledSingleTemplateProvider { Template = Templates.Load(template)!.GetComponent<SubscriptionProvider>()! })
        );
        // Single throws unless the page holds exactly one provider, so the content built above
        // must not gain a second.
        var rows = page.GetComponentsInChildren<PooledSingleTemplateProvider>().Single();
        var cells = new List<DataBasedUnivItemRenderer>();
        for (var i = 0; i < shown.Count; i++)
        {
            // Heights are counted from the middle of the box, downwards. With six rows the first
            // stands at (3 - 0 - 0.5) = 2.5 pitches and the last at (3 - 5 - 0.5) = -2.5, so the
            // stack is centred for odd and even counts alike.
            var cell = new SceneObject("Cell")
                .At(0f, (shown.Count / 2f - i - 0.5f) * pitch, -1f)
                .With(new DataBasedUnivItemRenderer())
                .OnLayer(Ui.Layer);
            // The cell carries no template itself; the provider with the template sits on the rows
            // box. The cell is therefore put under that box before it is given its data.
            cell.Transform.Parent = rows.Transform;
            var renderer = cell.GetComponentOrThrow<DataBasedUnivItemRenderer>();
            renderer.SetData(shown[i]);
            cells.Add(renderer);
        }
        return cells;
    }

    /// <summary>A row shows a card as a stack, whose counts it reads.</summary>
    private static ArchetypeComponent archetypeStack(ArchetypeComponent card) =>
        Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(card.ArchetypeID, 0, 0)!.Archetype;

    /// <summary>Stands in for a collection view that has collapsed no energies yet.</summary>
    private sealed class NoCollapsedGroups : Behaviour, ICollapsedCardsCache
    {
        /// <summary>
        /// Null, here and from the method below, stands for nothing collapsed; neither member hands
        /// out an empty collection instead.
        /// </summary>
        public Dictionary<string, List<CardStack>>? CachedCollapsedCards => null;

        public IReadOnlyList<ArchetypeComponent>? GetCardStackForArchetype(ArchetypeComponent archetype) => null;
    }
}
