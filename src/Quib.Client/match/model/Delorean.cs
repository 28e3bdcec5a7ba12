namespace fhw.core.match;

/// <summary>One of the queues behind the gate; it may hold the gate while a command that it started runs.</summary>
public interface IDeloreanExecutionQueue
{
    bool Blocking { get; }

    /// <summary>Takes a message, and throws the failure's exception if it cannot.</summary>
    void Enqueue(IGameMessage message)
    {
        Enqueue(message, out var error);
        if (error.Failed)
            throw error.Exception!;
    }

    void Enqueue(IGameMessage message, out ErrorInfo error);
}

/// <summary>Decides which complete sequences hold the queues behind them until their command has played.</summary>
public interface ISequenceBlockage
{
    bool IsBlocker(SequenceElement element);
}

/// <summary>What a selection queue keeps up to date from the game's messages.</summary>
public interface ISelectionModel
{
    bool Initialized { get; }
    void Initialize(SerializedGameState state);
    void Apply(IGameMessage message);
}

/// <summary>Makes the command that an offer, or its end, calls for.</summary>
public interface ISelectionCommandParser
{
    Command? GetCommand(SelectionMessage message);
    Command? GetCommand(SelectionFinished message);
}

/// <summary>
/// A gate that admits a game's messages once its state has arrived, and hands each to its queues in turn, waiting while one is blocked.
/// </summary>
public sealed class Delorean(IReadOnlyList<IDeloreanExecutionQueue> queues)
{
    /// <summary>The only sequence that is let through before the game's state.</summary>
    public const string SetupSequenceName = "GameSetup";

    private bool initialized;

    /// <summary>A routine that hands the message on, or false when the message is refused.</summary>
    public bool Enqueue(IGameMessage message, out IEnumerator? routine)
    {
        routine = process(message) ? handOver(message) : null;
        return routine is not null;
    }

    /// <summary>A command that hands the message on and stops at the first failure, or false when the message is refused.</summary>
    public bool Process(IGameMessage message, out DeloreanEnqueueCommand? command)
    {
        command = process(message) ? new DeloreanEnqueueCommand(message, queues) : null;
        return command is not null;
    }

    private bool process(IGameMessage message)
    {
        if (initialized)
            return true;

        switch (message)
        {
            case SequenceMessage { Msg: StartSequence { Name: SetupSequenceName } }:
                return true;
            case SequenceMessage { Msg: SerializedGameState }:
                initialized = true;
                return true;
            case SequenceMessage wrapper:
                Log.Error($"A {wrapper.Msg?.GetType().Name} arrived before the game's state and is dropped.");
                return false;
            default:
                Log.Error($"A bare {message.GetType().Name} arrived before the game's state and is dropped.");
                return false;
        }
    }

    private IEnumerator handOver(IGameMessage message)
    {
        foreach (var queue in queues)
        {
            queue.Enqueue(message);
            while (queue.Blocking)
                yield return null;
        }
    }
}

/// <summary>Hands one message to the gate's queues, one after the other, and keeps the first failure.</summary>
public sealed class DeloreanEnqueueCommand(IGameMessage message, IReadOnlyList<IDeloreanExecutionQueue> queues) : Command
{
    public ErrorInfo Error { get; private set; } = ErrorInfo.NONE;
    public bool Succeeded => Error.Succeeded;

    protected override IEnumerator execute()
    {
        foreach (var queue in queues)
        {
            queue.Enqueue(message, out var error);
            if (error.Failed)
            {
                Error = error;
                yield break;
            }
            while (queue.Blocking)
                yield return null;
        }
    }
}
