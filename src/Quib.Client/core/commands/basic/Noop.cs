namespace fhw.core.commands;

/// <summary>Does nothing, for places that must return a command.</summary>
public sealed class Noop : Command
{
    protected override IEnumerator execute()
    {
        yield break;
    }
}
