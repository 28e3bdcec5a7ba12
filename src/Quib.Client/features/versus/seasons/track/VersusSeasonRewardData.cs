namespace jux.versus;

/// <summary>What one cell of a reward track shows: its threshold, its place in the list and whether it counts as earned.</summary>
public sealed class VersusSeasonRewardData : VersionedDataComponent
{
    private PointThresholdReward? reward;
    private int rewardIndex;
    private bool isReceivedReward;
    private ulong changes;
    private ulong extraVersion;

    public VersusSeasonRewardData(PointThresholdReward? reward, int rewardIndex, bool finalReward)
    {
        (this.reward, this.rewardIndex, hasNextReward) = (reward, rewardIndex, finalReward);
        changes++;
    }

    public PointThresholdReward? Reward
    {
        get => reward;
        set => (reward, changes) = (value, changes + 1);
    }

    public int RewardIndex
    {
        get => rewardIndex;
        set => (rewardIndex, changes) = (value, changes + 1);
    }

    public bool IsReceivedReward
    {
        get => isReceivedReward;
        set => (isReceivedReward, changes) = (value, changes + 1);
    }

    /// <summary>A further threshold follows in the list.</summary>
    public bool hasNextReward { get; set; }

    public int lastKnownRewardIndex { get; set; }

    public override ulong Version => base.Version + changes + extraVersion;

    /// <summary>The type of the first reward; empty without one.</summary>
    public string RewardType => reward?.rewards.FirstOrDefault()?.RewardType ?? "";

    /// <summary>The cell's darkening changed: its parts redraw.</summary>
    public void RaiseExtraVersion() => extraVersion++;
}
