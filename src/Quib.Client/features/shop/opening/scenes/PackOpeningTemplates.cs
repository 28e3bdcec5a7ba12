namespace jux.shop;

/// <summary>
/// The booster pack sequence: the wrapper rises on a burst of light over a darkened page and waits to be torn; the cards fly from a
/// deck into their places, commons first, the rares face down under a shimmer until each is tapped; then the buttons.
/// </summary>
public static class PackOpeningTemplates
{
    public const string Sequence = "shop/opening/PackSequence";
    public const string CardView = "shop/opening/PackCard";

    public const string EnterState = "Enter";
    public const string ArriveClip = "Arrive";
    public const string ArriveRareClip = "ArriveRare";
    public const string DealClip = "Deal";

    /// <summary>Larger than the widest window that the layouts hold, so that a cover needs no stretching.</summary>
    public static readonly Vector2 Cover = new(4000f, 3000f);

    /// <summary>The page shows faintly behind the pack, and goes dark once the cards come.</summary>
    private const float DimBeforeTearing = 0.75f;

    private const float PackWidth = 220f;
    private const float PackHeight = PackWidth * 680f / 400f;
    private const float PackY = 0f;
    private const float EnterSeconds = 0.7f;
    private const float BobSeconds = 1.8f;
    private const float BobHeight = 8f;
    private const float RipSeconds = 0.8f;

    /// <summary>The wrapper shakes until then, and then falls, ever faster, to here below the window.</summary>
    private const float RipFallFrom = 0.3f;

    private const float RipFallTo = -620f;
    private const float BurstSize = 760f;
    private const float PromptY = 236f;

    /// <summary>
    /// The plate that tells how many cards the pack holds sits on the wrapper where the collection's tiles carry it, low over the
    /// creature's feet, and bobs with the pack.
    /// </summary>
    private static readonly float InfoY = UnivSubRenderTemplates.PackInfoY(PackHeight, PackInfoTemplates.SizeOf(UnivRenderSize.Small).Y);
    private const float PromptShadeWidth = 640f;
    private const float PromptShadeHeight = 96f;

    /// <summary>Where a provider holds its sequences: in front of the page's bar and of the shield behind them.</summary>
    public const float FrontDepth = -60f;

    private const float CardWidth = CardTemplates.Width;
    private const float CardHeight = CardTemplates.Height;
    private const float NewBadgeWidth = 72f;

    /// <summary>The share of a card face's height that its name bar takes, at the top.</summary>
    private const float NameBarShare = 0.13f;
    private const float FewCardsScale = 0.78f;
    private const float ManyCardsScale = 0.66f;
    private const float ZoomScale = 1.55f;

    /// <summary>The share of a card's width that the pill of its hint to turn it may take.</summary>
    private const float HintShare = 0.9f;
    private const float ZoomLift = -20f;

    /// <summary>
    /// The deck stands where the pack waits, behind it, so that it shows only once the torn pack has gone and the cards fly out of
    /// the pack's place; below the pack it stood alone over the page behind, a stray card back before anything was dealt.
    /// </summary>
    private const float DeckY = PackY;

    /// <summary>Behind the waiting pack and its shadow (the card stage stands 6 nearer), and in front of the dimmed backdrop.</summary>
    private const float DeckDepth = 6.4f;

    /// <summary>Small enough that the deck stays hidden behind the waiting pack.</summary>
    private const float DeckScale = 0.38f;

    private const float DeckShadowRight = 6f;
    private const float DeckShadowDrop = 8f;

    /// <summary>How far the deck and its shadow reach below the deck's middle.</summary>
    private const float DeckReach = CardHeight * DeckScale / 2f + DeckShadowDrop + PictureBuilders.ShadowReach;

    /// <summary>
    /// When the falling wrapper's upper edge has passed below the deck behind it, on its fall that eases in as a cube. The wrapper fades
    /// only from then: fading while it still covered the deck, it let the deck show through the torn pack.
    /// </summary>
    private static readonly float RipClearOfDeck =
        RipFallFrom + (RipSeconds - RipFallFrom) * MathF.Cbrt((PackY - DeckY + PackHeight / 2f + DeckReach) / (PackY - RipFallTo));
    private const float SlotGap = 18f;

