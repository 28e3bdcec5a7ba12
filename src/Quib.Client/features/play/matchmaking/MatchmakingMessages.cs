namespace jux.play;

/// <summary>Anything that a matchmaking request can be made of.</summary>
public interface IRequest;

/// <summary>A request that is itself the message to write to the server.</summary>
public interface IKeshRequest : IRequest;

/// <summary>A request to the server that another message withdraws.</summary>
public interface ICancellableKeshRequest : IKeshRequest
{
    NetworkMessageEvent GetCancelMessage();
}

/// <summary>Asks for a game in a queue, with the deck to play and options of the client.</summary>
public sealed class RequestQueueMatch : NetworkMessageEvent, ICancellableKeshRequest
{
    public RequestQueueMatch() { }

    public RequestQueueMatch(SerializableDeck? deck, string queueName, IReadOnlyDictionary<string, string>? clientOptions)
    {
        Deck = deck ?? new SerializableDeck();
        QueueName = queueName;
        ClientOptions = new Dictionary<string, string>(clientOptions ?? new Dictionary<string, string>()).AsReadOnly();
    }

    /// <summary>
    /// The request for a game to queue for: its deck, its queue and its options. A practice game also names how hard the computer
    /// plays, unless its options already do.
    /// </summary>
    public RequestQueueMatch(QueuedGameRequest request)
        : this(request.Deck, request.Queue, request.GameOptions)
    {
        if (request.GameType != GameType.PracticeGame || ClientOptions.ContainsKey(GameOptionKeys.Difficulty))
            return;
        ClientOptions = new Dictionary<string, string>(ClientOptions)
        {
            [GameOptionKeys.Difficulty] = request.Difficulty.ToString(),
        }.AsReadOnly();
    }

    [JsonName]
    public SerializableDeck Deck = new();

    [JsonName]
    public string QueueName = "";

    [JsonName]
    public IReadOnlyDictionary<string, string> ClientOptions = new Dictionary<string, string>().AsReadOnly();

    public NetworkMessageEvent GetCancelMessage() => new CancelMatchRequest();
}

/// <summary>Asks for a game against the computer of one solitaire set-up, at once and without a queue.</summary>
public sealed class RequestSinglePlayerMatch : NetworkMessageEvent, IKeshRequest
{
    public RequestSinglePlayerMatch() { }

    public RequestSinglePlayerMatch(SerializableDeck? deck, SolitaireID? solitaireID, IReadOnlyDictionary<string, string>? matchOptions)
    {
        Deck = deck ?? new SerializableDeck();
        SolitaireID = solitaireID;
        var options = new Dictionary<string, string>(matchOptions ?? new Dictionary<string, string>());
        if (solitaireID is not null)
            options[GameOptionKeys.SolitaireID] = solitaireID.ToString();
        MatchOptions = options.AsReadOnly();
    }

    [JsonName]
    public SerializableDeck Deck = new();

    [JsonName]
    public SolitaireID? SolitaireID;

    [JsonName]
    public IReadOnlyDictionary<string, string> MatchOptions = new Dictionary<string, string>().AsReadOnly();
}

/// <summary>Asks to watch the game of two players, named as they show themselves.</summary>
public sealed class RequestSpectatedMatchByScreenName : NetworkMessageEvent, ICancellableKeshRequest, IPathedRequest
{
    public RequestSpectatedMatchByScreenName() { }

    public RequestSpectatedMatchByScreenName(string player1Name, string player2Name, AccountID spectatorID) =>
        (Player1Name, Player2Name, SpectatorID) = (player1Name, player2Name, spectatorID);

    [JsonName]
    public string Player1Name = "";

    [JsonName]
    public string Player2Name = "";

    [JsonName]
    public AccountID? SpectatorID;

    /// <summary>The server's name for the request, from its answer; the cancel names it.</summary>
    public string Path { get; set; } = "";

