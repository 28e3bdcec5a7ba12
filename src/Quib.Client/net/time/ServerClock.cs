namespace fhw.core.keshServer;

/// <summary>The time on the server, from the difference to the device's clock at the first sign-in.</summary>
public static class ServerClock
{
    private static TimeSpan? differential;

    static ServerClock() => StaticState.OnReset(() => differential = null);

    public static DateTime CurrentServerTime =>
        Clock.UtcNow + (differential ?? throw new InvalidOperationException("The server has not told its time yet."));

    /// <summary>Whether the server has told its time since the start or the last reset.</summary>
    public static bool Known => differential is not null;

    public static void SetTime(long utcServerTime) => SetTime(UnixTimeUtil.DateTimeFromMilliseconds(utcServerTime));

    public static void SetTime(DateTime utcServerTime) => differential ??= utcServerTime - Clock.UtcNow;
}
