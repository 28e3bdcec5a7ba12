/*
 * Samples the frame rate each frame into a running period, folds each closed period into the
 * scene's totals, and sends those totals with the memory figures when SendSceneChangeAnalytics is
 * called. Callers must take the pre-unload and next pre-load readings before that call, since it
 * reports the one and carries the other over to the next scene. Separately, a warning from
 * MemoryWatchdog starts a routine that reports the managed heap before and one frame after.
 */
using fhw.core.diagnostics;

namespace jux.diagnostics;

/// <summary>Measures frame rates and memory, and reports them at each scene change and low-memory warning.</summary>
public sealed class PerformanceMetrics : Behaviour
{
    private const float BytesInMegabyte = 1e6f;

    [Authored]
    public int SendOnSeconds = 10;

    /// <summary>
    /// When the running period began, in unscaled time. Closing a period moves it on but sends
    /// nothing.
    /// </summary>
    private float lastSent;

    // The frame rates of the running period of ten seconds, and of the closed
    // periods of this scene. A low of 0 with no samples means none yet.
    private uint periodicLowFrameRate;
    private uint periodicHighFrameRate;
    private uint periodicAverageFrameRate;
    private uint periodicSumFrameRate;
    private uint periodicSamplesCaptured;
    private uint sceneLowFrameRate;
    private uint sceneHighFrameRate;
    private uint sceneAverageFrameRate;
    /// <summary>
    /// Adds up period averages, not frames, so each closed period weighs the same however many
    /// frames it had.
    /// </summary>
    private uint sceneSumFrameRate;
    private uint sceneSamplesCaptured;

    // In megabytes. The memory after the old scene's clean-up, just before the next one loads, is both this scene's post-unload
    // figure and the next scene's pre-load figure.
    private float scenePreLoadMemory;
    private float scenePreUnloadMemory;
    private float scenePostUnloadMemory;
    private float scenePostLoadMemory;
    private float sceneNextPreLoadMemory;

    private static float memory => MemoryTracker.GetCurrentMemoryUsage() / BytesInMegabyte;

    public void UpdateScenePreUnloadMemory()
    {
        // A scene left before its first period closed would report no frame rates, so the open
        // period is closed early. Once a period has closed, a later unfinished one is left out of
        // the scene's figures.
        if (sceneSamplesCaptured == 0)
            sample(force: true);
        scenePreUnloadMemory = memory;
    }

    public void UpdateNextScenePreLoadMemory() => scenePostUnloadMemory = sceneNextPreLoadMemory = memory;

    public void UpdateScenePostLoadMemory() => scenePostLoadMemory = memory;

    public void SendSceneChangeAnalytics(string? leavingScene, string? enteringScene)
    {
        // Without both names nothing is sent, but the figures below still start afresh for the
        // next scene.
        if (!string.IsNullOrEmpty(leavingScene) && !string.IsNullOrEmpty(enteringScene))
        {
            // Whole-number division: periods averaging 58 and 61 give 59. The check avoids
            // dividing by zero.
            sceneAverageFrameRate = sceneSamplesCaptured == 0 ? 0 : sceneSumFrameRate / sceneSamplesCaptured;
            var record = new SceneChangeRecord
            {
                LowFrameRate = sceneLowFrameRate,
                HighFrameRate = sceneHighFrameRate,
                AverageFrameRate = sceneAverageFrameRate,
                LeavingScene = leavingScene,
                EnteringScene = enteringScene,
                PreLoadMemory = scenePreLoadMemory,
                PreUnloadMemory = scenePreUnloadMemory,
                PostUnloadMemory = scenePostUnloadMemory,
                PostLoadMemory = scenePostLoadMemory,
            };
            CommandUtil.Execute(new SendPerformanceEventCommand(AnalyticsWire.Events.SceneChange, record));
        }
        (scenePreLoadMemory, lastSent) = (sceneNextPreLoadMemory, Clock.UnscaledTime);
        resetPeriod();
        (sceneLowFrameRate, sceneHighFrameRate, sceneAverageFrameRate, sceneSumFrameRate, sceneSamplesCaptured) = (0, 0, 0, 0, 0);
    }

    /// <summary>
    /// No earlier scene has left a reading for the first one, so it is taken here.
    /// </summary>
    protected override void OnCreate() => (scenePreLoadMemory, lastSent) = (memory, Clock.UnscaledTime);

    protected override void OnStart() => Finder.FindOrThrow<MemoryWatchdog>().AddOnMemoryWarningResolutionHandler(onMemoryWarning);

    protected override void OnDisabled() => Finder.TryFind<MemoryWatchdog>()?.RemoveOnMemoryWarningResolutionHandler(onMemoryWarning);

    protected override void OnFrame() => sample(force: false);

    private static IEnumerator reportAfterCleanup(MemoryWarningRecord record)
    {
        yield return null;
        // Reads the heap without forcing a collection, so garbage not yet collected still counts.
        record.MemoryAfter = GC.GetTotalMemory(forceFullCollection: false);
        yield return new SendPerformanceEventCommand(AnalyticsWire.Events.MemoryWarning, record);
    }

    /// <summary>
    /// Runs among the watchdog's resolution handlers, so the first reading precedes the unloading
    /// of sounds and resources.
    /// </summary>
    private void onMemoryWarning() =>
        StartRoutine(reportAfterCleanup(new() { MemoryBefore = GC.GetTotalMemory(forceFullCollection: false) }));

    /// <summary>
    /// Adds the latest frame to the period and closes the period once SendOnSeconds have passed, or
    /// at once when forced.
    /// </summary>
    private void sample(bool force)
    {
        // A frame without duration has no rate and would divide by zero.
        if (Clock.UnscaledDeltaTime <= 0)
            return;

        // The cast cuts the fraction off: 0.017 seconds gives 58, not 59.
        var rate = (uint)(1 / Clock.UnscaledDeltaTime);
        // The first sample is taken as it is, because the 0 left by the reset would win every
        // comparison.
        periodicLowFrameRate = periodicSamplesCaptured == 0 ? rate : Math.Min(periodicLowFrameRate, rate);
        periodicHighFrameRate = Math.Max(periodicHighFrameRate, rate);
        periodicSumFrameRate += rate;
        periodicSamplesCaptured++;
        if (!force && Clock.UnscaledTime - lastSent < SendOnSeconds)
            return;

        periodicAverageFrameRate = periodicSumFrameRate / periodicSamplesCaptured;
        sceneLowFrameRate = sceneSamplesCaptured == 0 ? periodicLowFrameRate : Math.Min(sceneLowFrameRate, periodicLowFrameRate);
        sceneHighFrameRate = Math.Max(sceneHighFrameRate, periodicHighFrameRate);
        sceneSumFrameRate += periodicAverageFrameRate;
        sceneSamplesCaptured++;
        lastSent = Clock.UnscaledTime;
        resetPeriod();
    }

    private void resetPeriod() =>
        (periodicLowFrameRate, periodicHighFrameRate, periodicAverageFrameRate, periodicSumFrameRate, periodicSamplesCaptured) = (
            0,
            0,
            0,
            0,
            0
        );
}
