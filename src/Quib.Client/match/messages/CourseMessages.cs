namespace fhw.core.match;

/// <summary>The turn passes to another player.</summary>
public sealed class ActivePlayerSet : GameMessage
{
    [JsonName]
    public AccountID AccountID = null!;

    /// <summary>
    /// The number of the turn that begins, counted from 1 for the game's first; 0 from a server that does not number them.
    /// </summary>
    [JsonName]
    public int Turn;

    public override string ToString() => $"[ActivePlayerSet {AccountID} turn {Turn}]";
}

/// <summary>A game has ended.</summary>
public class GameEnded : GameMessage
{
    [JsonName]
    public List<AccountID> WinnerList = [];

    [JsonName]
    public Dictionary<AccountID, string> LoserMap = [];

    [JsonName]
    public bool Draw;

    public bool DidPlayerWin(AccountID account) => WinnerList.Contains(account);

    public override string ToString() =>
        $"[{GetType().Name} won: {string.Join(", ", WinnerList)}; lost: {string.Join(", ", LoserMap.Keys)}; draw: {Draw}]";
}

/// <summary>One game of a match of several has ended.</summary>
public sealed class MatchGameEnded : GameEnded
{
    [JsonName]
    public int GameNumber;
}

/// <summary>A player has paused the game.</summary>
public sealed class GamePaused : GameMessage
{
    [JsonName]
    public AccountID AccountID = null!;

    [JsonName]
    public int PauseClock;

    [JsonName]
    public bool ForcePause;

    public override string ToString() => $"[GamePaused by {AccountID} for {PauseClock}, forced: {ForcePause}]";
}

/// <summary>A player has left the board, or has not come to it; the game waits for a while.</summary>
public sealed class PlayerDisconnected : GameMessage
{
    [JsonName]
    public AccountID AccountID = null!;

    /// <summary>Milliseconds.</summary>
    [JsonName]
    public int WaitTime;

    public override string ToString() => $"[PlayerDisconnected {AccountID}, waiting {WaitTime} ms]";
}

/// <summary>The player who was away is back at the board.</summary>
public sealed class PlayerReconnected : GameMessage
{
    [JsonName]
    public AccountID AccountID = null!;

    public override string ToString() => $"[PlayerReconnected {AccountID}]";
}

/// <summary>The game that the client asked about is gone.</summary>
public sealed class GameDoesNotExist : GameMessage;

/// <summary>The player takes no part in the game.</summary>
public sealed class PlayerNotInGame : NetworkMessageEvent;

/// <summary>The server found a game that would never end.</summary>
public sealed class InfiniteLoopDetected : NetworkMessageEvent, IGameMessage
{
    [JsonName]
    public GameID GameID { get; set; } = null!;

    public override string ToString() => $"[InfiniteLoopDetected {GameID}]";
}
