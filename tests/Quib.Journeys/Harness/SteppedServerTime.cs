namespace Quib.Journeys.Harness;

/// <summary>
/// A server clock that follows the journey's stepped clock, a number of times faster, so that a limit runs out after the same
/// frames however busy the machine is: its timers come due as the frames pass, not as real time does.
/// </summary>
public sealed class SteppedServerTime : TimeProvider
{
    private readonly DateTimeOffset start = System.GetUtcNow();
    private readonly double startedAt = Clock.PreciseRealTime;
    private readonly double factor;
    private readonly Lock gate = new();
    private readonly List<SteppedTimer> timers = [];

    public SteppedServerTime(Stage stage, double factor)
    {
        this.factor = factor;
        stage.Framed += fireDueTimers;
    }

    private TimeSpan skipped;

    public override DateTimeOffset GetUtcNow() => start + skipped + TimeSpan.FromSeconds((Clock.PreciseRealTime - startedAt) * factor);

    /// <summary>Moves the clock ahead at once, as between two visits far apart; the timers that come due fire at the next frame.</summary>
    public void Skip(TimeSpan by)
    {
        lock (gate)
            skipped += by;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    // Timers fire on the thread pool, as the system's do, so that a callback that waits for the server's lock cannot stall a frame.
    private void fireDueTimers()
    {
        var now = GetUtcNow();
        List<SteppedTimer> due;
        lock (gate)
            due = [.. timers.Where(timer => timer.DueAt is { } at && at <= now)];
        foreach (var timer in due)
            timer.Fire(now);
    }

    private sealed class SteppedTimer(SteppedServerTime time, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period = Timeout.InfiniteTimeSpan;

        public DateTimeOffset? DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time.gate)
            {
                this.period = period;
                DueAt = dueTime == Timeout.InfiniteTimeSpan ? null : time.GetUtcNow() + dueTime;
                if (!time.timers.Contains(this))
                    time.timers.Add(this);
            }
            return true;
        }

        public void Fire(DateTimeOffset now)
        {
            lock (time.gate)
            {
                if (DueAt is not { } at || at > now)
                    return;
                DueAt = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? null : now + period;
            }
            ThreadPool.QueueUserWorkItem(_ => callback(state));
        }

        public void Dispose()
        {
            lock (time.gate)
                time.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
