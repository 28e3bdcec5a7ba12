using jux.tournaments;

namespace jux.versus;

/// <summary>
/// The versus season on the versus screen: its name, time left and points, a button for each tier, and the selected tier's
/// thresholds as cells whose bars fill as the points come in. What covers the screen when a reward is earned is built by
/// <see cref="SeasonPresentations"/>.
/// </summary>
public static class SeasonTrack
{
    public const float CellWidth = 120f;
    public const float CellHeight = 148f;

    /// <summary>A bar spans its whole cell, so that the bars of a tier join into one track.</summary>
    private const float BarWidth = CellWidth;

    /// <summary>
    /// What each card of a threshold after its first adds to the width of its cell and its bar; a tier still fits the row.
    /// </summary>
    private const float CardWidthStep = 24f;
    private const float BarHeight = 12f;
    private const float RewardIcon = 40f;
    private const int RewardCardPlaces = 3;
    private const float CardRevealStep = 0.1f;
    private const float TierWidth = 120f;
    private const float CheckSize = 24f;
    private const float FeedbackSeconds = Motion.Feedback;
    private const float BurstScale = 1.4f;
    private const int TierCount = 3;
    private const float DimmedAlpha = 0.2f;

    /// <summary>Icons this large or larger have a drawing of their own.</summary>
    private const float LargeIconFrom = 32f;
    private const float CellHeightFactor = 1.6f;
    private const float GlowAlpha = 0.3f;
    private const float PointsWidth = 80f;
    private const float PulseScale = 1.1f;

