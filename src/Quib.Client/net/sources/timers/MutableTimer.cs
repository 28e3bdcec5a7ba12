/*
 * Keeps a timer as the duration it had at one session time plus a rate in milliseconds per second,
 * and works out the present value from the session clock on demand. Reset loads this state from a
 * server record, SetRate moves the starting point, and AddDuration shifts the duration alone.
 * Named events are stored as given and do not follow the clock.
 */
namespace fhw.core.timers;

/// <summary>A server timer that works out its own value. Its version moves in every frame in which it is read.</summary>
public sealed class MutableTimer : VersionedModel
{
    private readonly Func<KeshTime> sessionTime;
    private Dictionary<string, long> events = [];
    private TimeSpan timerDuration;
    private KeshTime lastModified;
    /// <summary>
    /// NaN differs from any clock value, so the first read of Version marks the timer dirty.
    /// </summary>
    private double lastSampled = double.NaN;

    public MutableTimer(SerializableTimer record, Func<KeshTime> sessionTime)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(sessionTime);
        (ID, this.sessionTime) = (record.ID, sessionTime);
        // ID must be set by now, because Reset rejects a record with another ID.
        Reset(record);
    }

    public TimerID ID { get; }
    public long ChangeRate
    {
        get;
        private set
        {
            if (value > 0)
                Log.Warning($"The timer {ID} counts up, at rate {value}.");
            field = value;
        }
    }
    public bool Running => ChangeRate != 0;
    public bool Paused => !Running;
    public Timer AsReadOnly => field ??= new(this);

    /// <summary>Zero while the timer is paused.</summary>
    public TimeSpan Current => Running ? getValueAtSessionTime(sessionTime()) : TimeSpan.Zero;

    public override ulong Version
    {
        get
        {
            if (lastSampled != Clock.RealTime)
                markDirty();
            lastSampled = Clock.RealTime;
            return base.Version;
        }
    }

    public void AddDuration(TimeSpan additionalTime)
    {
        timerDuration += additionalTime;
        markDirty();
    }

    public void UpdateEvent(string eventName, long newRemainingTime)
    {
        if (TryGetEvent(eventName, out var held) && held == newRemainingTime)
            return;

        events[eventName] = newRemainingTime;
        markDirty();
    }

    /// <summary>
    /// The right side is evaluated before anything is assigned, so the time gone by is settled at
    /// the old rate. With 60000 ms at rate -1000, a change 10 s later stores 50000 ms; at a new
    /// rate of 0 that value is held for a later resume.
    /// </summary>
    public void SetRate(long newChangeRate, KeshTime timeModified)
    {
        (timerDuration, lastModified, ChangeRate) = (getValueAtSessionTime(timeModified), timeModified, newChangeRate);
        markDirty();
    }

    public void Reset(SerializableTimer record)
    {
        if (record.ID != ID)
            throw new ArgumentException($"{record.ID} is another timer than {ID}.", nameof(record));

        (timerDuration, lastModified, ChangeRate) = (
            TimeSpan.FromMilliseconds(record.InitialDuration),
            record.LastModified,
            record.ChangeRate
        );
        // A null list gives no events, and a name that occurs twice makes ToDictionary throw.
        events = (record.Events ?? []).ToDictionary(moment => moment.Name, moment => moment.RemainingTime);
        markDirty();
    }

    public long GetEvent(string name) => events[name];

    public bool TryGetEvent(string name, out long time) => events.TryGetValue(name, out time);

    public override string ToString() => $"Timer {ID}: {Current.TotalSeconds} s of {timerDuration.TotalSeconds} s at rate {ChangeRate}";

    private TimeSpan getValueAtSessionTime(KeshTime time) =>
        timerDuration + TimeSpan.FromMilliseconds((time - lastModified).TotalSeconds * ChangeRate);
}
