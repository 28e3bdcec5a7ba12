namespace fhw.core.commands;

/// <summary>A queue that can hold back its waiting commands. The running one always goes on.</summary>
public class PauseableCommandQueue : CommandQueue
{
    public bool IsDequeuePaused { get; set; }

    protected override bool getIsDequeuePaused() => IsDequeuePaused;
}
