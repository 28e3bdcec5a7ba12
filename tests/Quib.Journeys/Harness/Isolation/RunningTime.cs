using System.Diagnostics;

namespace Quib.Journeys.Harness;

/// <summary>
/// A stopwatch of the real time in which the machine ran, for a limit on what the game and its server take to answer: the time in
/// which every task of the machine waited for memory together is left out, as the watch of a journey's frames leaves it out
/// (<see cref="FrameWatch"/>), since no answer can come then. On a machine that runs, every second counts, however busy it is.
/// </summary>
internal sealed class RunningTime(Func<TimeSpan> machineStalled, Func<TimeSpan> clock)
{
    private TimeSpan? startedAt;
    private TimeSpan stalledAtStart;

    public RunningTime()
        : this(FrameWatch.MemoryStalled, () => Stopwatch.GetElapsedTime(0)) { }

    public bool IsRunning => startedAt is not null;

    /// <summary>Starts the count, unless it runs already.</summary>
    public void Start()
    {
        if (startedAt is not null)
            return;
        (startedAt, stalledAtStart) = (clock(), machineStalled());
    }

    /// <summary>Stops the count and sets it back to none.</summary>
    public void Reset() => startedAt = null;

    /// <summary>Whether it has run for longer than the span, the machine's stalls since its start left out.</summary>
    public bool HasRunFor(TimeSpan span)
    {
        if (startedAt is not { } started)
            return false;
        var real = clock() - started;
        // The machine's count is read only once the clock alone has run past the span, as a wait asks each frame.
        if (real <= span)
            return false;
        var stalled = machineStalled() - stalledAtStart;
        return real - (stalled > TimeSpan.Zero ? stalled : TimeSpan.Zero) > span;
    }
}