    /// <summary>Each card leaves the deck this long after the one before it.</summary>
    private const float DealInterval = 0.14f;
    private const float FlightSeconds = 0.4f;
    private const float RareSettleSeconds = 0.25f;
    private const float FlipHalfSeconds = 0.16f;
    private const float BurstSeconds = 0.6f;
    private const float BadgePopSeconds = 0.3f;
    private const float HintSeconds = 1.2f;
    private const float ButtonsY = -318f;
    private const float ButtonsFadeSeconds = 0.3f;

    private static readonly TextLook prompt = new(TypeSize.Heading, Palette.Text, IsDisplay: true);

    /// <summary>The counts that have a layout of their own; any other count is dealt by the ten-card layout.</summary>
    private static readonly int[] dealtCounts = [4, 5, 6, 10, 11];

    [Template(Sequence)]
    private static SceneObject sequence()
    {
        var coordinator = new PackOpenFullSequenceCoordinator();
        var background = new SceneObject(
            "Background",
            new SceneObject("Dim", Ui.Sprite(Sprites.Rounded, Cover.X, Cover.Y, Palette.Night.WithAlpha(0.9f))).With(
                new Panel { Alpha = DimBeforeTearing }
            )
        ).At(0f, 0f, 2f);
        var pack = packStage(out var packStageComponent);
        var cards = cardStage(out var cardStageComponent);
        var buttons = buttonRow(out var post);
        coordinator.background = background;
        coordinator.packRenderer = packStageComponent;
        coordinator.dealAnimator = cardStageComponent;
        coordinator.postDealAnimator = post;
        coordinator.transition = null!;
        var loading = new SceneObject("LoadingDialog")
            .At(0f, 0f, -60f)
            .With(new TriggeredInstantiator { Template = Templates.Of(loadingDialog) });
        coordinator.loadingDialogCreator = loading.RequireComponent<TriggeredInstantiator>();
        var root = new SceneObject("PackSequence", background, pack, cards, buttons, loading)
            .With(new SubscriptionProvider())
            .With(out JuxTransitionBehaviour transition, new JuxTransitionBehaviour())
            .With(coordinator)
            .OnLayer(Ui.Layer);
        coordinator.transition = transition;
        return root;
    }

    public const string LoadingDialog = "shop/opening/Loading";

    [Template(LoadingDialog)]
    private static SceneObject loadingDialog() => LoadingTemplates.Popup();

    private static SceneObject packStage(out PackOpenSequencePackCoordinator stage)
    {
        var machine = packMachine();
        var picture = Ui.Picture(null, PackWidth, PackHeight).Named("Picture").With(new AssetBundleTexture { RunOnStart = false });
        var crimp = Ui.Sprite(Sprites.Rounded, PackWidth, PackHeight * 0.07f, Palette.Brass)
            .Named("Crimp")
            .At(0f, PackHeight / 2f - PackHeight * 0.035f, -1f);
        var info = new SceneObject("PackInfo")
            .At(0f, InfoY, -2f)
            .With(new TriggeredInstantiator { Template = Templates.Load(PackInfoPanel.SmallTemplate) });
        var wrapper = new SceneObject("Wrapper", Ui.Shadow(PackWidth, PackHeight).At(8f, -10f, 1f), picture, crimp, info).At(0f, -560f);
        // Widgets take their size from their scale, so the clips scale plain parents around them.
        var burst = new SceneObject("Burst", Ui.Sprite(Sprites.Halo, BurstSize, BurstSize, Palette.Chosen.WithAlpha(0.55f)))
            .At(0f, PackY, 1.5f)
            .Inactive();
        // Round: a glow round a box, scaled past the window, lit it as a gold plate with hard sides.
        var flash = new SceneObject("Flash", Ui.Sprite(Sprites.Halo, BurstSize, BurstSize, Palette.Chosen))
            .At(0f, PackY, -2f)
            .With(new Panel { Alpha = 0f });
        var animated = new SceneObject("Pack", burst, wrapper, flash).With(new Animator(machine)).Inactive();
        var tearArea = new SceneObject("TearArea")
            .At(0f, PackY, -4f)
            .Scaled(PackWidth, PackHeight, 1f)
            .With(new BoxCollider { Size = Vector3.One });
        var hint = Ui.Text("shop.opening.tear", prompt, 720f, lines: 2)
            .Named("TearPrompt")
            .At(0f, PromptY, -3f)
            .With(new Panel { Alpha = 0f })
            .Get(out JuxFTPTextArea hintLabel);
        hint.With(new ProductOpeningCallOut { label = hintLabel });
        var hintClips = new ClipPlayer(new AnimationClip("Show", 0.6f).Fade("", (0f, 0f), (0.6f, 1f)));
        stage = new PackOpenSequencePackCoordinator
        {
            packMaterial = picture.RequireComponent<AssetBundleTexture>(),
            packAnimator = animated.RequireComponent<Animator>(),
            burst = burst,
            openingDialog = hintClips,
            ripCollider = tearArea.Transform,
            packInfoPanelCreator = info.RequireComponent<TriggeredInstantiator>(),
        };
        // Beside the pack, the pointer that the tutorial points with too, bobbing towards the pack; it fades in with the prompt that
        // holds it. A bare chevron there read as a stray arrow of the page behind.
        var rest = new Vector3(PackWidth / 2f + Space.Large + LargeItemTemplates.PointerReach, PackY - PromptY, 0f);
        var pointer = LargeItemTemplates.BobbingPointer(rest).Named("TearPointer").With(new ProductOpeningCalloutObject());
        // A soft shade behind the prompt keeps it apart from the dimmed page, whose tab bar runs behind it on a wide window.
        var shade = Ui.Sprite(Sprites.Shadow, PromptShadeWidth, PromptShadeHeight, Palette.Night).Named("PromptShade").At(0f, 0f, 0.5f);
        return new SceneObject("PackStage", animated, tearArea, hint.With(hintClips).Holding(shade, pointer)).With(stage);
    }

