using jux.trade;

namespace jux.collection;

/// <summary>The card cell of the collection's carousel, and the marker of a card that the player has not looked at yet.</summary>
public static class CollectionItemTemplates
{
    public const string NewItemMarker = "collection/NewItemMarker";

    /// <summary>The ribbon of a new card on a card too small for the other to keep clear of the middle of its picture.</summary>
    public const string SmallNewItemMarker = "collection/SmallNewItemMarker";
    public const string NewItemTextKey = "collection.item.new";

    /// <summary>The small ribbon's word, as short as the language allows.</summary>
    public const string ShortNewItemTextKey = "collection.item.new.short";
    public const string NotStandardKey = "collection.item.notstandard";

    public const float CardWidth = 172f;

    // Room for the word of the owned count beside it, and for the tradable and locked counts with their icons.
    private const float PlateWidth = 120f;
    private const float PlateHeight = 32f;

    // Room for two digits of copies beside their icon.
    private const float CountWidth = 24f;
    private const float BannedMarkWidth = 120f;
    private const float AlertSize = 28f;
    internal const float MarkerWidth = 60f;
    internal const float MarkerHeight = 26f;
    internal const float MarkerPulse = 1.12f;
    private const float MarkerPulseSeconds = 1.2f;
    private const float SmallMarkerHeight = 20f;
    internal static readonly TextLook MarkerLook = TextLook.Strong with { Size = TypeSize.Caption, Color = Palette.Ink };
    private const float NotStandardHeight = 30f;

    // The ribbon hangs over the card's top edge by no more than the frame's rim, so that it leaves the name band and the hit points
    // in sight; the cell keeps the rest of its height free above the card.
    private const float MarkerTuck = Space.Tiny;
    private const float MarkerRoom = MarkerHeight - MarkerTuck;

    public static float CardHeight => CardTemplates.Height * CardWidth / CardTemplates.Width;

    public static Vector2 Size => new(CardWidth + Space.Small, MarkerRoom + CardHeight + Space.Small + PlateHeight);

    /// <summary>The height of the card's top edge in a cell, under the room that the ribbon of a new card takes.</summary>
    public static float CardTop => Size.Y / 2f - MarkerRoom;

    /// <summary>The height of the card's middle in a cell, below the room that the ribbon takes.</summary>
    private static float CardY => Size.Y / 2f - MarkerRoom - CardHeight / 2f;

    /// <summary>A card drawn whole, its copies on a plate below it, and a glow behind it while it is chosen.</summary>
    public static SceneObject CollectionCard() => card(new SimpleQuibCollectionItem(), "CollectionCard");

    /// <summary>
    /// The same card for a list of a deck's cards that shows what Standard allows: a band across the art of a card that Standard
    /// does not allow, and the deck's copies on the plate.
    /// </summary>
    public static SceneObject ModifiedValidCard()
    {
        var item = new SimpleQuibCollectionItemModifiedValid();
        var piece = card(item, "ModifiedValidCard");
        var band = Ui.NineSlice(Sprites.DangerButton, CardWidth - Space.Medium, NotStandardHeight)
            .Named("NotStandard")
            .Holding(Ui.Text(NotStandardKey, TextLook.Strong, CardWidth - Space.Large).At(0f, 0f, -0.25f));
        item.modifiedInvalidIcon = band.RequireComponent<NineSliceStretchable>();
        var tags = piece.GetComponentsInChildren<TagItemButtonControl>(includeInactive: true);
        item.tradeButton = tags.Single(tag => tag.flag == ArchetypeFlagCounts.Flag.ForTrade);
        item.wantedButton = tags.Single(tag => tag.flag == ArchetypeFlagCounts.Flag.Wanted);
        item.reviewButton = tags.Single(tag => tag.flag == ArchetypeFlagCounts.Flag.Review);
        return piece.Holding(band.At(0f, CardY, -4f).OnLayer(Ui.Layer).Inactive());
    }

    /// <summary>
    /// The collection's card cell for a cell of another kind, with tag buttons of its own over the top of the picture, below the name
    /// band.
    /// </summary>
    public static SceneObject Card(SimpleQuibCollectionItem item, string name, Func<SimpleQuibCollectionItem, SceneObject> tagButtons) =>
        card(item, name, tagButtons);

