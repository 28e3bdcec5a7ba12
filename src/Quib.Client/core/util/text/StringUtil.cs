namespace fhw.core.util;

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

/// <summary>Joining, trimming and comparing text, and turning colours, numbers and bytes into it and back.</summary>
public static class StringUtil
{
    private const int CachedNumbers = 1024;
    private const int LargestRomanNumeral = 3998;
    private const int RgbDigits = 6;
    private const int RgbaDigits = 8;

    private static readonly string[] cachedStrings =
    [
        .. Enumerable.Range(0, CachedNumbers).Select(n => n.ToString(CultureInfo.InvariantCulture)),
    ];

    private static readonly (int Worth, string One, string Five, string Ten)[] romanPlaces =
    [
        (1000, "M", "", ""),
        (100, "C", "D", "M"),
        (10, "X", "L", "C"),
        (1, "I", "V", "X"),
    ];

    /// <summary>What a given builder already holds stays at the front of the result.</summary>
    public static string JoinString(this IEnumerable? strings, string separator, StringBuilder? sb = null) =>
        strings is null ? "" : (sb ?? new()).AppendJoin(separator, strings.Cast<object>()).ToString();

    public static bool IsEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    /// <summary>Reads RRGGBB or RRGGBBAA; the adjustment halves red, green and blue.</summary>
    public static Color color(string hexstring, bool adjustFromPhotoshop = false)
    {
        if (hexstring.Length is not (RgbDigits or RgbaDigits))
            throw new FormatException($"A colour has six or eight hex digits: \"{hexstring}\"");

        var bytes = Convert.FromHexString(hexstring);
        Color read = new Color32(bytes[0], bytes[1], bytes[2], bytes is [_, _, _, var alpha] ? alpha : byte.MaxValue);
        return adjustFromPhotoshop ? (read * 0.5f).WithAlpha(read.A) : read;
    }

    /// <summary>Reads RRGGBB or AARRGGBB.</summary>
    public static Color ColorFromHex(string colorStr) => Color32FromHex(colorStr);

