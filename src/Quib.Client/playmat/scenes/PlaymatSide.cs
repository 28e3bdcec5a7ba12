namespace jux.playmat;

/// <summary>
/// One player's half of the board, built in the near player's frame: the opponent's is the same half turned by a half turn. From
/// the middle out: the active spot, the bench, the hand at the edge; deck and discard to the right, prizes to the left.
/// </summary>
public sealed class PlaymatSide
{
    private const float ActiveZ = -1.95f;
    private const float ActiveScale = 1.45f;
    private const float ForwardAttackZ = -0.7f;
    private const float BenchZ = -5.15f;
    private const float BenchColliderDepth = 2.6f;

    /// <summary>A bench of eight steps its cards 1.7 apart, a little more than the width of its shrunken cards.</summary>
    private const float WideBenchMaxWidth = 5.78f;

    /// <summary>The first of eight places lies as far left of the middle as the last lies right of it.</summary>
    private const float WideBenchFirstPlace = 5.95f;

    /// <summary>How far the light of a place that takes dragged cards reaches past the place, in pixels of a board unit.</summary>
    private const float DropGlowMargin = 18f;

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
    private const float PilesX = 9.5f;
    private const float DeckZ = -5.3f;
    private const float DiscardZ = -2.2f;
    private const float SideX = 12.4f;
    private const float PrizesX = -10.8f;
    private const float PrizesZ = -3.3f;
    private const float PrizeColumnGap = 1.9f;
    private const float PrizeRowGap = 2.45f;
    private const int PrizeColumns = 2;
    private const int PrizeSlotCount = 6;
    private const float CoinX = -6.9f;
    private const float CoinSize = 1.1f;
    private const string CoinFacesName = "Faces";
    private const float CoinRaisedScale = 1.35f;
    private const float CoinRaisedLift = 0.3f;
    private const float CoinSpinSeconds = 0.8f;
    private const int CoinSpinTurns = 3;
    private const float HalfTurn = 180f;
    private const float DeckBoxSize = 1.7f;
    private const float TrainerX = 3.4f;
    private const float PresentZ = -1.2f;
    private const float PresentHeight = 3f;
    private const float DeckThickness = 0.012f;
    private const int DeckLayers = 6;
    private const float CountPixelsWidth = 120f;
    private const float CountPillHeight = 26f;

    /// <summary>
    /// The counts of a running flip stand in a row beside the coin, toward the middle of the board, so that they keep clear of the
    /// power tokens below it; in pixels of the board's print, the number over its caption.
    /// </summary>
    private const float CountsBesideCoin = 62f;
    private const float CountsGap = 64f;
    private const float CountAboveMiddle = 9f;
    private const float CountLabelBelowMiddle = -9f;
    private const float ShuffleSeconds = 0.6f;
    private const float ShuffleSpread = 0.9f;
    private const float DeckTilt = 12f;
    private const float DeckLift = 0.25f;
    private const float HandRock = 0.3f;
    private const float CountPillAlpha = 0.85f;
    private const float TokenPixels = 56f;
    private const float TokenTextLift = 4f;
    private const float TokenGap = 1.5f;

    /// <summary>
    /// The tokens lie below the coin, beside the bench and clear of the prizes, low enough that the plain reveal window, which covers the
    /// player's active card to its lower edge, ends above them instead of cutting across them.
    /// </summary>
    private const float TokensBelowCoin = 2.85f;

    private const float TokensLeftOfCoin = 0.45f;
    private const float TokenTurnSeconds = 0.4f;

    /// <summary>The count stands this many pixels above its pill, so that it sorts in front of it from either side of the board.</summary>
    private const float CountTextLift = 4f;

    /// <summary>Above the top card of a full deck.</summary>
    private const float CountHeight = 0.15f;

    /// <summary>A pile's pill is wide enough for two digits and no wider, so that it fits between the pile and the lost zone.</summary>
    private const float PileCountPixels = 44f;

    /// <summary>Beside a pile's near corner, clear of its cards: half the pill's width past the card's edge, and a little more.</summary>
    private const float CountOffset = 0.55f;

