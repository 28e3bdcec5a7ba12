namespace fhw.core.util;

using System.Globalization;

/// <summary>The time on the server, in whole-second steps from the moment of sign-in, and localized texts for durations.</summary>
public static class GameClock
{
    private static long realTimeAtSetMs;

    static GameClock() => StaticState.OnReset(() => InitialServerTime = realTimeAtSetMs = 0);

    /// <summary>The Unix milliseconds given to the last <see cref="SetTime(long)"/>.</summary>
    public static long InitialServerTime { get; private set; }

    /// <summary>In Unix milliseconds. Setting the device's clock does not move it.</summary>
    public static long GameTimeNowAsLong => InitialServerTime + realTimeMs - realTimeAtSetMs;

    private static long realTimeMs => (long)Clock.RealTime * TimeSpan.MillisecondsPerSecond;

    public static void SetTime(long utcServerTime) => (InitialServerTime, realTimeAtSetMs) = (utcServerTime, realTimeMs);

    public static void SetTime(DateTime utcServerTime) => SetTime(utcServerTime.ToUnixTimeMilliseconds());

    public static string DayHourMinuteFormatTime(TimeSpan ts) =>
        ts switch
        {
            { Days: 0, Hours: 0, Minutes: 0 } => CoreTexts.LessThanAMinute,
            { Days: < 1 } => HourMinuteFormatTime(ts),
            _ => L.LT(CoreTexts.DaysHoursMinutes, padded(ts.Days), padded(ts.Hours), padded(ts.Minutes)),
        };

    public static string HourMinuteSecondFormatTime(TimeSpan ts) =>
        L.LT(CoreTexts.HoursMinutesSeconds, padded(ts.Hours), padded(ts.Minutes), padded(ts.Seconds));

    public static string HourMinuteFormatTime(TimeSpan ts) => L.LT(CoreTexts.HoursMinutes, padded(ts.Hours), padded(ts.Minutes));

    private static string padded(int part) => part.ToString(CoreTexts.DurationPartFormat, CultureInfo.InvariantCulture);
}
