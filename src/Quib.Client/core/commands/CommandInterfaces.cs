namespace fhw.core.commands;

/// <summary>A routine that reports how it went.</summary>
public interface IFailable : IEnumerator
{
    ErrorInfo Status { get; }

    bool Completed { get; }
}

/// <summary>Work that can be cut short from outside.</summary>
public interface IInterruptable
{
    bool Interrupted { get; }

    void Interrupt();
}

/// <summary>A routine that has cleaning up to do when the <see cref="InterruptableCommand"/> around it is interrupted.</summary>
public interface IReceivesInterrupt
{
    void Interrupted();
}
