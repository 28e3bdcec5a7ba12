namespace Quib.Contract;

/// <summary>Keys and escapes that the client's framework expects of the text files.</summary>
public static class CoreTexts
{
    /// <summary>Followed by an enumeration's full name with underscores for separators, a dot, and the value's name.</summary>
    public const string EnumKeyPrefix = "enum.";

    public const string EscapedReturnAndNewLine = @"\r\n";
    public const string EscapedNewLine = @"\n";

    public const string DaysHoursMinutes = "common.duration.dayhourminute";
    public const string HoursMinutes = "common.duration.hourminute";
    public const string HoursMinutesSeconds = "common.duration.hourminutesecond";
    public const string CountdownHoursMinutes = "common.timerformat.hourminute.label";
    public const string CountdownMinutesSeconds = "common.timerformat.minutesecond.label";
}
