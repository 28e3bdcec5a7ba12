namespace fhw.core.data.leaderboards;

/// <summary>The player's own entry on each board asked for.</summary>
public sealed class LeaderBoardUserRank : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, LeaderBoardEntry> Entries = [];
}

/// <summary>The entries around the player on each board asked for.</summary>
public sealed class LeaderBoardUserRankings : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, LeaderBoardEntry[]> Entries = [];
}

/// <summary>A board could not be read.</summary>
public sealed class LeaderBoardQueryFailed : NetworkMessageEvent
{
    [JsonName]
    public string Error = "";
}
