namespace fhw.core.routine;

/// <summary>A routine that starts on a behaviour as it is constructed and can be stopped from outside.</summary>
public sealed class FHWRoutine : ExecuteEnumerator
{
    private readonly Behaviour executor;
    private bool stopped;

    public FHWRoutine(Behaviour executor, IEnumerator routine)
        : base(routine)
    {
        this.executor = executor;
        executor.StartRoutine(this);
    }

    public bool Active => !Completed && !stopped;

    /// <summary>A stopped routine never counts as completed.</summary>
    public void Stop()
    {
        if (!Active || !executor.Exists)
            return;

        stopped = true;
        executor.StopRoutine(this);
    }
}
