namespace fhw.core.commands;

/// <summary>Starts a command and logs a message, once, if it takes too long.</summary>
public sealed class TimedWarningCommand(Command command, float warnAfter, string message, bool asError) : Command
{
    protected override IEnumerator execute()
    {
        CommandUtil.Execute(command);
        var deadline = Clock.RealTime + warnAfter;
        while (!command.Completed && Clock.RealTime < deadline)
            yield return null;
        if (command.Completed)
            yield break;

        if (asError)
            Log.Error(message);
        else
            Log.Warning(message);
        while (!command.Completed)
            yield return null;
    }
}
