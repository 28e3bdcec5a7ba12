namespace fhw.core.timers;

/// <summary>Knows the timers that the server runs for the player. They arrive unasked.</summary>
public interface ITimerSource : IVersionedModel
{
    bool Initialized { get; }
    ReadOnlyDictionary<TimerID, Timer> All { get; }
}

/// <summary>Offers the server's timers to screens.</summary>
public sealed class Timers : SourcedProvider<ITimerSource>
{
    public bool Initialized => sourceOrNull is { Initialized: true };
    public ReadOnlyDictionary<TimerID, Timer> All => source.All;

    public override void SetSource(ITimerSource newSource) => sourceOrNull = newSource;
}
