namespace fhw.core.commands;

/// <summary>Runs routines one after the other, losing no frame between them. An exception ends the series.</summary>
public sealed class ExecuteSerial(params IEnumerable<IEnumerator> routines) : Command
{
    private readonly List<IEnumerator> commands = [.. routines];

    public override string ToString() => $"Serial({commands.JoinString(", ")})";

    protected override IEnumerator execute() => RoutineUtil.ExecuteSerial(commands);
}
