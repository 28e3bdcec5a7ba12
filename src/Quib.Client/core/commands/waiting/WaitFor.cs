namespace fhw.core.commands;

/// <summary>Waits for a command that someone else runs.</summary>
public sealed class WaitFor(Command awaited) : Command
{
    protected override IEnumerator execute()
    {
        while (!awaited.Completed)
            yield return null;
    }
}
