namespace jux.trade;

/// <summary>
/// A moment that the server stated, with the time left until it. A frozen one keeps the span that it had when it was made, so a
/// row of history does not count on; another counts against the server's time now.
/// </summary>
public sealed class TimeData : DataComponent
{
    private readonly TimeSpan frozenSpan;

    public TimeData(KeshTime timestamp, bool freeze)
    {
        (Timestamp, IsFrozen) = (timestamp, freeze);
        if (freeze)
            frozenSpan = timestamp - serverNow();
    }

    public KeshTime Timestamp { get; }

    public bool IsFrozen { get; }

    public TimeSpan Timespan => IsFrozen ? frozenSpan : Timestamp - serverNow();

    // Before a session the game clock, which sign-in sets from the server, stands in for it.
    private static KeshTime serverNow() =>
        Finder.TryFind<SessionProvider>() is { Initialized: true } session
            ? session.Session.ServerTimeNow()
            : new(GameClock.GameTimeNowAsLong);
}
