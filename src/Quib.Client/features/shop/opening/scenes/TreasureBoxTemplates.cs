using jux.shop;

namespace jux.code.jux.gameModules.collection.treasureBox;

/// <summary>
/// The treasure box sequence: the chest drops onto a darkened page and waits for a tap; its lid flies off on a burst of light; the
/// purse rises to the left and the card to the right, a rare card face down until it is tapped; then the buttons.
/// </summary>
public static class TreasureBoxTemplates
{
    public const string Sequence = "shop/opening/ChestSequence";
    private const string IntroClip = "Intro";
    private const string RevealClip = "Reveal";
    private const string CleanupClip = "Cleanup";

    private const float ChestWidth = 300f;
    private const float ChestBodyHeight = ChestWidth * 270f / 512f;
    private const float ChestLidHeight = ChestWidth * 190f / 512f;
    private const float ChestOpenLidHeight = ChestWidth * 150f / 512f;
    private const float ChestY = -90f;
    private const float EnterSeconds = 0.6f;
    private const float BobSeconds = 1.6f;
    private const float OpenSeconds = 0.7f;
    private const float CloseSeconds = 0.4f;
    private const float GlowSize = 560f;
    private const float PromptY = 250f;
    private const float SlotX = 260f;
    private const float SlotY = 70f;
    private const float RiseSeconds = 0.5f;
    private const float PulseSeconds = 0.35f;
    private const float CoinSize = 150f;
    private const float CardScale = 0.72f;
    private const float SparkleSize = ControlSize.Icon * 1.6f;
    private const float FlipSeconds = 0.45f;
    private const float ButtonsY = -318f;
    private const float ButtonsFadeSeconds = 0.3f;
    private const float Dimmed = 0.85f;

    /// <summary>How far behind the prizes' row a prize waits, which puts it behind the chest.</summary>
    private const float BehindChest = 8f;

    private static readonly TextLook prompt = new(TypeSize.Heading, Palette.Text, IsDisplay: true);
    private static readonly TextLook amount = new(TypeSize.Title, Palette.Chosen, IsDisplay: true, IsBold: true);

    [Template(Sequence)]
    private static SceneObject sequence()
    {
        var chest = chestObject(out var animator, out var bodyPicture, out var lidPicture, out var openLidPicture);
        var hint = Ui.Text("shop.opening.chest.tap", prompt, 720f, lines: 2)
            .Named("ChestPrompt")
            .At(0f, PromptY, -3f)
            .With(new Panel { Alpha = 0f })
            .Get(out JuxFTPTextArea hintLabel);
        hint.With(
            new ProductOpeningCallOut
            {
                label = hintLabel,
                tutorialCallOut = "shop.opening.tutorial.chest",
                normalCallout = "shop.opening.chest.tap",
            }
        );
        var hintClips = new ClipPlayer(new AnimationClip("Show", 0.6f).Fade("", (0f, 0f), (0.6f, 1f)));
        var left = slot("CurrencySlot", -SlotX);
        var right = slot("CardSlot", SlotX);
        var prizes = new SceneObject("Prizes", left, right)
            .At(0f, 0f, -8f)
            .With(new TreasureBoxOpeningAllPrizesCoordinator { leftPrizeSlot = left, rightPrizeSlot = right });
        var (buttons, post) = buttonRow();
        var loading = new SceneObject("LoadingDialog")
            .At(0f, 0f, -60f)
            .With(new TriggeredInstantiator { Template = Templates.Of(LoadingTemplates.Popup) });
        var transition = new TreasureBoxOpeningTransitionBehaviour
        {
            treasureBoxAnimator = animator,
            subItemAnimators = [left.RequireComponent<TreasureBoxSubItemAnimator>(), right.RequireComponent<TreasureBoxSubItemAnimator>()],
        };
        var coordinator = new TreasureBoxOpeningSequenceCoordinator
        {
            transition = transition,
            loadingDialogCreator = loading.RequireComponent<TriggeredInstantiator>(),
            postPrizesAnimations = post,
            prizesCoordinator = prizes.RequireComponent<TreasureBoxOpeningAllPrizesCoordinator>(),
            treasureBoxAnimator = animator,
            treasureBoxBody = bodyPicture,
            treasureBoxTopClosed = lidPicture,
            treasureBoxTopOpened = openLidPicture,
            holoTreasureBody = material(TreasureBoxMaterials.HoloBody),
            holoTreasureTopClosed = material(TreasureBoxMaterials.HoloTopClosed),
            holoTreasureTopOpen = material(TreasureBoxMaterials.HoloTopOpen),
            uncommonTreasureBody = bodyPicture.Material!,
            uncommonTreasureTopClosed = lidPicture.Material!,
            uncommonTreasureTopOpen = openLidPicture.Material!,
            openingDialog = hintClips,
        };
        var background = new SceneObject(
            "Background",
            Ui.Sprite(Sprites.Rounded, PackOpeningTemplates.Cover.X, PackOpeningTemplates.Cover.Y, Palette.Night.WithAlpha(Dimmed))
        ).At(0f, 0f, 2f);
        return new SceneObject("ChestSequence", background, chest, hint.With(hintClips), prizes, buttons, loading)
            .With(new SubscriptionProvider(), transition, coordinator)
            .OnLayer(Ui.Layer);
    }