    /// <summary>Reads RRGGBB or AARRGGBB.</summary>
    public static Color32 Color32FromHex(string colorStr)
    {
        var argb = uint.Parse(colorStr, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var alpha = colorStr.Length > RgbDigits ? (byte)(argb >> 24) : byte.MaxValue;
        return new((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, alpha);
    }

    /// <summary>Writes RRGGBB.</summary>
    public static string ToHex24(this Color color) => color.ToHex32()[^RgbDigits..];

    /// <summary>Writes AARRGGBB.</summary>
    public static string ToHex32(this Color color) => color.ToUint().ToString("X8", CultureInfo.InvariantCulture);

    [return: NotNullIfNotNull(nameof(sb))]
    public static StringBuilder? SetBold(this StringBuilder? sb, bool isBold) => sb?.Append(isBold ? CoreTexts.BoldOn : CoreTexts.BoldOff);

    [return: NotNullIfNotNull(nameof(sb))]
    public static StringBuilder? SetItalic(this StringBuilder? sb, bool isItalic) =>
        sb?.Append(isItalic ? CoreTexts.ItalicOn : CoreTexts.ItalicOff);

    [return: NotNullIfNotNull(nameof(sb))]
    public static StringBuilder? SetColor(this StringBuilder? sb, Color color) =>
        sb?.AppendFormat(CultureInfo.InvariantCulture, CoreTexts.ColorTagFormat, color.ToHex32());

    public static string Bold(this string text) => CoreTexts.BoldOn + text + CoreTexts.BoldOff;

    public static string RemoveDiacritics(this string text)
    {
        // Plain ASCII has no marks and is the same in every normal form; the card search runs this over every card at sign-in.
        if (Ascii.IsValid(text))
            return text;
        var decomposed = text.Normalize(NormalizationForm.FormD);
        var kept = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
            if (char.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
                kept.Append(c);
        return kept.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>Drops leading format characters, such as a byte-order mark.</summary>
    public static string RemoveUnicodeFormatting(this string formattedString) =>
        formattedString[formattedString.TakeWhile(c => char.GetUnicodeCategory(c) == UnicodeCategory.Format).Count()..];

    public static string GetLocalizedListSeparator() => CultureInfo.CurrentCulture.TextInfo.ListSeparator + " ";

    public static string Ellipsify(this string input, int charCount, string ellipsisChar = "…") =>
        input.Length > charCount ? input[..charCount] + ellipsisChar : input;

    /// <summary>
    /// The longest start of the text that fits the width with an ellipsis after it, or the whole text where that fits; a pair of
    /// surrogates is never split, and the space before the ellipsis is dropped.
    /// </summary>
    public static string EllipsifyToWidth(this string input, float width, Func<string, float> measure, string ellipsisChar = "…")
    {
        if (measure(input) <= width)
            return input;
        for (var length = input.Length - 1; length > 0; length--)
        {
            if (char.IsLowSurrogate(input[length]))
                continue;
            var cut = input[..length].TrimEnd() + ellipsisChar;
            if (measure(cut) <= width)
                return cut;
        }
        return ellipsisChar;
    }

    /// <summary>The raw UTF-16 code units. An <see cref="Encoding"/> would replace lone surrogates.</summary>
    public static byte[] GetBytes(string str) => MemoryMarshal.AsBytes(str.AsSpan()).ToArray();

    public static string GetString(byte[] bytes) =>
        bytes.Length % sizeof(char) == 0
            ? new string(MemoryMarshal.Cast<byte, char>(bytes))
            : throw new ArgumentException("Every character takes two bytes.", nameof(bytes));

    public static byte[] HexStringToBytes(string hex) =>
        hex.Length % 2 == 0 ? Convert.FromHexString(hex) : throw new InvalidOperationException("Every byte takes two hex digits.");

    public static string ParseNewLines(this string str) =>
        str.Replace(CoreTexts.EscapedReturnAndNewLine, "\n").Replace(CoreTexts.EscapedNewLine, "\n");

    public static bool FastStartsWith(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool FastEndsWith(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);

    public static bool FastStartsWithAtIndex(this string a, string b, int index) => index <= a.Length && a.AsSpan(index).StartsWith(b);

    /// <summary>Allocates nothing for small numbers, for displays that change every frame.</summary>
    public static string IntToString(int value) => IntToString((long)value);

    public static string IntToString(long value) =>
        value is >= 0 and < CachedNumbers ? cachedStrings[value] : value.ToString(CultureInfo.InvariantCulture);

    public static string IntToString(ulong value) =>
        value < CachedNumbers ? cachedStrings[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A lazy split in which a trailing separator adds no empty piece.</summary>
    public static IEnumerable<string> TokenizeString(this string sourceString, char separator)
    {
        for (var start = 0; start < sourceString.Length; )
        {
            var end = sourceString.IndexOf(separator, start) is >= 0 and var found ? found : sourceString.Length;
            yield return sourceString[start..end];
            start = end + 1;
        }
    }

    public static string IntToRomanNumeralString(int value)
    {
        if (value is < 1 or > LargestRomanNumeral)
        {
            Log.Error($"{value} cannot be written in Roman numerals.");
            return "";
        }

        var numeral = new StringBuilder();
        foreach (var (worth, one, five, ten) in romanPlaces)
            appendNumeralsFromDigit(value / worth % 10, numeral, one, five, ten);
        return numeral.ToString();
    }

    private static void appendNumeralsFromDigit(int digit, StringBuilder numeral, string one, string five, string ten) =>
        numeral.Append(
            digit switch
            {
                4 => one + five,
                9 => one + ten,
                _ => (digit >= 5 ? five : "") + string.Concat(Enumerable.Repeat(one, digit % 5)),
            }
        );
}
