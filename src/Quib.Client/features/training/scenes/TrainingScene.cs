using jux.versus;

namespace jux.training;

/// <summary>
/// Training: the guide on the left and the selected trainer on the right, each speaking in a bubble between them, the trainer's beside
/// the face and the guide's lower; below them the five matches of the run, each with its trainer, its reward on a chevron and a check
/// mark once beaten; below those, lined up with the matches' ends, the player's deck, the play button and a way to start over.
/// </summary>
public static class TrainingScene
{
    public const int MatchCount = 5;

    private const float PortraitSize = 160f;
    private const float BubbleWidth = 300f;
    public const float MatchWidth = 208f;
    private const float MatchHeight = 240f;

    /// <summary>Small enough that a match's trainer, name, number, reward and bar keep a step inside its ground.</summary>
    private const float MatchPortrait = 72f;

    /// <summary>The row of matches, as wide as the heading's hint may run on its one line.</summary>
    private const float RowWidth = MatchCount * MatchWidth + (MatchCount - 1) * Space.Medium;
    private const float BarWidth = 168f;
    private const float BarHeight = 12f;
    private const float CheckSize = 28f;
    private const float RewardSize = 56f;

    /// <summary>A step wider than a stock button, so that the longer Russian caption beside its arrow keeps its own size.</summary>
    private const float StartOverWidth = ControlSize.ButtonWidth + Space.Medium;

    /// <summary>
    /// Each figure stands over the gap between the two outer matches on its side, near enough the middle that a lone speaker's bubble
    /// leaves no wide empty stage between it and the silent figure.
    /// </summary>
    private const float SideX = 1.5f * (MatchWidth + Space.Medium);

    /// <summary>
    /// Half the stage's height: its middle stands half a header lower than the window's, so it reaches up to the header's lower edge and
    /// down to the window's.
    /// </summary>
    private const float HalfStage = DesignHeight / 2f - ControlSize.HeaderHeight / 2f;
    private const float DesignHeight = 720f;

    // A taller window spreads the stage evenly down its four gaps: above the heading, under it, under the figures and under the matches,
    // so that the footer keeps to the bottom.
    private const float HeadingDown = 1f / 4f;
    private const float SidesDown = 2f / 4f;
    private const float MatchesDown = 3f / 4f;

    /// <summary>Tokens and several rewards are drawn as icons, a little smaller than a reward's picture.</summary>
    private const float RewardIconSize = RewardSize * 0.7f;

    /// <summary>A reward's count starts just past its picture's right edge, so that its digits never cover the picture.</summary>
    private const float CountBeside = RewardSize / 2f + Space.Tiny;

    /// <summary>
    /// How far a single reward's picture stands left of the match's middle, so that the picture and the amount level with it beside it
    /// stand together about the middle.
    /// </summary>
    public const float PairShift = Space.Large;

    // The count of several rewards says what it counts, and needs more room than a single reward's amount.
    private const float SeveralCountWidth = RewardSize * 1.8f;

    /// <summary>
    /// How far several rewards' gift stands left of the match's middle: as far as its count's room would otherwise run past a step
    /// inside the match's right edge, so that "3 rewards" keeps within its match however wide the window.
    /// </summary>
    private const float SeveralShift = CountBeside + SeveralCountWidth - (MatchWidth / 2f - Space.Medium);
    private const float BoxSize = 64f;

    /// <summary>The clear room beside the box in its picture, shown <see cref="BoxSize"/> wide.</summary>
    private const float BoxMargin = BoxSize * DeckBoxArt.SideShare;
    private const float WardenCaptionWidth = 96f;
    private const float PlayWidth = 220f;
    private const float PlayHeight = 56f;
    private const float HoldSeconds = 1.2f;
    private const float PresentSeconds = 2f * Motion.Transition + HoldSeconds;
    private const float GuideBob = 1.06f;
    private const float ButtonFrom = 0.6f;
    private const string Holder = "Holder";
    private const string Guide = "onya";
    private const string WardenName = "training.warden";

    private static readonly SpeakerStage speakers = new(PortraitSize, BubbleWidth, BubbleHeight: 104f, BubbleLines: 3, BubbleX: 270f);

