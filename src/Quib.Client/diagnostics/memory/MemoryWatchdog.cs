namespace jux.diagnostics;

/// <summary>Runs the registered clean-ups when the system is short of memory.</summary>
public sealed class MemoryWatchdog : Behaviour
{
    private const double SecondsBetweenCleanUps = 3;

    private readonly List<Action> handlers = [];
    private double quietUntil;

    public void AddOnMemoryWarningResolutionHandler(Action handler) => handlers.Add(handler);

    public void RemoveOnMemoryWarningResolutionHandler(Action handler) => handlers.Remove(handler);

    protected override void OnEnabled() => Device.LowMemory += cleanUp;

    protected override void OnDisabled() => Device.LowMemory -= cleanUp;

    private void cleanUp()
    {
        if (Clock.RealTime < quietUntil)
            return;

        quietUntil = Clock.RealTime + SecondsBetweenCleanUps;
        foreach (var handler in handlers.ToArray())
            Log.Guard(handler);
    }
}
