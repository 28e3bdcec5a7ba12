namespace jux.playmat;

/// <summary>
/// One player's half of the board, built in the near player's frame: the opponent's is the same half turned by a half turn. From
/// the middle out: the active spot, the bench, the hand at the edge; deck and discard to the right, prizes to the left.
/// </summary>
public sealed class PlaymatSide
{
    /// <summary>The flag of the prize counter that shows it.</summary>
    public const string PrizeCountShown = "Shown";

    internal const float ActiveZ = -1.95f;
    private const float ActiveScale = 1.45f;
    private const float ForwardAttackZ = -0.7f;
    private const float BenchZ = -5.15f;
    private const float BenchColliderDepth = 2.6f;

    /// <summary>A bench of eight steps its cards 1.7 apart, a little more than the width of its shrunken cards.</summary>
    private const float WideBenchMaxWidth = 5.78f;

    /// <summary>The first of eight places lies as far left of the widened bench's middle as the last lies right of it.</summary>
    private const float WideBenchFirstPlace = 5.95f;

    /// <summary>
    /// A widened bench moves this far towards the deck, into the room that the deck box leaves, so that its first card keeps as clear
    /// of the power tokens as its last keeps of the deck: centred, the first lay over the nearer token.
    /// </summary>
    private const float WideBenchTowardsDeck = 1.34f;

    /// <summary>The ground under a widened bench reaches a little past its end cards, short of the power tokens and the deck.</summary>
    private const float WideBenchGroundWidth = 14.5f;

    /// <summary>
    /// The player's hand fans over the near edge of the mat, clear of the bench; the opponent's lies smaller beyond the far edge, so
    /// that neither covers a card in play.
    /// </summary>
    private const float HandZ = -8.5f;

    private const float OpponentHandZ = -9.45f;
    private const float HandScale = 1.2f;
    private const float OpponentHandScale = 0.85f;
    private const float OpponentHandOverlap = -0.55f;

    /// <summary>
    /// The player's cards lie this far apart while they fit, so that each card's name reads whole; a longer hand closes up, and then
    /// overlaps, to keep within <see cref="HandWidth"/>.
    /// </summary>
    private const float HandGap = 0.08f;

    /// <summary>
    /// The widest the player's hand lies, in its own units: seven cards side by side and a little more, and in a window of any shape
    /// still clear of the player's corner on one side and of the buttons in the other corner.
    /// </summary>
    public const float HandWidth = 12.4f;

    /// <summary>Each card of the fan lies this much above the one on its left, too little to see, so that it covers that card.</summary>
    private const float HandRise = 0.002f;

    internal const float HalfTurn = 180f;

    /// <summary>A trainer being played lies on the mat right of its owner's Active spot, as its owner sees the board.</summary>
    private const float TrainerX = 3.4f;

    /// <summary>
    /// The player's own trainer lies further out, past the card lifted into the target-select area, which stands right of the middle
    /// for both players: a trainer that swaps the Active creature lies there while the creature it lifts aside waits for its successor.
    /// </summary>
    private const float OwnTrainerX = 5.8f;
    private const float PresentZ = -1.2f;
    private const float PresentHeight = 3f;
    internal const float ShuffleSeconds = 0.6f;
    internal const float HandRock = 0.3f;

    private readonly PlaymatPiles piles;

    private PlaymatSide(bool player1) => (IsPlayer1, piles) = (player1, new PlaymatPiles(player1));

    public bool IsPlayer1 { get; }
    public SceneObject Root { get; private set; } = null!;

    public EntityObject Active { get; private set; } = null!;

    public Transform ActiveAnchor { get; private set; } = null!;

    public SingleCardArea ForwardAttack { get; private set; } = null!;

    public EntityObject BenchPile { get; private set; } = null!;

    public BenchLayout Bench { get; private set; } = null!;

    public Transform BenchAnchor { get; private set; } = null!;

    public ExpandedBenchController BenchArt { get; private set; } = null!;

    public EntityObject Hand { get; private set; } = null!;