    /// <summary>
    /// How the pack moves: it flies in and bobs until it is torn or skipped; torn, it shakes, its crimp flies off in a flash and it
    /// falls away.
    /// </summary>
    private static AnimatorController packMachine()
    {
        var enter = new AnimationClip(EnterState, EnterSeconds)
            .MoveY("Wrapper", (0f, -560f), (EnterSeconds, PackY, Easing.OutBack))
            .Scale("Wrapper", (0f, 0.6f), (EnterSeconds, 1f, Easing.OutBack))
            .Spin("Wrapper", (0f, -12f), (EnterSeconds, 0f, Easing.OutCubic))
            .Fade("Burst", (0f, 0f), (EnterSeconds, 1f))
            .Scale("Burst", (0f, 0.4f), (EnterSeconds, 1f, Easing.OutCubic));
        var idle = new AnimationClip("Idle", BobSeconds)
            .MoveY("Wrapper", (0f, PackY), (BobSeconds / 2f, PackY + BobHeight), (BobSeconds, PackY))
            .Spin("Burst", (0f, 0f), (BobSeconds, 12f, Easing.Linear))
            .Looping();
        var rip = new AnimationClip("Rip", RipSeconds)
            .Spin("Wrapper", (0f, 0f), (0.08f, -5f), (0.16f, 5f), (0.24f, -3f), (0.3f, 0f))
            .MoveY("Wrapper", (RipFallFrom, PackY), (RipSeconds, RipFallTo, Easing.InCubic))
            .Fade("Wrapper", (RipClearOfDeck, 1f), (RipSeconds, 0f))
            .MoveY("Wrapper/Crimp", (0.28f, 0f), (0.6f, 260f, Easing.OutCubic))
            .Spin("Wrapper/Crimp", (0.28f, 0f), (0.6f, 28f, Easing.OutCubic))
            .Fade("Wrapper/Crimp", (0.28f, 1f), (0.6f, 0f))
            .Scale("Flash", (0.26f, 0.2f), (0.5f, 1.4f, Easing.OutCubic))
            .Fade("Flash", (0.26f, 0f), (0.34f, 1f), (0.7f, 0f))
            .Fade("Burst", (0.3f, 1f), (RipSeconds, 0f));
        var done = new AnimationClip("Done", 0f).Activate("Wrapper", (0f, false)).Activate("Burst", (0f, false));
        return new AnimatorController()
            .Parameter(PackOpenSequencePackCoordinator.RipTrigger, ParameterKind.Trigger)
            .Parameter(PackOpenSequencePackCoordinator.SkipTrigger, ParameterKind.Trigger)
            .State(enter)
            .Then("Idle")
            .To("Done", When.Trigger(PackOpenSequencePackCoordinator.SkipTrigger))
            .State(idle)
            .To("Rip", When.Trigger(PackOpenSequencePackCoordinator.RipTrigger))
            .To("Done", When.Trigger(PackOpenSequencePackCoordinator.SkipTrigger))
            .State(rip)
            .Then("Done")
            .State(done);
    }

