using System.Globalization;
using jux.playmat;
using jux.rewards;

namespace jux.quests;

/// <summary>
/// Presents the reward of an affinity level reached at the end of a game: the reward appears, the label naming the level springs up and
/// settles, and the reward gives a last bounce. It plays each time it is shown.
/// </summary>
public sealed class AffintiyRewardPresentationAnimationController : Subscriber<QuestRewardsData>
{
    [Authored]
    public ClipPlayer RewardAnimation = null!;

    [Authored]
    public ClipPlayer LevelUpLabel = null!;

    /// <summary>The label's text, naming the level reached.</summary>
    [Authored]
    public JuxFTPTextArea LevelUpText = null!;

    [Authored]
    public EOGPrizeWheelPrizeRenderer RewardImage = null!;

    /// <summary>Holds the card of a reward that is one, shown in place of the picture.</summary>
    [Authored(Optional = true)]
    public SceneObject? CardRewardRoot;

    [Authored(Optional = true)]
    public SubscriptionProvider? CardRewardProvider;

    public string levelUpText_Aud = SoundIds.Notify;
    public string affinityLevelUpTextIntro = "LabelIntro";
    public string affinityLevelUpTextOutro = "LabelOutro";

    protected override void onEnable() => StartRoutine(present());

    private IEnumerator present()
    {
        while (Model is null)
            yield return null;

        RewardAnimation.SceneObject.SetActive(true);
        if (Model.RewardDefinition is not [var reward, ..])
            yield break;

        // The record's picture comes from the reward's type; a product shows its own.
        var product = reward.RewardProductID is { } id ? (Guid)id : Guid.Empty;
        var record = new PrizeWheelRewardData(product, reward.RewardAmount, reward.RewardType ?? "", null, reward.Name ?? "", null);
        RewardImage.PrizeID = product;
        RewardImage.PrizeImage = AffinityUtil.RewardPictureOf(product, record.ImageURL);
        RewardImage.PrizeAmount = reward.RewardAmount.ToString(CultureInfo.CurrentCulture);
        var card = QuestRewardCard.CardOf(reward);
        RewardImage.SceneObject.SetActive(card is null);
        QuestRewardCard.Show(CardRewardRoot, CardRewardProvider, card);
        var level = Data.TryGetOne<AffinityProgressData>()?.CurrentLevel ?? 0;
        LevelUpText.Text = L.LT(EndOfGameTexts.AffinityReward, level.ToString(CultureInfo.CurrentCulture)) ?? "";

        LevelUpLabel.SceneObject.SetActive(true);
        Sounds.Play(levelUpText_Aud);
        LevelUpLabel.PlayQueued(affinityLevelUpTextIntro);
        yield return new WaitForSeconds(LevelUpLabel.GetClip(affinityLevelUpTextIntro)?.Length ?? 0f);
        LevelUpLabel.Stop();
        LevelUpLabel.PlayQueued(affinityLevelUpTextOutro);
        RewardAnimation.Play();
        yield return null;
    }
}