    private static Material material(string path) => Resources.Load<Material>(path)!;

    /// <summary>
    /// One of the chest's parts, in the ordinary skin until the box is known, with the animator that moves a foil's light.
    /// </summary>
    private static SceneObject chestPart(string name, float height, string skin, out TextureWidget picture)
    {
        var part = Ui.Picture(null, ChestWidth, height).Named(name).Get(out picture).With(new FoilAnimator());
        picture.Material = material(skin);
        return part;
    }

    private static SceneObject chestObject(out Animator animator, out TextureWidget body, out TextureWidget lid, out TextureWidget openLid)
    {
        var lidY = ChestBodyHeight / 2f + ChestLidHeight / 2f - 14f;
        var machine = chestMachine(lidY);
        var bodyObject = chestPart("BodyPicture", ChestBodyHeight, TreasureBoxMaterials.UncommonBody, out body);
        var lidObject = new SceneObject("Lid", chestPart("LidPicture", ChestLidHeight, TreasureBoxMaterials.UncommonTopClosed, out lid)).At(
            0f,
            lidY,
            -1f
        );
        // Hinged at the back of the chest's rim, so that it unfolds upwards.
        var openLidObject = new SceneObject(
            "OpenLid",
            chestPart("OpenLidPicture", ChestOpenLidHeight, TreasureBoxMaterials.UncommonTopOpen, out openLid)
                .At(0f, ChestOpenLidHeight / 2f)
        )
            .At(0f, ChestBodyHeight / 2f - 10f, 1.5f)
            .Inactive();
        var insideObject = new SceneObject("Inside", Ui.Sprite(Sprites.Halo, GlowSize, GlowSize, Palette.Chosen.WithAlpha(0.7f)))
            .At(0f, ChestBodyHeight / 2f, 1f)
            .Inactive();
        var root = new SceneObject(
            "Chest",
            openLidObject,
            insideObject,
            Ui.Shadow(ChestWidth, ChestBodyHeight).At(8f, -12f, 2f),
            new SceneObject("Body", bodyObject),
            lidObject
        )
            .At(0f, 520f, -2f)
            .With(new BoxCollider { Size = new(ChestWidth, ChestBodyHeight + ChestLidHeight, 0f) })
            .With(out animator, new Animator(machine));
        return root;
    }

