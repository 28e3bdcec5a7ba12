using fhw.core.ui.audio;
using static jux.decks.DeckBuilderCardViews;
using static jux.decks.DeckBuilderDeckSide;

namespace jux.decks;

/// <summary>
/// The rows of the deck builder's deck list: a row holds one family, trainer or energy; a family's cards stand from its left edge
/// with evolution arrows above and below them; each card carries the deck's copies on its badge and, while chosen, a spinner.
/// </summary>
public static class DeckRowTemplates
{
    /// <summary>The button on a part of a card played in several parts that puts the parts the deck lacks in.</summary>
    public const string PartsButtonName = "AddParts";

    // Small enough for a deck list of a few dozen names to show four rows and more at a time, large enough to tell the creatures apart.
    private const float RowCardWidth = 48f;

    // An arrow's line stands this far above the top of its cards or below their badges, its head just clear of the card.
    private const float ArrowHeadSize = 12f;
    private const float ArrowGap = ArrowHeadSize / 2f + 1f;

    // Between an arrow's head or tail and the edge of the row's plate.
    private const float ArrowMargin = Space.Tiny / 2f;

    // Added to the usual room on either side, between two branches of a family.
    private const float BranchGap = Space.Tiny;
    private const float SpinnerButton = ControlSize.Smallest;
    private const float ArrowThickness = 3f;
    private const float ArrowDot = 4f;

    // The first card stands far enough in for its spinner, which is wider than the card, to stay inside the row.
    private const float SpinnerOverhang = (2f * SpinnerButton + BadgeWidth - (RowCardWidth + Space.Small)) / 2f;
    private const float CardsInset = SpinnerOverhang + Space.Tiny > Space.Small ? SpinnerOverhang + Space.Tiny : Space.Small;

    /// <summary>The room of a row for a family's cards, with the same inset at its right end as at its left.</summary>
    private const float FamilyRoom = DeckLineWidth - 2f * CardsInset;

    // A card of the deck this small keeps its picture and frame clear of its count: the badge is no wider than its digit needs and
    // hangs below the card, reaching up over its foot by a hair.
    private const float RowBadgeWidth = 28f;
    private const float RowBadgeHeight = 18f;
    private const float RowBadgeOverlap = Space.Tiny;
    private static readonly CountBadge rowBadge = new(RowBadgeWidth, RowBadgeHeight, RowBadgeOverlap);

    // A card of the deck reaches from the top of its picture to the foot of its badge; its middle stands this far above the card's
    // own object, in which the picture stands higher by half a tile's badge.
    private const float RowCardReach = CardTemplates.Height * RowCardWidth / CardTemplates.Width + RowBadgeHeight - RowBadgeOverlap;
    private const float RowCardMiddle = (BadgeHeight - RowBadgeHeight + RowBadgeOverlap) / 2f;

    // A small card of the deck shows the ribbon of a card not looked at yet smaller, under its name bar.
    private const float RowMarkerScale = 0.7f;

    /// <summary>The share of a card face's height that its name bar takes, at the top.</summary>
    private const float NameBarShare = 0.13f;

    /// <summary>
    /// A card of the deck: the collection's card with the deck's copies on its badge and, while it is chosen, a spinner over the badge
    /// that takes a copy out or puts one more in.
    /// </summary>
    private static SceneObject deckCard()
    {
        var item = new SimpleQuibCollectionItem { UseCurrentCardCount = true, hasToggle = false };
        var card = collectionCard(item, "DeckCard", RowCardWidth, withCell: false, rowBadge);
        var height = CardTemplates.Height * RowCardWidth / CardTemplates.Width;
        var spinner = new SceneObject("SpinnerAnchor")
            .At(0f, rowBadge.MiddleOn(-height / 2f + BadgeHeight / 2f), -3f)
            .With(out TriggeredInstantiator instantiator, new TriggeredInstantiator { Template = deckSpinner() });
        item.cardAmountSpinnerInstantiator = instantiator;
        // The ribbon of a card not looked at yet stands in the picture's top right, under the name bar, so the name stays readable.
        var underName = BadgeHeight / 2f + height / 2f - height * NameBarShare - Space.Tiny / 2f;
        var (markerWidth, markerHeight) = (
            RowMarkerScale * CollectionItemTemplates.MarkerWidth,
            RowMarkerScale * CollectionItemTemplates.MarkerHeight
        );
        var marker = card.Transform.Find("NewMarker")!;
        marker.LocalPosition = new(RowCardWidth / 2f - markerWidth / 2f - Space.Tiny / 2f, underName - markerHeight / 2f, -3f);
        marker.LocalScale = new(RowMarkerScale, RowMarkerScale, 1f);
        // At the picture's left, under the name bar and the ribbon's height, shown by a family row on a part of a card whose other
        // parts the deck lacks.
        var partsTop = underName - markerHeight - Space.Tiny / 2f;
        var parts = spinnerButton(PartsButtonName, Icons.Plus, out _, Sprites.PrimaryButton)
            .At(-RowCardWidth / 2f + SpinnerButton / 2f, partsTop - SpinnerButton / 2f, -3f)
            .With(new TamselAddCardButtonBehavior())
            .Inactive();
        // Why the card is greyed shows under the pointer; the game's own mouse tracking sees the card through the list's viewport,
        // where the kit's pointer does not.
        var why = new BasicStringUITooltipReceiver();
        return card.Holding(spinner, parts)
            .With(why, new MouseManagerUITooltip { Tooltip = why, Background = card.Transform })
            .AsTemplate();
    }

