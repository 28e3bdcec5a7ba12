/*
 * Uses the given routine itself as the command's body and lets Interrupt complete the command
 * early from outside.
 */
namespace fhw.core.commands;

/// <summary>Runs a routine until it ends or is interrupted.</summary>
public sealed class InterruptableCommand(IEnumerator interruptable) : Command, IInterruptable, IFailable
{
    public bool Interrupted { get; private set; }

    public ErrorInfo Status => Interrupted ? CoreErrors.GENERIC_INTERRUPTION : interruptable.StatusOrSuccess();

    public void Interrupt()
    {
        if (Completed)
            return;

        // Set before completion is marked, so that code reacting to Completed already reads the
        // interruption from Status.
        Interrupted = true;
        MarkCompleted();
        (interruptable as IReceivesInterrupt)?.Interrupted();
    }

    public override string ToString() => interruptable?.ToString() ?? base.ToString();

    protected override IEnumerator execute() => interruptable;
}
