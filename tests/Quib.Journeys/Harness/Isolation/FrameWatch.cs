using System.Globalization;

namespace Quib.Journeys.Harness;

/// <summary>
/// How long a journey's process has ended no frame, in the real time in which the machine ran it. A machine out of memory stalls
/// every task on it at once, for minutes, while it reads back the pages that it let go; the journey's frames stop meanwhile, and
/// the time since its last frame would pass the journey's limit before its next frame could end, so that a journey that only waited
/// for the machine was taken for one that hangs. So the time in which every task of the machine waited for memory together is not
/// counted, nor, beyond one look's worth, the time in which the watch itself was not run. On a machine that runs, every second
/// counts, however busy it is.
/// </summary>
internal sealed class FrameWatch
{
    /// <summary>
    /// The most that one look counts for. The watch looks about once a second; a look that comes much later than that means that
    /// the machine ran not even the watch meanwhile.
    /// </summary>
    internal static readonly TimeSpan LongestLook = TimeSpan.FromSeconds(10);

    private const string MemoryPressure = "/proc/pressure/memory";
    private const string Total = "total=";
    private readonly Func<TimeSpan> machineStalled;
    private DateTime lastLook;
    private DateTime lastFrame;
    private TimeSpan stalledAtLastLook;

    /// <param name="started">When the process started: the time before its first frame counts as since its last.</param>
    /// <param name="machineStalled">How long the machine has stood still in all, as <see cref="MemoryStalled"/> tells.</param>
    public FrameWatch(DateTime started, Func<TimeSpan> machineStalled)
    {
        (lastLook, lastFrame, this.machineStalled) = (started, started, machineStalled);
        stalledAtLastLook = machineStalled();
    }

    /// <summary>The time counted since the last frame ended, or since the start while none has.</summary>
    public TimeSpan Silence { get; private set; }

    /// <summary>The time since then that is not counted, as the machine stood still.</summary>
    public TimeSpan Excused { get; private set; }

    /// <summary>Takes in a look at the process: now, its last frame ended at <paramref name="frameEnded"/>.</summary>
    public void Look(DateTime frameEnded, DateTime now)
    {
        var stalled = machineStalled();
        // The system's clock may be set back meanwhile; no time counts less than none.
        var since = now > lastLook ? now - lastLook : TimeSpan.Zero;
        if (frameEnded > lastFrame)
        {
            // The stall of the look's own while is not split at the frame: all of the time since the frame counts.
            lastFrame = frameEnded;
            (Silence, Excused) = (now - frameEnded, TimeSpan.Zero);
        }
        else
        {
            var ran = since - Clamp(stalled - stalledAtLastLook, since);
            var counted = ran < LongestLook ? ran : LongestLook;
            Silence += counted;
            Excused += since - counted;
        }
        (lastLook, stalledAtLastLook) = (now, stalled);
    }

    /// <summary>
    /// How long, since the machine started, every task on it that had work waited for memory at the same time, as Linux counts it;
    /// zero where the system does not say.
    /// </summary>
    public static TimeSpan MemoryStalled() => StalledIn(MemoryPressure);

    /// <summary>The total of the "full" line of a file of the kernel's pressure stall information, or zero without one.</summary>
    internal static TimeSpan StalledIn(string pressureFile)
    {
        try
        {
            foreach (var line in File.ReadLines(pressureFile))
            {
                if (!line.StartsWith("full ", StringComparison.Ordinal))
                    continue;
                var total = line.Split(' ').FirstOrDefault(field => field.StartsWith(Total, StringComparison.Ordinal));
                if (long.TryParse(total?[Total.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var microseconds))
                    return TimeSpan.FromMicroseconds(microseconds);
            }
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException) { }
        return TimeSpan.Zero;
    }

    private static TimeSpan Clamp(TimeSpan span, TimeSpan most) =>
        span < TimeSpan.Zero ? TimeSpan.Zero
        : span > most ? most
        : span;
}
