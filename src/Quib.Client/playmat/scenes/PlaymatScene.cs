using fhw.core.social.messages.incoming;

namespace jux.playmat;

/// <summary>
/// The match scene: a camera above a board that lies in the x/z plane, the player's half nearest, the opponent's turned by a half
/// turn, and the players' corners drawn over it. Each region of the board has its own builder below.
/// </summary>
public static class PlaymatScene
{
    public const float MatWidth = 28f;
    public const float MatDepth = 16.5f;
    internal const float CameraHeight = 31f;
    internal const float CameraBack = -7.8f;

    /// <summary>How far the board camera leans from looking straight ahead toward looking straight down, in degrees.</summary>
    public const float CameraTilt = 76f;
    private const float CameraFieldOfView = 36f;
    private const float FlipAnimatorSeconds = 1.6f;
    private const float PipScale = 1f;
    private const float PipStep = 0.42f;
    private const float MatCameraDepth = -2f;
    private const float BoardCameraDepth = -1f;

    /// <summary>Over the board and the windows that open on it, under the corners and the zoom.</summary>
    private const float BesideWindowsCameraDepth = -0.5f;

    /// <summary>The pip tray lies in front of the ability-select area, toward the player.</summary>
    private static readonly Vector3 PipTrayPosition = new(-4f, 4f, -3.6f);

    /// <summary>
    /// Where the pip tray's prompt stands while the creatures whose cards it asks for stay on the board: on the mat's middle line, in
    /// the gap between the opponent's bench and hand, where the prompt strip stands for the match's other questions.
    /// </summary>
    private static readonly Vector3 PipTrayPromptAway = new(0f, BoardPrint.Lift, 7.4f);

    /// <summary>Beside the card in the ability-select area.</summary>
    private static readonly Vector3 OrientationButtonPosition = new(-1.2f, 4f, -1.5f);

    /// <summary>Above the cards on the board and below a pulled-back card.</summary>
    private const float ShieldHeight = 3f;

    /// <summary>The engine layer of the cloth alone.</summary>
    public const int MatLayer = 1;

    /// <summary>
    /// The engine layer of the card that stands beside an open window of revealed cards, the one whose effect opened it: a camera of
    /// its own draws it over the window, also while it rises from the board to its place there.
    /// </summary>
    public const int BesideWindowsLayer = 13;

