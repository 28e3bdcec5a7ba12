namespace fhw.core.commands;

/// <summary>Calls an action and ends in the same step.</summary>
public sealed class AtomicAction(Action action) : Command
{
    public override string ToString() => $"AtomicAction({action.Describe()})";

    protected override IEnumerator execute()
    {
        action();
        yield break;
    }
}

/// <summary>Calls an action with one argument and ends in the same step.</summary>
public sealed class AtomicAction<T>(Action<T> action, T argument) : Command
{
    public override string ToString() => $"AtomicAction({action.Describe()})";

    protected override IEnumerator execute()
    {
        action(argument);
        yield break;
    }
}
