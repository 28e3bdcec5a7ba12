using jux.quests;

namespace jux.playmat;

/// <summary>
/// The quest progress after a game: under one heading, in turn, a panel for the quest shown, one for the affinity it raised, and after
/// either the reward it brought. The animation's commands switch the panels on and off; their contents follow the entry shown.
/// </summary>
public static class QuestsTemplate
{
    private const float PanelWidth = 460f;
    private const float PanelHeight = 220f;
    private const float RewardWidth = 300f;
    private const float RewardHeight = 260f;
    private const float BarWidth = PanelWidth - 2f * 48f;
    private const float SlotScale = 1.6f;
    private const float TitleY = 260f;
    private const float PopSeconds = 0.35f;
    private const float PopStartScale = 0.6f;
    private const float LevelUpSwell = 1.3f;
    private const float LabelSwell = 1.15f;
    private const float BounceSwell = 1.1f;
    private const float FadeSeconds = 0.4f;

    // The quest's card stands under the heading, and its bar below the card.
    private const float QuestCardY = 40f;
    private const float LevelBarWidth = 400f;
    private const float LevelBarHeight = 88f;

    /// <summary>A swell that springs out passes its size by about a tenth of the way before it settles.</summary>
    private const float SpringOvershoot = 1.1f;

    // The card's bounce and the completed label's swell reach towards each other at once, so the bar keeps clear of both at their peak.
    private const float LevelBarY =
        QuestCardY
        - QuestTemplates.CardHeight * (1f + (BounceSwell - 1f) * SpringOvershoot) / 2f
        - Space.Small
        - LevelBarHeight * (1f + (LabelSwell - 1f) * SpringOvershoot) / 2f;

    /// <summary>A card won as a reward stands in the presentation under its caption, a little below the middle.</summary>
    private const float RewardCardScale = 0.42f;

    // The affinity panel is shown for a little under four seconds: its fade ends just before it is switched off.
    private const float IncreaseHoldSeconds = 1.2f;
    private const float LevelUpHoldSeconds = 0.3f;