    [Scene(SceneNames.Playmat)]
    public static SceneObject Build()
    {
        var templates = MatchCardTemplates.All();
        var player1 = PlaymatSide.Build(player1: true);
        var player2 = PlaymatSide.Build(player1: false);
        var shared = SharedAreas();
        shared.ActiveTrainer.SceneObject.With(
            new TrainerCardPileRenderer { player1Pile = player1.TrainerAnchor, player2Pile = player2.TrainerAnchor }
        );
        var knockouts = Knockouts(player1);
        var zoom = ZoomView.Build(CameraFieldOfView);
        var flyingZoom = FlyingZoom.Build();
        zoom.Fan.Holding(flyingZoom.Slot);
        var menu = AbilityMenuTemplates.Build();
        var prompt = PromptStripTemplates.Build();
        var next = NextButtonTemplates.Build();
        var banner = AbilityBanner.Build(out var popin);
        var playerTurn = TurnBanner.Build(isPlayer1: true);
        var opponentTurn = TurnBanner.Build(isPlayer1: false);
        var unionSlots = UnionScenes.Slots(out var joinSlots, out var combinedSlot);
        var infoPanel = InfoPanelView.Build();
        var chat = MatchChat(out var chatChooser);
        var hud = PlaymatHud.Build(
            player1,
            player2,
            banner,
            playerTurn,
            opponentTurn,
            menu.Root,
            AttackListTemplates.Build(),
            prompt.Choices,
            next.Root,
            infoPanel,
            chat
        );
        hud.Prompt.Holding(prompt.Strip);
        var endOfGame = EndOfGameTemplates.Root(out var eogModule);
        var tutorial = NuxOverlay.Build();
        var discardReveal = new SceneObject("DiscardReveal").With(
            new TriggeredInstantiator { Template = Templates.Load(DiscardRevealWindow.Path) }
        );
        var view = new PlaymatView
        {
            TimerTemplate = new SceneObject("Clock").With<PlaymatTimer>().AsTemplate().GetComponent<PlaymatTimer>()!,
            Player1TimerLabel = hud.Player1Clock,
            Player2TimerLabel = hud.Player2Clock,
            Player1TimerFrame = hud.Player1ClockFrame,
            Player2TimerFrame = hud.Player2ClockFrame,
            PlayerTurnIndicator = playerTurn,
            OpponentTurnIndicator = opponentTurn,
            suddenDeathOrigin = shared.Center,
            suddenDeathPresentation = shared.Presentation,
            EndOfGameModule = eogModule,
            EndGameDialogTemplate = Templates.Load(EndGameDialogTemplate.Path),
            DiscardRevealDialogFactory = discardReveal.GetComponent<TriggeredInstantiator>()!,
        };
        var manager = new PlaymatManager
        {
            OutOfPlayLayout = shared.OutOfPlay,
            StadiumLayout = shared.Stadium,
            ActiveTrainerLayout = shared.ActiveTrainer,
            Player1Coin = player1.Coin.Transform,
            Player2Coin = player2.Coin.Transform,
            player1Piles = player1.Piles(hud.Player1),
            player2Piles = player2.Piles(hud.Player2),
        };
        hud.GameLog.manager = manager;
        var music = new PlaymatPlayAudio();
        var anchors = AnchorTable(player1, player2, shared);
        var animators = new GroupAnimatorProvider { groupAnimators = GroupAnimators.Entries(player1, player2) };
        var controller = new PlaymatController();
        var drag = new JuxClickAndDragPile();
        var camera = Camera(zoom, drag, player1, player2);
        var reminder = new InactiveReminderTimer { InactiveTemplate = Nudge() };
        var shield = CancelShield();
        var viewers = new ViewerPieces(player1, player2, shared.DiscardBlackout.Transform, shared.TargetSelect);
        var prizes = new PrizePieces(player1, player2, shared);
        var pipTray = PipTrayScene.Build(PipTrayPosition, PipTrayPromptAway, out var tray);
        var orientation = OrientationButton.Build(OrientationButtonPosition, out var turnButton);
        var provider = new PlaymatProvider
        {
            cancelClickShield = shield.GetComponent<BoxCollider>()!,
            controller = controller,
            view = view,
            idleTimer = hud.IdleTimer,
            player1ZOToken = player1.ZOToken,
            player2ZOToken = player2.ZOToken,
            player1BROLMToken = player1.BROLMToken,
            player2BROLMToken = player2.BROLMToken,
            gameLog = hud.GameLog,
            infoPanel = infoPanel.GetComponent<InfoPanel>(),
            socialPanel = chatChooser,
            zoomArea = flyingZoom.Area,
            AbilityPopin = popin,
            manager = manager,
            bonusAbilityOverflowAnchor = menu.BonusOverflow,
            bonusAbilityOriginalPosAnchor = menu.BonusOrigin,
            bonusAbilityInPlaceOfMenuAnchor = menu.InPlaceOfMenuOrigin,
            retreatButtonAnchor = menu.RetreatAnchor,
            abilityMenuList = menu.List,
            bonusAbilityMenuList = menu.BonusList,
            abilityButtonTemplate = menu.Large,
            smallAbilityButtonTemplate = menu.Small,
            zoAbilityButtonTemplate = menu.Once,
            brolmAbilityButtonTemplate = menu.Power,
            abilityButtonTemplatesByLines = [.. menu.LargeByLines],
            zoAbilityButtonTemplatesByLines = [.. menu.OnceByLines],
            retreatButtonTemplate = menu.Retreat,
            forwardAttackArea = player1.ForwardAttack,
            opponentForwardAttackArea = player2.ForwardAttack,
            abilitySelectArea = shared.AbilitySelect,
            targetSelectArea = shared.TargetSelect,
            opponentTargetSelectArea = shared.OpponentTargetSelect,
            opponentEnergySelectArea = shared.OpponentEnergySelect,
            opponentPushArea = shared.OpponentPush,
            prizePilePresentArea = shared.PrizePresent,
            multiPresentArea = shared.MultiPresent,
            presentedCardArea = shared.MultiPresent,
            knockoutPile = knockouts.GetComponent<KnockoutArea>()!,
            activeTransform = player1.ActiveAnchor,
            benchTransform = player1.BenchAnchor,
            player2BenchTransform = player2.BenchAnchor,
            trainerTransform = player1.TrainerAnchor,
            specialConditionEffectAnchor = shared.Center,
            promptObj = hud.Prompt,
            revealAreaAnchor = shared.Presentation,
            mulliganRevealAreaAnchor = shared.Presentation,
            showDialogButtonAnchor = shared.DialogButton,
            eogSpectatorAnchor = shared.Presentation,
            showPlaymatForPrizeSelectionButtonAnchor = shared.PrizeButton,
            showPlaymatForPrizeSelectionSmooshedButtonAnchor = shared.PrizeButton,
            initialCoinFlipAnimator = shared.CoinFlip,
            player1DeckAnimator = player1.DeckAnimator,
            player2DeckAnimator = player2.DeckAnimator,
            player1PrizeDeckAnimator = player1.PrizeAnimator,
            player2PrizeDeckAnimator = player2.PrizeAnimator,
            player1HandShuffleAnimator = player1.HandShuffleAnimator,
            player2HandShuffleAnimator = player2.HandShuffleAnimator,
            coinHeadsTailsCounts = shared.FlipCounts,
            player1Coin = player1.Coin,
            player2Coin = player2.Coin,
            player1PrizeCount = player1.PrizeCountAnimator,
            player2PrizeCount = player2.PrizeCountAnimator,
            prizePresentBlackout = shared.PrizeBlackout,
            discardPresentBlackout = shared.DiscardBlackout,
            lostZonePresentBlackout = shared.LostZoneBlackout,
            P1Bench = player1.Bench,
            P2Bench = player2.Bench,
            TamselJoinCardSlots = joinSlots,
            TamselCombinedCardSlot = combinedSlot,
            TamselSeperateCardSlots = [.. shared.UnionSlots],
            playmatPlayAudio = music,
            anchors = anchors,
            groupAnimators = animators,
            mulliganRevealAreaTemplate = Templates.Load(MulliganWindow.Path)!.GetComponent<MulliganRevealArea>()!,
            selectionRevealAreaTemplate = Templates.Load(RevealWindows.SelectionPath)!.GetComponent<SelectionRevealArea>()!,
            revealAssociatedEntitySelectionAreaTemplate = Templates
                .Load(RevealWindows.AssociationPath)!
                .GetComponent<SelectionRevealArea>()!,
            simpleRevealAreaTemplate = Templates.Load(RevealWindows.PlainPath)!.GetComponent<RevealArea>()!,
            TogglePlaymatTemplate = Templates.Load(ViewerScenes.TogglePath)!.GetComponent<TogglePlaymatOnClick>()!,
            pipTray = tray,
            changeOrientationButton = turnButton,
            P1DiscardClickHandler = viewers.Player1Discard,
            P2DiscardClickHandler = viewers.Player2Discard,
            LostZoneClickHandler = viewers.LostZone,
            P1PrizeClickHandler = prizes.Player1,
            P2PrizeClickHandler = prizes.Player2,
        };

        zoom.Requester.provider = provider;
        var popOut = new JuxCardMozzer { provider = provider, perspCamera = camera.GetComponent<Camera>() };
        player1.HandSwell!.BoardCamera = camera.GetComponent<Camera>();

        return new SceneObject(
            SceneNames.Playmat,
            camera,
            Mat(),
            new SceneObject("Sides").With(new InstantiateSidesOfPlaymat()),
            player1.Root,
            player2.Root,
            shared.Root,
            unionSlots,
            viewers.Root,
            prizes.Root,
            pipTray,
            orientation,
            knockouts,
            // Sleep, confusion and paralysis play over each active creature while it carries them.
            PlaymatEffectTemplates.ConditionEffects(),
            shield,
            new SceneObject(PlaymatView.ClockPath),
            hud.Root,
            zoom.Shield,
            zoom.Windows,
            flyingZoom.Controls,
            endOfGame,
            discardReveal,
            tutorial.Root
        )
            .Tagged(Finder.TAG)
            .With(new MatchConfiguration(), new MatchRenderProvider { Templates = templates }, new RendererManager())
            .With(controller, view, manager, provider, music, anchors, animators, reminder, popOut)
            .With(new KeptGameLog { log = hud.GameLog })
            // An invitation from the opponent waits until the end of the game has played.
            .With(new PlaymatNotificationConsumer { NotificationType = nameof(FriendInvitation) })
            .With(new AnimationCallbackManager())
            // The opponent's moves play while the player only watches.
            .With(new FullFrameRate())
            .With(tutorial.Provider, new JuxClientEventResponder())
            .With(
                new EffectRequester(),
                new MultiCardRenderer(),
                // The moat lies along the top of the hand: the whole board above it, the bench row too, takes a trainer that is let go.
                drag,
                // The pip template is sized for the board already; these fit five pips along a card's lower edge and tools down its right.
                new AttachmentCoordinator
                {
                    EnergyPipScaleRatio = PipScale,
                    EnergyPipXGap = PlaymatPipTemplates.EnergyPipStep,
                    MaxEnergyPipsToDisplay = PlaymatPipTemplates.EnergyPipsInRow,
                    EnergyPipYGap = PipStep,
                    ToolPipZGap = -PipStep,
                }
            )
            .With(
                new Selection(),
                new JuxHinter
                {
                    cardHintTemplate = HintMarkers.Card(),
                    energyPipHintTemplate = HintMarkers.EnergyPip(),
                    toolPipHintTemplate = HintMarkers.ToolPip(),
                },
                new JuxSelectionNodeCommandFactory(),
                new SelectionUtils(),
                prompt.Listener
            )
            .With(
                new JuxTemplateLoader { Lookup = new JuxTemplateLookup { Folder = CardPaths.Folder } },
                new CurveMotionProvider(),
                CardPaths.Curves(),
                new Sequences { SequenceToCommands = new PlaymatSequenceCommands() },
                new EntitiesProvider()
            )
            .With(
                new CardInDeckMoverComponent
                {
                    P1TopCard = player1.DeckTop.SceneObject,
                    P1MiddleCard = player1.Deck.SceneObject,
                    P1BottomCard = player1.Deck.SceneObject,
                    P2TopCard = player2.DeckTop.SceneObject,
                    P2MiddleCard = player2.Deck.SceneObject,
                    P2BottomCard = player2.Deck.SceneObject,
                    UnintroducedCard = templates.UnintroducedCardTemplate.SceneObject,
                }
            );
    }

