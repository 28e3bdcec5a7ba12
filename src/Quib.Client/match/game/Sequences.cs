using System.Text;
using QueueType = jux.playmat.GameMessageQueues.MessageQueueTypes;

namespace fhw.core.match;

/// <summary>
/// The match's player of messages. The ordered routine plays every message and every complete sequence to its end, one after the other;
/// the instant routine plays clock-rate changes back to back, so that they never wait behind an animation. Both end with the game.
/// The ordered routine holds the next message or sequence while the help of a special condition stands over the board, so that the
/// opponent's moves are not played unseen behind it (<see cref="ConditionHints.HoldsBack"/>).
/// </summary>
public sealed class Sequences : Behaviour
{
    private const string LogHeader = "Sequence:";
    private const string LogIndent = "  ";

    private static readonly WaitForEndOfFrame endOfFrame = new();

    private readonly SequenceParser sequences = new(logging: false);
    private SequenceCommandFactory? sequenceFactory;
    private bool gameEnded;
    private bool abandoned;

    /// <summary>The name of the sequence played last, while nothing outside a sequence has played since.</summary>
    private string? lastPlayed;

    /// <summary>The match whose queues are played: the playmat's, unless it is given.</summary>
    public PlaymatGameModel? Model { get; set; }

    /// <summary>Makes the commands of named sequences; the framework's registry unless the playmat brings its own.</summary>
    public ISequenceToCommandFactory SequenceToCommands { get; set; } = new SequenceCommands();

    public bool GameEnded => gameEnded;

    /// <summary>The ordered routine has played all it was given and waits for more.</summary>
    public bool Idle { get; private set; }

    /// <summary>
    /// The ordered routine has played the game to its end, with all that it took from the queue together with the game-completed
    /// message; it plays nothing more, so what still waits in the game's queues came later and stays there.
    /// </summary>
    public bool Finished { get; private set; }

    /// <summary>A complete sequence waits to be played.</summary>
    public bool HasPendingSequences() => sequences.Count > 0;

    /// <summary>
    /// Whether this player will play the message's command itself: a game message of its own game outside a sequence, while the game
    /// lasts. The game-completed message is not played here; its command runs when it arrives.
    /// </summary>
    public bool Plays(object message) => !gameEnded && Model is { } model && IsBareGameMessageOf(message, model.gameID);

    /// <summary>
    /// A message of the game outside a sequence, which a sequence player plays from the ordered queue, or the effect that one carries.
    /// </summary>
    public static bool IsBareGameMessageOf(object message, GameID game) =>
        message is IGameMessage { GameID: var id } and not SequenceMessage and not GameCompletedMessage && id == game;

    protected override void OnStart()
    {
        Model ??= Finder.FindOrThrow<PlaymatProvider>().model ?? throw new InvalidOperationException("The playmat has no match to play.");

        initMatchCommandFactory();
        if (Finder.TryFind<GameQueueManager>() is { } manager)
            manager.Player = this;
        StartRoutine(ConsumeQueuedMessages());
        StartRoutine(ConsumeInstantMessages());
    }

    protected override void OnDestroyed()
    {
        if (Finder.TryFind<GameQueueManager>() is { Player: var current } manager && current == this)
            manager.Player = null;
    }

    /// <summary>
    /// The session that brought the game has ended: nothing more of it is played, beyond the command under way. The game is not
    /// <see cref="Finished"/>, for it was not played to its end.
    /// </summary>
    public void Abandon() => abandoned = true;

    private void initMatchCommandFactory() => sequenceFactory ??= new SequenceCommandFactory(SequenceToCommands, new MessageCommands());

    private IEnumerator ConsumeQueuedMessages()
    {
        while (!gameEnded)
        {
            Idle = true;
            yield return endOfFrame;
            if (abandoned)
                yield break;
            Idle = !Model!.MessageAvailable(QueueType.Queued) && sequences.Count == 0;
            while (!abandoned && Model!.MessageAvailable(QueueType.Queued))
            {
                switch (Model.GetNextMessage(QueueType.Queued))
                {
                    case GameCompletedMessage:
                        gameEnded = true;
                        break;
                    case SequenceMessage sequenced:
                        sequences.Enqueue(sequenced);
                        break;
                    case var bare:
                        var element = new SequenceElement(bare);
                        while (heldBack(element, lastPlayed))
                            yield return null;
                        lastPlayed = null;
                        if (!abandoned)
                            foreach (var step in sequenceFactory!.GetCommand(element))
                                yield return step;
                        break;
                }
            }

            while (!abandoned && sequences.Count > 0)
            {
                if (heldBack(sequences.Peek(), lastPlayed))
                {
                    yield return null;
                    continue;
                }
                var element = sequences.Dequeue();
                lastPlayed = element.IsSequence ? element.AsSequence().Name : null;
                if (GamePrefs.LogSequences.Value)
                    log(element);
                var command = sequenceFactory!.GetCommand(element);
                if (command is ISequenceStackHolder stacked)
                    stacked.SequenceStack = new();
                foreach (var step in command)
                    yield return step;
            }
        }
        Finished = true;
    }

    /// <summary>
    /// The help of a special condition that stands over the playmat's board holds back what the board plays next, until the player has
    /// read it, while the game lasts and its session goes on.
    /// </summary>
    private bool heldBack(SequenceElement next, string? after) =>
        !abandoned
        && Finder.TryFind<PlaymatProvider>() is { } provider
        && provider.model == Model
        && provider.conditionHints.HoldsBack(next, after);

    private IEnumerator ConsumeInstantMessages()
    {
        while (!gameEnded && !abandoned)
        {
            yield return endOfFrame;
            while (!abandoned && Model!.MessageAvailable(QueueType.Instant))
            {
                var message = Model.GetNextMessage(QueueType.Instant);
                var element = new SequenceElement(message is SequenceMessage { Msg: { } inner } ? inner : message);
                foreach (var step in sequenceFactory!.GetCommand(element))
                    yield return step;
            }
        }
    }

    private static void log(SequenceElement element)
    {
        var text = new StringBuilder(LogHeader).Append('\n');
        describe(text, element, LogIndent);
        Log.Info(text.ToString());
    }

    private static void describe(StringBuilder text, SequenceElement element, string indent)
    {
        if (!element.IsSequence)
        {
            text.Append(indent).Append(element.AsMessage()).Append('\n');
            return;
        }

        var sequence = element.AsSequence();
        text.Append(indent).Append(sequence.Name).Append('\n');
        foreach (var child in sequence)
            describe(text, child, indent + LogIndent);
    }
}
