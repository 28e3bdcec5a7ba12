namespace fhw.core.commands;

/// <summary>Hands a command to the executor and ends at once, leaving it to run on its own.</summary>
public sealed class AsyncCommand(Command command) : Command
{
    public bool AsyncCompleted => command.Completed;

    protected override IEnumerator execute()
    {
        CommandUtil.Execute(command);
        yield break;
    }
}
