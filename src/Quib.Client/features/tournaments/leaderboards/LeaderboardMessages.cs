namespace jux.tournaments;

/// <summary>The weekly leaderboard's reward tiers of this week and the next, and when this week ends (Unix milliseconds).</summary>
public sealed class QuibWeeklyLeaderboardRewards : TournamentMessage
{
    [JsonName]
    public WeeklyLeaderboardTiers? Current;

    [JsonName]
    public WeeklyLeaderboardTiers? NextWeek;

    [JsonName]
    public long EndDate;
}

/// <summary>The monthly reputation tiers of this month and the next, and when this month ends (Unix milliseconds).</summary>
public sealed class QuibMonthlyLeaderboardRewards : TournamentMessage
{
    [JsonName]
    public MonthlyLeaderboardTiers? Current;

    [JsonName]
    public MonthlyLeaderboardTiers? NextWeek;

    [JsonName]
    public long EndDate;
}
