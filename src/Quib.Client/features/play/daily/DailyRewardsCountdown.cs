namespace jux.play;

/// <summary>The time left on the daily track, in hours and minutes, as the countdown and its tooltip word it.</summary>
public static class DailyRewardsCountdown
{
    private const string Separator = " ";
    private const long DayMilliseconds = 86_400_000;

    /// <summary>
    /// An expired track counts on by whole days, since the server starts a new one; the days of a longer span are dropped. Without
    /// <paramref name="advanceByDays"/> a span past the expiry stays negative.
    /// </summary>
    public static string Text(long nextExpiry, KeshTime now, bool advanceByDays)
    {
        var expiry = nextExpiry;
        var span = KeshTime.FromMilliseconds(expiry) - now;
        while (advanceByDays && span.TotalSeconds < 0)
        {
            expiry += DayMilliseconds;
            span = KeshTime.FromMilliseconds(expiry) - now;
        }
        var withoutDays = new TimeSpan(span.Hours, span.Minutes, span.Seconds);
        return GameClock.HourMinuteFormatTime(withoutDays) + Separator + L.LT(DailyTrackWire.Texts.CountdownSuffix);
    }

    public static KeshTime ServerTimeNow() => SessionProvider.Find().Session.ServerTimeNow();
}
