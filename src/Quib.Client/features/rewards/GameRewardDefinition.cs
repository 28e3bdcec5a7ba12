namespace jux.rewards;

/// <summary>One reward of a match, quest, track or tournament.</summary>
public sealed class GameRewardDefinition
{
    /// <summary>Which grant this is, such as "RandomBooster".</summary>
    [JsonName]
    public string? Name;

    [JsonName]
    public string? RewardType;

    [JsonName]
    public int RewardAmount;

    /// <summary>Null for currency.</summary>
    [JsonName]
    public ArchetypeID? RewardProductID;

    [JsonName]
    public string? RewardCurrency;

    [JsonName]
    public LocalizableText? RewardDescription;

    [JsonName]
    public string? RewardReason;

    /// <summary>The candidates among which the outcome was chosen, such as the fields of a wheel.</summary>
    [JsonName]
    public GameRewardDefinition[]? SelectedFrom;

    [JsonName]
    public int SelectedIndex;

    [JsonName]
    public string? RewardSource;

    /// <summary>The display order.</summary>
    [JsonName]
    public int Index;

    /// <summary>What came out of a box that was opened on receipt.</summary>
    [JsonName]
    public GameRewardDefinition? OpenedReward;
}
