using fhw.core.ui.audio;
using FreeTypePlugin;
using static jux.decks.DeckBuilderLayoutTemplate;

namespace jux.decks;

/// <summary>
/// The cards of the deck builder's collection views: the tiles, the carousel, the card drawn in either and in the deck's rows, with the
/// copies not yet in the deck on its badge, and the card that follows the pointer while one is dragged.
/// </summary>
internal static class DeckBuilderCardViews
{
    private const int TileColumns = 6;
    private const float TileCardWidth = 104f;

    // Three cards larger than the tiles, with the arrows beside them, fill the collection's width.
    private const float CarouselCardWidth = 180f;
    private const int CarouselSlots = 3;
    internal const float BadgeWidth = 44f;
    internal const float BadgeHeight = 22f;

    /// <summary>The count badge of the collection's cards: wide enough for a count such as "×12", half over the card's foot.</summary>
    internal static readonly CountBadge TileBadge = new(BadgeWidth, BadgeHeight, BadgeHeight / 2f);

    internal static readonly TextLook copies = new(TypeSize.Caption, Palette.Ink, IsBold: true);

    internal static SceneObject tileView(QuibDeckBuilderCollectionController controller, out DeckBuilderTileListDataSource source)
    {
        var tile = collectionCard(
            new SimpleQuibCollectionItem { BasicSelectionOnly = true, hasToggle = false },
            DeckBuilderTileListDataSource.CellIdentifier,
            TileCardWidth,
            withCell: true
        );
        var list = Ui.List("Tiles", ViewHeight, tile, TileColumns, Space.Small).Get(out ListView view);
        source = new DeckBuilderTileListDataSource { uiList = view, clickActionReceiver = controller };
        return list.With(source).Inactive();
    }

    internal static SceneObject carouselView(out Carousel carousel)
    {
        var item = collectionCard(new SimpleQuibCollectionItemTradeable(), "CarouselCard", CarouselCardWidth, withCell: false);
        var counts = new DeckBuilderCarouselAnimator();
        return Ui.Carousel("Carousel", item, CarouselSlots, animator: counts).Get(out carousel).Inactive();
    }

    /// <summary>
    /// A card of the collection's views drawn at a width: the copies not yet in the deck on a brass badge below it, a glow behind it
    /// while chosen and the mark of a card not looked at yet. A carousel's card carries the trade tags, which its front card shows.
    /// </summary>
    internal static SceneObject collectionCard(
        SimpleQuibCollectionItem item,
        string name,
        float width,
        bool withCell,
        CountBadge? countBadge = null
    )
    {
        var badgeLook = countBadge ?? TileBadge;
        var scale = width / CardTemplates.Width;
        var height = CardTemplates.Height * scale;
        var front = CardTemplates.Front().Scaled(scale);
        item.CardRendererTemplate = new SceneObject("Card", front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var anchor = new SceneObject("CardAnchor").At(0f, BadgeHeight / 2f);
        var badge = Ui.Stack(
                Ui.Sprite(Sprites.Pill, badgeLook.Width, badgeLook.Height, Palette.Brass),
                Ui.Text(null, copies, badgeLook.Width).Named("Copies").Get(out JuxFTPTextArea label)
            )
            .Named("Badge")
            .At(0f, badgeLook.MiddleOn(-height / 2f + BadgeHeight / 2f), -2f)
            .Inactive();
        var glow = Ui.Glow(width + Space.Medium, height + Space.Medium, Palette.Chosen)
            .Named("Glow")
            .At(0f, BadgeHeight / 2f, 1f)
            .Inactive();
        // In the lower right corner of the picture, where it covers neither the name and the hit points above nor the trade tags
        // over the top of the picture, nor the evolution line in the lower left corner; room is kept for the ribbon's breathing. A
        // card too narrow for the full ribbon to keep to the right of the picture's middle, where the creature stands, takes the
        // small one, whose word is as large; the small one keeps nearer the picture's edge, so that a longer word still leaves the
        // middle clear.
        var fullRibbon = new Vector2(CollectionItemTemplates.MarkerWidth, CollectionItemTemplates.MarkerHeight);
        var small = fullRibbon.X * CollectionItemTemplates.MarkerPulse > width / 2f - 2f * Space.Tiny;
        var ribbon = (small ? CollectionItemTemplates.SmallMarkerSize : fullRibbon) * CollectionItemTemplates.MarkerPulse;
        var (markerWidth, markerHeight) = (ribbon.X, ribbon.Y);
        var marker = new SceneObject("NewMarker").At(
            width / 2f - markerWidth / 2f - (small ? Space.Tiny / 2f : Space.Tiny),
            BadgeHeight / 2f + height / 2f - height * CardTemplates.ArtBottomShare + markerHeight / 2f + Space.Tiny,
            -3f
        );
        (item.CardAnchor, item.CardQtyAnchor, item.cardCount, item.highlight, item.qtyItemRoot) = (
            anchor.Transform,
            badge,
            label,
            glow,
            badge
        );
        (item.NewItemNotificationAnchor, item.NewItemNotificationDisplay) = (
            marker.Transform,
            Templates.Load(small ? CollectionItemTemplates.SmallNewItemMarker : CollectionItemTemplates.NewItemMarker)
        );
        item.ShowsCopiesLeft = !item.UseCurrentCardCount;
        var root = Ui.Box(name, width + Space.Small, height + BadgeHeight + Space.Small, glow, anchor, badge, marker);
        if (item is SimpleQuibCollectionItemTradeable tradeable)
            // Over the top of the picture, below the name band.
            root.Holding(
                TradeCollectionItemTemplates
                    .Toggles(tradeable)
                    .At(0f, BadgeHeight / 2f + height / 2f - 1.5f * ControlSize.Smallest - Space.Medium, -4f)
            );
        root.Solid().With(item, new DragSource(), new DragSoundController());
        if (withCell)
            root.With(new ListCell { Identifier = name });
        else
            root.With(new MonoElement { Size = Ui.SizeOf(root) });
        return root.OnLayer(Ui.Layer);
    }

    /// <summary>The card that follows the pointer while a card is dragged: drawn as a tile is, without its count.</summary>
    internal static SceneObject dragCard()
    {
        var front = CardTemplates.Front().Scaled(TileCardWidth / CardTemplates.Width);
        return new SceneObject("DraggedCard", front)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
    }
}