    [Scene(SceneNames.ExtendedTutorial)]
    public static SceneObject Build()
    {
        // Down from the header: the heading, its hint on one line as wide as the matches, so that a 16:9 window has room for the rest;
        // the figures, the trainer's bubble clear under the heading; the matches a step under the names and the guide's bubble; and
        // the footer at the bottom, a step under the matches.
        var heading = Ui.Column(Space.Tiny, Ui.Title(TrainingTexts.Title), Ui.Caption(TrainingTexts.Hint, RowWidth));
        var headingHeight = Ui.SizeOf(heading).Y;
        heading.At(0f, HalfStage - Space.Small - headingHeight / 2f);
        var facesY = HalfStage - Space.Small - headingHeight - Space.Small - speakers.BubbleLift - speakers.BubbleHeight / 2f;
        var guideName = speakers.Name(TrainingTexts.Guide);
        var (left, leftDialog) = speakers.Side("Guide", -SideX, facesY, GuideFigure(guideName));
        var (right, rightDialog) = speakers.Side("Trainer", SideX, facesY, TrainerFigure());
        var sidesBottom = MathF.Min(
            facesY - PortraitSize / 2f - Space.Medium - Ui.SizeOf(guideName).Y / 2f,
            facesY - speakers.BubbleLift - speakers.BubbleHeight / 2f
        );
        var matches = Ui.Row(Space.Medium, [.. Enumerable.Range(0, MatchCount).Select(MatchPanel)])
            .Named("Matches")
            .SpreadDown(MatchesDown);
        matches.At(0f, sidesBottom - Space.Medium - MatchHeight / 2f);

        var (footer, buttonClips, playText) = Footer(Ui.SizeOf(matches).X);
        var avatarAnimator = GuideAnimator();
        var controller = new PvESceneAnimationController
        {
            avatarAnimator = avatarAnimator,
            buttonAnimation = buttonClips,
            leftDialogController = leftDialog,
            rightDialogController = rightDialog,
            playButtonLabel = playText,
        };
        var stage = new SceneObject(
            "Training",
            heading.SpreadDown(HeadingDown),
            left.SpreadDown(SidesDown),
            right.SpreadDown(SidesDown),
            matches,
            footer
        )
            .At(0f, -ControlSize.HeaderHeight / 2f)
            .UnderHeader()
            .With(new SubscriptionProvider())
            .With(new TrainingSceneProvider(), controller, new TutorialRewardsClaimer(), new PvEInterstitialsController())
            .Tagged(Finder.TAG);
        left.With(avatarAnimator);
        return Ui.Screen(
            SceneNames.ExtendedTutorial,
            stage,
            Ui.NavigationBar(),
            SeasonPresentations.Presentations(
                TrainingTexts.RewardTitle,
                TrainingTexts.Earned,
                TrainingTexts.SeveralTitle,
                clickHint: TutorialTexts.TapToContinue
            )
        );
    }

    /// <summary>The guide's figure: Onya's portrait with her name under it.</summary>
    private static SceneObject GuideFigure(SceneObject name) =>
        speakers.Figure(
            "Figure",
            Ui.Sprite(TutorArt.Portrait(Guide, TutorArt.Moods[1]), PortraitSize, PortraitSize).Named("Portrait"),
            name
        );

    /// <summary>The figure of the selected trainer, whose portrait and name change with the selection.</summary>
    private static SceneObject TrainerFigure()
    {
        var portrait = Ui.Picture(null, PortraitSize, PortraitSize).Named("Portrait");
        var name = speakers.Name(null).Get(out JuxFTPTextArea trainerName);
        var renderer = new PvEOpponentRenderer { nameRenderer = trainerName };
        portrait.With(renderer);
        return speakers.Figure(
            "Figure",
            new SceneObject("TrainerPortrait", portrait).With(new CurrentOpponentPanel { opponentImage = renderer }),
            name
        );
    }

