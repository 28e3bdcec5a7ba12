using System.Globalization;
using jux.playmat;

namespace jux.quests;

/// <summary>One level of an affinity and what reaching it brings: reached levels checked, the next one with its XP bar.</summary>
public sealed class AffinityRewardsRenderer : Behaviour
{
    public const string LevelFormat = "quests.affinity.level";

    [Authored]
    public JuxFTPTextArea RewardAmount = null!;

    [Authored]
    public JuxFTPTextArea AffinityLevelValue = null!;

    [Authored]
    public SpriteWidget RewardIcon = null!;

    [Authored]
    public SceneObject CompletedCheckMark = null!;

    [Authored]
    public Widget IncompleteShade = null!;

    [Authored]
    public WidgetSlider Slider = null!;

    /// <summary>Resting on the next level's bar tells its XP; it answers only on that row.</summary>
    [Authored]
    public Collider TooltipCollider = null!;

    /// <summary>Holds the card of a level whose reward is one, shown in place of the reward's icon.</summary>
    [Authored(Optional = true)]
    public SceneObject? CardRewardRoot;

    [Authored(Optional = true)]
    public SubscriptionProvider? CardRewardProvider;

    /// <summary>The colour the template gave the reward's icon; the tokens' coin shows in its own.</summary>
    private Color? signTint;

    public int affinityLevel { get; private set; }
    public int RewardsListCount { get; private set; }

    public void SetRendererData(
        VexlingTypes affinity,
        int userAffinityLevel,
        int level,
        GameRewardDefinition rewardValue,
        int rewardsListCount
    )
    {
        (affinityLevel, RewardsListCount) = (level, rewardsListCount);
        RewardAmount.Text =
            rewardValue.RewardAmount > 1 && userAffinityLevel < level
                ? L.LT(QuestRenderer.CountFormat, rewardValue.RewardAmount.ToString(CultureInfo.CurrentCulture)) ?? ""
                : "";
        AffinityLevelValue.Text = L.LT(LevelFormat, level.ToString(CultureInfo.CurrentCulture)) ?? "";
        var reached = userAffinityLevel >= level;
        IncompleteShade.SceneObject.SetActive(reached);
        CompletedCheckMark.SetActive(reached);
        var next = userAffinityLevel + 1 == level;
        Slider.SceneObject.SetActive(next);
        TooltipCollider.Enabled = next;
        // A level without a span has nothing left to fill.
        if (next)
            Slider.Value = AffinityUtil.AffinityLevelToTargetXPRemainder(userAffinityLevel) is > 0 and var span
                ? (float)AffinityUtil.UserCurrentLevelAffinityXP(affinity) / span
                : 1f;
        var image = new PrizeWheelRewardData(
            Guid.Empty,
            rewardValue.RewardAmount,
            rewardValue.RewardType ?? "",
            null,
            rewardValue.Name ?? "",
            null
        ).ImageURL;
        Ui.ShowSign(RewardIcon, EOGPrizeWheelPrizeRenderer.KindIconOf(image), signTint ??= RewardIcon.Color, large: false);
        var card = QuestRewardCard.CardOf(rewardValue);
        RewardIcon.SceneObject.SetActive(card is null);
        QuestRewardCard.Show(CardRewardRoot, CardRewardProvider, card);
        if (card is not null)
            RewardAmount.Text = L.LT(QuestRenderer.CountFormat, rewardsListCount.ToString(CultureInfo.CurrentCulture)) ?? "";
    }
}