    /// <summary>
    /// How the chest moves: it drops in and bobs until tapped; its lid rocks down, swings back on its hinges and stands open behind it
    /// as the light rises; and it sinks away when the box closes.
    /// </summary>
    private static AnimatorController chestMachine(float lidY)
    {
        var enter = new AnimationClip("Enter", EnterSeconds)
            .MoveY("", (0f, 520f), (EnterSeconds, ChestY, Easing.OutBack))
            .Scale("", (0f, 0.7f), (EnterSeconds, 1f, Easing.OutBack));
        var idle = new AnimationClip("Idle", BobSeconds)
            .MoveY("", (0f, ChestY), (BobSeconds / 2f, ChestY + 6f), (BobSeconds, ChestY))
            .Spin("Lid", (0f, 0f), (BobSeconds / 4f, 1.5f), (BobSeconds / 2f, 0f), (3f * BobSeconds / 4f, -1.5f), (BobSeconds, 0f))
            .Looping();
        // The lid rocks down, swings back on its hinges and stands open behind the chest as the light rises.
        var open = new AnimationClip("Opening", OpenSeconds)
            .MoveY("Lid", (0f, lidY), (0.12f, lidY - 10f), (0.3f, lidY + 24f, Easing.InCubic))
            .Stretch("Lid", (0.12f, Vector3.One), (0.3f, new Vector3(1f, 0.2f, 1f), Easing.InCubic))
            .Activate("Lid", (0f, true), (0.3f, false))
            .Activate("OpenLid", (0f, false), (0.28f, true))
            .Stretch(
                "OpenLid",
                (0.28f, new Vector3(1f, 0.2f, 1f)),
                (0.55f, new Vector3(1f, 1.08f, 1f), Easing.OutCubic),
                (OpenSeconds, Vector3.One)
            )
            .Activate("Inside", (0f, false), (0.15f, true))
            .Scale("Inside", (0.15f, 0.2f), (OpenSeconds, 1f, Easing.OutCubic));
        var opened = new AnimationClip("Opened", BobSeconds)
            .Scale("Inside", (0f, 1f), (BobSeconds / 2f, 1.08f), (BobSeconds, 1f))
            .Looping();
        var close = new AnimationClip("Closing", CloseSeconds)
            .MoveY("", (0f, ChestY), (CloseSeconds, ChestY - 480f, Easing.InCubic))
            .Fade("Body", (0f, 1f), (CloseSeconds, 0f))
            .Fade("OpenLid", (0f, 1f), (CloseSeconds, 0f));
        var done = new AnimationClip("Done", 0f)
            .Activate("Body", (0f, false))
            .Activate("OpenLid", (0f, false))
            .Activate("Inside", (0f, false));
        return new AnimatorController()
            .Parameter(TreasureBoxOpeningSequenceCoordinator.EnterTrigger, ParameterKind.Trigger)
            .Parameter(TreasureBoxOpeningSequenceCoordinator.OpenTrigger, ParameterKind.Trigger)
            .Parameter(TreasureBoxOpeningTransitionBehaviour.CloseTrigger, ParameterKind.Trigger)
            .State("Waiting", new AnimationClip("Waiting", 0f).MoveY("", (0f, 520f)))
            .To("Enter", When.Trigger(TreasureBoxOpeningSequenceCoordinator.EnterTrigger))
            .State(enter)
            .Then("Idle")
            .State(idle)
            .To("Opening", When.Trigger(TreasureBoxOpeningSequenceCoordinator.OpenTrigger))
            .State(open)
            .Then("Opened")
            .State(opened)
            .To("Closing", When.Trigger(TreasureBoxOpeningTransitionBehaviour.CloseTrigger))
            .State(close)
            .Then("Done")
            .State(done);
    }

    /// <summary>
    /// A prize's place beside the chest: it rises out of the chest, pulses as it is revealed, and fades when the box closes.
    /// </summary>
    private static SceneObject slot(string name, float x)
    {
        // It waits behind the chest, out of sight and out of the way of the tap that opens it, and rises out of it to the front.
        var intro = new AnimationClip(IntroClip, RiseSeconds)
            .Move("", (0f, new Vector3(0f, ChestY, BehindChest)), (RiseSeconds, new Vector3(x, SlotY, 0f), Easing.OutCubic))
            .Scale("", (0f, 0.2f), (RiseSeconds, 1f, Easing.OutBack));
        var reveal = new AnimationClip(RevealClip, PulseSeconds).Scale("", (0f, 1f), (PulseSeconds / 2f, 1.08f), (PulseSeconds, 1f));
        var cleanup = new AnimationClip(CleanupClip, CloseSeconds).Fade("", (0f, 1f), (CloseSeconds, 0f));
        return new SceneObject(name)
            .At(0f, ChestY, BehindChest)
            .Scaled(0.2f)
            .With(new ClipPlayer(intro, reveal, cleanup))
            .With(new TreasureBoxSubItemAnimator { clips = [IntroClip, RevealClip, CleanupClip] });
    }

    /// <summary>The purse: the coin with its amount, which bursts into light as it is presented.</summary>
    [Template(TreasureBoxOpeningAllPrizesCoordinator.TokensTemplate)]
    private static SceneObject tokensPrize()
    {
        var present = new AnimationClip("Present", 0.6f)
            .Scale("Coin", (0f, 1f), (0.25f, 1.2f, Easing.OutBack), (0.6f, 1f))
            .Fade("Amount", (0f, 0f), (0.4f, 1f))
            .EventAtEnd(nameof(TreasureBoxAnimationEventReceiver.setAsRevealed));
        var sparks = new ClipPlayer(
            new AnimationClip("Sparks", 0.8f)
                .Scale("Sparks", (0f, 0.3f), (0.8f, 1.4f, Easing.OutCubic))
                .Fade("Sparks", (0f, 1f), (0.8f, 0f))
        );
        var label = Ui.Text(null, amount, 240f).Named("AmountLabel").Get(out JuxFTPTextArea amountLabel);
        var coordinator = new TreasureBoxOpeningCoinPrizeCoordinator { particlesAnimation = sparks };
        var clips = new ClipPlayer(present);
        coordinator.templateAnimation = clips;
        return new SceneObject(
            "TokensPrize",
            new SceneObject("Sparks", Ui.Sprite(Sprites.Halo, CoinSize * 2.4f, CoinSize * 2.4f, Palette.Chosen)).At(0f, 0f, 1f),
            new SceneObject("Coin", Ui.Picture(ArtNames.VirtualCurrency, CoinSize, CoinSize)),
            new SceneObject("Amount", label).At(0f, -CoinSize / 2f - Space.Large, -1f).With(new Panel { Alpha = 0f })
        )
            .With(new SubscriptionProvider(), clips, sparks, coordinator)
            .With(new TreasureBoxOpeningCurrencyController { amountLabel = amountLabel })
            .With(new TreasureBoxAnimationEventReceiver { coordinator = coordinator })
            .OnLayer(Ui.Layer);
    }