    /// <summary>
    /// Under the matches, lined up with their ends (<paramref name="width"/> wide): the player's deck, with the warden beside it at the
    /// run's turning points, on the left; the play button on the right, and starting over beside it.
    /// </summary>
    private static (SceneObject Footer, ClipPlayer ButtonClips, JuxFTPTextArea PlayText) Footer(float width)
    {
        // Without an icon the caption has the whole button, for the longer words that lead on to the pack.
        var play = Ui.PrimaryButton(TrainingTexts.Play, PlayWidth, icon: null, PlayHeight).Named("PlayTraining");
        var playText = play.GetComponentInChildren<JuxFTPTextArea>()!;
        play.With(new PvEPlayButton());
        var playSlot = new SceneObject("PlaySlot", new SceneObject(Holder, play).Inactive()).With(
            out ClipPlayer buttonClips,
            new ClipPlayer(
                new AnimationClip(PvESceneAnimationController.ButtonStartupClip, Motion.Transition)
                    .Activate(Holder, (0f, true))
                    .Scale(Holder, (0f, ButtonFrom), (Motion.Transition, 1f, Easing.OutBack))
                    .Fade(Holder, (0f, 0f), (Motion.Transition, 1f))
            )
        );
        // Each piece of the footer says under the pointer what it is: a new player fears that starting over wipes what was won.
        var reset = Ui.QuietButton(TrainingTexts.Reset, StartOverWidth, Icons.Back)
            .Named("StartOver")
            .With(new PvEResetButton())
            .WithTooltip(TrainingTexts.ResetAbout);
        var deckBox = Ui.Picture(null, BoxSize, BoxSize)
            .Named("DeckBox")
            .Get(out TextureWidget boxPicture)
            .Solid()
            .WithTooltip(TrainingTexts.YourDeckAbout);
        var deckLoader = new AssetBundleTexture { Texture = boxPicture, RunOnStart = false };
        // The warden steps in beside the player's deck at the run's turning points, named so that nobody takes them for the player.
        var warden = Ui.Row(
                Space.Small,
                Ui.Picture(null, BoxSize, BoxSize)
                    .Named("WardenPicture")
                    .Get(out TextureWidget wardenPicture)
                    .Solid()
                    .WithTooltip(TrainingTexts.WardenAbout),
                Ui.Text(WardenName, TextLook.Caption, WardenCaptionWidth, lines: 2, align: Pivot.Left)
            )
            .Named("Warden")
            .Inactive();
        var deck = Ui.Row(
                Space.Medium,
                deckBox.With(deckLoader, new PVEPlayerDeckRenderer { deckBox = deckLoader }),
                // The box only shows the deck that the run plays: its name is a caption, as the warden's is, not a control's word.
                Ui.Text(TrainingTexts.YourDeck, TextLook.Caption, ControlSize.ButtonWidth, align: Pivot.Left),
                warden
            )
            .With(new PvEPlayerRenderer { AvatarTexture = wardenPicture, Shown = warden });
        var end = width / 2f;
        var footer = new SceneObject(
            "Footer",
            // The box's picture has clear margins beside the box: the box itself, not its picture, starts where the matches do.
            deck.At(-end - BoxMargin + Ui.SizeOf(deck).X / 2f, 0f),
            // Starting over is offered once the introduction has played.
            new SceneObject("StartOverSlot", reset)
                .With(new Panel(), new PvEFadeInDuringIntroStep())
                .At(end - PlayWidth - Space.Large - StartOverWidth / 2f, 0f),
            playSlot.At(end - PlayWidth / 2f, 0f)
        ).At(0f, -HalfStage + Space.Medium + MathF.Max(BoxSize, PlayHeight) / 2f).KeptDown();
        return (footer, buttonClips, playText);
    }

    /// <summary>The guide nods at a turning point of the run, and shifts a little between ordinary matches.</summary>
    private static Animator GuideAnimator() =>
        new(
            new AnimatorController()
                .State("Idle")
                .To("Transition", When.Trigger(TrainingInterstitialCommand.TransitionTrigger))
                .To("Regular", When.Trigger(TrainingInterstitialCommand.RegularTrigger))
                .State(
                    new AnimationClip("Transition", PresentSeconds).Scale(
                        "Figure/Portrait",
                        (0f, PortraitSize),
                        (Motion.Transition, PortraitSize * GuideBob, Easing.OutBack),
                        (PresentSeconds, PortraitSize)
                    )
                )
                .Then("Idle")
                .State(
                    new AnimationClip("Regular", Motion.Transition * 2f).Scale(
                        "Figure/Portrait",
                        (0f, PortraitSize),
                        (Motion.Transition, PortraitSize * GuideBob),
                        (Motion.Transition * 2f, PortraitSize)
                    )
                )
                .Then("Idle")
        );

    /// <summary>A card that a match grants, drawn small in the place of the reward's picture.</summary>
    private static SceneObject RewardCard(out NuxRewardRenderer renderer, out SubscriptionProvider provider)
    {
        var scale = RewardSize / CardTemplates.Height;
        var card = new SceneObject("Card", CardTemplates.Front().Scaled(scale)).OnLayer(Ui.Layer).AsTemplate();
        var creator = new TriggeredInstantiator { Template = card };
        var anchor = new SceneObject("CardAnchor").With(creator).At(0f, 0f, -1f);
        provider = new SubscriptionProvider();
        renderer = new NuxRewardRenderer { CardCreator = creator, CardProvider = new SubscriptionProvider() };
        var view = new SceneObject("CardView", anchor).With(renderer.CardProvider);
        return new SceneObject("RewardCard", view).With(provider).With(renderer).Inactive();
    }