    /// <summary>
    /// A camera high above the near edge, looking down at the board and a little ahead. The mat has a camera of its own beneath, so
    /// that the cloth, larger than anything on it, is never sorted in front of the far half; the card beside an open window has one
    /// above, so that the window's panel never hides it. In a window narrower than the framed shape all three see wider alike, and so
    /// does the zoom's camera, so that a zoomed card keeps its share of the window's width and stays clear of the windows beside it;
    /// the hands move out to the window's edges into the room gained, and the drag's moat follows the player's.
    /// </summary>
    private static SceneObject Camera(ZoomView zoom, JuxClickAndDragPile drag, PlaymatSide player1, PlaymatSide player2)
    {
        var mat = new Camera
        {
            FieldOfView = CameraFieldOfView,
            ClearColor = Palette.Night,
            LayerMask = 1 << MatLayer,
            Depth = MatCameraDepth,
        };
        var besideWindows = new Camera
        {
            FieldOfView = CameraFieldOfView,
            LayerMask = 1 << BesideWindowsLayer,
            Depth = BesideWindowsCameraDepth,
        };
        var board = new Camera
        {
            FieldOfView = CameraFieldOfView,
            LayerMask = 1 << (int)jux.playmat.Layer.PlayArea,
            Depth = BoardCameraDepth,
        };
        drag.perspCamera = board;
        return new SceneObject(
            "BoardCamera",
            zoom.Fan,
            new SceneObject("MatCamera").With(mat),
            new SceneObject("BesideWindowsCamera").With(besideWindows)
        )
            .At(0f, CameraHeight, CameraBack)
            .Rotated(CameraTilt)
            .With(
                board,
                new WidgetCamera(),
                new Animator(CameraShakes()),
                new FitMatToWindow
                {
                    FieldOfView = CameraFieldOfView,
                    Cameras = [board, mat, besideWindows],
                    Zoom = zoom.Requester.Camera,
                    Hands = [player1.Hand.Transform, player2.Hand.Transform],
                    Drag = drag,
                }
            )
            .Tagged(Quib.Engine.Rendering.Camera.MainTag);
    }

