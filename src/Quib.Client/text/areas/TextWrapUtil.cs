/*
 * Walks the text once, taking each character's width from the room left on the line and copying
 * words to the output as they end. When the room runs out, the unfinished word moves to a new
 * line, or is cut if it has the line to itself. At the area's line limit the rest of the text is
 * dropped.
 */
using System.Text;

namespace jux.text;

/// <summary>Puts line feeds into a text at spaces and hyphens, within an area's width and line limit.</summary>
public static class TextWrapUtil
{
    // A character counts with its width measured at this size, times the area's size over this one: its width at the area's size.
    private const float ReferenceSize = 25f;

    public static string WrapText(string text, JuxFTPTextArea area)
    {
        if (area.MaxWidth < 1f)
            return text;

        var output = new StringBuilder();
        var (remaining, previous, wordStart, lineIsEmpty, lines, i) = (area.MaxWidth, '\0', 0, true, 1, 0);
        for (; i < text.Length; i++)
        {
            var c = text[i];
            // Lines count from 1, so a MaxLineCount of 0 never matches and sets no limit.
            var onLastLine = lines == area.MaxLineCount;
            if (c == '\n')
            {
                if (onLastLine)
                    break;
                output.Append(text, wordStart, i + 1 - wordStart);
                StartLine(i + 1);
                continue;
            }

            if (c is ' ' or '-' && previous != c && wordStart < i)
            {
                output.Append(text, wordStart, i + 1 - wordStart);
                (lineIsEmpty, wordStart) = (false, i + 1);
            }
            if (
                c == '['
                && area.SupportColorEncoding
                && JuxFTPTextArea.ColorCode().Match(text, i) is { Success: true } code
                && code.Index == i
            )
            {
                // The code takes no width but stays in its word. For [FF0000], i moves by 7 and
                // the loop adds the eighth.
                i += code.Length - 1;
                continue;
            }

            var width = area.CharacterSize / ReferenceSize * area.GetTextSize(c.ToString(), ReferenceSize).X;
            (remaining, previous) = (remaining - width, c);
            if (remaining >= 0f)
                continue;

            if (lineIsEmpty || onLastLine)
            {
                // A separator that has just ended a word leaves wordStart at i + 1, hence the
                // lower bound of 0.
                output.Append(text, wordStart, Math.Max(0, i - wordStart));
                if (onLastLine)
                    return output.ToString();
                StartLine(c == ' ' ? i + 1 : i);
                remaining -= c == ' ' ? 0f : width;
            }
            else
            {
                // Goes back to the word's start to measure it again on the new line. With room for
                // five equal characters, "one two" overflows at the w and becomes "one" and "two".
                StartLine(text.Length - text.AsSpan(wordStart).TrimStart(' ').Length);
                i = wordStart - 1;
            }
            endLine(output);
        }
        return output.Append(text, wordStart, i - wordStart).ToString();

        void StartLine(int start) => (remaining, previous, wordStart, lineIsEmpty, lines) = (area.MaxWidth, '\0', start, true, lines + 1);
    }

    public static float FontScaleValue(JuxFTPTextArea area) => area.CharacterSize;

    public static float FontScaleValue(Label label) => label.Transform.LocalScale.X;

    private static void endLine(StringBuilder output)
    {
        if (output is [_, .., ' '])
            output.Length--;
        output.Append('\n');
    }
}
