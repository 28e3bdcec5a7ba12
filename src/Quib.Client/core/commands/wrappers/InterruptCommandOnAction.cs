namespace fhw.core.commands;

/// <summary>Starts a routine and, from the next frame on, interrupts it as soon as a condition holds.</summary>
public sealed class InterruptCommandOnAction(IEnumerator enumerator, Func<bool> shouldInterrupt) : Command, IFailable
{
    private InterruptableCommand? interruptable;

    public ErrorInfo Status => interruptable.StatusOrSuccess();

    protected override IEnumerator execute()
    {
        interruptable = enumerator.WithInterrupt();
        CommandUtil.Execute(interruptable);
        while (!interruptable.Completed)
        {
            yield return null;
            if (shouldInterrupt())
                interruptable.Interrupt();
        }
    }
}
