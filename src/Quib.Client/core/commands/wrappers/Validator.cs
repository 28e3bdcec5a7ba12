namespace fhw.core.commands;

/// <summary>Runs a routine and has a function say how it went.</summary>
public sealed class Validator<T>(T command, Func<T, ErrorInfo> validate) : Command, IFailable
    where T : IEnumerator
{
    public ErrorInfo Status => validate(command);

    protected override IEnumerator execute() => command;
}