    private const int RewardBurst = 28;
    internal const float SparksPerSecond = 24f;
    private const float SparkLife = 0.9f;
    private const float SparkSpeed = 160f;
    private const float SparkSize = 6f;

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
            // One row, each threshold as wide as its item, so that the bars of a tier join whatever each pays.
            new SimpleAxisArea
            {
                Axis = Axis.X,
                Align = Align.Center,
                Gap = Space.Tiny,
            },
            new ScalingItemInstantiator { Template = Cell().AsTemplate<MonoBounds>() }
        );
        var itemList = items.GetComponentInChildren<ItemList>()!;
        // A threshold of several cards is wider by a step for each card after the first, and its bar is as long as the cell.
        list = new VersusPointRewardListDataSource
        {
            list = itemList,
            root = new(CardWidthStep, CellHeight / CellHeightFactor),
            padding = CellWidth - CardWidthStep,
        };
        var tiers = Enumerable.Range(0, TierCount).Select(Tier).ToArray();
        var tierRow = Ui.Tabs(tiers).Named("Tiers");
        var unlock = new AnimateUnlockedVersusTier
        {
            animatedTierButtons = [.. tiers.Select(tier => tier.GetComponent<AnimatedVersusTierButton>()!)],
        };
        // Over the cells, a word for a season without rewards.
        var noRewards = Ui.Text(null, TextLook.Muted, width).Named("NoRewards").Get(out JuxFTPTextArea noRewardsLabel);
        noRewardsLabel.SceneObject.With<NoSeasonRewardsLabelRenderer>();
        rewardsPanel = Ui.Box("RewardsPanel", width, CellHeight, items, noRewards.At(0f, 0f, -1f))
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
                    FirstTimeArrivalDialog = Templates.Of<Transform>(SeasonPresentations.FirstArrivalDialog),
                    NewSeasonDialog = Templates.Of<Transform>(SeasonPresentations.NewSeasonDialog),
                }
            )
            .Tagged(Finder.TAG);
        pointsLabel.With(new VersusCurrentSeasonPointsLabel { label = points, GlowOrbAnim = pointsGlow }).Tagged(Finder.TAG);
        streak.With(new StreakRenderer { streakLabel = streakText, streakParticles = pointsGlow }).Tagged(Finder.TAG);
        itemList.SceneObject.With(list);
        return panel;
    }

    /// <summary>One threshold: the reward, the bar that fills towards it with a tick at its end, and the points it needs.</summary>
    private static SceneObject Cell()
    {
        var sign = Ui.Icon(Icons.Coin, RewardIcon, Palette.Brass).Named("Reward").Get(out SpriteWidget rewardIcon);
        var name = Ui.Caption(null, CellWidth - Space.Small).Named("RewardName").Get(out JuxFTPTextArea rewardName);
        var amount = Ui.Text(null, TextLook.Strong, CellWidth - Space.Small).Named("Amount").Get(out JuxFTPTextArea amountText);
        // A pack, a sleeve or cards leave the amount's line empty, and stand over it and the sign's place together: the picture at its
        // own proportions, the cards fanned a step apart.
        var artHeight = RewardIcon + Space.Tiny + Ui.SizeOf(amount).Y;
        var picture = Ui.Picture(null, artHeight, artHeight).Named("RewardPicture").Get(out TextureWidget pictureWidget).Inactive();
        picture.With(out AssetBundleTexture pictureLoader, new AssetBundleTexture { Texture = pictureWidget });
        picture.With(new PictureInBox { Loader = pictureLoader, Picture = pictureWidget });
        var cards = RewardCards(artHeight, out var cardOrder);
        var art = new SceneObject("RewardArt", picture, cards).At(0f, -(artHeight - RewardIcon) / 2f, -1f);
        var icon = Ui.Box("RewardImage", RewardIcon, RewardIcon, sign);
        var reward = Ui.Column(Space.Tiny, icon, amount, name)
            .Named("RewardPart")
            .With(
                out ClipPlayer rewardAnim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.HideRewardClip, FeedbackSeconds).Fade("", (0f, 1f), (FeedbackSeconds, DimmedAlpha)),
                    new AnimationClip(RewardChevron.ShowRewardClip, Motion.Transition).Fade("", (0f, DimmedAlpha), (Motion.Transition, 1f))
                )
            )
            .With(
                new AdjustWidgetColorSubscriber { identifier = RewardChevron.RewardGrouping, widget = rewardIcon },
                new AdjustWidgetColorSubscriber { identifier = RewardChevron.RewardGrouping, widget = pictureWidget }
            );
        var background = Ui.Sprite(Sprites.Track, BarWidth, BarHeight).Named("Bar").Get(out SpriteWidget barBackground);
        var fill = Ui.Sprite(Sprites.TrackFill, BarWidth, BarHeight, Palette.Brass).Named("Fill").Get(out SpriteWidget barFill);
        barFill.FillAmount = 0f;
        var check = new SceneObject("Checkmark", Ui.Icon(Icons.Check, CheckSize, Palette.Success).Named("Tick").Get(out Widget tick))
            .With(
                out ClipPlayer checkAnim,
                new ClipPlayer(
                    new AnimationClip(RewardChevron.ShowCheckmarkClip, Motion.Transition)
                        .Scale("Tick", (0f, 0f), (Motion.Transition, CheckSize, Easing.OutBack))
                        .Event(0f, nameof(VersusSeasonShowCheckmarkSoundController.PlayShowCheckmarkSFX))
                        .EventAtEnd(nameof(VersusRewardEnterParticleController.TriggerParticles))
                )
            )
            .With<VersusSeasonShowCheckmarkSoundController>()
            .At(BarWidth / 2f, 0f, -1f)
            .Inactive();
        // Sparks fly along the bar when a big gain fills it, and a burst marks the reward that it reaches.
        var effects = new SceneObject(
            "Effects",
            Sparks("Explosion", Palette.Chosen, burst: RewardBurst).At(BarWidth / 2f, 0f, -2f),
            // Follows the end of the fill while the bar fills.
            Sparks("Trail", Palette.Brass, perSecond: SparksPerSecond, looping: true).At(-BarWidth / 2f, 0f, -2f),
            Sparks("Electric", Palette.Selectable, perSecond: SparksPerSecond, spread: new(BarWidth, BarHeight, 0f)),
            Sparks("ElectricLast", Palette.Chosen, perSecond: SparksPerSecond, spread: new(BarWidth, BarHeight, 0f)),
            Sparks("HaloStars", Palette.Chosen, perSecond: SparksPerSecond / 2f).At(BarWidth / 2f, 0f, -2f),
            Sparks("LightRing", Palette.Text, perSecond: SparksPerSecond / 2f, ring: CheckSize).At(BarWidth / 2f, 0f, -2f),
            Sparks("TopSparks", Palette.Brass, perSecond: SparksPerSecond / 2f, spread: new(BarWidth, 0f, 0f)).At(0f, BarHeight, -2f),
            Sparks("BottomSparks", Palette.Brass, perSecond: SparksPerSecond / 2f, spread: new(BarWidth, 0f, 0f)).At(0f, -BarHeight, -2f)
        ).OnLayer(Ui.Layer);
        ParticleEmitter emitter(string name) => effects.FindChild(name)!.GetComponent<ParticleEmitter>()!;
        var bar = Ui.Box("Chevron", BarWidth, CheckSize, background, fill, check, effects)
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
            TrailParticles = effects.FindChild("Trail"),
            RewardExplosionParticles = emitter("Explosion"),
            electricParticle = emitter("Electric"),
            electricLastRewardParticle = emitter("ElectricLast"),
            haloStarParticle = emitter("HaloStars"),
            lightRingParticle = emitter("LightRing"),
            topSparkParticle = emitter("TopSparks"),
            botSparkParticle = emitter("BottomSparks"),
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
                picture = pictureLoader,
                cards = cardOrder,
                cardStep = CardWidthStep,
            }
        );
        bar.With(
            chevron,
            new VersusSeasonRewardChevronSpriteRenderer
            {
                ChevronSprite = barBackground,
                FillSprite = barFill,
                RewardChevron = chevron,
                OneItemXScale = BarWidth,
                TwoItemXScale = BarWidth + CardWidthStep,
                ThreeItemXScale = BarWidth + 2f * CardWidthStep,
            }
        );
        icon.Holding(art);
        var content = Ui.Column(Space.Tiny, reward, bar, threshold).Named("Content");
        // The glow lights the reward alone, so that the bar under it reads as clearly as the others.
        var rewardHeight = Ui.SizeOf(reward).Y;
        var glow = Ui.Sprite(Sprites.Glow, CellWidth, rewardHeight + Space.Small, Palette.Chosen.WithAlpha(GlowAlpha))
            .Named("Glow")
            .Get(out Widget glowWidget)
            .At(0f, (Ui.SizeOf(content).Y - rewardHeight) / 2f + Space.Tiny);
        var provider = new SubscriptionProvider();
        var renderer = new VersusSeasonRewardRenderer
        {
            rewardChevron = chevron,
            rootObject = content,
            RewardProvider = provider,
            GlowSprite = glowWidget,
        };
        check.With(new VersusRewardEnterParticleController { Chevron = chevron, VersusRewardRenderer = renderer });
        return Ui.Box("Cell", CellWidth, CellHeight, glow, content).With(provider).AsItem(renderer);
    }

    /// <summary>
    /// The places of a threshold's cards, as tall as the art, each a step right of and over the one before, the first on the left; the
    /// cards turn up in turn once their faces are made, once for the cell, and darken with it.
    /// </summary>
    private static SceneObject RewardCards(float height, out VersusRewardCardDisplayOrderController order)
    {
        var scale = height / CardTemplates.Height;
        var renderers = new VersusRewardCardRenderer[RewardCardPlaces];
        var places = Enumerable
            .Range(0, RewardCardPlaces)
            .Select(index =>
            {
                var card = AdjustCardColorSubscriber
                    .Darkening(new SceneObject("Card", CardTemplates.Front().Scaled(scale)))
                    .OnLayer(Ui.Layer)
                    .AsTemplate();
                var creator = new TriggeredInstantiator { Template = card };
                var view = new SceneObject("CardView", new SceneObject("CardAnchor").With(creator)).With(out SubscriptionProvider provider);
                renderers[index] = new VersusRewardCardRenderer { CardCreator = creator, CardProvider = provider };
                return new SceneObject($"Card{index}", view)
                    .With(renderers[index])
                    .At((index - (RewardCardPlaces - 1) / 2f) * CardWidthStep, 0f, -index)
                    .Inactive();
            })
            .ToArray();
        // Once: the cell's data changes as its bar fills and its reward darkens, and the cards stay where they stand.
        var animator = new Animator(RewardCardReveal.Controller(RewardCardPlaces, CardRevealStep, Motion.Feedback, repeats: false));
        order = new VersusRewardCardDisplayOrderController { rewardCardRenderers = renderers, animator = animator };
        return new SceneObject("RewardCards", places).With(animator, order).Inactive();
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

    /// <summary>
    /// Sparks of one colour: a burst, a steady stream over an area or around a ring, or a loop that lasts until it is stopped.
    /// </summary>
    internal static SceneObject Sparks(
        string name,
        Color colour,
        int burst = 0,
        float perSecond = 0f,
        Vector3 spread = default,
        float ring = 0f,
        bool looping = false
    ) =>
        new SceneObject(name)
            .With(
                new ParticleEmitter
                {
                    Burst = burst,
                    PerSecond = perSecond,
                    Duration = burst > 0 ? Motion.Feedback : Motion.Flight,
                    Loops = looping,
                    Area = spread,
                    Radius = ring,
                    Lifetime = (SparkLife / 2f, SparkLife),
                    Speed = burst > 0 ? (SparkSpeed / 2f, SparkSpeed) : (SparkSpeed / 8f, SparkSpeed / 4f),
                    Size = (SparkSize / 2f, SparkSize),
                    Drag = burst > 0 ? 2f : 0f,
                    Color = colour,
                }
            )
            .OnLayer(Ui.Layer);

    /// <summary>A short swell of a plain holder, whose children keep their own sizes.</summary>
    internal static AnimationClip Burst(string name) =>
        new AnimationClip(name, Motion.Transition).Scale(
            "",
            (0f, 1f),
            (Motion.Feedback, BurstScale, Easing.OutBack),
            (Motion.Transition, 1f)
        );
}
