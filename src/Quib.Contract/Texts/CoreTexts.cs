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

    /// <summary>What a duration of less than a minute shows in place of the duration formats.</summary>
    public const string LessThanAMinute = "00:00";

    /// <summary>Each part of a duration, so that a single digit gets a leading zero.</summary>
    public const string DurationPartFormat = "D2";

    public const string BoldOn = "<b>";
    public const string BoldOff = "</b>";
    public const string ItalicOn = "<i>";
    public const string ItalicOff = "</i>";

    /// <summary>Takes the colour as eight hex digits, alpha first.</summary>
    public const string ColorTagFormat = "<color=#{0}>";
}