    /// <summary>The spinner of a card of the deck: the copies of the card's name in the deck between a minus and a plus.</summary>
    private static SceneObject deckSpinner()
    {
        var view = new AdjustableNumberSpinner { increment = 1 };
        var spinner = Ui.Row(
                Space.None,
                spinnerButton("Less", Icons.Minus, out view.decMeshButton).Get(out ImageButton less),
                Ui.Stack(
                    Ui.Sprite(Sprites.Pill, BadgeWidth, BadgeHeight, Palette.Brass),
                    Ui.Text(null, copies, BadgeWidth).Named("Copies").Get(out JuxFTPTextArea label)
                ),
                spinnerButton("More", Icons.Plus, out view.incMeshButton).Get(out ImageButton more)
            )
            .Named("Spinner");
        (view.displayLabel, view.incButton, view.decButton) = (label, more, less);
        return spinner.With(view).OnLayer(Ui.Layer).AsTemplate();
    }

    // The face is the kit's icon button; the mesh kit's button on it hears the pointer through the deck list's viewport, where the
    // kit's own button hears nothing, and so sounds in its place.
    private static SceneObject spinnerButton(string name, string icon, out FHWButton? button, string face = Sprites.Button)
    {
        var made = Ui.IconButton(icon, SpinnerButton, face).Named(name);
        if (made.GetComponent<BoxCollider>() is null)
            made.Solid();
        button = made.AddComponent(new FHWButton());
        made.With(new FHWButtonSounds { DownSound = SoundIds.Press, WithinSound = SoundIds.Hover });
        return made;
    }

    /// <summary>
    /// A row of the deck list: its cards from the left, their pictures and badges in the middle of the row, with just the room above
    /// and below them for the evolution arrows.
    /// </summary>
    internal static SceneObject deckRow()
    {
        var height = RowCardReach + 2f * (ArrowGap + ArrowHeadSize / 2f + ArrowMargin) + Space.Tiny;
        var cardsLeft = -DeckLineWidth / 2f + CardsInset;
        var anchor = new SceneObject("Cards").At(cardsLeft, -RowCardMiddle, -1f);
        var room = new MutableBounds { Size = new(DeckLineWidth, height, 0f) };
        // Right of a lone card, clear of its spinner, the rest of the row names it.
        var captionLeft = cardsLeft + RowCardWidth + SpinnerOverhang + Space.Medium;
        var captionWidth = DeckLineWidth / 2f - Space.Medium - captionLeft;
        var caption = Ui.Column(
                Space.Tiny,
                Pivot.Left,
                Ui.Text(null, TextLook.Strong, captionWidth, 1, Pivot.Left).Named("CardName").Get(out JuxFTPTextArea name),
                Ui.Text(null, TextLook.Muted, captionWidth, 1, Pivot.Left).Named("CardKind").Get(out JuxFTPTextArea kind)
            )
            .Named("SingleCaption")
            .At(captionLeft + captionWidth / 2f, 0f, -1f)
            .Inactive();
        var row = new QuibDeckBuilderCardsInDeckRenderer
        {
            twoCardCER = Templates.Of<CardEvolutionRenderer>(familyRow),
            CardRendererTemplate = Templates.Of<SimpleQuibCollectionItem>(deckCard),
            rootAnchor = anchor.Transform,
            room = room,
            rowSize = room.Size,
            // A row without cards lends the pointer to what lies behind it.
            defaultSize = Vector3.Zero,
            singleCaption = caption,
            singleName = name,
            singleKind = kind,
        };
        // The plates keep a little room between them, on a line and between lines.
        var background = Ui.Sprite(Sprites.RowDark, DeckLineWidth - Space.Tiny, height - Space.Tiny).Named("Background");
        row.background = background;
        var hitArea = new SceneObject("HitArea").With(new BoxCollider());
        return Ui.Box("DeckRow", DeckLineWidth, height, background, anchor, caption, hitArea).With(room, row);
    }