    /// <summary>The flag of the prize counter that shows it.</summary>
    public const string PrizeCountShown = "Shown";

    private PlaymatSide(bool player1) => IsPlayer1 = player1;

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
    public EntityObject Deck { get; private set; } = null!;
    public EntityObject Discard { get; private set; } = null!;
    public EntityObject LostZone { get; private set; } = null!;
    public EntityObject Prizes { get; private set; } = null!;
    public SlottedGridLayout PrizeSlots { get; private set; } = null!;
    public EntityObject Trainer { get; private set; } = null!;
    public Transform TrainerAnchor { get; private set; } = null!;
    public Transform Present { get; private set; } = null!;
    public Transform DeckTop { get; private set; } = null!;
    public JuxCoin Coin { get; private set; } = null!;
    public ClipPlayer DeckAnimator { get; private set; } = null!;
    public ClipPlayer PrizeAnimator { get; private set; } = null!;
    public ClipPlayer HandShuffleAnimator { get; private set; } = null!;

    /// <summary>Its shown flag is lowered while the prizes are laid out to be looked at.</summary>
    public Animator PrizeCountAnimator { get; private set; } = null!;
    public DeckAndDiscardPileCountDisplay Counts { get; private set; } = null!;
    public JuxPowerToken ZOToken { get; private set; } = null!;
    public JuxPowerToken BROLMToken { get; private set; } = null!;

    private static readonly string DefaultSleeve = AssetBundleNames.FormatAssetRequest(BundleNames.Sleeves, BundleNames.DefaultSleeve);

    private string name => IsPlayer1 ? "Player1" : "Player2";

