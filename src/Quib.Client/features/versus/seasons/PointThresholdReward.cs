namespace jux.versus;

/// <summary>One threshold of a reward track: the points (or, on the daily track, the tier number) and what is earned there.</summary>
public sealed class PointThresholdReward(float pointCost, GameRewardDefinition[] rewards, bool isCurrentReward, bool isSpecialReward)
{
    public float pointCost { get; } = pointCost;
    public GameRewardDefinition[] rewards { get; } = rewards;
    public bool isCurrentReward { get; } = isCurrentReward;
    public bool isSpecialReward { get; } = isSpecialReward;
}