    private const float BarSparksPerSecond = 30f;
    private const float SparkLife = 0.9f;
    private const float SparkSpeed = 160f;
    private const float SparkSize = 6f;

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))]
    private static SceneObject questsProgress()
    {
        var questReward = PrizeWheelTemplate.PrizeSlot("Prize").Scaled(SlotScale);
        var affinityReward = PrizeWheelTemplate.PrizeSlot("Prize").Scaled(SlotScale);
        var quest = QuestPanel();
        var affinity = panel(
            "Affinity",
            Icons.Sparkle,
            Ui.Heading(null, BarWidth).Named("Name").Get(out JuxFTPTextArea affinityName).At(0f, Space.Huge),
            Ui.Heading(null, 60f).Named("Symbol").Get(out JuxFTPTextArea affinitySymbol).At(-BarWidth / 2f + Space.Large, Space.Huge),
            new SceneObject("Bar", Ui.ProgressBar(BarWidth).Get(out WidgetSlider affinityBar))
                .At(0f, -Space.Small)
                .With(out ClipPlayer barClips),
            new SceneObject("Level", Ui.Body(null, BarWidth).Get(out JuxFTPTextArea affinityLevel))
                .At(0f, -Space.Huge)
                .With(out ClipPlayer levelClips),
            // Sparks rise along the bar while it fills, and burst around the level when it goes up.
            risingSparks(-Space.Small).Get(out ParticleEmitter barSparks),
            sparkBurst("LevelSparkle", -Space.Huge).Get(out ParticleEmitter levelSparkle)
        );
        affinity.With(out ClipPlayer fadeClips);
        affinitySymbol.SceneObject.With(out ClipPlayer symbolClips);
        var progression = new AffinityProgressionRenderer
        {
            AffinityTypeIcon = symbolClips,
            LevelIcon = levelClips,
            XPProgressBar = barClips,
            FadeoutAnim = fadeClips,
            AffinityIconRenderer = affinitySymbol,
            AffinityName = affinityName,
            AffinityProgress = affinityBar,
            AffinityLevelValue = affinityLevel,
            ParticleEffect = barSparks,
            SparkleEffect = levelSparkle,
        };
        symbolClips.AddClip(pop(progression.energyIconAnimation, ""));
        levelClips.AddClip(pop(progression.affinityLevelPopIn, ""));
        levelClips.AddClip(pop(progression.affinityLevelUp, "", LevelUpSwell));
        barClips.AddClip(pop(progression.energyLevelBarAnimation, ""));
        fadeClips.AddClip(fadeOut(progression.affinityLevelIncreaseOutroAnim, IncreaseHoldSeconds));
        fadeClips.AddClip(fadeOut(progression.affinityLevelUpOutroAnim, LevelUpHoldSeconds));
        affinity.With(progression);

        var questPresentation = new SceneObject(
            "Presentation",
            Ui.Surface(Sprites.Dialog, RewardWidth, RewardHeight).Shadowed().At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Halo, RewardWidth, RewardWidth, Palette.Brass.WithAlpha(0.3f)).At(0f, 0f, 1f),
            new SceneObject("Slot", questReward.At(0f, 0f), RewardCard(out var questCard, out var questCardProvider)),
            Ui.Body(EndOfGameTexts.QuestReward, RewardWidth - Space.Huge).At(0f, RewardHeight / 2f - Space.Huge),
            Ui.Caption(null, RewardWidth - Space.Huge)
                .Named("Kind")
                .Get(out JuxFTPTextArea questRewardKind)
                .At(0f, -RewardHeight / 2f + Space.Huge)
        ).With(out ClipPlayer questRewardClips);
        var questRewardController = new QuestRewardPresentationAnimationController
        {
            RewardAnimation = questRewardClips,
            RewardImage = questReward.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
            RewardKind = questRewardKind,
            ImageRewardRoot = questReward,
            CardRewardRoot = questCard,
            CardRewardProvider = questCardProvider,
        };
        questRewardClips.AddClip(pop(questRewardController.rewardAnimName, "Slot"));
        var questRewardPanel = new SceneObject("QuestReward", questPresentation).With(questRewardController).Inactive();

        var affinityPresentation = new SceneObject(
            "Presentation",
            Ui.Surface(Sprites.Dialog, RewardWidth, RewardHeight).Shadowed().At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Halo, RewardWidth, RewardWidth, Palette.Brass.WithAlpha(0.3f)).At(0f, 0f, 1f),
            new SceneObject("Slot", affinityReward.At(0f, 0f), RewardCard(out var affinityCard, out var affinityCardProvider)),
            new SceneObject("Caption", Ui.Body(null, RewardWidth - Space.Huge, lines: 2).Get(out JuxFTPTextArea affinityCaption))
                .At(0f, RewardHeight / 2f - Space.Huge)
                .With(out ClipPlayer captionClips)
        ).With(out ClipPlayer affinityRewardClips);
        var affinityRewardController = new AffintiyRewardPresentationAnimationController
        {
            RewardAnimation = affinityRewardClips,
            LevelUpLabel = captionClips,
            LevelUpText = affinityCaption,
            RewardImage = affinityReward.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
            CardRewardRoot = affinityCard,
            CardRewardProvider = affinityCardProvider,
        };
        captionClips.AddClip(pop(affinityRewardController.affinityLevelUpTextIntro, "", LabelSwell));
        captionClips.AddClip(settle(affinityRewardController.affinityLevelUpTextOutro, LabelSwell));
        affinityRewardClips.DefaultClip = pop("Bounce", "Slot", BounceSwell);
        var affinityRewardPanel = new SceneObject("AffinityReward", affinityPresentation).With(affinityRewardController).Inactive();

        var controller = new EOGAnimationController_QuestsProgression
        {
            QuestsProgressionAnimationRoot = quest.Transform,
            QuestsProgressionRewardAnimationRoot = questRewardPanel.Transform,
            AffinityProgressionAnimationRoot = affinity.Transform,
            AffinityProgressionRewardAnimationRoot = affinityRewardPanel.Transform,
        };
        var root = new SceneObject(
            "QuestsProgress",
            Ui.Heading(EndOfGameTexts.QuestsTitle).At(0f, TitleY),
            quest,
            affinity,
            questRewardPanel,
            affinityRewardPanel
        ).With(new SubscriptionProvider());
        return root.With(controller).OnLayer(Ui.Layer);
    }

    /// <summary>
    /// The quest shown: its card, a bar under it that fills with the game's progress, and in the bar's place the label of a completed
    /// quest, sparks streaming along the bar and bursting around the label.
    /// </summary>
    private static SceneObject QuestPanel()
    {
        var card = QuestTemplates.QuestCard();
        // Shown, not chosen: the card at the end of a game has no box to tick.
        card.RequireComponent<CheckBox>().Enabled = false;
        var questCard = new SceneObject("QuestCard", card).At(0f, QuestCardY).With(out ClipPlayer cardClips);
        var levelBar = new SceneObject(
            "LevelBar",
            Ui.Surface(Sprites.Dialog, LevelBarWidth, LevelBarHeight).Shadowed().At(0f, 0f, 2f),
            Ui.ProgressBar(BarWidth).Get(out WidgetSlider bar).At(0f, Space.Medium),
            Ui.Body(null, BarWidth).Named("Count").Get(out JuxFTPTextArea count).At(0f, -Space.Large),
            risingSparks(Space.Medium).Get(out ParticleEmitter barSparks)
        )
            .At(0f, LevelBarY, -3f)
            .With(out ClipPlayer barClips)
            .Inactive();
        var completeLogo = new SceneObject(
            "CompleteLogo",
            Ui.Surface(Sprites.Dialog, LevelBarWidth, LevelBarHeight).Shadowed().At(0f, 0f, 2f),
            Ui.Row(
                Space.Small,
                Ui.Icon(Icons.Check, ControlSize.Icon, Palette.Success),
                Ui.Heading(null, BarWidth - ControlSize.Icon).Named("Complete").Get(out JuxFTPTextArea completeLabel)
            ),
            sparkBurst("Burst", 0f).Get(out ParticleEmitter burst)
        )
            .At(0f, LevelBarY, -3f)
            .With(out ClipPlayer logoClips)
            .Inactive();
        var control = new QuestProgressionAnimationControl
        {
            questRenderer = card.RequireComponent<QuestRenderer>(),
            QuestCard = cardClips,
            QuestLevelBar = barClips,
            Complete_Logo = logoClips,
            QuestProgress = bar,
            QuestCompleteLabel = completeLabel,
            QuestProgressTextRenderer = count,
            ParticleEffect = barSparks,
            QuestCompletedParticleEffect = burst,
        };
        cardClips.AddClip(comeIn(control.intro_AnimationName));
        cardClips.AddClip(pop(control.completed_AnimationName, "", BounceSwell));
        cardClips.AddClip(goOut(control.outro_AnimationName));
        barClips.AddClip(pop(control.levelBar_popup, ""));
        barClips.AddClip(goOut(control.levelBar_return));
        logoClips.AddClip(pop(control.completeLabelIntro, "", LabelSwell));
        logoClips.AddClip(goOut(control.completeLabelOutro));
        return new SceneObject("Quest", questCard, levelBar, completeLogo).With(control).Inactive();
    }

    /// <summary>The card of a reward that is one, put away until a presentation shows it.</summary>
    private static SceneObject RewardCard(out SceneObject root, out SubscriptionProvider provider)
    {
        root = new SceneObject("CardReward", CardTemplates.Front().Scaled(RewardCardScale))
            .At(0f, -Space.Medium)
            .With(out provider)
            .Inactive();
        return root;
    }

    private static SceneObject panel(string name, string icon, params SceneObject[] content) =>
        new SceneObject(
            name,
            [
                Ui.Surface(Sprites.Dialog, PanelWidth, PanelHeight).Shadowed().At(0f, 0f, 2f),
                Ui.Stack(
                        Ui.Sprite(Sprites.Disc, 72f, 72f, Palette.Panel),
                        Ui.Sprite(Sprites.Ring, 72f, 72f, Palette.Brass),
                        Ui.Icon(icon, 36f, Palette.Brass)
                    )
                    .At(0f, PanelHeight / 2f, 1f),
                .. content,
            ]
        ).Inactive();

    /// <summary>A part springs in from small with an overshoot; a swell above 1 grows it past its size and back.</summary>
    private static AnimationClip pop(string name, string path, float swell = 1f) =>
        swell > 1f
            ? new AnimationClip(name, PopSeconds * 2f).Scale(path, (0f, 1f), (PopSeconds, swell, Easing.OutBack), (PopSeconds * 2f, 1f))
            : new AnimationClip(name, PopSeconds).Scale(path, (0f, PopStartScale), (PopSeconds, 1f, Easing.OutBack));

    /// <summary>A swollen part settles back to its size.</summary>
    private static AnimationClip settle(string name, float swell) =>
        new AnimationClip(name, PopSeconds).Scale("", (0f, swell), (PopSeconds, 1f));

    /// <summary>A part fades in as it springs in from small.</summary>
    private static AnimationClip comeIn(string name) =>
        new AnimationClip(name, PopSeconds)
            .Scale("", (0f, PopStartScale), (PopSeconds, 1f, Easing.OutBack))
            .Fade("", (0f, 0f), (PopSeconds, 1f));

    /// <summary>A part shrinks a little as it fades out.</summary>
    private static AnimationClip goOut(string name) =>
        new AnimationClip(name, FadeSeconds).Scale("", (0f, 1f), (FadeSeconds, PopStartScale)).Fade("", (0f, 1f), (FadeSeconds, 0f));

    /// <summary>The panel holds, then fades out.</summary>
    private static AnimationClip fadeOut(string name, float holdSeconds) =>
        new AnimationClip(name, holdSeconds + FadeSeconds).Fade("", (0f, 1f), (holdSeconds, 1f), (holdSeconds + FadeSeconds, 0f));

    /// <summary>Sparks that rise along a progress bar while it fills.</summary>
    private static SceneObject risingSparks(float y) =>
        new SceneObject("BarSparks")
            .At(0f, y, -2f)
            .With(
                new ParticleEmitter
                {
                    PerSecond = BarSparksPerSecond,
                    Loops = true,
                    Area = new(BarWidth, Space.Small, 0f),
                    Lifetime = (SparkLife / 2f, SparkLife),
                    Speed = (SparkSpeed / 8f, SparkSpeed / 4f),
                    Direction = (60f, 120f),
                    Size = (SparkSize / 2f, SparkSize),
                    Color = Palette.Brass,
                }
            )
            .OnLayer(Ui.Layer);

    /// <summary>Sparks that burst once, when a level goes up or a quest is done.</summary>
    private static SceneObject sparkBurst(string name, float y) =>
        new SceneObject(name)
            .At(0f, y, -2f)
            .With(
                new ParticleEmitter
                {
                    Lifetime = (SparkLife / 2f, SparkLife),
                    Speed = (SparkSpeed / 2f, SparkSpeed),
                    Size = (SparkSize / 2f, SparkSize),
                    Drag = 2f,
                    Color = Palette.Chosen,
                }
            )
            .OnLayer(Ui.Layer);
}
