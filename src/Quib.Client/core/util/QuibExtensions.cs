namespace fhw.core.util;

/// <summary>The small display formats and measurements that many screens share.</summary>
public static class QuibExtensions
{
    private const string AlmostNoTimeLeft = "--:--:--";

    /// <summary>
    /// A day as the game writes it in the player's language: month, day and year ("1/02/2027") where the language puts the month
    /// first, as English does; otherwise in the language's own order and separators ("02.01.2027" in Russian), where a day written
    /// month first would be read as another day.
    /// </summary>
    public static string ToStandardString(this DateTime dateTime)
    {
        var culture = TextLocalization.CurrentCultureInfo;
        var monthFirst = culture.DateTimeFormat.ShortDatePattern.TrimStart().StartsWith('M');
        return dateTime.ToString(monthFirst ? "M/dd/yyyy" : "d", culture);
    }

    /// <summary>The hours and minutes left until a Unix time in milliseconds, by the device's clock.</summary>
    public static string ToCountDownString(this long endTime)
    {
        var left = timeLeftOnDevice(endTime);
        return left > TimeSpan.Zero
            ? L.LT(CoreTexts.CountdownHoursMinutes, (int)left.TotalHours, left.Minutes)
            : L.LT(CoreTexts.CountdownMinutesSeconds, left.Minutes, left.Seconds);
    }

    /// <summary>The days, hours and minutes left until a Unix time in milliseconds, by the device's clock.</summary>
    public static string ToLongCountDownString(this long endTime) =>
        timeLeftOnDevice(endTime) switch
        {
            { TotalDays: <= 1, TotalHours: <= 1, Minutes: <= 1 } => AlmostNoTimeLeft,
            var left => $"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}",
        };

    /// <summary>The time left until a Unix time in milliseconds, by the server's clock.</summary>
    public static string ToDateTimeCountDownString(this long endTime) =>
        GameClock.DayHourMinuteFormatTime(TimeSpan.FromMilliseconds(endTime - GameClock.GameTimeNowAsLong));

    public static string ToGameTimeString(this TimeSpan span) =>
        span.TotalHours >= 1 ? $@"{(int)span.TotalHours:D2}:{span:mm\:ss}" : $@"{span:mm\:ss}";

    public static string ToOrdinal(this int num) =>
        TextLocalization.CurrentLocale == TextLocalization.Locale.ru_RU ? $"{num}" : $"{num}{ordinalSuffix(num)}";

    /// <summary>From the top left corner, so the height is negative. The collider's centre and scale play no part.</summary>
    public static Rect RectOnScreen(this BoxCollider collider, Camera fromCamera)
    {
        var toBottomRight = new Vector3(collider.Size.X, -collider.Size.Y) / 2f;
        var topLeft = fromCamera.WorldToScreenPoint(collider.Transform.Position - toBottomRight);
        var bottomRight = fromCamera.WorldToScreenPoint(collider.Transform.Position + toBottomRight);
        return new(topLeft, bottomRight - topLeft);
    }

    public static CardConstants.AspectRatio GetAspectRatio(this Resolution resolution) =>
        (resolution.Width, resolution.Height) switch
        {
            (1024, 768) => CardConstants.AspectRatio.Aspect4by3,
            (1280, 720) or (1600, 900) or (1920, 1080) => CardConstants.AspectRatio.Aspect16by9,
            _ => CardConstants.AspectRatio.AspectOthers,
        };

    public static T[] RemoveAt<T>(this T[] source, int index) => [.. source.AsSpan(0, index), .. source.AsSpan(index + 1)];

    /// <summary>Whether both hold the same pairs, in any order.</summary>
    public static bool DictionaryEqual<TKey, TValue>(this IDictionary<TKey, TValue>? x, IDictionary<TKey, TValue>? y) =>
        ReferenceEquals(x, y)
        || (
            x is not null
            && y is not null
            && x.Count == y.Count
            && x.All(pair => y.TryGetValue(pair.Key, out var value) && CoreUtils.Equals(pair.Value, value))
        );

    private static string ordinalSuffix(int num) =>
        (num % 100, num % 10) switch
        {
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };

    /// <summary>Whether the lot's time has come, at a Unix time in milliseconds; 0 asks the device's clock.</summary>
    public static bool LotExpired(this TradeLot lot, long utcNowMS = 0) =>
        lot.ExpirationDate - (utcNowMS == 0 ? Clock.UtcNow.ToUnixTimeMilliseconds() : utcNowMS) < 1;

    private static TimeSpan timeLeftOnDevice(long endTime) => TimeSpan.FromMilliseconds(endTime - Clock.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>The label's box, hanging below its origin and scaled by <paramref name="root"/>.</summary>
    public static Bounds CalculateLabelBounds(this JuxFTPTextArea label, Vector3 root) => hangingBounds(label.Size, root);

    /// <summary>Like <see cref="CalculateLabelBounds"/>, but only as wide as the words.</summary>
    public static Bounds GetTextBounds(this JuxFTPTextArea label, Vector3 root) => hangingBounds(label.GetTextSizeAsVector(), root);

    private static Bounds hangingBounds(Vector3 size, Vector3 root) =>
        new(new(0f, -root.Y * size.Y / 2f), new(root.X * size.X, root.Y * size.Y));
}