    private static SceneObject cardStage(out PackOpenSequenceCardCoordinator stage)
    {
        var offscreen = new SceneObject("Offscreen").At(30000f, 30000f);
        var dealers = dealtCounts.Select(count => dealer(count, count == 10 ? 0 : count)).ToArray();
        stage = new PackOpenSequenceCardCoordinator
        {
            offscreenAnchor = offscreen.Transform,
            cardTemplate = Templates.Of<SubscriptionProvider>(cardView),
            dealerFourCard = dealers[0].RequireComponent<PackOpenSequenceDealer>(),
            dealerFiveCard = dealers[1].RequireComponent<PackOpenSequenceDealer>(),
            dealerSixCard = dealers[2].RequireComponent<PackOpenSequenceDealer>(),
            dealerTenCard = dealers[3].RequireComponent<PackOpenSequenceDealer>(),
            dealerElevenCard = dealers[4].RequireComponent<PackOpenSequenceDealer>(),
        };
        return new SceneObject("CardStage", [offscreen, .. dealers]).At(0f, 0f, -6f).With(stage);
    }

    /// <summary>
    /// The layout for a count of cards, in one row or two, and a deck at the bottom that they leave one after the other. Its
    /// configuration matches every count when <paramref name="matches"/> is 0.
    /// </summary>
    private static SceneObject dealer(int count, int matches)
    {
        var rows = count <= 6 ? [count] : new[] { (count + 1) / 2, count / 2 };
        var scale = rows.Length == 1 ? FewCardsScale : ManyCardsScale;
        var (width, height) = (CardWidth * scale, CardHeight * scale);
        var positions = new List<Vector2>();
        for (var row = 0; row < rows.Length; row++)
        {
            var y = rows.Length == 1 ? 20f : (row == 0 ? 1 : -1) * (height + SlotGap) / 2f + 40f;
            for (var column = 0; column < rows[row]; column++)
                positions.Add(new((column - (rows[row] - 1) / 2f) * (width + SlotGap), y));
        }
        var slots = positions.Select((position, index) => slot(index, position, scale)).ToArray();
        var (deckWidth, deckHeight) = (CardWidth * DeckScale, CardHeight * DeckScale);
        var deck = new SceneObject(
            "Deck",
            Ui.Shadow(deckWidth, deckHeight).At(DeckShadowRight, -DeckShadowDrop, 1f),
            Ui.Picture(CardNaming.Back, deckWidth, deckHeight).At(-3f, 3f, 0.5f),
            Ui.Picture(CardNaming.Back, deckWidth, deckHeight)
        )
            .At(0f, DeckY, DeckDepth)
            .Inactive();
        // As long as the last card's flight, so that every card is in its place when the deal is over.
        var dealSeconds = DealInterval * (count - 1) + FlightSeconds + RareSettleSeconds;
        var path = new ClipPlayer(
            new AnimationClip(DealClip, dealSeconds)
                .Scale(
                    "Deck",
                    (0f, 1f),
                    (DealInterval * (count - 1), 0.8f),
                    (DealInterval * (count - 1) + FlightSeconds, 0f, Easing.InBack)
                )
                .Activate("Deck", (DealInterval * (count - 1) + FlightSeconds, false))
        );
        var cardsRoot = new SceneObject("Slots", slots.Select(each => each.SceneObject)).Inactive();
        return new SceneObject($"Dealer{count}", deck, cardsRoot)
            .With(path)
            .With(
                new PackOpenSequenceDealer
                {
                    pathAnimator = path,
                    deckObject = deck,
                    cardsRoot = cardsRoot,
                    dealConfigs =
                    [
                        new DealConfiguration
                        {
                            CardCount = matches,
                            ClipName = DealClip,
                            Slots = slots,
                        },
                    ],
                }
            );
    }

