/*
 * Wraps a count of Unix milliseconds as a value that can be compared, shifted and formatted.
 * Operators and comparisons work on the raw count, while calendar parts, calendar arithmetic and
 * text pass through a private UTC DateTime and, where a new moment results, back through from.
 * AsLocalTime alone applies the zone of Clock, so Day, Hour and the formatted text are in UTC.
 */
using System.ComponentModel;
using System.Globalization;

namespace fhw.core.keshServer;

/// <summary>A moment as the server states it: whole milliseconds since the Unix epoch.</summary>
[TypeConverter(typeof(KeshTimeConverter))]
public readonly record struct KeshTime(long Timestamp) : IComparable<KeshTime>, IFormattable
{
    public static readonly KeshTime MinValue = new(0);
    /// <summary>
    /// Meant for comparison: it lies far beyond the year 9999, where DateTime ends, so reading Day
    /// or formatting it throws ArgumentOutOfRangeException.
    /// </summary>
    public static readonly KeshTime MaxValue = new(long.MaxValue);

    public DateTime AsLocalTime => TimeZoneInfo.ConvertTimeFromUtc(asDateTime, Clock.TimeZone);
    public int Day => asDateTime.Day;
    public int Month => asDateTime.Month;
    public int Year => asDateTime.Year;
    public int Hour => asDateTime.Hour;
    public int Minute => asDateTime.Minute;

    private DateTime asDateTime => DateTimeOffset.FromUnixTimeMilliseconds(Timestamp).UtcDateTime;

    /// <summary>
    /// The cast cuts fractions of a millisecond towards zero: adding 1.9 ms moves the time by 1.
    /// </summary>
    public static KeshTime operator +(KeshTime time, TimeSpan span) => new(time.Timestamp + (long)span.TotalMilliseconds);

    public static KeshTime operator -(KeshTime time, TimeSpan span) => new(time.Timestamp - (long)span.TotalMilliseconds);

    public static TimeSpan operator -(KeshTime left, KeshTime right) => TimeSpan.FromMilliseconds(left.Timestamp - right.Timestamp);

    public static bool operator <(KeshTime left, KeshTime right) => left.Timestamp < right.Timestamp;

    public static bool operator >(KeshTime left, KeshTime right) => left.Timestamp > right.Timestamp;

    public static bool operator <=(KeshTime left, KeshTime right) => left.Timestamp <= right.Timestamp;

    public static bool operator >=(KeshTime left, KeshTime right) => left.Timestamp >= right.Timestamp;

    public static KeshTime FromMilliseconds(long milliseconds) => new(milliseconds);

    public int GetYear(Calendar calendar) => calendar.GetYear(asDateTime);

    /// <summary>
    /// DateTime shortens the day to fit the target month: 31 January plus one month gives the last
    /// day of February.
    /// </summary>
    public KeshTime AddMonths(int months) => from(asDateTime.AddMonths(months));

    public KeshTime AddDays(int days) => from(asDateTime.AddDays(days));

    public KeshTime AddHours(int hours) => from(asDateTime.AddHours(hours));

    public KeshTime AddTimeSpan(TimeSpan span) => from(asDateTime + span);

    public int CompareTo(KeshTime other) => Timestamp.CompareTo(other.Timestamp);

    public override string ToString() => ToString(TextLocalization.CurrentCultureInfo);

    public string ToString(IFormatProvider? provider) => asDateTime.ToString(provider);

    public string ToString(string? format) => ToString(format, null);

    /// <summary>
    /// A null provider falls back to the culture of TextLocalization, not to that of the thread.
    /// </summary>
    public string ToString(string? format, IFormatProvider? provider) =>
        asDateTime.ToString(format, provider ?? TextLocalization.CurrentCultureInfo);

    private static KeshTime from(DateTime utc) => new(UnixTimeUtil.ToUnixTimeMilliseconds(utc));
}
