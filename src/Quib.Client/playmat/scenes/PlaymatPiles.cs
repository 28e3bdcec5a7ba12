namespace jux.playmat;

/// <summary>A side's piles: the deck with its edge and count, the discard pile, the lost zone, the prize places and the deck box.</summary>
/// <param name="player1">Whether the side is the first player's, the near one.</param>
internal sealed class PlaymatPiles(bool player1)
{
    private const float ShuffleSeconds = PlaymatSide.ShuffleSeconds;
    private const float HandRock = PlaymatSide.HandRock;

    public EntityObject Deck { get; private set; } = null!;

    public EntityObject Discard { get; private set; } = null!;

    public EntityObject LostZone { get; private set; } = null!;

    public EntityObject Prizes { get; private set; } = null!;

    public SlottedGridLayout PrizeSlots { get; private set; } = null!;

    public Transform DeckTop { get; private set; } = null!;

    public ClipPlayer DeckAnimator { get; private set; } = null!;

    public ClipPlayer PrizeAnimator { get; private set; } = null!;

    public Animator PrizeCountAnimator { get; private set; } = null!;

    /// <summary>The counts of the deck and the discard pile, on the pills at their near edges.</summary>
    public JuxFTPTextArea DeckCount => deckCount;

    public JuxFTPTextArea DiscardCount => discardCount;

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
    private const float DeckBoxSize = 1.7f;
    private const float DeckThickness = 0.012f;
    private const int DeckLayers = 6;
    private const float CountPillHeight = 26f;
    private const float ShuffleSpread = 0.9f;
    private const float DeckTilt = 12f;
    private const float DeckLift = 0.25f;
    private const float CountPillAlpha = 0.85f;

    /// <summary>The count stands this many pixels above its pill, so that it sorts in front of it from either side of the board.</summary>
    private const float CountTextLift = 4f;

    /// <summary>Above the top card of a full deck.</summary>
    private const float CountHeight = 0.15f;

    /// <summary>A pile's pill is wide enough for two digits and no wider, so that it fits between the pile and the lost zone.</summary>
    private const float PileCountPixels = 44f;

    /// <summary>Beside a pile's near corner, clear of its cards: half the pill's width past the card's edge, and a little more.</summary>
    private const float CountOffset = 0.55f;

    /// <summary>
    /// The deck as a stack of sleeved cards, with its count; the sleeve loader dresses every layer. The stack's gilt edge shows below
    /// its near side, as deep as the deck is thick, and narrows as cards leave.
    /// </summary>
    public SceneObject DeckPile()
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
                                PlaymatSide.DefaultSleeve,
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
                new EntityChildCountTooltip { PileName = PileTexts.Deck, OpponentPile = !player1 }
            )
            .With(player1 ? new DeckShuffledAnimationStateP1() : new DeckShuffledAnimationStateP2());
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

    public SceneObject DiscardPile() =>
        new SceneObject("Discard", BoardPrint.Slot("Print", label: PlaymatTexts.Discard), Count("DiscardCount", out discardCount))
            .At(PilesX, BoardPrint.Lift, DiscardZ)
            .With(new SubscriptionProvider(), Discard = new EntityObject())
            .With(new Generic3dTooltip(), new EntityChildCountTooltip { PileName = PileTexts.Discard, OpponentPile = !player1 });

    private JuxFTPTextArea discardCount = null!;

    /// <summary>
    /// The lost zone, with a count beside it, as the discard pile has: how many cards lie there, a dash while there are none.
    /// </summary>
    public SceneObject LostZonePile()
    {
        var count = Count("LostZoneCount", out var label);
        label.SceneObject.With(new EntityChildCountRenderer());
        return new SceneObject("LostZone", BoardPrint.Slot("Print", label: PlaymatTexts.LostZone, labelLines: 2), count)
            .At(SideX, BoardPrint.Lift, DiscardZ)
            .With(new SubscriptionProvider(), LostZone = new EntityObject());
    }

    /// <summary>Six printed places in two columns, laid into in order; a taken prize leaves its place empty.</summary>
    public SceneObject PrizeGrid()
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
                PrizeCountAnimator = new Animator(
                    new AnimatorController().Parameter(PlaymatSide.PrizeCountShown, ParameterKind.Bool, initial: 1f)
                )
            );
    }

    /// <summary>The box the deck came in, beside it; the deck-box loader dresses it in the player's choice.</summary>
    public SceneObject DeckBox(ExpandedBenchController benchArt)
    {
        var box = DeckBoxTemplates.Build(player1, DeckBoxSize).At(SideX, 2f * BoardPrint.Lift, DeckZ);
        benchArt.DeckBox = box;
        return box;
    }

    /// <summary>The number of cards in a pile, on a pill at its near edge.</summary>
    // The opponent's half is turned about the board; its counts are turned back, so that the player reads 60 where a 60 stands, not 09.
    private SceneObject Count(string name, out JuxFTPTextArea label) =>
        new SceneObject(
            name,
            Ui.Sprite(Sprites.Pill, PileCountPixels, CountPillHeight, Palette.Night.WithAlpha(CountPillAlpha)),
            Ui.TextArea(null, TextLook.Strong with { Color = Palette.Text }, PileCountPixels).Get(out label).At(0f, 0f, -CountTextLift)
        )
            .Rotated(90f, player1 ? 0f : PlaymatSide.HalfTurn)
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

    /// <summary>Empty places dim, filled ones stay.</summary>
    private static AnimatorController PrizeSlotController() =>
        new AnimatorController()
            .Parameter(SlottedGridLayout.EmptyParameter, ParameterKind.Bool)
            .State("Filled", new AnimationClip("Filled"))
            .State("Empty", new AnimationClip("Empty").Fade("Print", (0f, 1f), (Motion.Feedback, 0.4f)))
            .AnyState()
            .To("Empty", When.True(SlottedGridLayout.EmptyParameter));
}