    /// <summary>
    /// The board camera stands still until a hit lands: then it sways sideways and back, and comes to rest where it stood. The four
    /// strengths differ in reach and length.
    /// </summary>
    private static AnimatorController CameraShakes()
    {
        const string still = "Still";
        (string Trigger, float Reach, float Seconds)[] shakes =
        [
            (ShakeCamera.VeryLight, 0.04f, 0.2f),
            (ShakeCamera.Light, 0.08f, 0.25f),
            (ShakeCamera.Medium, 0.15f, 0.35f),
            (ShakeCamera.Hard, 0.28f, 0.5f),
        ];
        var controller = new AnimatorController().State(still, new AnimationClip(still, 0f));
        foreach (var (trigger, _, _) in shakes)
            controller = controller.Parameter(trigger, ParameterKind.Trigger).To(trigger, When.Trigger(trigger));
        foreach (var (trigger, reach, seconds) in shakes)
        {
            var step = seconds / 5f;
            var clip = new AnimationClip(trigger).MoveX(
                "",
                (0f, 0f),
                (step, reach),
                (2f * step, -reach),
                (3f * step, reach / 2f),
                (4f * step, -reach / 3f),
                (seconds, 0f)
            );
            controller = controller.State(clip).Then(still);
        }
        return controller;
    }

