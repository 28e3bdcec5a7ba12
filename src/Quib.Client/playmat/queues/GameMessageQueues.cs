namespace jux.playmat;

/// <summary>
/// The game messages of each game, waiting for the playmat: an instant queue for the changes that must take effect at once (a player's
/// clock rate, so that the clocks never wait for the playback), and a queue for everything else, which the playmat plays in order.
/// </summary>
public sealed class GameMessageQueues
{
    private readonly Dictionary<GameID, Pair> queues = [];

    public enum MessageQueueTypes
    {
        Instant = 0,
        Queued = 1,
    }

    public IReadOnlyCollection<GameID> GameIDs => queues.Keys;

    public void EnqueueMessage(IGameMessage msg)
    {
        ArgumentNullException.ThrowIfNull(msg);
        if (!queues.TryGetValue(msg.GameID, out var pair))
            queues.Add(msg.GameID, pair = new());
        var examined = msg is SequenceMessage sequenced ? sequenced.Msg : msg;
        if (examined is GameMessage arriving)
            arriving.ArrivedAt = Clock.RealTime;
        (messageIsInstantQueue(examined) ? pair.Instant : pair.Queued).Enqueue(msg);
        if (examined is SelectionMessage offer)
            pair.LatestOfferCounter = offer.Counter;
    }

    /// <summary>
    /// The counter of the latest offer of a choice to come for a game, whether it waits or was played since; none before the first.
    /// </summary>
    public int? LatestOfferCounter(GameID gameID) => queues.TryGetValue(gameID, out var pair) ? pair.LatestOfferCounter : null;

    public bool QueuedMessageAvailable(GameID gameID) => Count(gameID, MessageQueueTypes.Queued) > 0;

    public bool InstantMessageAvailable(GameID gameID) => Count(gameID, MessageQueueTypes.Instant) > 0;

    public bool MessageAvailable(GameID gameID, MessageQueueTypes type) => Count(gameID, type) > 0;

    /// <summary>How many messages wait in one queue of a game; a game without messages, or a type that names no queue, has none.</summary>
    public int Count(GameID gameID, MessageQueueTypes type) => queue(gameID, type)?.Count ?? 0;

    public IGameMessage GetNextMessage(GameID gameID) => Dequeue(gameID, MessageQueueTypes.Queued);

    public IGameMessage GetNextInstantMessage(GameID gameID) => Dequeue(gameID, MessageQueueTypes.Instant);

    public IGameMessage Dequeue(GameID gameID, MessageQueueTypes type) =>
        queue(gameID, type) is { Count: > 0 } waiting
            ? waiting.Dequeue()
            : throw new InvalidOperationException($"No {type} message of the game {gameID} is waiting.");

    /// <summary>The messages that wait in one queue of a game, oldest first.</summary>
    public IEnumerable<IGameMessage> Waiting(GameID gameID, MessageQueueTypes type) => queue(gameID, type) ?? [];

    /// <summary>Drops the messages of a game that is over.</summary>
    public bool Remove(GameID gameID) => queues.Remove(gameID);

    /// <summary>Only a change of a clock rate, also inside a sequence, must not wait for the playback.</summary>
    private static bool messageIsInstantQueue(IGameMessage? examined) =>
        examined is AttributeModified { Attribute.Name: AttributeIds.ClockRate };

    private Queue<IGameMessage>? queue(GameID gameID, MessageQueueTypes type) =>
        queues.TryGetValue(gameID, out var pair)
            ? type switch
            {
                MessageQueueTypes.Instant => pair.Instant,
                MessageQueueTypes.Queued => pair.Queued,
                _ => null,
            }
            : null;

    private sealed class Pair
    {
        public Queue<IGameMessage> Instant { get; } = new();
        public Queue<IGameMessage> Queued { get; } = new();
        public int? LatestOfferCounter { get; set; }
    }
}
