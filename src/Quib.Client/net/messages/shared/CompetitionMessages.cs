namespace fhw.core.keshServer.messages;

/// <summary>The player could not join an asynchronous tournament.</summary>
public sealed class JoinAsyncTournamentError : NetworkMessageEvent, fhw.core.asynctournament.IAsyncTournamentError
{
    [JsonName]
    public LocalizableText Error;

    LocalizableText? fhw.core.asynctournament.IAsyncTournamentError.Error => Error;
}

/// <summary>The entries of leaderboards, by the name of the board.</summary>
public sealed class LeaderBoardRankings : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, LeaderBoardEntry[]> Entries;
}

/// <summary>One player on a leaderboard.</summary>
public sealed class LeaderBoardEntry
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public string Username;

    [JsonName]
    public int Rank;

    [JsonName]
    public string DisplayRank;

    [JsonName]
    public double Score;

    [JsonName]
    public string Region;

    [JsonName]
    public int Movement;

    [JsonName]
    public Dictionary<string, string> Attributes;
}

/// <summary>The names of all leaderboards.</summary>
public sealed class LeaderBoards : NetworkMessageEvent
{
    [JsonName]
    public string[] Names;
}

/// <summary>The player could not join a queue.</summary>
public sealed class MatchQueueJoinFailed : NetworkMessageEvent
{
    [JsonName("failureType")]
    public LocalizableText Reason;
}

/// <summary>A request for a match has been accepted.</summary>
public sealed class MatchRequestAccepted : NetworkMessageEvent
{
    [JsonName]
    public Guid RequestID;
}
