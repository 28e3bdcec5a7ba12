namespace jux.play;

/// <summary>Asks for a game in a queue, with the deck to play and options of the client.</summary>
public sealed class RequestQueueMatch : NetworkMessageEvent
{
    public RequestQueueMatch() { }

    public RequestQueueMatch(SerializableDeck? deck, string queueName, IReadOnlyDictionary<string, string>? clientOptions)
    {
        Deck = deck ?? new SerializableDeck();
        QueueName = queueName;
        ClientOptions = new Dictionary<string, string>(clientOptions ?? new Dictionary<string, string>()).AsReadOnly();
    }

    [JsonName]
    public SerializableDeck Deck = new();

    [JsonName]
    public string QueueName = "";

    [JsonName]
    public IReadOnlyDictionary<string, string> ClientOptions = new Dictionary<string, string>().AsReadOnly();
}

/// <summary>The player waits in a queue.</summary>
public sealed class MatchQueueEntered : NetworkMessageEvent
{
    /// <summary>In seconds.</summary>
    [JsonName]
    public int EstimatedWaitTime;
}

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