    /// <summary>A place in a layout. Its card waits on the deck until its turn, then flies in; a rare one lands with a settle.</summary>
    private static PackOpenSequenceCardSlot slot(int index, Vector2 position, float scale)
    {
        var leave = DealInterval * index;
        var deck = new Vector2(0f, DeckY) - position;
        AnimationClip flight(string name, float settle) =>
            new AnimationClip(name, leave + FlightSeconds + settle)
                .MoveX("", (0f, position.X + deck.X), (leave, position.X + deck.X), (leave + FlightSeconds, position.X, Easing.OutCubic))
                .MoveY("", (0f, position.Y + deck.Y), (leave, position.Y + deck.Y), (leave + FlightSeconds, position.Y, Easing.OutBack))
                .Scale("", (0f, DeckScale), (leave, DeckScale), (leave + FlightSeconds, scale, Easing.OutBack))
                .Spin("", (leave, -8f), (leave + FlightSeconds, 0f), (leave + FlightSeconds + settle, 0f));
        var zoom = new SceneObject("Zoom").At(0f, position.Y > 0f ? -40f : 60f, ZoomLift).Scaled(ZoomScale / 1f);
        var component = new PackOpenSequenceCardSlot { NonRareAnimClip = ArriveClip, RareAnimClip = ArriveRareClip };
        new SceneObject($"Slot{index}", zoom)
            .At(position.X + deck.X, position.Y + deck.Y)
            .Scaled(scale)
            .With(new ClipPlayer(flight(ArriveClip, 0f), flight(ArriveRareClip, RareSettleSeconds)))
            .With(component);
        return component;
    }

