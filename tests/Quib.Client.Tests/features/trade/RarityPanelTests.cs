/*
 * Follows a trade side's items to the tiles below it. LargeTradePanel tallies items into rows of
 * rarity and count and orders the given side, TradeDetailsRarityPanel folds those rows into the
 * ones shown, and a list renders each as a tile beside a caption. The early tests call the static
 * steps on real archetypes or on rows written as text; the later ones spawn the templates and step
 * the frame before reading them. The last two check the layout arithmetic alone.
 */
using System.Globalization;
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>The rarity tiles under a side of a trade: which rows the items add up to, and which tiles those rows become.</summary>
public sealed class RarityPanelTests : SignedInFixture
{
    private const string Holo = TradeDetailsRarityPanel.TargetRarity;

    public RarityPanelTests() => AddTexts(ThemedFixture.EnglishTexts);

    private static IEnumerable<ArchetypeComponent> all => Archetypes.Find().All.Values;

    /// <summary>
    /// The promo tag has to match as well as the rarity, because a tagged card is tallied under the
    /// promo label and would upset a test that wants a plain one.
    /// </summary>
    private static ArchetypeComponent cardOf(Rarities rarity, bool promo = false) =>
        all.First(card => card.IsCard() && card.Rarity() == rarity && card.Attributes.HasTag(CardTags.PromoExclusive) == promo);

