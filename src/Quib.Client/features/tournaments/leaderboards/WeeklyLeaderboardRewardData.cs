namespace jux.tournaments;

/// <summary>
/// What the player won on last week's board, or by last month's reputation: each archetype with its copies, their rank and their
/// reputation.
/// </summary>
public sealed class WeeklyLeaderboardRewardData(Dictionary<ArchetypeID, int> rewards, int rank, int tournamentRep) : DataComponent
{
    public Dictionary<ArchetypeID, int> Rewards => rewards;
    public int Rank => rank;
    public int TournamentRep => tournamentRep;

    /// <summary>Asset names of the two icons beside the rank and the reputation; empty unless the notice names them.</summary>
    public string WeeklyRankIcon { get; init; } = "";

    public string TournamentRepIcon { get; init; } = "";

    /// <summary>The name of the monthly reputation tier that a monthly reward was paid for; empty for a weekly reward.</summary>
    public string TierName { get; init; } = "";

    /// <summary>The reward of a month's reputation: the tier's reward, the tier's name and the reputation, with no rank.</summary>
    public static WeeklyLeaderboardRewardData From(MonthlyLeaderboardRewards notice) =>
        new(new WeeklyLeaderboardTier { rewards = notice.ArchIDs }.GetFormattedRewardData(), 0, notice.TournamentRep)
        {
            TierName = notice.Tier?.DisplayText ?? "",
        };

    public override string ToString() => $"Weekly leaderboard rewards: rank {Rank}, reputation {TournamentRep}, {Rewards.Count} kinds";
}
