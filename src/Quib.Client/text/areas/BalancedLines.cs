using System.Text;
using System.Text.RegularExpressions;
using FreeTypePlugin;

namespace jux.text;

/// <summary>
/// Narrows a wrapped text until its lines are of about one length, keeping their number, so that the last word of a sentence does not
/// stand alone on a line of its own.
/// </summary>
public static partial class BalancedLines
{
    // Narrowing by less than this changes nothing that the eye sees.
    private const float Precision = 2f;
    private const float Epsilon = 0.01f;

    /// <summary>
    /// The narrowest width, down to half of the widest, at which the area lays the text out in as many lines as at the widest and still
    /// holds each of its words whole on a line.
    /// </summary>
    public static float Width(FreeTypePluginTextArea area, string? text, float widest)
    {
        if (widest <= 0f || string.IsNullOrEmpty(text))
            return widest;
        var height = area.GetTextSizeWithin(text, widest).Y;
        // A text whose every paragraph fits on one line has nothing to balance.
        if (area.GetTextSizeWithin(text, 0f).Y >= height - Epsilon)
            return widest;

        var (low, high) = (MathF.Max(widest / 2f, widestWord(area, text, widest)), widest);
        while (high - low > Precision)
        {
            var middle = (low + high) / 2f;
            (low, high) = area.GetTextSizeWithin(text, middle).Y > height + Epsilon ? (middle, high) : (low, middle);
        }
        return high;
    }

    /// <summary>
    /// The text with each word too wide for a line of its own, such as a file's path, put on lines of its own and broken after the slashes
    /// inside it, so that the lines part it between its folders rather than inside a name.
    /// </summary>
    public static string BreakLongWords(FreeTypePluginTextArea area, string? text, float widest)
    {
        if (widest <= 0f || string.IsNullOrEmpty(text))
            return text ?? "";
        return Word()
            .Replace(
                text,
                match =>
                {
                    var (space, word) = (match.Groups[1].Value, match.Groups[2].Value);
                    if (area.GetTextSizeWithin(word, 0f).X <= widest + Epsilon)
                        return match.Value;

                    var (lines, line) = (new StringBuilder(space.Length > 0 ? "\n" : ""), "");
                    foreach (var piece in pieces(word))
                    {
                        if (line.Length > 0 && area.GetTextSizeWithin(line + piece, 0f).X > widest + Epsilon)
                            (lines, line) = (lines.Append(line).Append('\n'), "");
                        line += piece;
                    }
                    return lines.Append(line).ToString();
                }
            );
    }

    // The parts of a word that each end after a slash, the last excepted; a leading slash and a closing tag's stay with what follows.
    private static IEnumerable<string> pieces(string word)
    {
        var start = 0;
        for (var i = 1; i < word.Length - 1; i++)
            if (word[i] is '/' or '\\' && word[i - 1] != '<')
            {
                yield return word[start..(i + 1)];
                start = i + 1;
            }
        yield return word[start..];
    }

    // The widest of the words that fit a line at the widest; narrowing below it would cut that word in the middle.
    private static float widestWord(FreeTypePluginTextArea area, string text, float widest)
    {
        var widestFound = 0f;
        foreach (Match word in Word().Matches(text))
            if (area.GetTextSizeWithin(word.Groups[2].Value, 0f).X is var width && width <= widest + Epsilon)
                widestFound = MathF.Max(widestFound, width);
        return widestFound;
    }

    [GeneratedRegex(@"( ?)(\S+)")]
    private static partial Regex Word();
}
