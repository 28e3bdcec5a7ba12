namespace jux.play;

/// <summary>An amount of a daily reward, for the label that shows it.</summary>
public sealed class DailyRewardAmountData(int rewardAmount) : DataComponent
{
    public int RewardAmount { get; set; } = rewardAmount;

    public override string ToString() => $"Daily reward amount {RewardAmount}";
}
