using System.Globalization;

namespace Quib.Journeys.Harness;

/// <summary>
/// Holds back the start of a journey while the machine is short of memory and other journeys of this run still play: a client started
/// then would make the machine read back the pages of every other, and they would all wait on it, for longer than an answer may take.
/// A journey that waits here starts once one of the others has ended and given its memory back, or after <see cref="Limit"/> in any
/// case, so that a machine filled by work outside the run slows the run but never stops it.
/// </summary>
internal sealed class MemoryGate(Func<long> available, Func<double> stalling, Func<int> playing, Action<TimeSpan> pause)
{
    /// <summary>
    /// A little more than the most that one journey's client was seen to hold: a whole match on real events, at 1.8 GB; most hold
    /// between 0.4 and 0.9 GB.
    /// </summary>
    internal const long Room = 2L << 30;

    /// <summary>The share of the last ten seconds, in percent, in which every task of the machine waited for memory at once.</summary>
    internal const double Stalling = 1.0;

    internal static readonly TimeSpan Look = TimeSpan.FromSeconds(1);
    internal static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private const string MemoryInfo = "/proc/meminfo";
    private const string MemoryPressure = "/proc/pressure/memory";

    public static MemoryGate Machine { get; } =
        new(() => AvailableIn(MemoryInfo), () => StallingIn(MemoryPressure), () => JourneyProcess.Playing, Thread.Sleep);

    /// <summary>Waits until a journey may start, and tells for how long it waited.</summary>
    public TimeSpan Pass()
    {
        var held = TimeSpan.Zero;
        while (held < Limit && playing() > 0 && (available() < Room || stalling() >= Stalling))
        {
            pause(Look);
            held += Look;
        }
        return held;
    }

    /// <summary>The memory that the system says it can give without swapping, in bytes; without a figure, as good as unbounded.</summary>
    internal static long AvailableIn(string memoryInfo)
    {
        foreach (var line in ReadLines(memoryInfo))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields is ["MemAvailable:", var kilobytes, "kB"] && long.TryParse(kilobytes, CultureInfo.InvariantCulture, out var size))
                return size * 1024;
        }
        return long.MaxValue;
    }

    /// <summary>The "avg10" of the "full" line of a file of the kernel's pressure stall information, or zero without one.</summary>
    internal static double StallingIn(string pressureFile)
    {
        foreach (var line in ReadLines(pressureFile))
            if (line.StartsWith("full ", StringComparison.Ordinal))
                foreach (var field in line.Split(' '))
                    if (field.StartsWith("avg10=", StringComparison.Ordinal))
                        return double.TryParse(field["avg10=".Length..], CultureInfo.InvariantCulture, out var share) ? share : 0.0;
        return 0.0;
    }

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
