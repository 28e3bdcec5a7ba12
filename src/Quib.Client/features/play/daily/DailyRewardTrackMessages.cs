namespace jux.play;

/// <summary>A ladder of reward tiers that versus wins climb, first tier first.</summary>
public sealed class DailyRewardTrack : NetworkMessageEvent
{
    [JsonName("name")]
    public string? name;

    [JsonName("rewardTiers")]
    public DailyRewardTier[] rewardTiers = [];

    [JsonName("isDefault")]
    public bool isDefault;
}

/// <summary>One tier of the track; its first reward stands for it.</summary>
public sealed class DailyRewardTier
{
    [JsonName("wins")]
    public int wins;

    [JsonName("rewards")]
    public GameRewardDefinition[] rewards = [];

    [JsonName("isDefaultReward")]
    public bool isDefault;

    /// <summary>One of the big rewards of the track.</summary>
    [JsonName("isSpecialReward")]
    public bool isSpecial;
}

/// <summary>The current track and the server time, in milliseconds, at which it expires.</summary>
public sealed class CurrentDailyRewardTrack : NetworkMessageEvent
{
    [JsonName("dailyRewardTrack")]
    public DailyRewardTrack? DailyRewardTrack;

    [JsonName("nextExpiry")]
    public long nextExpiry;
}

/// <summary>The server could not give the current track: neither it nor the player's progress on it follows.</summary>
public sealed class CurrentDailyRewardTrackFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The server's name for a track; nothing in the client listens for it.</summary>
public sealed class DailyRewardTrackID : NetworkMessageEvent;
