using System.Globalization;
using FreeTypePlugin;
using jux.quests;
using jux.rewards;

namespace jux.playmat;

/// <summary>
/// Draws the entry that the quest animation shows: a quest's name and how far it has come, or an affinity's name, its level and the
/// XP bar of that level filling up, and beside either the reward it brought.
/// </summary>
public sealed class QuestProgressPanels : Behaviour
{
    /// <summary>How much of a bar fills in a second.</summary>
    private const float FillPerSecond = 0.8f;

    [Authored]
    public SubscriptionProvider Source = null!;

    [Authored]
    public FreeTypePluginTextArea QuestName = null!;

    [Authored]
    public FreeTypePluginTextArea QuestCount = null!;

    [Authored]
    public WidgetSlider QuestBar = null!;

    [Authored]
    public SceneObject QuestCompleteMark = null!;

    [Authored]
    public FreeTypePluginTextArea AffinityName = null!;

    [Authored]
    public FreeTypePluginTextArea AffinityLevel = null!;

    [Authored]
    public WidgetSlider AffinityBar = null!;

    [Authored]
    public EOGPrizeWheelPrizeRenderer QuestReward = null!;

    [Authored]
    public FreeTypePluginTextArea QuestRewardKind = null!;

    [Authored]
    public EOGPrizeWheelPrizeRenderer AffinityReward = null!;

    [Authored]
    public FreeTypePluginTextArea AffinityRewardCaption = null!;

    private DataComposition? shown;
    private WidgetSlider? filling;
    private FreeTypePluginTextArea? countingLabel;
    private int countTo;
    private bool completeWhenFull;

    /// <summary>The bar's fill as it runs: its value and its count from the start to the end of the step.</summary>
    public ProgressAnimationData step { get; private set; } = new();

    protected override void OnFrame()
    {
        if (Source.Data is { } data && data != shown)
        {
            shown = data;
            show(data);
        }
        if (filling is null || filling.Value >= step.endProgress.X)
        {
            // A completed quest says so once its bar is full, not while its count still rises.
            if (completeWhenFull && filling is not null)
            {
                completeWhenFull = false;
                QuestCompleteMark.SetActive(true);
            }
            return;
        }
        filling.Value = MathF.Min(step.endProgress.X, filling.Value + FillPerSecond * Clock.DeltaTime);
        if (countingLabel is null)
            return;
        // The count rises with the bar, and reads its end once the bar is full.
        var span = step.endProgress.X - step.beginProgress.X;
        var share = span > 0f ? (filling.Value - step.beginProgress.X) / span : 1f;
        var count = step.startLabelValue + (int)MathF.Floor(share * (step.endLabelValue - step.startLabelValue));
        countingLabel.Text = L.LT(EndOfGameTexts.QuestCount, number(Math.Min(count, step.endLabelValue)), number(countTo)) ?? "";
    }

    private void show(DataComposition data)
    {
        completeWhenFull = false;
        var rewards = data.TryGetOne<QuestRewardsData>()?.RewardDefinition ?? [];
        switch (data.OfType<QuestProgressData>().FirstOrDefault())
        {
            case AffinityProgressData affinity:
                AffinityName.Text = L.LT(EndOfGameTexts.AffinityPrefix + affinity.AffinityType) ?? "";
                AffinityLevel.Text =
                    L.LT(affinity.DidLevelUp ? EndOfGameTexts.AffinityLevelUp : EndOfGameTexts.AffinityLevel, number(affinity.CurrentLevel))
                    ?? "";
                fill(
                    AffinityBar,
                    new ProgressAnimationData(
                        new(affinity.ProgressFraction, 0f, 0f),
                        new(affinity.DidLevelUp ? 1f : levelFraction(affinity.CurrentLevel, affinity.CurrentLevelXP), 0f, 0f),
                        affinity.CurrentLevel,
                        affinity.CurrentLevel
                    ),
                    null
                );
                AffinityRewardCaption.Text = L.LT(EndOfGameTexts.AffinityReward, number(affinity.CurrentLevel)) ?? "";
                showReward(AffinityReward, null, rewards);
                break;
            case { Definition: { } quest } entry:
                var progress = quest.CurrentProgress;
                var required = Math.Max(progress.ReqActivations, 1);
                var done = entry.DidCompleteQuest ? required : Math.Clamp(progress.Activations, 0, required);
                QuestName.Text = (string?)quest.QDefinition.Title is { Length: > 0 } title ? title : quest.QDefinition.Name;
                QuestCount.Text = L.LT(EndOfGameTexts.QuestCount, number(0), number(required)) ?? "";
                QuestCompleteMark.SetActive(false);
                completeWhenFull = entry.DidCompleteQuest;
                countTo = required;
                fill(QuestBar, new ProgressAnimationData(Vector3.Zero, new((float)done / required, 0f, 0f), 0, done), QuestCount);
                showReward(QuestReward, QuestRewardKind, rewards);
                break;
        }
    }

    /// <summary>Starts the bar's fill; a label given counts up with it.</summary>
    private void fill(WidgetSlider bar, ProgressAnimationData animation, FreeTypePluginTextArea? label)
    {
        var end = Math.Clamp(animation.endProgress.X, 0f, 1f);
        var begin = Math.Clamp(animation.beginProgress.X, 0f, end);
        step = animation with { beginProgress = new(begin, 0f, 0f), endProgress = new(end, 0f, 0f) };
        (filling, countingLabel) = (bar, label);
        bar.Value = begin;
        if (label is not null && begin >= end)
            label.Text = L.LT(EndOfGameTexts.QuestCount, number(animation.endLabelValue), number(countTo)) ?? "";
    }

    private static void showReward(EOGPrizeWheelPrizeRenderer view, FreeTypePluginTextArea? kind, GameRewardDefinition[] rewards)
    {
        if (rewards is not [var reward, ..])
            return;
        var type = reward.RewardType ?? "";
        var product = reward.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        view.PrizeID = product;
        view.PrizeImage = EOGPrizeWheelPrizeRenderer.PictureOf(
            product,
            new PrizeWheelRewardData(product, reward.RewardAmount, type, null, reward.Name ?? "", null).ImageURL
        );
        view.PrizeAmount = number(reward.RewardAmount);
        kind?.Text = EOGPrizeWheelPrizeRenderer.KindTextOf(type, product);
    }

    /// <summary>How full a level is; the last level, which has no end, is full.</summary>
    private static float levelFraction(int level, int xpIntoLevel) =>
        AffinityUtil.AffinityLevelToTargetXPRemainder(level) is > 0 and var span ? (float)xpIntoLevel / span : 1f;

    private static string number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
