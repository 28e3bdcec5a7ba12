namespace fhw.core.commands;

/// <summary>Waits as long as a condition holds.</summary>
public sealed class While(Func<bool> condition) : Command
{
    public override string ToString() => $"While({condition.Describe()})";

    protected override IEnumerator execute()
    {
        while (condition())
            yield return null;
    }
}
