using System.Globalization;
using System.Text.RegularExpressions;

namespace fhw.core.localization;

/// <summary>Fills the numbered placeholders of a text that came with the content, which may ask for any width or precision.</summary>
public static partial class Placeholders
{
    /// <summary>No text of ours pads or prints a value wider than this; the formatter would allow a million characters or more.</summary>
    public const int WidestField = 256;

    /// <exception cref="FormatException">
    /// The text does not fit the arguments, or asks for a field wider than <see cref="WidestField"/>.
    /// </exception>
    public static string Fill(IFormatProvider? culture, string text, object?[] args)
    {
        foreach (Match placeholder in field().Matches(text))
        {
            if (isWide(placeholder.Groups["width"]) || isWide(placeholder.Groups["precision"]))
                throw new FormatException($"The placeholder {placeholder.Value} asks for more than {WidestField} characters.");
        }
        return string.Format(culture, text, args);
    }

    private static bool isWide(Group digits) =>
        digits.Success && (digits.Length > 3 || int.Parse(digits.ValueSpan, CultureInfo.InvariantCulture) > WidestField);

    // An index, an optional width and an optional standard format with its precision, such as {0,-12:D3}.
    [GeneratedRegex(@"\{\s*\d+\s*(?:,\s*-?\s*(?<width>\d+)\s*)?(?::\s*[A-Za-z]\s*(?<precision>\d+)\s*)?\}")]
    private static partial Regex field();
}