    /// <summary>
    /// A dealt card: its face, a back that covers it while it is face down, the tap hint, the shimmer, the burst and the badge.
    /// </summary>
    [Template(CardView)]
    private static SceneObject cardView()
    {
        var back = Ui.Picture(CardNaming.Back, CardWidth, CardHeight).Named("Back").At(0f, 0f, -3f).Inactive();
        var sparkle = Shimmer();
        var hint = TapHint(out var hintClips, out var looks);
        var burst = RevealBurst();
        var badge = NewBadge();
        var turning = new SceneObject("Turning", CardTemplates.Front(), back);
        var animator = new OpenedBoosterCardAnimCoordinator
        {
            handAnimation = hintClips,
            sparkleEffect = sparkle,
            revealBurst = burst,
            newIcon = badge,
            handClickableArea = hint.Transform,
            hintLooks = looks.Transform,
            hintCardScale = ManyCardsScale,
            cardBack = back,
        };
        return new SceneObject("PackCard", sparkle, burst, turning, hint, badge)
            .With(new SubscriptionProvider(), new ClickableEntitySubscriber(), new ClipPlayer(FlipClip()))
            .With(animator, new OpenedBoosterCardMozController { newIconObject = badge })
            .OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The shimmer round a card still to be turned: a soft rim of light round the card's edge. Stretched far past the card, the
    /// glow's flat middle showed as a gold plate.
    /// </summary>
    private static SceneObject Shimmer() =>
        new SceneObject("Sparkle", Ui.Glow(CardWidth, CardHeight, Palette.Chosen.WithAlpha(0.8f)))
            .At(0f, 0f, 2f)
            .With(
                new ClipPlayer(
                    new AnimationClip("Shimmer", HintSeconds)
                        .Scale("", (0f, 0.92f), (HintSeconds / 2f, 1.04f), (HintSeconds, 0.92f))
                        .Looping()
                )
                {
                    PlayAutomatically = true,
                }
            )
            .Inactive();

    /// <summary>
    /// The hint to tap the card: a beckoning hand over the words on a pill, since a bare caption vanished into the dark of the card's
    /// back. Its looks are drawn for a card at the smaller scale of the many cards' rows, and scaled to the card's own when it lies in
    /// its slot; they grow from the pill's foot, which keeps its place above the card's edge.
    /// </summary>
    private static SceneObject TapHint(out ClipPlayer clips, out SceneObject looks)
    {
        var pill = RevealHint.Pill(CardWidth * HintShare, ManyCardsScale).As(out var pillShape);
        var pillHeight = Ui.SizeOf(pillShape).Y;
        var handY = ControlSize.Icon + Space.Small + pillHeight;
        clips = new ClipPlayer(
            new AnimationClip("Beckon", HintSeconds)
                .MoveY("Looks/Hand", (0f, handY), (HintSeconds / 2f, handY + 10f), (HintSeconds, handY))
                .Looping()
        );
        looks = new SceneObject(
            "Looks",
            new SceneObject("Hand", Ui.Icon(Icons.Sparkle, ControlSize.Icon * 1.6f, Palette.Chosen)).At(0f, handY, -1f),
            pill.At(0f, pillHeight / 2f, -1f)
        ).At(0f, -handY, 0f);
        return new SceneObject("TapHint", looks)
            .At(0f, -CardHeight / 2f + Space.Medium + handY, -6f)
            .With(clips)
            .With(new BoxCollider { Size = new(CardWidth, CardHeight / 2f, 0f) })
            .Inactive();
    }

    /// <summary>The burst of light behind a card as it turns face up.</summary>
    private static SceneObject RevealBurst() =>
        new SceneObject("RevealBurst", Ui.Sprite(Sprites.Halo, CardWidth * 2.2f, CardWidth * 2.2f, Palette.Chosen))
            .At(0f, 0f, 1.5f)
            .With(
                new ClipPlayer(
                    new AnimationClip("Burst", BurstSeconds)
                        .Scale("", (0f, 0.3f), (BurstSeconds, 1.3f, Easing.OutCubic))
                        .Fade("", (0f, 1f), (BurstSeconds, 0f))
                )
                {
                    PlayAutomatically = true,
                }
            )
            .Inactive();

    /// <summary>
    /// The badge of a card new to the collection. It stands in the art's top right corner, under the name bar, so that it covers
    /// neither the name nor the hit points.
    /// </summary>
    private static SceneObject NewBadge() =>
        new SceneObject("NewBadge", Ui.Badge("shop.opening.new", NewBadgeWidth, Palette.Brass))
            .At(
                CardWidth / 2f - NewBadgeWidth / 2f - Space.Small - Space.Tiny,
                CardHeight / 2f - CardHeight * NameBarShare - Space.Medium,
                -8f
            )
            .With(new ClipPlayer(new AnimationClip("Pop", BadgePopSeconds).Scale("", (0f, 0f), (BadgePopSeconds, 1f, Easing.OutBack))))
            .Inactive();

    /// <summary>The card's turn: it narrows to an edge, drops its back, and widens again face up.</summary>
    private static AnimationClip FlipClip() =>
        new AnimationClip("Flip", 2f * FlipHalfSeconds)
            .Stretch(
                "Turning",
                (0f, Vector3.One),
                (FlipHalfSeconds, new Vector3(0f, 1.06f, 1f), Easing.InQuad),
                (2f * FlipHalfSeconds, Vector3.One, Easing.OutQuad)
            )
            .Activate("Turning/Back", (0f, true), (FlipHalfSeconds, false));

    private static SceneObject buttonRow(out GenericMultiAnimationCoordinator post)
    {
        var controller = new ProductOpeningButtonsController();
        var action = Ui.Button(null, ControlSize.ButtonWidth * 1.4f).Named("OpenNextOrGetMore").OnClick(controller.OnActionClicked);
        // Done ends the sequence as a notice's only button closes it, by Return or by Escape.
        var done = Ui.PrimaryButton(CommonTexts.Done).Named("Done").OnClick(controller.OnDoneClicked).OnKey(Key.Return).OnKey(Key.Escape);
        var row = Ui.Row(Space.Large, action, done).Named("ButtonGrid");
        controller.buttonsGrid = row;
        controller.actionButton = action;
        controller.actionButtonText = action.GetComponentInChildren<JuxFTPTextArea>()!;
        controller.doneButton = done;
        var show = new ClipPlayer(
            new AnimationClip("Show", ButtonsFadeSeconds)
                .Activate("ButtonGrid", (0f, true))
                .Fade("ButtonGrid", (0f, 0f), (ButtonsFadeSeconds, 1f))
                .MoveY("ButtonGrid", (0f, -24f), (ButtonsFadeSeconds, 0f, Easing.OutCubic))
        );
        post = new GenericMultiAnimationCoordinator { animations = [show] };
        return new SceneObject("Buttons", row.Inactive()).At(0f, ButtonsY, -10f).With(controller, show, post);
    }
}
