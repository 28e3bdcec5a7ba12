namespace fhw.core.products;

/// <summary>Stands where a schedule gives nothing.</summary>
public sealed class NoReward : RewardDefinition;

/// <summary>The rewards for signing in, one for each period.</summary>
public sealed class SerializableLoginRewardSchedule
{
    [JsonName]
    public string ScheduleId;

    [JsonName]
    public List<RewardDefinition> Rewards;
}

/// <summary>Which periods of a schedule were rewarded and which were missed.</summary>
public sealed class SerializableLoginRewardProgressOnSchedule
{
    [JsonName]
    public int PeriodsGotReward;

    [JsonName]
    public List<int> PeriodsSkippedReward;
}

/// <summary>The reward for this sign-in, if any, and the schedule that it belongs to.</summary>
public sealed class LoginReward : NetworkMessageEvent
{
    [JsonName]
    public int RolledOver;

    [JsonName]
    public RewardDefinition? MaybeReward;

    [JsonName]
    public SerializableLoginRewardSchedule? Schedule;

    [JsonName]
    public SerializableLoginRewardProgressOnSchedule? Progress;

    [JsonName]
    public LocalizableText? ScheduleName;

    [JsonName]
    public string? ScheduleType;

    [JsonName]
    public KeshTime Timestamp;
}
