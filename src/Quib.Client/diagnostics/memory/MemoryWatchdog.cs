/*
 * Answers the device's low-memory signal with a clean-up in two halves. The first, cleanUp, calls
 * the resolution handlers, drops sounds and cached lookups and starts an asynchronous unload; the
 * second, onUnloaded, runs when that completes, purges dead commands and gives the post-warning
 * handlers the figures from before and after. The cleanupRunning flag bridges the two halves, and
 * a timer counted down in OnFrame spaces clean-ups apart. OnFrame also purges the command registry
 * at long intervals, whether or not memory is short.
 */
using fhw.core.diagnostics;

namespace jux.diagnostics;

/// <summary>The memory in use, in bytes, around one clean-up.</summary>
public readonly record struct MemoryCleanupEvent(ulong MemoryBefore, ulong MemoryAfter);

/// <summary>Gives memory back when the system is short of it, and now and then forgets finished commands.</summary>
public sealed class MemoryWatchdog : Behaviour
{
    private const float MEMORY_CLEANUP_DELAY = 3;
    private const float COMMAND_REGISTRY_PURGE_FREQUENCY = 10000;

    private bool cleanupRunning;
    /// <summary>
    /// Starts full, so a warning in the first 3 seconds is ignored.
    /// </summary>
    private float cleanupDelayTimer = MEMORY_CLEANUP_DELAY;
    private ulong memoryBefore;
    private float nextCommandRegistryPurge;
    private AsyncOperation? unloading;

    private event Action? OnMemoryWarningResolution;
    private event Action<MemoryCleanupEvent>? OnPostMemoryWarning;

    public void AddOnMemoryWarningResolutionHandler(Action handler) => OnMemoryWarningResolution += handler;

    public void RemoveOnMemoryWarningResolutionHandler(Action handler) => OnMemoryWarningResolution -= handler;

    public void AddOnPostMemoryWarningHandler(Action<MemoryCleanupEvent> handler) => OnPostMemoryWarning += handler;

    public void RemoveOnPostMemoryWarningHandler(Action<MemoryCleanupEvent> handler) => OnPostMemoryWarning -= handler;

    protected override void OnStart()
    {
        nextCommandRegistryPurge = Clock.UnscaledTime + COMMAND_REGISTRY_PURGE_FREQUENCY;
        Device.LowMemory += cleanUp;
    }

    protected override void OnDestroyed()
    {
        Device.LowMemory -= cleanUp;
        stopWaiting();
    }

    protected override void OnFrame()
    {
        cleanupDelayTimer = Math.Max(0, cleanupDelayTimer - Clock.DeltaTime);
        if (Clock.UnscaledTime < nextCommandRegistryPurge)
            return;

        nextCommandRegistryPurge = Clock.UnscaledTime + COMMAND_REGISTRY_PURGE_FREQUENCY;
        CommandRegistry.PurgeDeadCommands();
    }

    private void cleanUp()
    {
        // A warning that comes too early is dropped, not queued. The delay counts from the start
        // of a clean-up: one that takes 1 second blocks warnings for 2 more, one that takes 5
        // blocks none after it ends.
        if (cleanupRunning || cleanupDelayTimer > 0)
            return;

        cleanupRunning = true;
        cleanupDelayTimer = MEMORY_CLEANUP_DELAY;
        // In a development build this reads 0, and so does the later figure.
        memoryBefore = MemoryTracker.GetReportableMemoryUsage();
        // With no handlers the event is null, which enumerates as empty.
        foreach (var handler in Delegate.EnumerateInvocationList(OnMemoryWarningResolution))
            Log.Guard(handler);

        Sounds.UnloadClips();
        Finder.ClearCache();
        unloading = Resources.UnloadUnusedAsync();
        unloading.Completed += onUnloaded;
    }

    private void onUnloaded(AsyncOperation operation)
    {
        cleanupRunning = false;
        stopWaiting();
        Log.Guard(() =>
        {
            CommandRegistry.PurgeDeadCommands();
            if (Finder.TryFind<EventDispatcher>(out var dispatcher))
                dispatcher.Cleanup();
        });

        var result = new MemoryCleanupEvent(memoryBefore, MemoryTracker.GetReportableMemoryUsage());
        foreach (var handler in Delegate.EnumerateInvocationList(OnPostMemoryWarning))
            Log.Guard(result, handler);
    }

    private void stopWaiting()
    {
        // Detaching keeps a late completion from calling into a destroyed watchdog.
        if (unloading is not null)
            unloading.Completed -= onUnloaded;
        unloading = null;
    }
}
