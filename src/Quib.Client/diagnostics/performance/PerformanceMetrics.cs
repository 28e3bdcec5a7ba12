using fhw.core.diagnostics;

namespace jux.diagnostics;

/// <summary>Measures frame rates and memory, and reports them at each scene change and low-memory warning.</summary>
public sealed class PerformanceMetrics : Behaviour
{
    private const float BytesInMegabyte = 1e6f;

    [Authored]
    public int SendOnSeconds = 10;

    private float lastSent;
    private FrameRates period;
    private FrameRates scene;
    private float scenePreLoadMemory;
    private float scenePreUnloadMemory;
    private float sceneNextPreLoadMemory;
    private float scenePostLoadMemory;

    private static float memory => MemoryTracker.GetCurrentMemoryUsage() / BytesInMegabyte;

    public void UpdateScenePreUnloadMemory()
    {
        if (scene.Samples == 0)
            sample(force: true);
        scenePreUnloadMemory = memory;
    }

    public void UpdateNextScenePreLoadMemory() => sceneNextPreLoadMemory = memory;

    public void UpdateScenePostLoadMemory() => scenePostLoadMemory = memory;

    public void SendSceneChangeAnalytics(string? leavingScene, string? enteringScene)
    {
        if (!string.IsNullOrEmpty(leavingScene) && !string.IsNullOrEmpty(enteringScene))
        {
            var record = new SceneChangeRecord
            {
                LowFrameRate = scene.Low,
                HighFrameRate = scene.High,
                AverageFrameRate = scene.Average,
                LeavingScene = leavingScene,
                EnteringScene = enteringScene,
                PreLoadMemory = scenePreLoadMemory,
                PreUnloadMemory = scenePreUnloadMemory,
                PostUnloadMemory = sceneNextPreLoadMemory,
                PostLoadMemory = scenePostLoadMemory,
            };
            CommandUtil.Execute(new SendPerformanceEventCommand(AnalyticsWire.Events.SceneChange, record));
        }
        (scenePreLoadMemory, lastSent) = (sceneNextPreLoadMemory, Clock.UnscaledTime);
        period = scene = default;
    }

    protected override void OnCreate() => (scenePreLoadMemory, lastSent) = (memory, Clock.UnscaledTime);

    protected override void OnStart() => Finder.FindOrThrow<MemoryWatchdog>().AddOnMemoryWarningResolutionHandler(onMemoryWarning);

    protected override void OnDisabled() => Finder.TryFind<MemoryWatchdog>()?.RemoveOnMemoryWarningResolutionHandler(onMemoryWarning);

    protected override void OnFrame() => sample(force: false);

    private static IEnumerator reportAfterCleanup(MemoryWarningRecord record)
    {
        yield return null;
        record.MemoryAfter = GC.GetTotalMemory(forceFullCollection: false);
        yield return new SendPerformanceEventCommand(AnalyticsWire.Events.MemoryWarning, record);
    }

    private void onMemoryWarning() =>
        StartRoutine(reportAfterCleanup(new() { MemoryBefore = GC.GetTotalMemory(forceFullCollection: false) }));

    private void sample(bool force)
    {
        if (Clock.UnscaledDeltaTime <= 0)
            return;

        var rate = (uint)(1 / Clock.UnscaledDeltaTime);
        period = period.With(rate, rate, rate);
        if (!force && Clock.UnscaledTime - lastSent < SendOnSeconds)
            return;

        scene = scene.With(period.Low, period.High, period.Average);
        (period, lastSent) = (default, Clock.UnscaledTime);
    }

    private readonly record struct FrameRates(uint Low, uint High, uint Sum, uint Samples)
    {
        public uint Average => Samples == 0 ? 0 : Sum / Samples;

        public FrameRates With(uint low, uint high, uint sample) =>
            new(Samples == 0 ? low : Math.Min(Low, low), Math.Max(High, high), Sum + sample, Samples + 1);
    }
}