    /// <summary>
    /// The cards of one family from its left edge, a wider gap between its branches, arrows above and below them, and plus marks on
    /// the parts of a card played in several parts.
    /// </summary>
    internal static SceneObject familyRow()
    {
        var cardHeight = CardTemplates.Height * RowCardWidth / CardTemplates.Width + BadgeHeight;
        // Above the card's picture, and below the badge that half hangs under it.
        var top = RowCardMiddle + RowCardReach / 2f + ArrowGap;
        var bottom = RowCardMiddle - RowCardReach / 2f - ArrowGap;
        var display = new SetupCardEvolutionDisplay
        {
            evolutionRelationshipArrowHead = arrowPiece("Head", Ui.Icon(Icons.Down, ArrowHeadSize, Palette.Brass)),
            evolutionRelationshipArrowTail = arrowPiece("Tail", Ui.Sprite(Sprites.Disc, ArrowDot * 2f, ArrowDot * 2f, Palette.Brass)),
            evolutionRelationshipArrowInbetweenHead = arrowPiece("InbetweenHead", Ui.Icon(Icons.Down, ArrowHeadSize, Palette.Brass)),
            evolutionRelationshipArrowInbetweenTail = arrowPiece(
                "InbetweenTail",
                Ui.Sprite(Sprites.Disc, ArrowDot * 2f, ArrowDot * 2f, Palette.Brass)
            ),
            evolutionRelationshipArrowBody = Ui.Sprite(Sprites.Solid, 1f, ArrowThickness, Palette.Brass)
                .Named("Body")
                .OnLayer(Ui.Layer)
                .AsTemplate(),
            evolutionRelationshipArrowOverlayPiece = Ui.Sprite(Sprites.Disc, ArrowDot, ArrowDot, Palette.Chosen)
                .Named("Overlay")
                .OnLayer(Ui.Layer)
                .AsTemplate(),
            arrowBodyTopYPostion = top,
            arrowBodyBottomYPosition = bottom,
            arrowHeadTopYPosition = top,
            arrowHeadBottomYPosition = bottom,
            arrowTailTopYPosition = top,
            arrowTailBottomYPosition = bottom,
            arrowOverlayTopYPosition = top,
            arrowOverlayBottomYPosition = bottom,
        };
        var pluses = new SetupCardPartsRelationshipDisplay
        {
            activePlusTemplate = plusMark("PartsTogether", Palette.Chosen),
            inactivePlusTemplate = plusMark("Part", Palette.Brass),
            localPlusPosition = new(RowCardWidth / 2f + Space.Small / 2f, BadgeHeight / 2f, -3f),
        };
        var gap = new SceneObject("BranchGap").With(new MonoElement { Size = new(BranchGap, cardHeight, 0f) }).AsTemplate();
        // A family longer than its row closes up, its cards overlapping as a fanned hand does, so that it keeps within the row.
        var pile = new ResizingPileLayoutArea
        {
            XDirection = Direction.Positive,
            Gap = new(Space.Small, 0f, 0f),
            MaxSize = new(FamilyRoom, 0f, 0f),
        };
        var family = new CardEvolutionRenderer
        {
            cardTemplate = Templates.Of<SimpleQuibCollectionItem>(deckCard),
            layout = pile,
            evolutionRelationshipGap = gap,
            evolutionDisplay = display,
            tamselRelationshipDisplay = pluses,
        };
        var arrows = new SceneObject("Arrows").At(0f, 0f, -1f).With(display);
        var pieces = new SceneObject("Pieces").With(new BoxCollider(), pile);
        return new SceneObject("Family").With(family, pluses).Holding(pieces, arrows).OnLayer(Ui.Layer);
    }

    // Sits between two parts of a card, half over each.
    private static SceneObject plusMark(string name, Color colour) =>
        Ui.Icon(Icons.Plus, ControlSize.SmallIcon, colour).Named(name).OnLayer(Ui.Layer).AsTemplate();

    private static SceneObject arrowPiece(string name, SceneObject look) => look.Named(name).OnLayer(Ui.Layer).AsTemplate();
}
