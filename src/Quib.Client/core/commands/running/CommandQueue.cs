namespace fhw.core.commands;

/// <summary>Runs commands one after the other, losing no frame between them.</summary>
public class CommandQueue : Behaviour, ICommandQueue
{
    private readonly Queue<Command> queue = new();
    private CommandExecutor executor = null!;

    // Enqueue takes an idle queue's first step itself, and leaves it to the loop to wait for that step's value.
    private bool isCachedYield;

    public Command? CurrentCommand { get; private set; }

    public bool Active => queue.Count > 0 || isRunning;

    /// <summary>The number of waiting commands.</summary>
    public int Count => queue.Count;

    public IEnumerable<Command> Queue => queue;

    private bool isRunning => CurrentCommand is { Completed: false };

    public virtual void Enqueue(Command command)
    {
        if (Active)
        {
            queue.Enqueue(command);
            return;
        }

        // Current before its first step, so that whatever it enqueues waits behind it.
        CurrentCommand = command;
        isCachedYield = step(command);
    }

    public bool Contains(Command? command) => command is not null && ((command == CurrentCommand && isRunning) || queue.Contains(command));

    public void Clear() => queue.Clear();

    protected sealed override void OnCreate()
    {
        executor = CommandExecutor.Get();
        awake();
    }

    protected sealed override IEnumerator OnStartRoutine() => loop();

    protected virtual void awake() { }

    protected virtual void start() { }

    protected virtual bool getIsDequeuePaused() => false;

    private IEnumerator loop()
    {
        start();
        while (true)
        {
            if (!isRunning)
            {
                isCachedYield = false;
                CurrentCommand = queue.Count > 0 && !getIsDequeuePaused() ? queue.Dequeue() : null;
            }

            if (CurrentCommand is not { } command)
                yield return null;
            else if (isCachedYield || stepOrLog(command))
            {
                isCachedYield = false;
                yield return command.Current;
            }
        }
    }

    private bool stepOrLog(Command command)
    {
        try
        {
            return step(command);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private bool step(Command command)
    {
        if (executor.LogExecutions && !command.Started)
            Log.Info($"Dequeued {(command is SequenceCommand sequence ? sequence.LogMessage() : command.GetType().Name)}");
        return command.MoveNext();
    }
}
