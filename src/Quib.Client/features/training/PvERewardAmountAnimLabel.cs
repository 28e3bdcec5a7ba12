using System.Globalization;

namespace jux.training;

/// <summary>
/// Says how much a match's rewards come to: how many items when there are several, else the amount of the one reward. A list that
/// comes to less than one says nothing.
/// </summary>
public sealed class PvERewardAmountAnimLabel : VersionedSubscriber<RewardsData>
{
    public const string TotalFormat = "training.reward.amount";

    public JuxFTPTextArea label { get; private set; } = null!;

    public int rewardTotal { get; private set; }

    protected override void start() => label = RequireComponent<JuxFTPTextArea>();

    protected override void dirtyUpdate()
    {
        if (Model.Rewards is [var first, ..] rewards)
            rewardTotal = first.RewardType == EndOfGameWire.ArchetypeType ? (rewards.Length >= 2 ? rewards.Length : 0) : first.RewardAmount;
        label.Text = rewardTotal < 1 ? "" : L.LT(TotalFormat, rewardTotal.ToString(CultureInfo.CurrentCulture)) ?? "";
    }
}
