namespace fhw.core.match;

/// <summary>Asks to watch a game.</summary>
public sealed class ObserveGame(GameID gameID) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = gameID;
}

/// <summary>Asks to watch the game of an account; answered by a found match or a refusal.</summary>
public sealed class ObserveGameForAccountID(AccountID accountToObserve) : NetworkMessageEvent, jux.play.IKeshRequest
{
    [JsonName]
    public AccountID AccountToObserve = accountToObserve;
}

/// <summary>Stops watching a game.</summary>
public sealed class StopObserving(GameID gameID) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = gameID;
}

/// <summary>Asks for a game to be played again.</summary>
public sealed class Replay : GameMessage
{
    [JsonName]
    public string? QueueName;
}

/// <summary>Answers a custom choice by its number.</summary>
public sealed class GameCustomChoice : GameMessage
{
    public GameCustomChoice() { }

    public GameCustomChoice(GameID gameID, int selection, int counter) => (GameID, Selection, Counter) = (gameID, selection, counter);

    [JsonName]
    public int Selection;

    [JsonName]
    public int Counter;
}

/// <summary>Gives up one game of a match.</summary>
public sealed class ResignGame(GameID gameID, int gameNum = 1) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = gameID;

    [JsonName]
    public int GameNum = gameNum;
}

/// <summary>Gives up the whole match.</summary>
public sealed class ResignMatch(GameID gameID) : NetworkMessageEvent
{
    [JsonName]
    public GameID GameID = gameID;
}

/// <summary>Asks to rejoin a running game.</summary>
public sealed record ReconnectToGame([property: JsonName] GameID GameID);

/// <summary>Tells the other player what this one points at.</summary>
public sealed record PlayerInteractedWithEntity(
    [property: JsonName] GameID GameID,
    [property: JsonName] EntityID PlayerID,
    [property: JsonName] string? Flavor,
    [property: JsonName] EntityID EntityID
);