    private static SceneObject card(
        SimpleQuibCollectionItem item,
        string name,
        Func<SimpleQuibCollectionItem, SceneObject>? tagButtons = null
    )
    {
        var size = Size;
        var cardY = CardY;
        var plateY = -size.Y / 2f + PlateHeight / 2f;
        var front = CardTemplates.Front().Scaled(CardWidth / CardTemplates.Width);
        // Beside the art, on a card that the format last chosen for play bans.
        var alert = Ui.Stack(
                Ui.Sprite(Sprites.Disc, AlertSize, AlertSize, Palette.Danger),
                Ui.Icon(Icons.Blocked, AlertSize * 0.6f, Palette.Text).At(0f, 0f, -0.25f)
            )
            .Named("BannedAlert")
            .Inactive();
        var alertMark = new SceneObject("BannedAlertMark", alert)
            .At(-CardWidth / 2f + AlertSize / 2f + Space.Tiny, CardHeight / 2f - AlertSize * 2f, -3f)
            .With(new CardBannedImageRenderer { AlertIcon = alert });
        var renderer = new SceneObject("Card", front, alertMark)
            .With(new SubscriptionProvider(), new BaseCardRenderer { Front = front })
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var anchor = new SceneObject("CardAnchor").At(0f, cardY);
        // Where it counts the copies owned, the count has its word before it, as on the other views of an item.
        var single = plate(
                "Copies",
                Ui.Stack(
                    Ui.TextArea(OwnedPanel.OwnedCaption, TextLook.Muted, anchor: Pivot.Right)
                        .Named("Caption")
                        .Get(out JuxFTPTextArea caption)
                        .Inactive(),
                    Ui.Text(null, TextLook.Strong, CountWidth * 2f).Named("Count").Get(out JuxFTPTextArea count)
                )
            )
            .At(0f, plateY, -1f);
        // Each count stands after the icon that says what it counts, and the pointer resting on the plate says it in words.
        var tradeable = plate(
                "TradableAndLocked",
                Ui.Row(
                    Space.Tiny,
                    Ui.Icon(Icons.Trade, ControlSize.SmallIcon, Palette.Brass),
                    Ui.Text(null, TextLook.Strong, CountWidth, align: Pivot.Left).Named("Tradable").Get(out JuxFTPTextArea tradable),
                    Ui.Icon(Icons.Lock, ControlSize.SmallIcon, Palette.Brass),
                    Ui.Text(null, TextLook.Strong, CountWidth, align: Pivot.Left).Named("Locked").Get(out JuxFTPTextArea locked)
                )
            )
            .Solid()
            .WithTooltip(OwnedLockedPanel.CountsTooltip)
            .At(0f, plateY, -1f)
            .Inactive();
        var counts = new SceneObject("Counts", single, tradeable);
        var glow = Ui.Glow(CardWidth + Space.Medium, CardHeight + Space.Medium, Palette.Chosen)
            .Named("Highlight")
            .At(0f, cardY, 1f)
            .Inactive();
        var marker = new SceneObject("NewMarker").At(CardWidth / 2f - MarkerWidth / 2f, size.Y / 2f - MarkerHeight / 2f, -3f);
        item.CardRendererTemplate = renderer;
        item.CardAnchor = anchor.Transform;
        item.CardQtyAnchor = single;
        item.TradeableAnchor = tradeable;
        item.cardCount = count;
        item.cardCountCaption = caption;
        item.tradeableCountText = tradable;
        item.lockedCountText = locked;
        item.highlight = glow;
        item.NewItemNotificationAnchor = marker.Transform;
        item.NewItemNotificationDisplay = Templates.Load(NewItemMarker);
        item.qtyItemRoot = counts;
        // Over the top of the picture, below the name band.
        var tags = (tagButtons ?? TagButtons)(item).At(0f, cardY + CardHeight / 2f - 1.5f * ControlSize.Smallest - Space.Small, -4f);
        // Over the lower edge of the card that some format bans, above its copies.
        var banned = BannedMark(item).At(0f, plateY + PlateHeight + Space.Tiny, -4f);
        return Ui.Box(name, size.X, size.Y, glow, anchor, counts, marker, tags, banned).AsItem(item);
    }