    /// <summary>The swell of the card under the pointer, on the player's own hand only.</summary>
    public HandSwell? HandSwell { get; private set; }

    public EntityObject Deck => piles.Deck;

    public EntityObject Discard => piles.Discard;

    public EntityObject LostZone => piles.LostZone;

    public EntityObject Prizes => piles.Prizes;

    public SlottedGridLayout PrizeSlots => piles.PrizeSlots;

    public EntityObject Trainer { get; private set; } = null!;

    public Transform TrainerAnchor { get; private set; } = null!;

    public Transform Present { get; private set; } = null!;

    public Transform DeckTop => piles.DeckTop;

    public JuxCoin Coin { get; private set; } = null!;

    public ClipPlayer DeckAnimator => piles.DeckAnimator;

    public ClipPlayer PrizeAnimator => piles.PrizeAnimator;

    public ClipPlayer HandShuffleAnimator { get; private set; } = null!;

    /// <summary>Its shown flag is lowered while the prizes are laid out to be looked at.</summary>
    public Animator PrizeCountAnimator => piles.PrizeCountAnimator;

    public DeckAndDiscardPileCountDisplay Counts { get; private set; } = null!;

    public JuxPowerToken ZOToken { get; private set; } = null!;

    public JuxPowerToken BROLMToken { get; private set; } = null!;