    /// <summary>
    /// Reads rows from text such as "Common:4 Rare:1". Empty text gives no rows, since empty pieces
    /// are dropped before the split at the colon.
    /// </summary>
    private static RarityCount[] rows(string text) =>
        [
            .. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(row => row.Split(':'))
                .Select(pair => new RarityCount(pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture))),
        ];

    /// <summary>
    /// In the fourth case the 3 Vesko rares join the first holo row, 2 + 3 = 5, while the second
    /// keeps its own 5. With no holo row present, as in the second case, the Vesko row itself
    /// becomes one in its place.
    /// </summary>
    [Theory]
    [InlineData("RareVesko:2 RareHolo:3 RareVesko:1", "RareHolo:6")]
    [InlineData("RareVesko:2 Common:1", "RareHolo:2 Common:1")]
    [InlineData("Common:4 Rare:1", "Common:4 Rare:1")]
    [InlineData("Common:1 RareHolo:2 RareHolo:5 RareVesko:3", "Common:1 RareHolo:5 RareHolo:5")]
    [InlineData("", "")]
    public void Vesko_rares_are_shown_as_holo_rares_and_added_into_the_first_holo_tile(string given, string shown) =>
        Assert.Equal(rows(shown), TradeDetailsRarityPanel.Fold(rows(given)));

    [Fact]
    public void A_side_is_tallied_by_rarity_class_commonest_first_with_one_label_for_both_promos_and_none_for_avatar_items()
    {
        var avatar = all.First(item => item.IsAvatarItem());
        // Common comes as 3 and 1 in separate items and holo stands before it, so both the summing
        // to 4 and the ordering are put to the test.
        var items = new SmallUnivItemData[]
        {
            new(cardOf(Rarities.RareHolo), 2, SmallUnivItemRenderer.RenderStyles.TradeOffer),
            new(cardOf(Rarities.Common), 3, SmallUnivItemRenderer.RenderStyles.TradeOffer),
            new(avatar, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer),
            new(cardOf(Rarities.Common), 1, SmallUnivItemRenderer.RenderStyles.TradeOffer),
            new(cardOf(Rarities.PromoExclusive, promo: true), 1, SmallUnivItemRenderer.RenderStyles.TradeOffer),
        };

        var tally = LargeTradePanel.RarityRows(items);

        Assert.Equal([new("Common", 4), new("RareHolo", 2), new(LargeTradePanel.PromoLabel, 1)], tally);
    }

    [Fact]
    public void A_given_side_lists_packs_then_cards_rarest_first_then_gameplay_items_then_avatar_items_and_no_currency()
    {
        SmallUnivItemData tile(ArchetypeComponent item) => new(item, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer);
        var pack = all.First(item => item.TryGetOne<ProductComponent>() is { IsPackOrPCD: true });
        var sleeve = all.First(item => item.IsSleeve());
        var box = all.First(item => item.IsDeckBox());
        var avatar = all.First(item => item.IsAvatarItem());
        var (common, rare, holo) = (cardOf(Rarities.Common), cardOf(Rarities.Rare), cardOf(Rarities.RareHolo));
        // The data may hold no currency; the null is then dropped by OfType below and the expected
        // order stays the same.
        var currency = all.FirstOrDefault(item => item.IsCurrency());
        ArchetypeComponent?[] given = [avatar, common, box, holo, currency, sleeve, rare, pack];

        var order = LargeTradePanel.GivingOrder(given.OfType<ArchetypeComponent>().Select(tile)).Select(item => item.archetype);

        Assert.Equal([pack, holo, rare, common, sleeve, box, avatar], order);
    }

    [Fact]
    public void Rarer_classes_count_as_holo_rares_and_items_without_a_rarity_count_only_where_asked()
    {
        // Takes a class strictly between RareVesko and DisplayNone, which are the ones getRarity
        // has to bring down to RareHolo.
        var ultra = all.First(card =>
            card.IsCard()
            && card.Rarity() is > Rarities.RareVesko and < Rarities.DisplayNone
            && !card.Attributes.HasTag(CardTags.PromoExclusive)
        );
        // The "or" belongs to the pattern, so this reads as not an avatar item, and with a rarity
        // that is either null or UNSET.
        var unrated = all.First(item => !item.IsAvatarItem() && item.Rarity() is null or Rarities.UNSET);

        Assert.Equal(Rarities.RareHolo, LargeTradePanel.getRarity(ultra, defaultToCommon: false));
        // DisplayNone marks an item that is not to be counted; only a caller that asks for the
        // default gets Common instead.
        Assert.Equal(Rarities.DisplayNone, LargeTradePanel.getRarity(unrated, defaultToCommon: false));
        Assert.Equal(Rarities.Common, LargeTradePanel.getRarity(unrated, defaultToCommon: true));
    }

    [Fact]
    public void A_tile_shows_its_rarity_symbol_and_count_names_the_rarity_on_hover_and_drops_both_of_its_last_row_when_none_is_found()
    {
        var screen = WidgetRoot.Build("Trade", Ui.Layer, 0f, null).Spawn();
        var tile = Templates
            .Load(RarityPanelListItemRenderer.TemplatePath)!
            .Instantiate(screen.Transform)
            .RequireComponent<RarityPanelListItemRenderer>();
        Step();

        tile.Init(0, new RarityCount(Holo, 6));
        Assert.Equal("×6", tile.Label.TextArea.Text);
        Assert.NotNull(tile.Texture.Texture.Texture);
        Assert.Equal("Rare, shimmering", tile.Tooltip!.TooltipText);
        Assert.Equal("Rare, shimmering", tile.PressTooltip!.TooltipString);

        // The same tile is filled again, as a list does with its cells, so the symbol and tooltip
        // of the earlier row have to be cleared and not merely left unset.
        tile.Init(1, new RarityCount("NoSuchRarity", 1));
        Assert.Equal("×1", tile.Label.TextArea.Text);
        Assert.Null(tile.Texture.Texture.Texture);
        Assert.Null(tile.Tooltip.TooltipText);
    }

    [Fact]
    public void A_sides_rows_become_tiles_after_the_caption_saying_what_they_count_centred_together_and_a_cleared_side_shows_none()
    {
        WidgetRoot.Build("Trade", Ui.Layer, 0f, null).Spawn();
        var row = TradeTemplates.RarityRow(400f).Spawn();
        var panel = row.GetComponentOrThrow<TradeDetailsRarityPanel>();
        var list = row.GetComponentInChildren<ListView>()!;
        var caption = panel.Caption!;
        Step();
        // Before any rows arrive there is nothing to caption, so it starts hidden.
        Assert.False(caption.ActiveSelf);

        panel.RenderData.SetItems(rows("Common:4 RareVesko:2 Rare:1"));
        Step();

        Assert.Equal(rows("Common:4 RareHolo:2 Rare:1"), panel.Shown);
        // Cells are sorted by their position, so the texts are compared in the order seen on
        // screen, whatever order the list keeps them in.
        var tiles = list.VisibleCells.Cast<RarityPanelListItemRenderer>().OrderBy(tile => tile.Transform.LocalPosition.X).ToArray();
        Assert.Equal(["×4", "×2", "×1"], tiles.Select(tile => tile.Label.TextArea.Text));
        Assert.True(caption.ActiveSelf);
        Assert.Equal("Cards by rarity", caption.GetComponentInChildren<JuxFTPTextArea>()!.Text);
        // In the row's room: the caption ends a gap before the first tile, and the two stand centred together under the side.
        float inRow(RarityPanelListItemRenderer tile) => list.Transform.LocalPosition.X + tile.Transform.LocalPosition.X;
        // Positions are those of centres, so half a width is taken off or added to reach an edge.
        var captionLeft = caption.Transform.LocalPosition.X - panel.CaptionWidth / 2f;
        var captionRight = caption.Transform.LocalPosition.X + panel.CaptionWidth / 2f;
        Assert.Equal(inRow(tiles[0]) - panel.RarityItemWidth / 2f - panel.ItemGap, captionRight, 0.01f);
        // The midpoint between the caption's left edge and the last tile's right edge has to be
        // the row's own centre, 0.
        Assert.Equal(0f, (captionLeft + inRow(tiles[2]) + panel.RarityItemWidth / 2f) / 2f, 0.01f);

        // Clearing has to reach the rows shown, the list's cells and the caption alike, or an
        // emptied side would keep old tiles.
        panel.RenderData.ClearAll();
        Step();
        Assert.Empty(panel.Shown);
        Assert.Empty(list.VisibleCells);
        Assert.False(caption.ActiveSelf);
    }

    /// <summary>
    /// The caption needs its width and a gap, 128 + 8 = 136, and half of that is the shift of 68.
    /// Four tiles take 4 × 60 + 3 × 8 = 264, which with 136 fills 400 exactly and still fits; five
    /// take 332 and leave only 68.
    /// </summary>
    [Theory]
    [InlineData(400f, 0, 0f)]
    [InlineData(400f, 3, 68f)]
    [InlineData(400f, 4, 68f)]
    // Five tiles and their gaps leave less than the caption's room beside them: the tiles stand alone.
    [InlineData(400f, 5, 0f)]
    public void The_tiles_move_over_by_half_the_captions_room_only_where_it_fits_beside_them(float width, int tiles, float shift) =>
        Assert.Equal(shift, TradeDetailsRarityPanel.CaptionShift(width, tiles, 60f, 8f, 128f), 0.01f);

    /// <summary>
    /// The padding is half of what the tiles leave over: three take 3 × 60 + 2 × 2 = 184, so (400 -
    /// 184) / 2 = 108. Four need 246 of 200, and the padding stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(400f, 0, 0f)]
    [InlineData(400f, 1, 170f)]
    [InlineData(400f, 3, 108f)]
    [InlineData(200f, 4, 0f)]
    public void Tiles_fewer_than_fill_the_list_are_centred_in_it(float width, int tiles, float padding) =>
        Assert.Equal(padding, TradeDetailsRarityPanel.CentringPadding(width, tiles, 60f, 2f), 0.01f);
}
