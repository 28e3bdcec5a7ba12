namespace jux.play;

/// <summary>A friend challenges the player.</summary>
public sealed class MatchRequested : NetworkMessageEvent
{
    [JsonName]
    public string Path;

    [JsonName]
    public AccountID OpponentID;

    [JsonName("matchOptions")]
    public Dictionary<string, string> Options;
}

/// <summary>A challenge that the server names by its path once it has it: withdrawing it names that path.</summary>
public abstract class DirectMatchRequest : NetworkMessageEvent, ICancellableKeshRequest, IPathedRequest
{
    /// <summary>Not sent: the server's path of the pending request, from its confirmation.</summary>
    public string Path { get; set; } = "";

    public NetworkMessageEvent GetCancelMessage() =>
        string.IsNullOrEmpty(Path)
            ? throw new InvalidOperationException("A challenge cannot be withdrawn before the server has confirmed it.")
            : new CancelMatchRequestWithSpecificClient(Path);
}

/// <summary>Asks one particular player for a match.</summary>
public sealed class RequestMatchWithSpecificClient : DirectMatchRequest
{
    public RequestMatchWithSpecificClient() { }

    public RequestMatchWithSpecificClient(AccountID opponentID, SerializableDeck deck, Dictionary<string, string> matchOptions) =>
        (OpponentID, Deck, MatchOptions) = (opponentID, deck, matchOptions);

    [JsonName]
    public AccountID? OpponentID;

    [JsonName]
    public SerializableDeck Deck = new();

    [JsonName]
    public Dictionary<string, string> MatchOptions = [];
}

/// <summary>Asks a player of another platform, named by that platform's user id, for a match.</summary>
public sealed class CindralRequestXboxMatchWithSpecificClient : DirectMatchRequest
{
    public CindralRequestXboxMatchWithSpecificClient() { }

    public CindralRequestXboxMatchWithSpecificClient(string opponentXuid, SerializableDeck deck, Dictionary<string, string> matchOptions) =>
        (this.opponentXuid, Deck, MatchOptions) = (opponentXuid, deck, matchOptions);

    [JsonName]
    public string opponentXuid = "";

    [JsonName]
    public SerializableDeck Deck = new();

    [JsonName]
    public Dictionary<string, string> MatchOptions = [];
}

/// <summary>Accepts the challenge of that path, with the accepting player's deck.</summary>
public sealed class AcceptMatchWithSpecificClient : DirectMatchRequest
{
    public AcceptMatchWithSpecificClient() { }

    public AcceptMatchWithSpecificClient(string path, AccountID opponentID, SerializableDeck deck) =>
        (AcceptedPath, Path, OpponentID, Deck) = (path, path, opponentID, deck);

    /// <summary>The challenge being accepted; once the server confirms, <see cref="DirectMatchRequest.Path"/> names this answer.</summary>
    [JsonName("path")]
    public string AcceptedPath = "";

    [JsonName]
    public AccountID? OpponentID;

    [JsonName]
    public SerializableDeck Deck = new();
}

/// <summary>Turns the challenge of that path down.</summary>
public sealed class RejectMatchWithSpecificClient : NetworkMessageEvent
{
    public RejectMatchWithSpecificClient() { }

    public RejectMatchWithSpecificClient(string path, AccountID opponentID) => (Path, OpponentID) = (path, opponentID);

    [JsonName]
    public string Path = "";

    [JsonName]
    public AccountID? OpponentID;
}

/// <summary>Withdraws the challenge of that path.</summary>
public sealed class CancelMatchRequestWithSpecificClient : NetworkMessageEvent
{
    public CancelMatchRequestWithSpecificClient() { }

    public CancelMatchRequestWithSpecificClient(string path) => Path = path;

    [JsonName]
    public string Path = "";
}
