namespace jux.code.jux.diagnostics;

/// <summary>Drops cached pictures and unused resources when the system runs short of memory.</summary>
public sealed class HandleLowMemoryWarning : Behaviour
{
    private Routine? handlingWarning;

    protected override void OnStart() => Device.LowMemory += handleWarning;

    protected override void OnDestroyed() => Device.LowMemory -= handleWarning;

    private void handleWarning()
    {
        if (handlingWarning is { IsDone: false })
            return;

        Finder.FindOrThrow<AssetBundleImageCache>().ClearImageCache();
        handlingWarning = StartRoutine(new FreeMemoryCommand(FreeMemoryCommand.FreeMemoryOptions.UnloadUnusedResources));
    }
}
