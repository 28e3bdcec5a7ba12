/*
 * Clears the sound and finder caches first, then does the optional work, and finally tidies the
 * command registry and the event dispatcher.
 */
namespace fhw.core.commands;

/// <summary>Drops caches and dead entries, and on request the assets that nothing uses.</summary>
public sealed class FreeMemoryCommand(FreeMemoryCommand.FreeMemoryOptions freeMemoryOptions) : Command
{
    [Flags]
    public enum FreeMemoryOptions
    {
        None = 0,
        UnloadUnusedResources = 1,
        GarbageCollect = 2,
    }

    protected override IEnumerator execute()
    {
        Sounds.UnloadClips();
        Finder.ClearCache();

        var unload = freeMemoryOptions.HasFlag(FreeMemoryOptions.UnloadUnusedResources);
        if (unload)
        {
            Resources.UnloadUnused();
            // Only unloading spends a frame here; without that flag the whole command finishes in
            // one step.
            yield return null;
        }

        if (freeMemoryOptions.HasFlag(FreeMemoryOptions.GarbageCollect))
        {
            if (unload)
                Log.Warning("Collecting garbage straight after unloading resources gains little and costs a frame.");
            GC.Collect();
        }

        // Runs after the collection, so entries whose commands were just collected are removed
        // too.
        CommandRegistry.PurgeDeadCommands();
        Finder.TryFind<EventDispatcher>()?.Cleanup();
    }
}
