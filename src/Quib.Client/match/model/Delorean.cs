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

/// <summary>
/// Parses sequence messages and queues one command for each complete element; some of them hold the gate while they play.
/// </summary>
public sealed class SequenceQueue : IDeloreanExecutionQueue
{
    private readonly IReadOnlyList<Type> messagesToAutoSequence;
    private readonly ISequenceBlockage blockage;
    private readonly ICommandQueue commandQueue;
    private readonly SequenceCommandFactory factory;
    private readonly SequenceParser parser = new(logging: false);
    private Command? lastBlocker;
    private Action<SequenceElement>? sequenceGenerated;

    public SequenceQueue(
        SequenceCommandFactory factory,
        ICommandQueue commandQueue,
        ISequenceBlockage blockage,
        IReadOnlyList<Type> messagesToAutoSequence
    )
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
        this.commandQueue = commandQueue ?? throw new ArgumentNullException(nameof(commandQueue));
        this.blockage = blockage ?? throw new ArgumentNullException(nameof(blockage));
        this.messagesToAutoSequence = messagesToAutoSequence ?? throw new ArgumentNullException(nameof(messagesToAutoSequence));
    }

    public bool Blocking => lastBlocker is { Completed: false } blocker && commandQueue.Contains(blocker);

    public void AddSequenceGeneratedHandler(Action<SequenceElement> handler) => combine(handler, Delegate.Combine);

    public void RemoveSequenceGeneratedHandler(Action<SequenceElement> handler) => combine(handler, Delegate.Remove);

    public void Enqueue(IGameMessage message, out ErrorInfo error)
    {
        if (Blocking)
            throw new InvalidOperationException($"A message arrived while {lastBlocker} still holds the queue.");

        error = ErrorInfo.NONE;
        if (message is SequenceMessage sequenced)
            parser.Enqueue(sequenced, out error);
        else if (messagesToAutoSequence.Any(type => type.IsInstanceOfType(message)))
            parser.Enqueue(new SequenceMessage(SequenceMessage.None, message), out error);
        else
            error = new(
                MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED,
                new InvalidOperationException($"A bare {message.GetType().Name} cannot be sequenced.")
            );

        if (parser.Count > 1)
            throw new InvalidOperationException($"One message completed {parser.Count} elements.");
        if (parser.Count == 0)
            return;

        var element = parser.Dequeue();
        sequenceGenerated?.Invoke(element);
        var command = factory.GetCommand(element);
        var blocks = blockage.IsBlocker(element);
        commandQueue.Enqueue(command);
        if (blocks)
            lastBlocker = command;
    }

    private void combine(Action<SequenceElement> handler, Func<Delegate?, Delegate?, Delegate?> change)
    {
        Action<SequenceElement>? seen,
            next;
        do
        {
            seen = sequenceGenerated;
            next = (Action<SequenceElement>?)change(seen, handler);
        } while (Interlocked.CompareExchange(ref sequenceGenerated, next, seen) != seen);
    }
}

/// <summary>Keeps a selection model current and starts the command that an offer, or its end, calls for.</summary>
public sealed class SelectionQueue : IDeloreanExecutionQueue
{
    /// <summary>The only sequence that is ignored before the model knows the game.</summary>
    public const string SetupSequenceName = Delorean.SetupSequenceName;

    private readonly ISelectionModel model;
    private readonly CommandExecutor executor;
    private readonly ISelectionCommandParser commands;
    private Command? runningCommand;

    public SelectionQueue(ISelectionModel model, CommandExecutor executor, ISelectionCommandParser commands)
    {
        this.model = model ?? throw new ArgumentNullException(nameof(model));
        this.executor = executor ?? throw new ArgumentNullException(nameof(executor));
        this.commands = commands ?? throw new ArgumentNullException(nameof(commands));
    }

    public bool Blocking => runningCommand is { Completed: false };

    public void Enqueue(IGameMessage message, out ErrorInfo error)
    {
        if (Blocking)
            throw new InvalidOperationException($"{message} arrived while {runningCommand} still runs.");

        error = ErrorInfo.NONE;
        var inner = message is SequenceMessage sequenced ? sequenced.Msg : message;
        if (inner is SerializedGameState state)
        {
            model.Initialize(state);
            return;
        }

        if (model.Initialized)
        {
            model.Apply(inner!);
            runningCommand = inner switch
            {
                SelectionMessage offer => commands.GetCommand(offer),
                SelectionFinished finished => commands.GetCommand(finished),
                _ => null,
            };
            if (runningCommand is not null)
                executor.Execute(runningCommand);
            return;
        }

        if (inner is StartSequence { Name: SetupSequenceName })
            return;
        var named = inner is StartSequence start ? $"the sequence {start.Name}" : inner?.GetType().Name;
        error = new(
            MatchErrors.SEQUENCE_COULD_NOT_BE_PARSED,
            new InvalidOperationException($"{named} arrived before the selection model knows the game.")
        );
    }
}