    private static SceneObject Mat() =>
        BoardPrint
            .Flat(
                "Mat",
                Ui.Picture(ArtNames.Playmat, MatWidth * BoardPrint.PixelsPerUnit, MatDepth * BoardPrint.PixelsPerUnit).Named("Cloth")
            )
            .OnLayer(MatLayer);

    /// <summary>Where effects and moving cards go while certain sequences run; the most specific names first.</summary>
    private static GlobalTransformProvider AnchorTable(PlaymatSide player1, PlaymatSide player2, SharedAreas shared) =>
        new()
        {
            defaultTransform = shared.Center,
            globalTransforms =
            [
                new() { Name = $"{SequenceNames.Attack} {PlaymatMarkers.Player1}", Transform = player1.ForwardAttack.Transform },
                new() { Name = $"{SequenceNames.Attack} {PlaymatMarkers.Player2}", Transform = player2.ForwardAttack.Transform },
                new() { Name = $"{SequenceNames.TrainerCard} {PlaymatMarkers.Player1}", Transform = player1.TrainerAnchor },
                new() { Name = $"{SequenceNames.TrainerCard} {PlaymatMarkers.Player2}", Transform = player2.TrainerAnchor },
                new() { Name = PlaymatMarkers.Player1, Transform = player1.Present },
                new() { Name = PlaymatMarkers.Player2, Transform = player2.Present },
            ],
        };

