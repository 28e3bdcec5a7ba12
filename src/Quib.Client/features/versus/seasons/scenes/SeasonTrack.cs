namespace jux.versus;

/// <summary>
/// The versus season on the versus screen: its name, time left and points, a button for each tier, and the selected tier's
/// thresholds as cells whose bars fill as the points come in. The two presentations of an earned reward cover the screen.
/// </summary>
public static class SeasonTrack
{
    public const float CellWidth = 128f;
    public const float CellHeight = 148f;

    private const float BarWidth = 112f;
    private const float BarHeight = 12f;
    private const float RewardIcon = 40f;
    private const float TierWidth = 120f;
    private const float CheckSize = 24f;
    private const float PresentedIcon = 96f;
    private const float PresentationWidth = 440f;
    private const float FeedbackSeconds = Motion.Feedback;
    private const float HoldSeconds = 1.2f;
    private const float BurstScale = 1.4f;
    private const int TierCount = 3;
    private const float DimmedAlpha = 0.2f;

    /// <summary>Icons this large or larger have a drawing of their own.</summary>
    private const float LargeIconFrom = 32f;
    private const float CellHeightFactor = 1.6f;
    private const float GlowAlpha = 0.3f;
    private const float PointsWidth = 80f;
    private const float PulseScale = 1.1f;
    private const float SmallScale = 0.6f;
    private const float PresentSeconds = 2f * Motion.Transition + HoldSeconds;
    private const string Holder = "Holder";