    public static PlaymatSide Build(bool player1)
    {
        var side = new PlaymatSide(player1);
        side.Root = new SceneObject(
            side.name,
            side.ActiveSpot(),
            side.BenchRow(),
            side.HandEdge(),
            side.DeckPile(),
            side.DiscardPile(),
            side.LostZonePile(),
            side.PrizeGrid(),
            side.TrainerSpot(),
            side.CoinSpot(),
            side.DeckBox(),
            side.Tokens(),
            side.Anchors()
        )
            .Rotated(0f, player1 ? 0f : 180f)
            .With(
                side.Counts = new DeckAndDiscardPileCountDisplay
                {
                    DeckEntityObject = side.Deck,
                    DiscardEntityObject = side.Discard,
                    DeckCountLabel = side.deckCount,
                    DiscardCountLabel = side.discardCount,
                }
            );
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
            .With(new SubscriptionProvider(), Active = new EntityObject(), new SimpleAxisArea { Axis = Axis.X })
            .With(new EntityPlayArea(), new EntityChildRenderer(), new StatusEffectArea())
            .With(new BoxCollider { Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight) }, new PlaymatDropTargetPile());
        if (IsPlayer1)
            spot.With(new ClickAndDragTargetArea());
        spot.With(new SpotPrint { Spot = Active, Label = spot.FindChild("Print/Label")! });
        ActiveAnchor = spot.Transform;
        return spot;
    }

    /// <summary>
    /// The light of a place that takes the player's dragged cards: a glow while the dragged card may go there, and a second colour
    /// that fades in under the card while it hovers over the place. It lies on the printed place, under the cards.
    /// </summary>
    private static SceneObject DropHighlight(float width, float depth)
    {
        var (pixelsWide, pixelsHigh) = (
            width * BoardPrint.PixelsPerUnit + DropGlowMargin,
            depth * BoardPrint.PixelsPerUnit + DropGlowMargin
        );
        var glow = Ui.Sprite(Sprites.Glow, pixelsWide, pixelsHigh, Palette.Selectable).Named("Glow");
        var drop = Ui.Sprite(Sprites.Glow, pixelsWide, pixelsHigh, Palette.Chosen).Named("Drop");
        glow.With(new AdjustableAlphaUIWidget { widget = glow.GetComponent<Widget>()! });
        drop.With(new AdjustableAlphaUIWidget { widget = drop.GetComponent<Widget>()! });
        var highlight = BoardPrint
            .Flat("DropHighlight", glow, drop)
            .At(0f, BoardPrint.Lift, 0f)
            .With(
                new DropIndicatorRenderer
                {
                    glowRenderer = glow.GetComponent<AdjustableAlphaUIWidget>()!,
                    dropRenderer = drop.GetComponent<AdjustableAlphaUIWidget>()!,
                }
            );
        foreach (var renderer in highlight.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortOrder = BoardPrint.PrintSortOrder;
        return highlight;
    }

    /// <summary>Five printed places behind the active spot; the bench widens itself when the server says so.</summary>
    private SceneObject BenchRow()
    {
        // A widened bench stays centred here, its eight places closer together than the bench's own measures would set them, so
        // that its end cards keep clear of the power tokens on one side and of the deck on the other.
        var bench = new BenchLayout
        {
            expandedXPos = 0f,
            SmallCardSizeMaxWidth = WideBenchMaxWidth,
            XSmallCardSizeOffset = WideBenchFirstPlace,
        };
        var prints = Enumerable.Range(0, (int)bench.defaultHighBenchCount).Select(slot => BoardPrint.Slot($"Slot{slot}")).ToList();
        // The ground under the bench: one for five places, and a longer one, reaching over the deck box's corner, for more.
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
            .With(new SubscriptionProvider(), Hand = new EntityObject());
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
        return hand.With(new EntityPlayArea { Rise = HandRise }, new EntityChildRenderer());
    }

    /// <summary>
    /// The deck as a stack of sleeved cards, with its count; the sleeve loader dresses every layer. The stack's gilt edge shows below
    /// its near side, as deep as the deck is thick, and narrows as cards leave.
    /// </summary>
    private SceneObject DeckPile()
    {
        var entity = new EntityObject();
        var deck = new SceneObject(
            "Deck",
            [
                BoardPrint.Slot("Print", label: PlaymatTexts.Deck),
                DeckEdge(entity),
                .. Enumerable
                    .Range(0, DeckLayers)
                    .Select(layer =>
                        BundleQuad
                            .Build(
                                $"Sleeve{layer}",
                                BoardPrint.CardWidth,
                                BoardPrint.CardHeight,
                                DefaultSleeve,
                                CardNaming.Back,
                                out var sleeve
                            )
                            .With(new DeckSleeveLoader { sleeves = [sleeve] })
                            .At(0f, DeckThickness * (layer + 1), 0f)
                    ),
                new SceneObject("Top").At(0f, DeckThickness * (DeckLayers + 1), 0f).As(out var top),
                Count("DeckCount", out deckCount),
            ]
        )
            .At(PilesX, BoardPrint.Lift, DeckZ)
            .With(
                new SubscriptionProvider(),
                Deck = entity,
                DeckAnimator = new ClipPlayer(ShuffleClip(), FromBottomClip(), FromBottomClosedClip(), PlaceOnBottomClip()),
                new SetFlagFromAnimEvent()
            )
            .With(
                new BoxCollider
                {
                    Size = new(BoardPrint.CardWidth, 0f, BoardPrint.CardHeight),
                    Center = new(0f, DeckThickness * (DeckLayers + 1), 0f),
                },
                new Generic3dTooltip(),
                new EntityChildCountTooltip { PileName = PileTexts.Deck, OpponentPile = !IsPlayer1 }
            )
            .With(IsPlayer1 ? new DeckShuffledAnimationStateP1() : new DeckShuffledAnimationStateP2());
        DeckTop = top.Transform;
        return deck;
    }

    private JuxFTPTextArea deckCount = null!;

    /// <summary>The cards of a deck as a match starts with them: a deck this full stands at its whole height.</summary>
    private const float FullDeck = 60f;

    /// <summary>
    /// The deck's edge: a gilt strip flat on the board under the near side of the stack, hung from that side so that it grows away
    /// from the cards. Its depth follows the deck's count, and it goes with the last card.
    /// </summary>
    private static SceneObject DeckEdge(EntityObject deck)
    {
        var strip = new SceneObject("Strip")
            .Rotated(90f)
            .At(0f, 0f, -0.5f)
            .With(
                new MeshRenderer
                {
                    SharedMesh = Mesh.UnitQuad,
                    SharedMaterial = new(Shader.Plain) { Color = Color.Lerp(Palette.Night, Palette.Brass, EdgeShade) },
                }
            );
        return new SceneObject("Edge", strip)
            .At(0f, DeckThickness / 2f, -BoardPrint.CardHeight / 2f)
            .With(
                new EntityChildCountScaler
                {
                    Entity = deck,
                    FullSize = FullDeck,
                    BaseScale = new(BoardPrint.CardWidth, 1f, FullDeckEdge),
                    ScaleY = false,
                    ScaleZ = true,
                }
            );
    }

    /// <summary>How deep the edge of a full deck shows below it, in board units.</summary>
    private const float FullDeckEdge = 0.12f;

    /// <summary>How much darker than brass the edge is, so that it reads as the side of the stack.</summary>
    private const float EdgeShade = 0.7f;

    private SceneObject DiscardPile() =>
        new SceneObject("Discard", BoardPrint.Slot("Print", label: PlaymatTexts.Discard), Count("DiscardCount", out discardCount))
            .At(PilesX, BoardPrint.Lift, DiscardZ)
            .With(new SubscriptionProvider(), Discard = new EntityObject())
            .With(new Generic3dTooltip(), new EntityChildCountTooltip { PileName = PileTexts.Discard, OpponentPile = !IsPlayer1 });

    private JuxFTPTextArea discardCount = null!;

    private SceneObject LostZonePile() =>
        new SceneObject("LostZone", BoardPrint.Slot("Print", label: PlaymatTexts.LostZone))
            .At(SideX, BoardPrint.Lift, DiscardZ)
            .With(new SubscriptionProvider(), LostZone = new EntityObject());

    /// <summary>Six printed places in two columns, laid into in order; a taken prize leaves its place empty.</summary>
    private SceneObject PrizeGrid()
    {
        var slots = Enumerable
            .Range(0, PrizeSlotCount)
            .Select(slot =>
                BoardPrint
                    .Slot($"Prize{slot}")
                    .At((slot % PrizeColumns - 0.5f) * PrizeColumnGap, 0f, (1 - slot / PrizeColumns) * PrizeRowGap)
                    .With(new Animator(PrizeSlotController()))
            )
            .ToList();
        return new SceneObject("Prizes", slots)
            .At(PrizesX, BoardPrint.Lift, PrizesZ)
            .With(
                new SubscriptionProvider(),
                Prizes = new EntityObject(),
                PrizeSlots = new PrizePileGridLayout
                {
                    CardLayer = jux.playmat.Layer.PlayArea,
                    slots = [.. slots.Select(slot => slot.GetComponent<Animator>()!)],
                },
                PrizeAnimator = new ClipPlayer(PrizeShuffleClip()),
                PrizeCountAnimator = new Animator(new AnimatorController().Parameter(PrizeCountShown, ParameterKind.Bool, initial: 1f))
            );
    }

    private SceneObject TrainerSpot()
    {
        var spot = new SceneObject("Trainer")
            .At(TrainerX, 3f * BoardPrint.Lift, ActiveZ)
            .With(new SubscriptionProvider(), Trainer = new EntityObject(), new SimpleAxisArea { Axis = Axis.X })
            .With(new EntityPlayArea(), new EntityChildRenderer());
        TrainerAnchor = spot.Transform;
        return spot;
    }

    /// <summary>The player's coin beside the prizes, with the counts of the flips that are running beside it.</summary>
    private SceneObject CoinSpot() =>
        new SceneObject(
            "Coin",
            new SceneObject(
                CoinFacesName,
                BundleQuad
                    .Build("Front", CoinSize, CoinSize, CoinFaces.DefaultFront, ArtNames.CoinHeads, out var front)
                    .At(0f, 2f * BoardPrint.Lift, 0f),
                BundleQuad.Build("Back", CoinSize, CoinSize, CoinFaces.DefaultBack, ArtNames.CoinTails, out var back).Rotated(-90f)
            ),
            CoinCounts.Build(
                "Counts",
                TextLook.Strong,
                CountPixelsWidth,
                new(CountsBesideCoin, CountsBesideCoin + CountsGap, CountsBesideCoin, CountAboveMiddle, CountLabelBelowMiddle),
                IsPlayer1,
                front,
                back,
                out var coin
            )
        )
            .At(CoinX, BoardPrint.Lift, ActiveZ)
            .With(new Animator(CoinController()))
            .With(Coin = coin);

    /// <summary>
    /// The coin rises while it takes part in the opening toss. A face flag spins it onto that face, where it stays until the next flip;
    /// the spin puts its flag out again, so that each flip raised by a command plays once.
    /// </summary>
    private static AnimatorController CoinController()
    {
        var raise = new AnimationClip("Raise")
            .Scale(CoinFacesName, (0f, 1f), (Motion.Transition, CoinRaisedScale, Easing.OutBack))
            .MoveY(CoinFacesName, (0f, 0f), (Motion.Transition, CoinRaisedLift));
        var lower = new AnimationClip("Lower")
            .Scale(CoinFacesName, (0f, CoinRaisedScale), (Motion.Transition, 1f))
            .MoveY(CoinFacesName, (0f, CoinRaisedLift), (Motion.Transition, 0f));
        return new AnimatorController()
            .Parameter(MultipleCoinFlipEffectCommand.HeadsFlag, ParameterKind.Bool)
            .Parameter(MultipleCoinFlipEffectCommand.TailsFlag, ParameterKind.Bool)
            .Parameter(CoinParameters.HeadsResult, ParameterKind.Bool)
            .Parameter(CoinParameters.CoinShown, ParameterKind.Bool)
            .State("Resting", new AnimationClip("Resting"))
            .To("Raised", When.True(CoinParameters.CoinShown))
            .State("Raised", raise)
            .To("Lowered", When.False(CoinParameters.CoinShown))
            .State("Lowered", lower)
            .Then("Resting")
            .State(
                "Heads",
                Spin("SpinToHeads", 0f)
                    .Sets(CoinSpinSeconds, MultipleCoinFlipEffectCommand.HeadsFlag, false)
                    .Sets(CoinSpinSeconds, CoinParameters.HeadsResult, false)
            )
            .Then("Held", When.True(CoinParameters.CoinShown))
            .Then("Landed")
            .State("Tails", Spin("SpinToTails", HalfTurn).Sets(CoinSpinSeconds, MultipleCoinFlipEffectCommand.TailsFlag, false))
            .Then("Held", When.True(CoinParameters.CoinShown))
            .Then("Landed")
            .State("Held", new AnimationClip("Held"))
            .To("Lowered", When.False(CoinParameters.CoinShown))
            .State("Landed", new AnimationClip("Landed"))
            .To("Raised", When.True(CoinParameters.CoinShown))
            .AnyState()
            .To("Heads", When.True(MultipleCoinFlipEffectCommand.HeadsFlag))
            .To("Heads", When.True(CoinParameters.HeadsResult))
            .To("Tails", When.True(MultipleCoinFlipEffectCommand.TailsFlag));
    }

    /// <summary>The coin turns over end on end a few times and lands on the face that lies the given turn from heads.</summary>
    private static AnimationClip Spin(string name, float landing) =>
        new AnimationClip(name).Rotate(
            CoinFacesName,
            (0f, Vector3.Zero),
            (CoinSpinSeconds, new Vector3(0f, 0f, CoinSpinTurns * 360f + landing), Easing.OutCubic)
        );

    /// <summary>The player's two once-per-game powers, below the coin; each turns to its used side when spent.</summary>
    private SceneObject Tokens()
    {
        var tokens = new SceneObject(
            "Tokens",
            PowerToken(tokenType.ZOToken, PlaymatTexts.ZOToken, -TokenGap / 2f, out var zo),
            PowerToken(tokenType.BROLMToken, PlaymatTexts.BROLMToken, TokenGap / 2f, out var brolm)
        ).At(CoinX - TokensLeftOfCoin, BoardPrint.Lift, ActiveZ - TokensBelowCoin);
        (ZOToken, BROLMToken) = (zo, brolm);
        return tokens;
    }

    private SceneObject PowerToken(tokenType kind, string label, float x, out JuxPowerToken token)
    {
        var owner = IsPlayer1 ? PlaymatTokenOwner.Player1 : PlaymatTokenOwner.Player2;
        var flip = IsPlayer1 ? JuxPowerToken.Player1FlipParameter : JuxPowerToken.Player2FlipParameter;
        var face = kind == tokenType.ZOToken ? BundleNames.ZOTokenFace : BundleNames.BROLMTokenFace;
        var fetch = new FetchAndStoreTexture { assetName = AssetBundleNames.FormatAssetRequest(BundleNames.PowerTokens, face) };
        // The printed face from the bundle lies over the drawn one once it has been fetched.
        var art = new SceneObject("Art")
            .At(0f, 0f, -2f * TokenTextLift)
            .Scaled(TokenPixels, TokenPixels)
            .With(new MeshRenderer { SharedMesh = Mesh.UnitQuad, SharedMaterial = new(Shader.Plain, null) })
            .Inactive();
        token = new JuxPowerToken
        {
            TokenType = kind,
            Owner = owner,
            tokenMeshRenderer = art.GetComponent<MeshRenderer>()!,
            tokenTexture = fetch,
        };
        return new SceneObject(
            kind.ToString(),
            BoardPrint
                .Flat(
                    "Face",
                    Ui.Stack(
                            Ui.Sprite(Sprites.Disc, TokenPixels, TokenPixels, Palette.Night),
                            Ui.Sprite(Sprites.Ring, TokenPixels, TokenPixels, Palette.Brass),
                            Ui.Text(label, TextLook.Caption with { Color = Palette.Brass, IsBold = true }, TokenPixels)
                                .At(0f, 0f, -TokenTextLift),
                            art
                        )
                        .Named("Ready"),
                    Ui.Stack(
                            Ui.Sprite(Sprites.Disc, TokenPixels, TokenPixels, Palette.Ground),
                            Ui.Sprite(Sprites.Ring, TokenPixels, TokenPixels, Palette.MutedText),
                            Ui.Icon(Icons.Check, TokenPixels / 2f, Palette.MutedText).At(0f, 0f, -TokenTextLift)
                        )
                        .Named("Used")
                        .Inactive()
                )
                .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
        )
            .At(x, 0f, 0f)
            .With(new Animator(TokenController(flip)), fetch, token);
    }

    /// <summary>A token turns on its edge, showing its used side from halfway; on a return to the match it is used at once.</summary>
    private static AnimatorController TokenController(string flip) =>
        new AnimatorController()
            .Parameter(flip, ParameterKind.Bool)
            .Parameter(JuxPowerToken.ReconnectParameter, ParameterKind.Bool)
            .Parameter(JuxPowerToken.FaceLoadedTrigger, ParameterKind.Trigger)
            .State("Ready", new AnimationClip("Ready").Activate("Face/Ready", (0f, true)).Activate("Face/Used", (0f, false)))
            .To("Printed", When.True(JuxPowerToken.FaceLoadedTrigger))
            .To("Turning", When.True(flip))
            .To("Used", When.True(JuxPowerToken.ReconnectParameter))
            .State("Printed", new AnimationClip("Printed").Activate("Face/Ready/Art", (0f, true)))
            .To("Turning", When.True(flip))
            .To("Used", When.True(JuxPowerToken.ReconnectParameter))
            .State(
                "Turning",
                new AnimationClip("Turning")
                    .Rotate("Face", (0f, new Vector3(90f, 0f, 0f)), (TokenTurnSeconds, new Vector3(90f, 180f, 0f)))
                    .Activate("Face/Ready", (0f, true), (TokenTurnSeconds / 2f, false))
                    .Activate("Face/Used", (0f, false), (TokenTurnSeconds / 2f, true))
            )
            .Then("Used")
            .State("Used", new AnimationClip("Used").Activate("Face/Ready", (0f, false)).Activate("Face/Used", (0f, true)))
            .To("Ready", When.False(flip), When.False(JuxPowerToken.ReconnectParameter));

    /// <summary>The box the deck came in, beside it; the deck-box loader dresses it in the player's choice.</summary>
    private SceneObject DeckBox()
    {
        var box = DeckBoxTemplates.Build(IsPlayer1, DeckBoxSize).At(SideX, 2f * BoardPrint.Lift, DeckZ);
        BenchArt.DeckBox = box;
        return box;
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

    /// <summary>The number of cards in a pile, on a pill at its near edge.</summary>
    // The opponent's half is turned about the board; its counts are turned back, so that the player reads 60 where a 60 stands, not 09.
    private SceneObject Count(string name, out JuxFTPTextArea label) =>
        new SceneObject(
            name,
            Ui.Sprite(Sprites.Pill, PileCountPixels, CountPillHeight, Palette.Night.WithAlpha(CountPillAlpha)),
            Ui.TextArea(null, TextLook.Strong with { Color = Palette.Text }, PileCountPixels).Get(out label).At(0f, 0f, -CountTextLift)
        )
            .Rotated(90f, IsPlayer1 ? 0f : HalfTurn)
            .Scaled(BoardPrint.LabelScale / BoardPrint.PixelsPerUnit)
            .At(BoardPrint.CardWidth / 2f + CountOffset, CountHeight, -BoardPrint.CardHeight / 2f + CountOffset);

    /// <summary>The top layers of the deck slide apart and back; the clip says when the shuffle begins and ends.</summary>
    private static AnimationClip ShuffleClip() =>
        new AnimationClip(ShuffledCommand.DeckShuffle)
            .Event(0f, nameof(DeckShuffledAnimationState.Evt_ShuffleBegan))
            .MoveX($"Sleeve{DeckLayers - 1}", (0f, 0f), (ShuffleSeconds / 2f, ShuffleSpread), (ShuffleSeconds, 0f))
            .MoveX($"Sleeve{DeckLayers - 2}", (0f, 0f), (ShuffleSeconds / 2f, -ShuffleSpread), (ShuffleSeconds, 0f))
            .EventAtEnd(nameof(DeckShuffledAnimationState.Evt_ShuffleEnded));

    /// <summary>The prize cards sway together while they are shuffled.</summary>
    private static AnimationClip PrizeShuffleClip() =>
        new AnimationClip(ShuffledCommand.DeckShuffle).MoveX(
            "",
            (0f, PrizesX),
            (ShuffleSeconds / 2f, PrizesX + HandRock),
            (ShuffleSeconds, PrizesX)
        );

    /// <summary>The deck tips up at its far end, so that cards can be drawn from under it, and is held so.</summary>
    private static AnimationClip FromBottomClip() =>
        new AnimationClip(DrawFromBottomCommand.FromBottomParameter).Rotate(
            "",
            (0f, Vector3.Zero),
            (Motion.Feedback, new Vector3(-DeckTilt, 0f, 0f))
        );

    private static AnimationClip FromBottomClosedClip() =>
        new AnimationClip(DrawFromBottomCommand.FromBottomClosedParameter).Rotate(
            "",
            (0f, new Vector3(-DeckTilt, 0f, 0f)),
            (Motion.Feedback, Vector3.Zero)
        );

    /// <summary>The deck lifts for a card slid under it and settles; the flag rises once the card is under.</summary>
    private static AnimationClip PlaceOnBottomClip() =>
        new AnimationClip(PlaceOnBottomCommand.PlaceOnBottomTrigger)
            .MoveY("", (0f, BoardPrint.Lift), (ShuffleSeconds / 2f, BoardPrint.Lift + DeckLift), (ShuffleSeconds, BoardPrint.Lift))
            .Event(ShuffleSeconds / 2f, nameof(SetFlagFromAnimEvent.Event_SetFlagTrue));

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

    /// <summary>Empty places dim, filled ones stay.</summary>
    private static AnimatorController PrizeSlotController() =>
        new AnimatorController()
            .Parameter(SlottedGridLayout.EmptyParameter, ParameterKind.Bool)
            .State("Filled", new AnimationClip("Filled"))
            .State("Empty", new AnimationClip("Empty").Fade("Print", (0f, 1f), (Motion.Feedback, 0.4f)))
            .AnyState()
            .To("Empty", When.True(SlottedGridLayout.EmptyParameter));
}
