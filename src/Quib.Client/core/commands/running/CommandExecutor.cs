namespace fhw.core.commands;

/// <summary>Runs commands side by side. It sits on the manager object, so they outlast scene changes.</summary>
public sealed class CommandExecutor : Behaviour
{
    [Authored]
    public bool LogExecutions;

    public static CommandExecutor Get() => Finder.FindOrThrow<CommandExecutor>();

    public static CommandExecutor Find() => Get();

    /// <summary>Runs the first step inside the call. Yield the handle to wait for the end.</summary>
    public Routine Execute(IEnumerator routine)
    {
        var command = routine.AsCommand();
        if (LogExecutions)
            Log.Info($"Executing {command}");
        return StartRoutine(command);
    }
}
