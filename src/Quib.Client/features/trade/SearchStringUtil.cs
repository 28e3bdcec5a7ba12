using System.Globalization;

namespace jux.trade;

/// <summary>How well a typed search text matches a name.</summary>
public static class SearchStringUtil
{
    /// <summary>A search for exactly this text matches only a value that is this text too.</summary>
    public const string WholeMatchText = "*";

    private const string Ellipsis = "…";
    private const string EllipsisFormat = "{0}{1}";

    private const float StartCap = 0.99f;
    private const float StartBoost = 1.5f;
    private const float EndCap = 0.98f;
    private const float EndBoost = 1.49f;

    /// <summary>
    /// 0 unless the name holds the text; otherwise the share of the name that the text covers, raised for a name that starts or
    /// ends with it. Both are expected in lower case.
    /// </summary>
    public static float compareStringsRelevance(string text, string name)
    {
        if (text.Length == 0 || name.Length == 0 || !name.Contains(text, StringComparison.Ordinal))
            return 0f;
        var ratio = (float)text.Length / name.Length;
        if (name.StartsWith(text, StringComparison.Ordinal))
            return MathF.Max(ratio, MathF.Min(StartCap, StartBoost * ratio));
        if (name.EndsWith(text, StringComparison.Ordinal))
            return MathF.Max(ratio, MathF.Min(EndCap, EndBoost * ratio));
        return ratio;
    }

    /// <summary>Whether the value, as the player reads it, holds the search text, whatever its case and accents.</summary>
    public static bool compareStrings(string? searchString, string? valueString)
    {
        var (search, value) = (prepare(searchString), prepare(L.LT(valueString ?? "")));
        return search.Length > 0 && value.Length > 0 && value.Contains(search, StringComparison.Ordinal);
    }

    public static bool compareStringsAdvanced(string? searchString, string? valueString) =>
        compareStringsAdvanced(searchString, valueString, startAndEndOnly: false);

    /// <summary>
    /// Whether some word of the value holds some word of the search, or with <paramref name="startAndEndOnly"/> begins or ends with
    /// it. The whole-match text matches only itself.
    /// </summary>
    public static bool compareStringsAdvanced(string? searchString, string? valueString, bool startAndEndOnly)
    {
        var (search, value) = (prepare(searchString), prepare(L.LT(valueString ?? "")));
        if (search == WholeMatchText)
            return search == value;
        var searchWords = search.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Any(word =>
                searchWords.Any(part =>
                    startAndEndOnly
                        ? word.StartsWith(part, StringComparison.Ordinal) || word.EndsWith(part, StringComparison.Ordinal)
                        : word.Contains(part, StringComparison.Ordinal)
                )
            );
    }

    /// <summary>The first <paramref name="maxChar"/> characters and an ellipsis; a text no longer than that stays whole.</summary>
    public static string ellipsifyString(string originalString, int maxChar) =>
        originalString.Length <= maxChar
            ? originalString
            : string.Format(CultureInfo.InvariantCulture, EllipsisFormat, originalString[..maxChar], Ellipsis);

    private static string prepare(string? text) => (text ?? "").ToLowerInvariant().RemoveDiacritics();
}
