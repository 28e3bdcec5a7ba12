namespace fhw.core.commands;

/// <summary>Weakly lists the commands that have not completed, so that an error report can say what was going on.</summary>
/// <remarks>A listing is newest first and holds the lock until it ends or is disposed.</remarks>
public static class CommandRegistry
{
    private static readonly List<WeakReference<Command>> runningCommands = [];

    static CommandRegistry() => StaticState.OnReset(clear);

    public static void NewCommand(Command command)
    {
        lock (runningCommands)
            runningCommands.Add(new(command));
    }

    public static void PurgeDeadCommands()
    {
        lock (runningCommands)
            runningCommands.RemoveAll(entry => unfinished(entry) is null);
    }

    public static IEnumerable<Command> GetAllCommands()
    {
        lock (runningCommands)
        {
            // Purging in one pass, where removing entries one by one would take quadratic time.
            PurgeDeadCommands();
            foreach (var entry in Enumerable.Reverse(runningCommands.ToArray()))
            {
                if (unfinished(entry) is { } command)
                    yield return command;
            }
        }
    }

    public static IEnumerable<Command> GetPendingCommands() => GetAllCommands().Where(command => !command.Started);

    public static IEnumerable<Command> GetRunningCommands() => GetAllCommands().Where(command => command.Started);

    private static Command? unfinished(WeakReference<Command> entry) =>
        entry.TryGetTarget(out var command) && !command.Completed ? command : null;

    private static void clear()
    {
        lock (runningCommands)
            runningCommands.Clear();
    }
}
