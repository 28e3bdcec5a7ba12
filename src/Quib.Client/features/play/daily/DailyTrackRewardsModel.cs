namespace jux.play;

/// <summary>
/// The daily track as one cell reads it: a threshold for each tier, numbered from 1, and the wins that the cells are drawn from.
/// </summary>
public sealed class DailyTrackRewardsModel
{
    private readonly SceneObject? rewardsPanel;

    public DailyTrackRewardsModel(DailyRewardTrack track, SceneObject? rewardsPanel, int wins)
    {
        this.track = track;
        this.rewardsPanel = rewardsPanel;
        rewards = [.. track.rewardTiers.Select((tier, index) => new PointThresholdReward(index + 1, [.. tier.rewards], false, false))];
        LastKnownDailyPointTotal = wins;
        CurrentSeasonPoints = wins;
    }

    public DailyRewardTrack track { get; }

    public IReadOnlyList<PointThresholdReward> rewards { get; }

    public int LastKnownDailyPointTotal { get; set; }

    public int LastKnownDailyRewardIndex { get; set; }

    public int CurrentSeasonPoints { get; set; }
}
