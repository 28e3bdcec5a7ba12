namespace fhw.core.util;

/// <summary>Converts between date-times and Unix times. A date-time that is not marked as UTC counts as local.</summary>
public static class UnixTimeUtil
{
    public static long ToUnixTimeSeconds(this DateTime dateTime) => withOffset(dateTime).ToUnixTimeSeconds();

    public static long ToUnixTimeMilliseconds(this DateTime dateTime) => withOffset(dateTime).ToUnixTimeMilliseconds();

    public static DateTime DateTimeFromMilliseconds(long unixTime) => DateTimeOffset.FromUnixTimeMilliseconds(unixTime).UtcDateTime;

    private static DateTimeOffset withOffset(DateTime dateTime)
    {
        var unmarked = DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified);
        return new(unmarked, dateTime.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.TimeZone.GetUtcOffset(unmarked));
    }
}