    /// <summary>
    /// One match: its trainer and name, its number, the reward above a chevron that fills and ticks once the match is won.
    /// </summary>
    private static SceneObject MatchPanel(int index)
    {
        var portrait = Ui.Picture(null, MatchPortrait, MatchPortrait).Named("Portrait");
        var name = Ui.Text(null, TextLook.Strong, MatchWidth - Space.Large).Get(out JuxFTPTextArea nameText);
        var opponent = new PvEOpponentRenderer { nameRenderer = nameText };
        portrait.With(opponent);
        var number = Ui.Caption(null, MatchWidth - Space.Large)
            .Set<JuxFTPTextArea>(text => text.Text = L.LT(TrainingTexts.Match, index + 1));

        var reward = Reward(out var rewardInstantiator, out var rewardAnim);
        var bar = Chevron(rewardAnim, out var chevron, out var chevronSprites);
        var provider = new SubscriptionProvider();
        var glow = Ui.Glow(MatchWidth, MatchHeight, Palette.Chosen.WithAlpha(0.5f)).Named("Glow").Inactive();
        var beaten = Ui.Stack(
                Ui.Sprite(Sprites.Disc, CheckSize, CheckSize, Palette.Brass),
                Ui.Icon(Icons.Trophy, CheckSize * 0.6f, Palette.Ink)
            )
            .Named("Beaten")
            .At(MatchWidth / 2f - CheckSize / 2f - Space.Small, MatchHeight / 2f - CheckSize / 2f - Space.Small, -2f)
            .Inactive();
        var content = Ui.Column(Space.Small, portrait, name, number, reward, bar).Named("Content").With(provider);
        // A match not yet open is sunk into the ground; a beaten one wears a small trophy.
        var ground = Ui.Sprite(Sprites.Panel, MatchWidth, MatchHeight).Named("Ground").Get(out SpriteWidget groundSprite);
        var availability = new PvEMatchAvailabilityRenderer
        {
            background = groundSprite,
            checkmark = beaten,
            availableSpriteName = Sprites.Panel,
            selectedSpriteName = Sprites.Panel,
            unavailableSpriteName = Sprites.Well,
        };
        var panel = new IndexedMatchPanel
        {
            matchIndex = index,
            opponentRenderer = opponent,
            rewardInstantiator = rewardInstantiator,
            rewardChevron = chevron,
            ChevronSpriteController = chevronSprites,
            RewardProvider = provider,
            Glow = glow,
            availabilityRenderer = availability,
        };
        chevronSprites.IndexMatchPanel = panel;
        // The whole panel is pressed: its behaviour hears the click on its own collider.
        return Ui.Pressable(
                $"Match{index + 1}",
                Sprites.QuietButton,
                MatchWidth,
                MatchHeight,
                glow,
                ground,
                content.At(0f, 0f, -1f),
                beaten
            )
            .With(availability)
            .With(panel);
    }

