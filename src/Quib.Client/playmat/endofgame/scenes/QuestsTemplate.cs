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

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.QuestsProgressAnimation_Template))]
    private static SceneObject questsProgress()
    {
        var questReward = PrizeWheelTemplate.PrizeSlot("Prize").Scaled(SlotScale);
        var affinityReward = PrizeWheelTemplate.PrizeSlot("Prize").Scaled(SlotScale);
        var quest = panel(
            "Quest",
            Icons.Quest,
            Ui.Heading(null, BarWidth).Named("Name").Get(out JuxFTPTextArea questName).At(0f, Space.Huge),
            Ui.ProgressBar(BarWidth).Get(out WidgetSlider questBar).At(0f, -Space.Small),
            Ui.Body(null, BarWidth).Named("Count").Get(out JuxFTPTextArea questCount).At(0f, -Space.Huge),
            Ui.Row(
                    Space.Small,
                    Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success),
                    Ui.Body(EndOfGameTexts.QuestComplete).Named("Complete")
                )
                .Named("CompleteMark")
                .As(out var completeMark)
                .At(0f, -PanelHeight / 2f + Space.Large)
        );
        var affinity = panel(
            "Affinity",
            Icons.Sparkle,
            Ui.Heading(null, BarWidth).Named("Name").Get(out JuxFTPTextArea affinityName).At(0f, Space.Huge),
            Ui.ProgressBar(BarWidth).Get(out WidgetSlider affinityBar).At(0f, -Space.Small),
            Ui.Body(null, BarWidth).Named("Level").Get(out JuxFTPTextArea affinityLevel).At(0f, -Space.Huge)
        );
        var questRewardPanel = rewardPanel(
            "QuestReward",
            questReward,
            Ui.Body(EndOfGameTexts.QuestReward, RewardWidth - Space.Huge).At(0f, RewardHeight / 2f - Space.Huge),
            Ui.Caption(null, RewardWidth - Space.Huge)
                .Named("Kind")
                .Get(out JuxFTPTextArea questRewardKind)
                .At(0f, -RewardHeight / 2f + Space.Huge)
        );
        var affinityRewardPanel = rewardPanel(
            "AffinityReward",
            affinityReward,
            Ui.Body(null, RewardWidth - Space.Huge, lines: 2)
                .Named("Caption")
                .Get(out JuxFTPTextArea affinityCaption)
                .At(0f, RewardHeight / 2f - Space.Huge)
        );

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
        ).With(out SubscriptionProvider provider);
        return root.With(
                controller,
                new QuestProgressPanels
                {
                    Source = provider,
                    QuestName = questName,
                    QuestCount = questCount,
                    QuestBar = questBar,
                    QuestCompleteMark = completeMark,
                    AffinityName = affinityName,
                    AffinityLevel = affinityLevel,
                    AffinityBar = affinityBar,
                    QuestReward = questReward.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
                    QuestRewardKind = questRewardKind,
                    AffinityReward = affinityReward.GetComponent<EOGPrizeWheelPrizeRenderer>()!,
                    AffinityRewardCaption = affinityCaption,
                }
            )
            .OnLayer(Ui.Layer);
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

    private static SceneObject rewardPanel(string name, SceneObject slot, params SceneObject[] content) =>
        new SceneObject(
            name,
            [
                Ui.Surface(Sprites.Dialog, RewardWidth, RewardHeight).Shadowed().At(0f, 0f, 2f),
                Ui.Sprite(Sprites.Halo, RewardWidth, RewardWidth, Palette.Brass.WithAlpha(0.3f)).At(0f, 0f, 1f),
                slot.At(0f, 0f),
                .. content,
            ]
        ).Inactive();
}