    internal static readonly string DefaultSleeve = AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, BundleNames.DefaultSleeve);

    private string name => IsPlayer1 ? "Player1" : "Player2";

    public static PlaymatSide Build(bool player1)
    {
        var side = new PlaymatSide(player1);
        var coin = new PlaymatCoinAndTokens(player1);
        side.Root = new SceneObject(
            side.name,
            side.ActiveSpot(),
            side.BenchRow(),
            side.HandEdge(),
            side.piles.DeckPile(),
            side.piles.DiscardPile(),
            side.piles.LostZonePile(),
            side.piles.PrizeGrid(),
            side.TrainerSpot(),
            coin.CoinSpot(),
            side.piles.DeckBox(side.BenchArt),
            coin.Tokens(),
            side.Anchors()
        )
            .Rotated(0f, player1 ? 0f : 180f)
            .With(
                side.Counts = new DeckAndDiscardPileCountDisplay
                {
                    DeckEntityObject = side.Deck,
                    DiscardEntityObject = side.Discard,
                    DeckCountLabel = side.piles.DeckCount,
                    DiscardCountLabel = side.piles.DiscardCount,
                }
            );
        (side.Coin, side.ZOToken, side.BROLMToken) = (coin.Coin, coin.ZOToken, coin.BROLMToken);
        return side;
    }

    public PlayerPiles Piles(PlayerHudRenderer hud) =>
        new()
        {
            Deck = Deck,
            Discard = Discard,
            Active = Active,
            Bench = BenchPile,
            Prize = Prizes,
            Hand = Hand,
            LostZone = LostZone,
            ActiveTrainer = Trainer,
            Hud = hud,
        };

    /// <summary>The largest place: the creature that fights, facing the other side's.</summary>
    private SceneObject ActiveSpot()
    {
        var spot = new SceneObject(
            "Active",
            BoardPrint.Slot("Print", label: PlaymatTexts.ActiveSpot, labelInside: true),
            IsPlayer1 ? DropHighlight(BoardPrint.CardWidth, BoardPrint.CardHeight) : null,
            new SceneObject("ForwardAttack")
                .At(0f, PresentHeight / 4f, ForwardAttackZ - ActiveZ)
                .With(ForwardAttack = new SingleCardArea { showCards = true, CardLayer = jux.playmat.Layer.Combat })
        )
            .At(0f, BoardPrint.Lift, ActiveZ)
            .Scaled(ActiveScale)
            .With(new SubscriptionProvider(), Active = new EntityObject(), new LayoutBounds(), new SimpleAxisArea { Axis = Axis.X })
            .With(new EntityPlayArea(), new EntityChildRenderer(), new StatusEffectArea())
            .With(new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight) }, new PlaymatDropTargetPile());
        if (IsPlayer1)
            spot.With(new ClickAndDragTargetArea());
        spot.With(new SpotPrint { Spot = Active, Label = spot.FindChild("Print/Label")! });
        ActiveAnchor = spot.Transform;
        return spot;
    }

    /// <summary>
    /// The light of a place that takes the player's dragged cards: a light while the dragged card may go there, and one of a second
    /// colour that takes its place while the card hovers over the place. It lies on the printed place, under the cards.
    /// </summary>
    private static SceneObject DropHighlight(float width, float depth)
    {
        var (pixelsWide, pixelsHigh) = (width * BoardPrint.PixelsPerUnit, depth * BoardPrint.PixelsPerUnit);
        var glow = BoardPrint.PlaceLight("Glow", pixelsWide, pixelsHigh, Palette.Selectable);
        var drop = BoardPrint.PlaceLight("Drop", pixelsWide, pixelsHigh, Palette.Chosen);
        var highlight = BoardPrint
            .Flat("DropHighlight", glow, drop)
            .At(0f, BoardPrint.Lift, 0f)
            .With(
                new DropIndicatorRenderer
                {
                    glowRenderer = glow.GetComponent<AdjustableAlphaUIWidgets>()!,
                    dropRenderer = drop.GetComponent<AdjustableAlphaUIWidgets>()!,
                }
            );
        foreach (var renderer in highlight.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortOrder = BoardPrint.PrintSortOrder;
        return highlight;
    }

    /// <summary>Five printed places behind the active spot; the bench widens itself when the server says so.</summary>
    private SceneObject BenchRow()
    {
        // A widened bench's eight places lie closer together than the bench's own measures would set them, so that, moved towards
        // the deck, its end cards keep clear of the power tokens on one side and of the deck on the other.
        var bench = new BenchLayout
        {
            expandedXPos = WideBenchTowardsDeck,
            SmallCardSizeMaxWidth = WideBenchMaxWidth,
            XSmallCardSizeOffset = WideBenchFirstPlace,
            expandedBoxCollWidth = WideBenchGroundWidth,
        };
        var prints = Enumerable.Range(0, (int)bench.defaultHighBenchCount).Select(slot => BoardPrint.Slot($"Slot{slot}")).ToList();
        // The ground under the bench: one for five places, and a longer one for more.
        var defaultBase = BoardPrint.Plate("DefaultBase", bench.origBoxCollWidth, BenchColliderDepth);
        var expandedBase = BoardPrint
            .Plate("ExpandedBase", bench.expandedBoxCollWidth, BenchColliderDepth)
            .At(bench.expandedBoxCollCenterX, -BoardPrint.Lift / 2f, 0f);
        expandedBase.SetActive(false);
        var row = new SceneObject(
            "Bench",
            [.. prints, defaultBase, expandedBase, IsPlayer1 ? DropHighlight(bench.origBoxCollWidth, BenchColliderDepth) : null]
        )
            .At(0f, BoardPrint.Lift, BenchZ)
            .With(
                new SubscriptionProvider(),
                BenchPile = new EntityObject(),
                Bench = bench,
                new BoxCollider { Size = new(bench.origBoxCollWidth, 0f, BenchColliderDepth) },
                new PlaymatDropTargetPile(),
                new BenchPrint { Bench = bench, Slots = prints },
                BenchArt = new ExpandedBenchController
                {
                    Bench = BenchPile,
                    DefaultBase = defaultBase,
                    ExpandedBase = expandedBase,
                }
            );
        if (IsPlayer1)
            row.With(new ClickAndDragTargetArea());
        BenchAnchor = row.Transform;
        return row;
    }

    private float handZ => IsPlayer1 ? HandZ : OpponentHandZ;

    private SceneObject HandEdge()
    {
        var hand = new SceneObject("Hand")
            .At(0f, 2f * BoardPrint.Lift, handZ)
            .Scaled(IsPlayer1 ? HandScale : OpponentHandScale)
            .With(new SubscriptionProvider(), Hand = new EntityObject(), new LayoutBounds());
        // The player's hand spreads its cards apart as far as its room allows; the opponent's backs, which say nothing, lie close.
        if (IsPlayer1)
            hand.With(
                new PileArea
                {
                    Direction = new(Direction.Positive, Direction.Fixed, Direction.Fixed),
                    MaxGap = new(HandGap, 0f, 0f),
                    MaxSize = new(HandWidth, BoardPrint.CardHeight, BoardPrint.CardHeight),
                }
            );
        else
            hand.With(new SimpleAxisArea { Axis = Axis.X, Gap = OpponentHandOverlap });
        // Only the player's own hand is sorted as the options ask. The opponent's keeps the server's order, so that a card it shows
        // before playing it stays in its place instead of leaping to where its kind would sort.
        if (IsPlayer1)
            hand.With(new HandSort());
        var area = new EntityPlayArea { Rise = HandRise };
        hand.With(area, new EntityChildRenderer());
        // The player's card under the pointer swells to the front of the fan, where it reads whole.
        if (IsPlayer1)
            hand.With(HandSwell = new HandSwell { Hand = area });
        return hand;
    }

    private SceneObject TrainerSpot()
    {
        var spot = new SceneObject("Trainer")
            .At(IsPlayer1 ? OwnTrainerX : TrainerX, 3f * BoardPrint.Lift, ActiveZ)
            .With(new SubscriptionProvider(), Trainer = new EntityObject(), new LayoutBounds(), new SimpleAxisArea { Axis = Axis.X })
            .With(new EntityPlayArea(), new EntityChildRenderer());
        TrainerAnchor = spot.Transform;
        return spot;
    }

    private SceneObject Anchors()
    {
        var anchors = new SceneObject(
            "Anchors",
            new SceneObject("Present").At(0f, PresentHeight, PresentZ).As(out var present),
            new SceneObject(
                "HandShuffle",
                BundleQuad.Build("Sleeve", BoardPrint.CardWidth, BoardPrint.CardHeight, DefaultSleeve, CardNaming.Back, out var shuffled)
            )
                .At(0f, PresentHeight / 2f, handZ + BoardPrint.CardHeight)
                .With(
                    HandShuffleAnimator = new ClipPlayer(HandShuffleClip(), PutAwayClip()),
                    new SetFlagFromAnimEvent(),
                    new HideableCardAreaRenderer(),
                    new HandShuffleSleeveLoader
                    {
                        sleeves = [shuffled],
                        player = IsPlayer1 ? HandShuffleSleeveLoader.Player.Player1 : HandShuffleSleeveLoader.Player.Player2,
                    }
                )
        );
        shuffled.SceneObject.SetActive(false);
        Present = present.Transform;
        return anchors;
    }

    /// <summary>The hand's cards gather face down over the sleeve, which sways while they are shuffled; the flag is up meanwhile.</summary>
    private static AnimationClip HandShuffleClip() =>
        new AnimationClip(ShuffledCommand.HandShuffle)
            .Event(0f, nameof(SetFlagFromAnimEvent.Event_SetFlagTrue))
            .Activate("Sleeve", (0f, true), (ShuffleSeconds * 2f, false))
            .MoveX(
                "Sleeve",
                (0f, 0f),
                (ShuffleSeconds / 2f, HandRock),
                (ShuffleSeconds, -HandRock),
                (ShuffleSeconds * 1.5f, HandRock),
                (ShuffleSeconds * 2f, 0f)
            )
            .EventAtEnd(nameof(SetFlagFromAnimEvent.Event_SetFlagFalse));

    /// <summary>One bare card needs no shuffle: the flag rises and falls at once.</summary>
    private static AnimationClip PutAwayClip() =>
        new AnimationClip(ShuffledCommand.IgnoreShuffle)
            .Event(0f, nameof(SetFlagFromAnimEvent.Event_SetFlagTrue))
            .Event(Motion.Feedback, nameof(SetFlagFromAnimEvent.Event_SetFlagFalse));
}
