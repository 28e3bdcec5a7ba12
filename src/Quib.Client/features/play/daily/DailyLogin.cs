namespace jux.play;

/// <summary>The daily login prizes: the week's schedule and where today stands in it.</summary>
public sealed class DailyLogin : NetworkMessageEvent
{
    /// <summary>How many daily logins the server has counted.</summary>
    [JsonName]
    public int Activations;

    [JsonName("timestamp")]
    public float? _timestamp;

    [JsonName("lastLoginTimestamp")]
    public float? _lastLoginTimestamp;

    /// <summary>Today's day in the schedule, counted from 1.</summary>
    [JsonName]
    public int RewardDay;

    /// <summary>One list for each day; a day's first reward is its prize.</summary>
    [JsonName]
    public GameRewardDefinition[][] WeeksRewards = [];

    [JsonName]
    public bool FirstDailyLogin;

    /// <summary>Server time in milliseconds of the next prize.</summary>
    public float NextRewardTimestamp =>
        _timestamp ?? _lastLoginTimestamp ?? throw new InvalidOperationException("The daily login names no time for the next prize.");

    /// <summary>Today's prize, or nothing when the schedule has none for today.</summary>
    public GameRewardDefinition? TodaysPrize =>
        RewardDay >= 1 && RewardDay <= WeeksRewards.Length && WeeksRewards[RewardDay - 1] is [var prize, ..] ? prize : null;
}
