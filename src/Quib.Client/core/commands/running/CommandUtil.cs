namespace fhw.core.commands;

/// <summary>Starts a command or a routine from anywhere.</summary>
public static class CommandUtil
{
    /// <summary>Runs it beside whatever else is running, its first step inside the call.</summary>
    public static Routine Execute(this IEnumerator command) => CommandExecutor.Get().Execute(command);

    /// <summary>Runs it after everything that was enqueued before.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        var command = routine.AsCommand();
        Finder.FindOrThrow<CommandQueue>().Enqueue(command);
    }
}