    /// <summary>The panel that holds the track; its collider keeps clicks off the track while rewards are shown.</summary>
    public static SceneObject Build(float width, out VersusPointRewardListDataSource list, out SceneObject rewardsPanel)
    {
        var pointsLabel = Ui.Text(null, TextLook.Strong, PointsWidth, align: Pivot.Right).Get(out JuxFTPTextArea points);
        var pointsGlow = new ClipPlayer(Burst(RewardChevron.TotalExplosionClip), Burst(RewardChevron.ExplosionClip));
        var pointsBox = Ui.Box("SeasonPoints", PointsWidth, ControlSize.Icon, pointsLabel).With(pointsGlow);
        var timer = Ui.Caption(null, width / 2f, align: Pivot.Left).Get(out JuxFTPTextArea timerText);
        var streak = Ui.Caption(null, width / 2f, align: Pivot.Right).Get(out JuxFTPTextArea streakText);
        var items = Ui.ScrollingItems(
            "SeasonRewards",
            width,
            CellHeight,
            new TileArea { Gap = new(Space.Tiny, 0f), MaxSize = new(width, 0f) },
            new ScalingItemInstantiator { Template = Cell().AsTemplate<MonoBounds>() }
        );
        var itemList = items.GetComponentInChildren<ItemList>()!;
        // Every threshold takes one cell's width, whatever it pays: a cell names several cards by their count.
        list = new VersusPointRewardListDataSource
        {
            list = itemList,
            root = new(0f, CellHeight / CellHeightFactor),
            padding = CellWidth,
        };
        var tiers = Enumerable.Range(0, TierCount).Select(Tier).ToArray();
        var tierRow = Ui.Tabs(tiers).Named("Tiers");
        var unlock = new AnimateUnlockedVersusTier
        {
            animatedTierButtons = [.. tiers.Select(tier => tier.GetComponent<AnimatedVersusTierButton>()!)],
        };
        rewardsPanel = Ui.Box("RewardsPanel", width, CellHeight, items)
            .With(new BoxCollider { Size = new(width, CellHeight, 1f), Enabled = false });
        var panel = Ui.Column(
                Space.Small,
                Pivot.Left,
                Ui.Spread(
                    width,
                    Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), Ui.Heading(SeasonTexts.Title)),
                    Ui.Row(Space.Small, Ui.Caption(SeasonTexts.Points), pointsBox)
                ),
                Ui.Spread(width, timer.With(new VersusSeasonTimer { timerLabel = timerText }), streak),
                tierRow,
                rewardsPanel
            )
            .Named("Season")
            .With(unlock, new DisplayTierButtons { tierButtons = tierRow })
            .With(
                new VersusSeasonDialogDisplayController
                {
                    FirstTimeArrivalDialog = Templates.Of<Transform>(FirstArrivalDialog),
                    NewSeasonDialog = Templates.Of<Transform>(NewSeasonDialog),
                }
            )
            .Tagged(Finder.TAG);
        pointsLabel.With(new VersusCurrentSeasonPointsLabel { label = points, GlowOrbAnim = pointsGlow }).Tagged(Finder.TAG);
        streak.With(new StreakRenderer { streakLabel = streakText, streakParticles = pointsGlow }).Tagged(Finder.TAG);
        itemList.SceneObject.With(list);
        return panel;
    }

    /// <summary>The presentations of earned rewards, which stand over the whole screen.</summary>
    public static SceneObject Presentations() =>
        new SceneObject("SeasonPresentations", SingleReward(), CardsReward()).At(0f, 0f, ScreenDepth.Popups);

    /// <summary>One threshold: the reward, the bar that fills towards it with a tick at its end, and the points it needs.</summary>
    private static SceneObject Cell()
    {
        var glow = Ui.Sprite(Sprites.Glow, CellWidth, CellHeight, Palette.Chosen.WithAlpha(GlowAlpha))
            .Named("Glow")
            .Get(out Widget glowWidget);
        var icon = Ui.Icon(Icons.Coin, RewardIcon, Palette.Brass).Named("Reward").Get(out SpriteWidget rewardIcon);
        var name = Ui.Caption(null, CellWidth - Space.Small).Named("RewardName").Get(out JuxFTPTextArea rewardName);
        var amount = Ui.Text(null, TextLook.Strong, CellWidth - Space.Small).Named("Amount").Get(out JuxFTPTextArea amountText);
        var reward = Ui.Column(Space.Tiny, icon, amount, name)
            .Named("RewardPart")
            .With(
                out ClipPlayer rewardAnim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.HideRewardClip, FeedbackSeconds).Fade("", (0f, 1f), (FeedbackSeconds, DimmedAlpha)),
                    new AnimationClip(RewardChevron.ShowRewardClip, Motion.Transition).Fade("", (0f, DimmedAlpha), (Motion.Transition, 1f))
                )
            )
            .With(new AdjustWidgetColorSubscriber { identifier = RewardChevron.RewardGrouping, widget = rewardIcon });
        var background = Ui.Sprite(Sprites.Track, BarWidth, BarHeight).Named("Bar").Get(out SpriteWidget barBackground);
        var fill = Ui.Sprite(Sprites.TrackFill, BarWidth, BarHeight, Palette.Brass).Named("Fill").Get(out SpriteWidget barFill);
        barFill.FillAmount = 0f;
        var check = new SceneObject("Checkmark", Ui.Icon(Icons.Check, CheckSize, Palette.Success).Named("Tick").Get(out Widget tick))
            .With(
                out ClipPlayer checkAnim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.ShowCheckmarkClip, Motion.Transition).Scale(
                        "Tick",
                        (0f, 0f),
                        (Motion.Transition, CheckSize, Easing.OutBack)
                    )
                )
            )
            .At(BarWidth / 2f, 0f, -1f)
            .Inactive();
        var bar = Ui.Box("Chevron", BarWidth, CheckSize, background, fill, check)
            .With(
                out ClipPlayer burst,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.ExplosionClip, Motion.Transition).Scale(
                        "",
                        (0f, 1f),
                        (Motion.Feedback, PulseScale),
                        (Motion.Transition, 1f)
                    )
                )
            );
        var chevron = new RewardChevron
        {
            checkmarkAnim = checkAnim,
            checkmarkAnimRootSprite = tick,
            rewardAnim = rewardAnim,
            chevronExplosionAnim = burst,
            fillSprite = barFill,
            backgroundSprite = barBackground,
            checkMarkSpriteScale = (int)CheckSize,
        };
        var threshold = Ui.Caption(null, CellWidth - Space.Small).Named("Threshold").Get(out JuxFTPTextArea thresholdText);
        threshold.With(new VersusSeasonRewardPointThresholdLabel { label = thresholdText });
        amount.With(new VersusSeasonRewardAmountLabel { label = amountText });
        icon.With(
            new VersusSeasonRewardIcon
            {
                icon = rewardIcon,
                caption = rewardName,
                large = RewardIcon >= LargeIconFrom,
            }
        );
        var content = Ui.Column(Space.Tiny, reward, bar.With(chevron), threshold).Named("Content");
        var provider = new SubscriptionProvider();
        return Ui.Box("Cell", CellWidth, CellHeight, glow, content)
            .With(provider)
            .AsItem(
                new VersusSeasonRewardRenderer
                {
                    rewardChevron = chevron,
                    rootObject = content,
                    RewardProvider = provider,
                    GlowSprite = glowWidget,
                }
            );
    }

    private static SceneObject Tier(int index)
    {
        var icon = Ui.Icon(Icons.Star, ControlSize.SmallIcon, Palette.Brass).Get(out SpriteWidget star);
        var tab = Ui.Tab(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, SeasonTexts.TierFormat, index + 1),
            width: TierWidth
        );
        tab.Holding(icon.At(-TierWidth / 2f + Space.Medium, 0f, -2f));
        var button = tab.GetComponent<ImageButton>()!;
        var check = tab.GetComponent<CheckBox>()!;
        var tierIndex = new VersusRewardTierIndex { Index = index };
        var animator = new Animator(
            new AnimatorController()
                .State("Locked")
                .To("Unlock", When.Trigger(AnimatedVersusTierButton.UnlockTrigger))
                .State(
                    new AnimationClip("Unlock", Motion.Transition)
                        .Scale("", (0f, 1f), (Motion.Feedback, 1.15f), (Motion.Transition, 1f))
                        .EventAtEnd(nameof(AnimatedVersusTierButton.Event_AllowInteractableTier))
                )
                .Then("Locked")
        );
        var animated = new AnimatedVersusTierButton
        {
            imageButton = button,
            tierButtonCollider = tab.GetComponent<BoxCollider>()!,
            iconSprites = [star],
            completeSpriteName = Icons.StarFilled,
            incompleteSpriteName = Icons.Star,
            tierIndex = tierIndex,
            animator = animator,
            Checkbox = check,
        };
        return tab.Named($"Tier{index + 1}")
            .With(tierIndex, animator, animated)
            .With(new DisplayTierButtonFromCompletedStatus { tierIndex = tierIndex, animatedTierButton = animated })
            .With(new DisplayTierRewardsOnSelect { tierIndex = tierIndex });
    }

    private static SceneObject SingleReward()
    {
        var provider = new SubscriptionProvider();
        var icon = Ui.Icon(Icons.Coin, PresentedIcon, Palette.Brass).Get(out SpriteWidget rewardIcon);
        var amount = Ui.Title(null).Get(out JuxFTPTextArea amountText);
        var name = Ui.Body(null, PresentationWidth - 2f * Space.Huge).Get(out JuxFTPTextArea nameText);
        var points = Ui.Caption(SeasonTexts.Earned).Named("Earned");
        var card = Ui.Dialog(
                "SingleReward",
                PresentationWidth,
                Ui.Column(Space.Medium, Ui.Heading(SeasonTexts.RewardTitle), icon, amount, name, points)
            )
            .With(
                new VersusSeasonRewardIcon
                {
                    icon = rewardIcon,
                    caption = nameText,
                    large = true,
                },
                new VersusSeasonRewardAmountLabel { label = amountText }
            );
        var present = Presenting(new AnimationClip(RewardChevron.PresentClip, PresentSeconds));
        return new SceneObject("SingleRewardPresentation", new SceneObject(Holder, card).Inactive())
            .With(provider)
            .With(out ClipPlayer anim, new ClipPlayer(present))
            .With(out TriggeredInstantiator shield, new TriggeredInstantiator { Template = Templates.Of(StandardDialogTemplates.Shield) })
            .With(
                new VersusSingleRewardAnimationController
                {
                    RewardAnim = anim,
                    ModalInstantiator = shield,
                    PointsLabel = points,
                }
            )
            .Tagged(Finder.TAG);
    }

    private static SceneObject CardsReward()
    {
        SceneObject slot(int index) => Ui.Icon(Icons.Card, PresentedIcon, Palette.Parchment).Named($"Card{index}");
        var cards = Ui.Dialog(
            "CardsReward",
            PresentationWidth,
            Ui.Column(Space.Medium, Ui.Heading(SeasonTexts.CardsTitle), Ui.Row(Space.Medium, slot(0), slot(1), slot(2)))
        );
        var animator = new Animator(
            new AnimatorController()
                .Parameter(VersusThreeCardRewardAnimController.CardCountParameter, ParameterKind.Int)
                .State("Idle")
                .To("Cards", When.Trigger(VersusThreeCardRewardAnimController.AnimateTrigger))
                .State(
                    Presenting(new AnimationClip("Cards", PresentSeconds))
                        .EventAtEnd(nameof(VersusThreeCardRewardAnimController.Event_RewardsDisplayed))
                )
                .Then("Idle")
        );
        return new SceneObject("CardsRewardPresentation", new SceneObject(Holder, cards).Inactive())
            .With(new SubscriptionProvider(), animator)
            .With(out TriggeredInstantiator shield, new TriggeredInstantiator { Template = Templates.Of(StandardDialogTemplates.Shield) })
            .With(new VersusThreeCardRewardAnimController { animator = animator, ModalInstantiator = shield })
            .Tagged(Finder.TAG);
    }

    /// <summary>A presentation grows in with a small overshoot, holds, and fades away.</summary>
    private static AnimationClip Presenting(AnimationClip clip) =>
        clip.Activate(Holder, (0f, true), (PresentSeconds, false))
            .Scale(Holder, (0f, SmallScale), (Motion.Transition, 1f, Easing.OutBack))
            .Fade(Holder, (0f, 0f), (Motion.Feedback, 1f), (Motion.Transition + HoldSeconds, 1f), (PresentSeconds, 0f));

    /// <summary>A short swell of a plain holder, whose children keep their own sizes.</summary>
    private static AnimationClip Burst(string name) =>
        new AnimationClip(name, Motion.Transition).Scale(
            "",
            (0f, 1f),
            (Motion.Feedback, BurstScale, Easing.OutBack),
            (Motion.Transition, 1f)
        );

    private static SceneObject FirstArrivalDialog() => Notice("FirstArrival", SeasonTexts.FirstArrivalTitle, SeasonTexts.FirstArrivalBody);

    private static SceneObject NewSeasonDialog() => Notice("NewSeason", SeasonTexts.NewSeasonTitle, SeasonTexts.NewSeasonBody);

    private static SceneObject Notice(string name, string title, string body) =>
        Ui.Dialog(
                name,
                PresentationWidth + 2f * Space.Huge,
                Ui.Column(
                    Space.Medium,
                    Ui.Row(Space.Small, Ui.Icon(Icons.Lantern, ControlSize.Icon, Palette.Brass), Ui.Heading(title)),
                    Ui.Body(body, PresentationWidth, lines: 4),
                    Ui.PrimaryButton("common.close").OnKey(Key.Escape).With<ClosePopupBehaviour>()
                )
            )
            .OnLayer(Ui.Layer);
}
