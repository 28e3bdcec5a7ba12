namespace jux.versus;

/// <summary>A versus season: its tiers of point thresholds and the rewards earned at each.</summary>
public sealed class VersusSeason : NetworkMessageEvent
{
    [JsonName]
    public string SeasonID = "";

    /// <summary>Only compared, to tell one season from the next.</summary>
    [JsonName]
    public long StartTime;

    /// <summary>Unix time in milliseconds.</summary>
    [JsonName]
    public long EndTime;

    [JsonName]
    public LocalizableText? Description;

    /// <summary>Tier 0 first.</summary>
    [JsonName]
    public VersusSeasonTier[] Tiers = [];

    /// <summary>May be empty.</summary>
    [JsonName]
    public string ResetRewardID = "";
}

/// <summary>
/// One tier of a season: the rewards by absolute point threshold. Its highest threshold is where the next tier begins.
/// </summary>
public sealed class VersusSeasonTier
{
    [JsonName("rewards")]
    public Dictionary<int, GameRewardDefinition[]> Rewards = [];

    /// <summary>The highest threshold of the tier, or nothing when it has none.</summary>
    public int? HighestThreshold => Rewards.Count == 0 ? null : Rewards.Keys.Max();
}

/// <summary>A message that carries a season.</summary>
public abstract class VersusSeasonMessage : NetworkMessageEvent
{
    [JsonName]
    public VersusSeason? VersusSeason;
}

/// <summary>The season that runs now; the server sends it at sign-in.</summary>
public sealed class CurrentVersusSeason : VersusSeasonMessage;

/// <summary>A new season started while the player was signed in.</summary>
public sealed class VersusSeasonBegan : VersusSeasonMessage;

/// <summary>A season ended.</summary>
public sealed class VersusSeasonEnded : VersusSeasonMessage;