    /// <summary>The button of a banned card, which names the formats that ban it.</summary>
    private static SceneObject BannedMark(SimpleQuibCollectionItem item)
    {
        var button = Ui.MeshButton(CardBannedInfoClickBehaviour.Header, BannedMarkWidth, ControlSize.Smallest, Sprites.DangerButton)
            .Named("BannedMark")
            .With(new UIPressTooltip())
            .Get(out FHWButton persButton)
            .Inactive();
        var root = new SceneObject("BannedMarkRoot", button).With(
            out CardBannedInfoClickBehaviour info,
            new CardBannedInfoClickBehaviour()
        );
        info.PersButton = persButton;
        item.bannedItemButtonRoot = info;
        return root;
    }

    /// <summary>The three trade tags of the front card: for trade, wanted and for review.</summary>
    private static SceneObject TagButtons(SimpleQuibCollectionItem item)
    {
        SceneObject toggle(string name, string icon, string tooltip, ArchetypeFlagCounts.Flag flag)
        {
            var control = new TagItemButtonControl { flag = flag, Item = item };
            var mark = Ui.Sprite(Sprites.Disc, ControlSize.Smallest + Space.Small, ControlSize.Smallest + Space.Small, Palette.Chosen)
                .Named("Tagged")
                .As(out control.Mark)
                .At(0f, 0f, 0.5f)
                .Inactive();
            // The control sounds the tag going on or coming off in place of the button's own press.
            var button = Ui.IconButton(icon, ControlSize.Smallest)
                .Named(name)
                .Set<ControlFeedback>(feedback => feedback.ClickSound = "")
                .WithTooltip(tooltip)
                .OnClick(control.OnClick);
            return Ui.Stack(mark, button).Named($"{name}Tag").With(control);
        }
        var buttons = Ui.Row(
                Space.Small,
                toggle("TagForTrade", Icons.Trade, TradeTexts.TagForTrade, ArchetypeFlagCounts.Flag.ForTrade),
                toggle("TagWanted", Icons.Heart, TradeTexts.TagWanted, ArchetypeFlagCounts.Flag.Wanted),
                toggle("TagReview", Icons.Eye, TradeTexts.TagReview, ArchetypeFlagCounts.Flag.Review)
            )
            .Named("TagButtons");
        return new SceneObject("TagButtonsRoot", buttons.Inactive()).With(new TagButtonsRoot { Item = item, Buttons = buttons });
    }

    /// <summary>
    /// The size of the small ribbon: a line of caption high and as wide as its short word in the player's language, with a little room
    /// on each side. Its word is as large as the other ribbon's.
    /// </summary>
    public static Vector2 SmallMarkerSize =>
        new(Ui.SizeOf(Ui.Text(ShortNewItemTextKey, MarkerLook)).X + 2f * Space.Tiny, SmallMarkerHeight);

    /// <summary>A brass ribbon with "NEW" on it that breathes slowly.</summary>
    [Template(NewItemMarker)]
    private static SceneObject newItemMarker() => marker(new Vector2(MarkerWidth, MarkerHeight), NewItemTextKey);

    /// <summary>The ribbon of <see cref="newItemMarker"/> fitted to its short word, for a small card.</summary>
    [Template(SmallNewItemMarker)]
    private static SceneObject smallNewItemMarker() => marker(SmallMarkerSize, ShortNewItemTextKey);

    private static SceneObject marker(Vector2 size, string key)
    {
        var pulse = new AnimationClip("Pulse", MarkerPulseSeconds)
            .Scale("", (0f, 1f), (MarkerPulseSeconds / 2f, MarkerPulse, Easing.InOutSine), (MarkerPulseSeconds, 1f, Easing.InOutSine))
            .Looping();
        return Ui.Box(
                "NewMarker",
                size.X,
                size.Y,
                Ui.Sprite(Sprites.Pill, size.X, size.Y, Palette.Chosen).Named("Ribbon").Get(out SpriteWidget ribbon),
                Ui.Text(null, MarkerLook, size.X - Space.Tiny).Named("Label").Get(out JuxFTPTextArea label).At(0f, 0f, -0.5f)
            )
            .With(out ClipPlayer animation, new ClipPlayer(pulse))
            .With(
                new NewItemBehaviour
                {
                    NewHint = ribbon,
                    NewLabel = label,
                    NewAnimation = animation,
                    TextKey = key,
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject plate(string name, SceneObject content, float width = PlateWidth) =>
        Ui.Box(
            name,
            width,
            PlateHeight,
            Ui.Sprite(Sprites.Pill, width, PlateHeight, Palette.Ground).Named("Background"),
            content.At(0f, 0f, -0.5f)
        );
}