    /// <summary>
    /// The room of a match's reward, above its chevron, and the clips that hide it and show it again; the panel makes the reward's
    /// renderer in it when it starts.
    /// </summary>
    private static SceneObject Reward(out TriggeredInstantiator instantiator, out ClipPlayer anim)
    {
        var content = RewardContent();
        var room = Ui.SizeOf(content);
        instantiator = new TriggeredInstantiator { Template = content.OnLayer(Ui.Layer).AsTemplate() };
        return new SceneObject("Reward")
            .Taking(room.X, room.Y)
            .With(instantiator)
            .With(
                out anim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.HideRewardClip, Motion.Feedback).Fade("", (0f, 1f), (Motion.Feedback, 0.2f)),
                    new AnimationClip(RewardChevron.ShowRewardClip, Motion.Transition).Fade("", (0f, 0.2f), (Motion.Transition, 1f))
                )
            );
    }

    /// <summary>
    /// What shows a match's reward: tokens, an item, a gift for several with their number, or a card, each darkened once the match is
    /// won.
    /// </summary>
    private static SceneObject RewardContent()
    {
        var coin = Ui.TokenCoin(RewardIconSize).Named("Tokens").Get(out SpriteWidget coinSprite);
        var picture = Ui.Picture(null, RewardSize, RewardSize).Named("Item").Get(out TextureWidget itemPicture);
        var loader = new AssetBundleTexture { Texture = itemPicture, RunOnStart = false };
        // Several rewards show as a gift, with their number beside it where a single reward writes its amount.
        var severalCount = Ui.Text(null, TextLook.Strong, SeveralCountWidth, align: Pivot.Left)
            .Named("SeveralCount")
            .Get(out JuxFTPTextArea countText);
        countText.SceneObject.With(new PvERewardAmountAnimLabel());
        var several = Ui.Stack(
                Ui.Icon(Icons.Gift, RewardIconSize, Palette.Brass).Get(out SpriteWidget giftSprite),
                severalCount.At(RewardSize / 2f + CountBeside + (SeveralCountWidth - RewardSize) / 2f, 0f, -1f)
            )
            .Named("Several")
            .At(-SeveralShift, 0f)
            .With(out SubscriptionProvider severalProvider, new SubscriptionProvider());
        var amount = Ui.Text(null, TextLook.Strong, RewardSize, align: Pivot.Left).Get(out JuxFTPTextArea amountText).Named("Amount");
        var rewardCard = RewardCard(out var cardRenderer, out var cardProvider);
        var rewardRenderer = new PvERewardRenderer
        {
            archetypeRenderer = cardRenderer,
            provider = cardProvider,
            image = coin,
            label = amountText,
            multiRewardTexture = several,
            multiRewardProvider = severalProvider,
            defaultTexture = itemPicture,
            defaultBundleTexture = loader,
            pairShift = PairShift,
        };
        // Whichever picture shows the reward, tokens, an item or a gift, darkens once the reward is won with the amount or number beside
        // it, as a card reward does by its own renderer.
        return new SceneObject(
            "RewardContent",
            coin.At(-PairShift, 0f),
            picture.With(loader).At(-PairShift, 0f),
            several,
            rewardCard.At(-PairShift, 0f),
            amount.At(-PairShift + RewardSize / 2f + CountBeside, 0f, -1f)
        ).With(
            rewardRenderer,
            new AdjustWidgetColorSubscriber { widget = coinSprite },
            new AdjustWidgetColorSubscriber { widget = itemPicture },
            new AdjustWidgetColorSubscriber { widget = giftSprite },
            new AdjustTextColorSubscriber { text = amountText },
            new AdjustTextColorSubscriber { text = countText }
        );
    }

    /// <summary>The bar under the reward, which fills, ticks and bursts once the match is won, shaped for its place in the row.</summary>
    private static SceneObject Chevron(ClipPlayer rewardAnim, out RewardChevron chevron, out PvEChevronSpriteController sprites)
    {
        var background = Ui.Sprite(Sprites.Track, BarWidth, BarHeight).Named("Bar").Get(out SpriteWidget barBackground);
        var fill = Ui.Sprite(Sprites.TrackFill, BarWidth, BarHeight, Palette.Success).Named("Fill").Get(out SpriteWidget barFill);
        barFill.FillAmount = 0f;
        var check = new SceneObject(
            "Checkmark",
            Ui.Sprite(Sprites.Disc, CheckSize, CheckSize, Palette.Success),
            Ui.Icon(Icons.Check, CheckSize * 0.7f, Palette.Ink).Named("Tick").Get(out Widget tick)
        )
            .With(
                out ClipPlayer checkAnim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.ShowCheckmarkClip, Motion.Transition).Scale(
                        "Tick",
                        (0f, 0f),
                        (Motion.Transition, CheckSize * 0.7f, Easing.OutBack)
                    )
                )
            )
            .At(BarWidth / 2f, 0f, -1f);
        var bar = Ui.Box("Chevron", BarWidth, CheckSize, background, fill, check)
            .With(
                out ClipPlayer burst,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.ExplosionClip, Motion.Transition).Scale(
                        "",
                        (0f, 1f),
                        (Motion.Feedback, 1.1f),
                        (Motion.Transition, 1f)
                    )
                )
            );
        chevron = new RewardChevron
        {
            checkmarkAnim = checkAnim,
            checkmarkAnimRootSprite = tick,
            rewardAnim = rewardAnim,
            chevronExplosionAnim = burst,
            fillSprite = barFill,
            backgroundSprite = barBackground,
            checkMarkSpriteScale = (int)(CheckSize * 0.7f),
        };
        // The bar takes the shape of its place in the row, and a beaten match keeps its bar full.
        sprites = new PvEChevronSpriteController
        {
            ChevronSprite = barBackground,
            FillSprite = barFill,
            RewardChevron = chevron,
        };
        return bar.With(chevron, sprites);
    }
}
