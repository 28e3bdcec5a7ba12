namespace fhw.core.commands;

/// <summary>Runs a routine and then one of two follow-ups, chosen by looking at it.</summary>
public sealed class Either<T>(
    T command,
    Func<T, bool> decision,
    Func<T, IEnumerator> trueCommandGenerator,
    Func<T, IEnumerator> falseCommandGenerator
) : Command
    where T : IEnumerator
{
    protected override IEnumerator execute() =>
        command.Then(ended => decision(ended) ? trueCommandGenerator(ended) : falseCommandGenerator(ended));
}
