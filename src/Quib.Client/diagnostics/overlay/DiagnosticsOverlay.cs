/*
 * Drives an overlay frame by frame: OnFrame lets the subclass poll its toggle, then, while
 * visible, UpdateData hands fresh figures to the subclass's setFps and setMemory. Subclasses
 * change visible themselves and must then call visibilityChanged; OnStart calls it once to apply
 * the initial state.
 */
namespace fhw.core.diagnostics;

/// <summary>What the overlays share: the trackers, and a refresh at intervals while shown.</summary>
public abstract class DiagnosticsOverlay : Behaviour
{
    private const int BytesInMebibyte = 1048576;

    [Authored]
    public float UpdateFrequency = 0.5f;

    protected bool visible;
    private readonly MemoryTracker memory = new();
    private float elapsed;

    /// <summary>
    /// Looked up on first use and then kept; a tracker on a parent wins over one elsewhere in the
    /// world.
    /// </summary>
    private FPSTracker fps =>
        field ??=
            GetComponentInParent<FPSTracker>()
            ?? World.FindComponent<FPSTracker>()
            ?? throw new InvalidOperationException("The overlay needs a frame-rate tracker");

    public void Reset()
    {
        fps.Reset();
        memory.Reset();
    }

    public virtual void UpdateData()
    {
        memory.UpdateMemory();
        setFps(fps.CurrentFps, fps.MinFps, fps.MaxFps);
        // Whole-number division drops the fraction, so anything under 1 MiB shows as 0.
        setMemory(
            memory.CurrentMemoryUsage / BytesInMebibyte,
            memory.MinMemoryUsage / BytesInMebibyte,
            memory.MaxMemoryUsage / BytesInMebibyte,
            memory.FreeMemory / BytesInMebibyte,
            memory.ProfilerMemoryUsage / BytesInMebibyte
        );
    }

    protected sealed override void OnStart() => visibilityChanged();

    protected sealed override void OnFrame()
    {
        pollToggle();
        // Time adds up only while the overlay is visible.
        if (!visible || (elapsed += Clock.DeltaTime) < UpdateFrequency)
            return;

        // Keeps the overshoot: with 0.5, an elapsed 0.6 leaves 0.1, and a long 1.3 leaves 0.3
        // after a single update.
        elapsed %= UpdateFrequency;
        UpdateData();
    }

    protected abstract void pollToggle();

    protected abstract void visibilityChanged();

    protected abstract void setFps(int current, int min, int max);

    protected abstract void setMemory(ulong current, ulong min, ulong max, ulong free, ulong managed);
}
