namespace fhw.core.commands;

/// <summary>Runs a routine after seconds of game time.</summary>
public sealed class DelayFor(IEnumerator delayed, float delayedFor) : Command
{
    protected override IEnumerator execute()
    {
        var due = Clock.Time + delayedFor;
        while (Clock.Time < due)
            yield return null;
        while (delayed.MoveNext())
            yield return delayed.Current;
    }
}
