namespace fhw.core.commands;

/// <summary>Starts a command and interrupts it if it is still running after seconds of real time.</summary>
public sealed class InterruptingCow(InterruptableCommand toInterrupt, float interruptAfter) : Command, IFailable
{
    public ErrorInfo Status => toInterrupt.Status;

    protected override IEnumerator execute()
    {
        CommandUtil.Execute(toInterrupt);
        var deadline = Clock.RealTime + interruptAfter;
        while (!toInterrupt.Completed && Clock.RealTime < deadline)
            yield return null;
        toInterrupt.Interrupt();
    }
}
