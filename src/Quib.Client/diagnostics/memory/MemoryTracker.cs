namespace fhw.core.diagnostics;

/// <summary>
/// Samples the memory in use, in bytes, and keeps its extremes. Beside the process's own figure it reads two of the runtime's
/// counters: the memory the machine still has free as the collector last saw it (0 until the first collection), and the bytes
/// held on the managed heap.
/// </summary>
public sealed class MemoryTracker
{
    public ulong CurrentMemoryUsage { get; private set; }
    public ulong MinMemoryUsage { get; private set; }
    public ulong MaxMemoryUsage { get; private set; }
    public ulong FreeMemory { get; private set; }
    public ulong ProfilerMemoryUsage { get; private set; }

    public static ulong GetCurrentMemoryUsage() => (ulong)Environment.WorkingSet;

    public static ulong GetFreeMemory()
    {
        var info = GC.GetGCMemoryInfo();
        return (ulong)Math.Max(0, info.TotalAvailableMemoryBytes - info.MemoryLoadBytes);
    }

    public static ulong GetCurrentProfilerMemoryUsage() => (ulong)GC.GetTotalMemory(forceFullCollection: false);

    public static ulong GetReportableMemoryUsage() => AppInfo.IsDevelopmentBuild ? 0 : GetCurrentMemoryUsage();

    public void UpdateMemory()
    {
        CurrentMemoryUsage = GetCurrentMemoryUsage();
        MinMemoryUsage = MinMemoryUsage == 0 ? CurrentMemoryUsage : Math.Min(MinMemoryUsage, CurrentMemoryUsage);
        MaxMemoryUsage = Math.Max(MaxMemoryUsage, CurrentMemoryUsage);
        FreeMemory = GetFreeMemory();
        ProfilerMemoryUsage = GetCurrentProfilerMemoryUsage();
    }

    public void Reset() => CurrentMemoryUsage = MinMemoryUsage = MaxMemoryUsage = FreeMemory = ProfilerMemoryUsage = 0;
}
