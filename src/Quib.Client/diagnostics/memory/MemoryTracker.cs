namespace fhw.core.diagnostics;

/// <summary>Samples the memory in use, in bytes, and keeps its extremes.</summary>
public sealed class MemoryTracker
{
    public ulong CurrentMemoryUsage { get; private set; }
    public ulong MinMemoryUsage { get; private set; }
    public ulong MaxMemoryUsage { get; private set; }

    public static ulong GetCurrentMemoryUsage() => (ulong)Environment.WorkingSet;

    public static ulong GetReportableMemoryUsage() => AppInfo.IsDevelopmentBuild ? 0 : GetCurrentMemoryUsage();

    public void UpdateMemory()
    {
        CurrentMemoryUsage = GetCurrentMemoryUsage();
        MinMemoryUsage = MinMemoryUsage == 0 ? CurrentMemoryUsage : Math.Min(MinMemoryUsage, CurrentMemoryUsage);
        MaxMemoryUsage = Math.Max(MaxMemoryUsage, CurrentMemoryUsage);
    }

    public void Reset() => CurrentMemoryUsage = MinMemoryUsage = MaxMemoryUsage = 0;
}
