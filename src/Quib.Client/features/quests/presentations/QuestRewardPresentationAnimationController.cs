using System.Globalization;
using FreeTypePlugin;
using jux.playmat;
using jux.rewards;

namespace jux.quests;

/// <summary>
/// Presents what a completed quest brought at the end of a game: the first reward's picture with how many the player got, counting the
/// further rewards of the same product, or of the random booster, into it. It plays each time it is shown.
/// </summary>
public sealed class QuestRewardPresentationAnimationController : Subscriber<QuestRewardsData>
{
    public const string RewardClip = "QuestReward";

    /// <summary>The presentation, shown while it plays.</summary>
    [Authored]
    public ClipPlayer RewardAnimation = null!;

    /// <summary>The reward's picture and its amount.</summary>
    [Authored]
    public EOGPrizeWheelPrizeRenderer RewardImage = null!;

    /// <summary>Holds the picture; put away while a card is shown.</summary>
    [Authored(Optional = true)]
    public SceneObject? ImageRewardRoot;

    /// <summary>Holds the card of a reward that is one.</summary>
    [Authored(Optional = true)]
    public SceneObject? CardRewardRoot;

    [Authored(Optional = true)]
    public SubscriptionProvider? CardRewardProvider;

    /// <summary>Names the reward: a product by its own name, anything else by its kind.</summary>
    [Authored(Optional = true)]
    public FreeTypePluginTextArea? RewardKind;

    public string randomBoosterName = GameCompletedMessageUtil.RandomBooster;
    public string rewardAnimName = RewardClip;
    public string rewardAudioClipName = SoundIds.Reward;

    /// <summary>Seconds the reward stays before the presentation hides.</summary>
    public float animationWaitTime = 2.5f;

    /// <summary>The amount shown for the reward presented last.</summary>
    public int PresentedCount { get; private set; }

    protected override void onEnable() => StartRoutine(present());

    private IEnumerator present()
    {
        while (Model is null)
            yield return null;

        RewardAnimation.SceneObject.SetActive(true);
        CardRewardRoot?.SetActive(false);
        ImageRewardRoot?.SetActive(true);
        RewardAnimation.Rewind(rewardAnimName);
        if (Model.RewardDefinition is not [var first, .. var others])
            yield break;
        var card = QuestRewardCard.CardOf(first);
        QuestRewardCard.Show(CardRewardRoot, CardRewardProvider, card);
        ImageRewardRoot?.SetActive(card is null);

        PresentedCount = CountOf(first, others, randomBoosterName);
        var type = first.RewardType ?? "";
        var product = first.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        RewardImage.PrizeID = product;
        RewardImage.PrizeImage = AffinityUtil.RewardPictureOf(
            product,
            new PrizeWheelRewardData(product, first.RewardAmount, type, null, first.Name ?? "", null).ImageURL
        );
        RewardImage.PrizeAmount = PresentedCount.ToString(CultureInfo.CurrentCulture);
        RewardKind?.Text = EOGPrizeWheelPrizeRenderer.PrizeTextOf(type, product);
        Sounds.Play(rewardAudioClipName);
        RewardAnimation.Replay(rewardAnimName);
        yield return new WaitForSeconds(animationWaitTime);
        RewardAnimation.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The first reward's amount, and one more for each further reward of the same product; without a product, one more for each further
    /// random booster when the first is one.
    /// </summary>
    public static int CountOf(GameRewardDefinition first, IEnumerable<GameRewardDefinition> others, string randomBoosterName)
    {
        var product = first.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        if (product != Guid.Empty)
            return first.RewardAmount + others.Count(other => other.RewardProductID is { } otherID && (Guid)otherID == product);
        return first.Name == randomBoosterName
            ? first.RewardAmount + others.Count(other => other.Name == randomBoosterName)
            : first.RewardAmount;
    }
}