    public NetworkMessageEvent GetCancelMessage() => new CancelSpectatedMatch(Path);
}

/// <summary>Takes the player out of the queue they wait in.</summary>
public sealed class CancelMatchRequest : NetworkMessageEvent;

/// <summary>Withdraws a request to watch a game.</summary>
public sealed class CancelSpectatedMatch : NetworkMessageEvent
{
    public CancelSpectatedMatch() { }

    public CancelSpectatedMatch(string path) => Path = path;

    [JsonName]
    public string Path = "";
}

/// <summary>The player says they are ready for the game that the server has found.</summary>
public sealed class ReadyForMatchConfirmation : NetworkMessageEvent
{
    public ReadyForMatchConfirmation() { }

    public ReadyForMatchConfirmation(string queueName, GameID gameID, string path) => (QueueName, GameID, Path) = (queueName, gameID, path);

    [JsonName]
    public string QueueName = "";

    [JsonName]
    public GameID? GameID;

    [JsonName]
    public string Path = "";
}

/// <summary>The player waits in a queue.</summary>
public sealed class MatchQueueEntered : NetworkMessageEvent
{
    /// <summary>In seconds.</summary>
    [JsonName]
    public int EstimatedWaitTime;
}

/// <summary>The player has left the queue.</summary>
public sealed class MatchQueueLeft : NetworkMessageEvent;

/// <summary>The server has found a game and asks whether the player is still there.</summary>
public sealed class ConfirmReadyForMatch : NetworkMessageEvent
{
    [JsonName]
    public string QueueName = "";

    [JsonName]
    public GameID? GameID;

    [JsonName]
    public string Path = "";
}

/// <summary>A game was found but could not start.</summary>
public sealed class MatchFailure : NetworkMessageEvent;

/// <summary>The server could not put the player into a game.</summary>
public sealed class MatchRequestError : NetworkMessageEvent
{
    [JsonName("errorMsg")]
    public LocalizableText? ErrorMessage;
}

/// <summary>The server would not queue the player with that deck.</summary>
public sealed class DeckNotValidForQueue : NetworkMessageEvent
{
    [JsonName]
    public DeckID? DeckID;

    [JsonName]
    public DeckValidationResult? Reason;
}

/// <summary>How a request for a game with one particular player came to nothing.</summary>
public enum MatchRequestFailureType
{
    NONE,
    Rejected,
    Canceled,
    Timeout,
    Unavailable,
}

/// <summary>A request for a game with one particular player has reached the server, which names it by its path.</summary>
public sealed class MatchRequestSent : NetworkMessageEvent
{
    [JsonName]
    public string Path = "";

    [JsonName]
    public AccountID? OpponentID;
}

/// <summary>The request of that path was turned down, withdrawn or ran out.</summary>
public sealed class MatchRequestRejected : NetworkMessageEvent
{
    [JsonName]
    public string Path = "";

    [JsonName]
    public MatchRequestFailureType FailureType;
}

/// <summary>The request of that path has been withdrawn.</summary>
public sealed class MatchRequestCancelled : NetworkMessageEvent
{
    [JsonName]
    public string Path = "";
}

/// <summary>A request for a game with one particular player could not be made, for the reason named.</summary>
public sealed class MatchRequestWithSpecificClientFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? FailureType;
}

/// <summary>A request to watch two players has reached the server.</summary>
public sealed class SpectatedMatchRequestSent : NetworkMessageEvent
{
    [JsonName]
    public string Path = "";

    [JsonName("player1ID")]
    public AccountID? P1AccountID;

    [JsonName("player2ID")]
    public AccountID? P2AccountID;
}

/// <summary>There was no game to watch.</summary>
public sealed class ObserveGameError : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>The player no longer watches the game.</summary>
public sealed class StoppedObserving : NetworkMessageEvent
{
    [JsonName]
    public GameID? GameID;

    [JsonName]
    public string Reason = "";
}
