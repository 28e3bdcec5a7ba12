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
    private float fillTo;

    protected override void OnFrame()
    {
        if (Source.Data is { } data && data != shown)
        {
            shown = data;
            show(data);
        }
        if (filling is not null && filling.Value < fillTo)
            filling.Value = MathF.Min(fillTo, filling.Value + FillPerSecond * Clock.DeltaTime);
    }

    private void show(DataComposition data)
    {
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
                    affinity.ProgressFraction,
                    affinity.DidLevelUp ? 1f : levelFraction(affinity.CurrentLevel, affinity.CurrentLevelXP)
                );
                AffinityRewardCaption.Text = L.LT(EndOfGameTexts.AffinityReward, number(affinity.CurrentLevel)) ?? "";
                showReward(AffinityReward, null, rewards);
                break;
            case { Definition: { } quest } entry:
                var progress = quest.CurrentProgress;
                var required = Math.Max(progress.ReqActivations, 1);
                var done = entry.DidCompleteQuest ? required : Math.Clamp(progress.Activations, 0, required);
                QuestName.Text = (string?)quest.QDefinition.Title is { Length: > 0 } title ? title : quest.QDefinition.Name;
                QuestCount.Text = L.LT(EndOfGameTexts.QuestCount, number(done), number(required)) ?? "";
                QuestCompleteMark.SetActive(entry.DidCompleteQuest);
                fill(QuestBar, 0f, (float)done / required);
                showReward(QuestReward, QuestRewardKind, rewards);
                break;
        }
    }

    private void fill(WidgetSlider bar, float from, float to)
    {
        (filling, fillTo) = (bar, Math.Clamp(to, 0f, 1f));
        bar.Value = Math.Clamp(from, 0f, fillTo);
    }

    private static void showReward(EOGPrizeWheelPrizeRenderer view, FreeTypePluginTextArea? kind, GameRewardDefinition[] rewards)
    {
        if (rewards is not [var reward, ..])
            return;
        var type = reward.RewardType ?? "";
        var product = reward.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        view.PrizeImage = new PrizeWheelRewardData(product, reward.RewardAmount, type, null, reward.Name ?? "", null).ImageURL;
        view.PrizeAmount = number(reward.RewardAmount);
        var key = EndOfGameTexts.WheelKindPrefix + type;
        kind?.Text = L.LT(L.Has(key) ? key : EndOfGameTexts.WheelKindOther) ?? "";
    }

    /// <summary>How full a level is; the last level, which has no end, is full.</summary>
    private static float levelFraction(int level, int xpIntoLevel) =>
        AffinityUtil.AffinityLevelToTargetXPRemainder(level) is > 0 and var span ? (float)xpIntoLevel / span : 1f;

    private static string number(int value) => value.ToString(CultureInfo.CurrentCulture);
}
