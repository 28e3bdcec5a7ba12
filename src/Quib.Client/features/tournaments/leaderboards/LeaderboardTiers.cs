namespace jux.tournaments;

/// <summary>The weekly leaderboard's reward tiers: bands of ranks and thresholds of score.</summary>
public sealed class WeeklyLeaderboardTiers
{
    [JsonName]
    public WeeklyLeaderboardTier[]? rankRewards;

    [JsonName]
    public WeeklyLeaderboardTier[]? thresholdRewards;

    /// <summary>The bands from the best rank down, then the thresholds from the lowest up.</summary>
    public WeeklyLeaderboardTier[] Standings =>
        [
            .. (rankRewards ?? []).OrderBy(tier => tier.topEnd.HasValue).ThenBy(tier => tier.topEnd ?? 0),
            .. (thresholdRewards ?? []).OrderBy(tier => tier.threshold.HasValue).ThenBy(tier => tier.threshold ?? 0),
        ];
}

/// <summary>A band of ranks, or a threshold, and the archetypes it pays: one id for each copy.</summary>
public sealed class WeeklyLeaderboardTier
{
    [JsonName]
    public int? threshold;

    [JsonName]
    public ArchetypeID[] rewards = [];

    [JsonName]
    public int? topEnd;

    [JsonName]
    public int? bottomEnd;

    private Dictionary<ArchetypeID, int>? rewardCounts;

    /// <summary>The copies of each archetype, in the order in which the list first names them. Made once.</summary>
    public Dictionary<ArchetypeID, int> GetFormattedRewardData()
    {
        if (rewardCounts is not null)
            return rewardCounts;
        rewardCounts = [];
        foreach (var id in rewards)
            rewardCounts[id] = rewardCounts.GetValueOrDefault(id) + 1;
        return rewardCounts;
    }
}

/// <summary>The monthly reputation tiers.</summary>
public sealed class MonthlyLeaderboardTiers
{
    [JsonName]
    public MonthlyLeaderboardTier[] standings = [];
}

/// <summary>How much reputation, and how many tournaments, earn a month's reward.</summary>
public sealed class MonthlyLeaderboardTier
{
    [JsonName]
    public LocalizableText? title;

    [JsonName]
    public int tournamentRep;

    [JsonName]
    public ArchetypeID? tierReward;

    [JsonName]
    public int minNumTourney;
}