    /// <summary>The card: its face, and its back on the other side, turned towards the player while it is face down.</summary>
    [Template(TreasureBoxOpeningAllPrizesCoordinator.CardTemplate)]
    private static SceneObject cardPrize()
    {
        var (width, height) = (CardTemplates.Width, CardTemplates.Height);
        var back = Ui.Picture(CardNaming.Back, width, height).Named("Back").At(0f, 0f, 1f).Rotated(0f, 180f, 0f);
        var flip = new AnimationClip("Flip", FlipSeconds)
            .Rotate("", (0f, new Vector3(0f, 180f, 0f)), (FlipSeconds, Vector3.Zero, Easing.OutBack))
            .EventAtEnd(nameof(TreasureBoxAnimationEventReceiver.setAsRevealed));
        var coordinator = new TreasureBoxOpeningCardPrizeCoordinator();
        var pivot = new SceneObject("Pivot", CardTemplates.Front(), back).With(new ClipPlayer(flip));
        var input = new TreasureBoxOpeningCardPrizeInputReceiver { coordinator = coordinator, root = pivot.Transform };
        pivot.With(new ClickableEntitySubscriber(), input, new TreasureBoxAnimationEventReceiver { coordinator = coordinator });
        // Light close around the face-down card: a glow of half its size again would stand behind it as a flat gold plate.
        var highlight = new SceneObject("Highlight", Ui.Glow(width, height, Palette.Chosen.WithAlpha(0.8f))).At(0f, 0f, 3f).Inactive();
        var hint = RevealHint.Look(CardScale);
        var hand = new SceneObject(
            "TapHint",
            Ui.Icon(Icons.Sparkle, SparkleSize, Palette.Chosen),
            Ui.Text(RevealHint.Key, hint, width).At(0f, -SparkleSize / 2f - Space.Small - hint.LineHeight / 2f)
        )
            .At(0f, -height / 2f - Space.Huge, -4f)
            .Inactive();
        coordinator.revealHand = hand;
        coordinator.revealHighlight = highlight;
        var clips = new ClipPlayer();
        coordinator.templateAnimation = clips;
        return new SceneObject("CardPrize", new SceneObject("Card", highlight, pivot, hand).Scaled(CardScale))
            .With(new SubscriptionProvider(), clips, coordinator)
            .OnLayer(Ui.Layer);
    }

    private static (SceneObject Buttons, GenericMultiAnimationCoordinator Post) buttonRow()
    {
        var controller = new TreasureBoxOpeningButtonsController();
        // Another box is opened from the collection: this button would start a sequence with nothing to show, so it stays hidden.
        var another = Ui.Button("shop.opening.chest.openAnother").Named("OpenAnother").OnClick(controller.actionClicked).Inactive();
        // Done ends the sequence as a notice's only button closes it, by Return or by Escape.
        var done = Ui.PrimaryButton(CommonTexts.Done).Named("Done").OnClick(controller.doneClicked).OnKey(Key.Return).OnKey(Key.Escape);
        var row = new SceneObject("ButtonGrid", done, another.At(-ControlSize.ButtonWidth - Space.Large, 0f));
        var show = new ClipPlayer(
            new AnimationClip("Show", ButtonsFadeSeconds)
                .Activate("ButtonGrid", (0f, true))
                .Fade("ButtonGrid", (0f, 0f), (ButtonsFadeSeconds, 1f))
                .MoveY("ButtonGrid", (0f, -24f), (ButtonsFadeSeconds, 0f, Easing.OutCubic))
        );
        var post = new GenericMultiAnimationCoordinator { animations = [show] };
        return (new SceneObject("Buttons", row.Inactive()).At(0f, ButtonsY, -10f).With(controller, show, post), post);
    }
}
