namespace fhw.core.timers;

/// <summary>A timer as the server sends it: its value at one moment, and the milliseconds by which it changes each second.</summary>
public sealed class SerializableTimer
{
    [JsonName("id")]
    public TimerID ID;

    [JsonName]
    public long ChangeRate;

    [JsonName]
    public long InitialDuration;

    [JsonName]
    public KeshTime LastModified;

    [JsonName]
    public SerializableTimerEvent[]? Events;

    public override string ToString() =>
        $"Timer {ID}: {InitialDuration} ms at {LastModified}, rate {ChangeRate}, "
        + $"events [{string.Join(", ", Events?.Select(moment => $"{moment.Name} {moment.RemainingTime}") ?? [])}]";
}

/// <summary>A named moment of a timer.</summary>
public sealed class SerializableTimerEvent
{
    [JsonName]
    public string Name;

    [JsonName]
    public long RemainingTime;
}

/// <summary>The server has started a timer.</summary>
public sealed class CreateTimer : NetworkMessageEvent
{
    [JsonName]
    public SerializableTimer NewTimer;
}

/// <summary>A timer starts anew.</summary>
public sealed class ResetTimer : NetworkMessageEvent
{
    [JsonName("newTimer")]
    public SerializableTimer Timer;
}

/// <summary>A timer is gone.</summary>
public sealed class DeleteTimer : NetworkMessageEvent
{
    [JsonName("id")]
    public TimerID ID;
}

/// <summary>A timer has gained milliseconds.</summary>
public sealed class AddDuration : NetworkMessageEvent
{
    [JsonName("id")]
    public TimerID ID;

    [JsonName]
    public long AdditionalTime;
}

/// <summary>A timer runs at another rate from a moment on.</summary>
public sealed class SetRate : NetworkMessageEvent
{
    [JsonName("id")]
    public TimerID ID;

    [JsonName]
    public long Rate;

    [JsonName]
    public KeshTime Timestamp;
}

/// <summary>A named moment of a timer has moved.</summary>
public sealed class ChangeTimerEvent : NetworkMessageEvent
{
    [JsonName("id")]
    public TimerID ID;

    [JsonName("name")]
    public string EventName;

    [JsonName("remainingTime")]
    public long Remaining;
}

/// <summary>A timer has stopped.</summary>
public sealed class TimerStopped : NetworkMessageEvent
{
    [JsonName("id")]
    public TimerID ID;
}

/// <summary>A server timer known by a name.</summary>
public sealed class NamedTimer
{
    [JsonName]
    public TimerID ID = null!;

    [JsonName]
    public string Name = "";
}
