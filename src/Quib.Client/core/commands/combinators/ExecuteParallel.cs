namespace fhw.core.commands;

/// <summary>Starts commands on the executor and waits for all of them. A child's exception ends only that child.</summary>
public sealed class ExecuteParallel(Func<IEnumerable<Command>> getCommands) : Command
{
    private List<Command>? commands;

    /// <summary>The sequence is read at the first step.</summary>
    public ExecuteParallel(params IEnumerable<Command> commands)
        : this(() => commands) { }

    public override string ToString() => $"Parallel({commands?.JoinString(", ") ?? "not started"})";

    protected override IEnumerator execute()
    {
        commands = [.. getCommands()];
        foreach (var command in commands)
            CommandUtil.Execute(command);
        foreach (var command in commands)
        {
            while (!command.Completed)
                yield return null;
        }
    }
}
