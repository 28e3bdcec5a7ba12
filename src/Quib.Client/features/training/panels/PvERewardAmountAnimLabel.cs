using System.Globalization;

namespace jux.training;

/// <summary>
/// Says how much a match's rewards come to: how many items when there are several, else the amount of the one reward. A list that
/// comes to less than one says nothing. A count of several items says that they are rewards, for their one picture, a gift, shows
/// nothing of what they are, where a single reward's own picture beside its amount does.
/// </summary>
public sealed class PvERewardAmountAnimLabel : VersionedSubscriber<RewardsData>
{
    public const string SeveralFormat = "training.reward.several";

    public JuxFTPTextArea label { get; private set; } = null!;

    public int rewardTotal { get; private set; }

    private bool several;

    protected override void start() => label = RequireComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (Model.Rewards is [var first, ..] rewards)
        {
            several = first.RewardType == EndOfGameWire.ArchetypeType;
            rewardTotal = several ? (rewards.Length >= 2 ? rewards.Length : 0) : first.RewardAmount;
        }
        var format = several ? SeveralFormat : PvERewardRenderer.AmountFormat;
        label.Text = rewardTotal < 1 ? "" : L.LT(format, rewardTotal.ToString(CultureInfo.CurrentCulture)) ?? "";
    }
}
