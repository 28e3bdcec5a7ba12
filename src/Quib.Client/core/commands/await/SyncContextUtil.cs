namespace fhw.core.await;

/// <summary>Gets work onto the main thread.</summary>
public static class SyncContextUtil
{
    public static SynchronizationContext EngineSynchronizationContext => MainThread.Context;

    /// <summary>Runs the action inside the call on the main thread, and in a later frame from any other.</summary>
    public static void RunOnEngineScheduler(Action action) => MainThread.Run(action);
}
