namespace fhw.core.commands;

/// <summary>Does nothing but carry a status down a chain.</summary>
public sealed class FallThroughCommand(ErrorInfo status) : Command, IFailable
{
    public ErrorInfo Status => status;

    protected override IEnumerator execute()
    {
        yield break;
    }
}