    private static SharedAreas SharedAreas() => new();

    /// <summary>How long a playable card lies still before it is nudged, and again between nudges.</summary>
    private const float NudgeWait = 5f;

    private const float NudgeSeconds = 0.5f;
    private const float NudgeRise = 0.35f;
    private const float NudgeTilt = 5f;

    /// <summary>
    /// The match's chat, built when the scene starts from one of two templates: see <see cref="InstantiateSocialPanel"/>.
    /// </summary>
    private static SceneObject MatchChat(out InstantiateSocialPanel chooser)
    {
        var free = new SceneObject("FreeChat").With(new TriggeredInstantiator { Template = PlaymatChatBuilders.FriendChat().AsTemplate() });
        var canned = new SceneObject("CannedChat").With(
            new TriggeredInstantiator { Template = PlaymatChatBuilders.MatchChat().AsTemplate() }
        );
        chooser = new InstantiateSocialPanel
        {
            playmatSocialTemplate = free.GetComponent<TriggeredInstantiator>()!,
            cannedSocialTemplate = canned.GetComponent<TriggeredInstantiator>()!,
        };
        return new SceneObject("Chat", free, canned, new SceneObject("ChatChooser").With(chooser));
    }

    /// <summary>The nudge of a card that may be played: after a while it lifts, tips to one side and the other, and settles.</summary>
    private static SceneObject Nudge()
    {
        const string offset = InactiveReminderTimer.OffsetChildName;
        var (start, peak, end) = (NudgeWait, NudgeWait + NudgeSeconds / 2f, NudgeWait + NudgeSeconds);
        var clip = new AnimationClip("Nudge")
            .MoveY(offset, (0f, 0f), (start, 0f), (peak, NudgeRise), (end, 0f))
            .Rotate(
                offset,
                (0f, Vector3.Zero),
                (start, Vector3.Zero),
                (start + NudgeSeconds / 4f, new Vector3(0f, -NudgeTilt, 0f)),
                (start + 3f * NudgeSeconds / 4f, new Vector3(0f, NudgeTilt, 0f)),
                (end, Vector3.Zero)
            )
            .Looping();
        return new SceneObject("Nudge", new SceneObject(offset)).With(new ClipPlayer(clip) { PlayAutomatically = true }).AsTemplate();
    }

    /// <summary>Covers the whole mat, off until a card is pulled back.</summary>
    private static SceneObject CancelShield() =>
        new SceneObject("CancelShield")
            .At(0f, ShieldHeight, 0f)
            .With(new BoxCollider { Size = new Vector3(MatWidth, 0f, MatDepth), Enabled = false }, new ResetSelectionOnClick());

    /// <summary>
    /// Knocked-out cards stay tilted on the board; the player's own knocked-out active card goes to the player's discard pile.
    /// </summary>
    private static SceneObject Knockouts(PlaymatSide player1)
    {
        var kickout = new KnockoutKickoutArea { player1Pile = player1.Discard.Transform };
        return new SceneObject("Knockouts").With(kickout, new KnockoutArea { kickoutArea = kickout });
    }

    /// <summary>The clip of a flip: the coin spins, says when it is in the air and when it has landed.</summary>
    public static AnimationClip FlipClip() =>
        new AnimationClip("Flip")
            .Rotate("Coin", (0f, Vector3.Zero), (FlipAnimatorSeconds, new Vector3(0f, 0f, 1440f), Easing.OutCubic))
            .Event(0f, nameof(JuxCoinEffect.Event_SetFlipping), 1)
            .Event(FlipAnimatorSeconds, nameof(JuxCoinEffect.Event_SetFlipping), 0)
            .EventAtEnd(nameof(JuxCoinEffect.Event_FlipComplete));
}
