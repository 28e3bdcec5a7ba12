/*
 * Keeps the current instant and the list of armed timers under one lock. CreateTimer and Change
 * list a timer with its due instant, and Advance takes off those due and runs their callbacks on
 * the caller's thread. A timer armed with zero waits for the next Advance.
 */
namespace Quib.LocalServer.Tests.Matches;

/// <summary>A clock that moves only when a test moves it, and then fires the timers that have come due.</summary>
internal sealed class SteppedTime : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<Timer> timers = [];
    private DateTimeOffset now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
            return now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan by)
    {
        List<Timer> due;
        lock (gate)
        {
            now += by;
            due = timers.Where(timer => timer.Due <= now).ToList();
            // Taken off before firing, so a timer that its callback arms again stays listed, due
            // from the new time.
            timers.RemoveAll(due.Contains);
        }
        // Fired outside the lock, so a callback may wait for another thread that reads the time.
        foreach (var timer in due)
            timer.Fire();
    }

    private sealed class Timer(SteppedTime time, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (time.gate)
            {
                // Arming again replaces the old entry; an infinite due time only disarms.
                time.timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                Due = time.now + dueTime;
                time.timers.Add(this);
            }
            return true;
        }

        public void Fire() => callback(state);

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
