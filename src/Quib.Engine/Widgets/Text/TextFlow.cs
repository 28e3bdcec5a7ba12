/*
 * Turns a text into placed glyphs and answers questions about carets and points on them. Arrange
 * shapes the characters into glyphs with advances, breaks them into lines that each start at x 0,
 * and last shifts the lines by the alignment, for which the widest line must be known. The caret
 * and baseline methods read the result of the latest Arrange. Measure and BestFit work on one
 * shared scratch flow, which each call overwrites.
 */
using System.Runtime.InteropServices;
using Quib.Engine.Fonts;
using Quib.Engine.Maths;

namespace Quib.Engine.Widgets;

/// <summary>
/// One character of a laid-out text. <see cref="Index"/> is its place in the source string; white space has no glyph to draw.
/// </summary>
public record struct PlacedGlyph(int Index, int CodePoint, OutlineFont Face, int Glyph, float Advance, Color32? Color)
{
    public float X { get; set; }

    public int Line { get; set; }

    /// <summary>
    /// EmSpace is not blank: it can be wrapped to the next line and counts towards a line's width
    /// even at its end.
    /// </summary>
    public readonly bool IsBlank => CodePoint is ' ' or '\n' or '\t';
}

/// <summary>Wraps, aligns and measures a text. Positions are relative to the top left corner of the block, with y up.</summary>
public sealed class TextFlow
{
    /// <summary>An empty place as wide as the font size, whether or not the font has one.</summary>
    public const char EmSpace = '\u2001';

    private const int Ellipsis = '…';
    private const float FitTolerance = 0.01f;

    private static readonly TextFlow Scratch = new();

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<float> lineWidths = [];
    private int textLength;

    public TextStyle Style { get; private set; }

    /// <summary>
    /// A view into the list itself, so it must not be kept across the next Arrange.
    /// </summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public int LineCount => lineWidths.Count;

    public float LineHeight { get; private set; }

    /// <summary>The width of the widest line and the height of all lines.</summary>
    public Vector2 Size { get; private set; }

    public static Vector2 Measure(string text, TextStyle style)
    {
        Scratch.Arrange(text, style);
        return Scratch.Size;
    }

    /// <summary>
    /// The largest whole font size, from the style's down to <paramref name="smallest"/>, at which the text fits the box.
    /// </summary>
    public static float BestFit(string text, TextStyle style, Vector2 box, float smallest)
    {
        for (var size = style.Size; size > smallest; size--)
        {
            // Without the line limit nothing is cut off, so the scratch flow's line count is what
            // the text really needs at this size.
            var needed = Measure(text, style with { Size = size, MaxLines = 0 });
            var withinLines = style.MaxLines == 0 || Scratch.LineCount <= style.MaxLines;
            if (withinLines && needed.X <= box.X + FitTolerance && needed.Y <= box.Y + FitTolerance)
                return size;
        }
        // The smallest size is returned without a test: from 20 down to 12, sizes 20 to 13 are
        // tried and 12 is the fallback.
        return MathF.Min(smallest, style.Size);
    }

    public void Arrange(string text, TextStyle style)
    {
        Style = style;
        textLength = text.Length;
        LineHeight = style.Typeface.LineHeight * style.Size * style.LineSpacing;
        Shape(text);
        BreakLines();

        // There is at least one line even for an empty text, so Max has something to read.
        var width = lineWidths.Max();
        Size = new Vector2(width, LineCount * LineHeight);
        foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs))
            glyph.X += (width - lineWidths[glyph.Line]) * style.Alignment;
    }

    public float Baseline(int line)
    {
        // Line spacing beyond the typeface's own height is split evenly above and below: a line
        // height of 18 over a natural 12 puts 3 above.
        var leading = LineHeight - Style.Typeface.LineHeight * Style.Size;
        return -(line * LineHeight + leading / 2f + Style.Typeface.Ascent * Style.Size);
    }

    /// <summary>The top of a caret that stands before the character at <paramref name="index"/>.</summary>
    public Vector2 CaretPosition(int index)
    {
        // Codes and carriage returns have places in the source but no glyph, so an index on one of
        // them goes to the next glyph.
        foreach (var glyph in Glyphs)
            if (glyph.Index >= index)
                return new Vector2(glyph.X, -glyph.Line * LineHeight);

        var lastLine = LineCount - 1;
        // If the last glyph is on an earlier line, or there is none, the last line is empty and
        // the caret stands where the alignment puts a line of no width.
        var x = glyphs.Count > 0 && glyphs[^1].Line == lastLine ? glyphs[^1].X + glyphs[^1].Advance : Size.X * Style.Alignment;
        return new Vector2(x, -lastLine * LineHeight);
    }

    /// <summary>The caret index nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor(-point.Y / LineHeight), 0, LineCount - 1);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            // The point lies past the end of its line. The answer is the line's last glyph, often
            // the hanging space, because the index after it would show the caret on the next line.
            if (glyph.Line > line)
                return glyphs[i - 1].Index;
            if (glyph.Line == line && (glyph.CodePoint == '\n' || point.X < glyph.X + glyph.Advance / 2f))
                return glyph.Index;
        }
        return textLength;
    }

    private void Shape(string text)
    {
        glyphs.Clear();
        for (var reader = new MarkupReader(text, Style.Markup); reader.MoveNext(); )
        {
            // Dropped so that a carriage return with a line feed breaks the line once; the indices
            // still count it.
            if (reader.CodePoint == '\r')
                continue;

            var face = reader.Bold || Style.Bold ? Style.Typeface.Bold : Style.Typeface.Regular;
            var glyph = ShapeOne(reader.Index, reader.CodePoint, face, reader.Color);
            // Kerning is added to the advance of the glyph before, so later steps need only sum
            // advances. It applies within one face, and not after a blank.
            if (glyphs.Count > 0 && glyphs[^1] is { IsBlank: false } previous && previous.Face == face)
                glyphs[^1] = previous with
                {
                    Advance = previous.Advance + face.Kerning(previous.Glyph, glyph.Glyph) * Style.Size / face.UnitsPerEm,
                };
            glyphs.Add(glyph);
        }
    }

    private PlacedGlyph ShapeOne(int index, int codePoint, OutlineFont face, Color32? color)
    {
        var glyph = face.GlyphIndex(codePoint is '\t' or EmSpace ? ' ' : codePoint);
        var advance =
            codePoint == '\n' ? 0f
            : codePoint == EmSpace ? Style.Size
            : face.Advance(glyph) * Style.Size / face.UnitsPerEm;
        return new PlacedGlyph(index, codePoint, face, glyph, advance, color);
    }

    private void BreakLines()
    {
        lineWidths.Clear();
        var start = 0;
        do
        {
            var end = LineEnd(start, atWords: true);
            // A line break at the very end still opens one more, empty line: "a" and a line feed
            // make two lines.
            var more = end < glyphs.Count || (end > start && glyphs[end - 1].CodePoint == '\n');
            // LineCount + 1 is the number of the line about to be placed. It is at least 1, so a
            // limit of 0 never matches.
            if (more && LineCount + 1 == Style.MaxLines)
                (end, more) = (CutOff(start), false);
            Place(start, end);
            start = more ? end : -1;
        } while (start >= 0);
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends. Spaces may hang over the edge.</summary>
    private int LineEnd(int start, bool atWords, float reserved = 0f)
    {
        var x = reserved;
        var wordStart = start;
        for (var i = start; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.CodePoint == '\n')
                return i + 1;

            x += glyph.Advance;
            // Blanks never trigger a wrap, and the first glyph stays however wide it is, so each
            // line moves forward. With a width of 100 and glyphs of 20, "aaa bbb" overflows at the
            // second b and breaks before the first.
            if (!glyph.IsBlank && Style.MaxWidth > 0f && x > Style.MaxWidth + FitTolerance && i > start)
                return atWords && wordStart > start ? wordStart : i;
            if (glyph.IsBlank || glyph.CodePoint == '-')
                wordStart = i + 1;
        }
        return glyphs.Count;
    }

    private int CutOff(int start)
    {
        var ellipsis = ShapeOne(0, Ellipsis, glyphs[start].Face, null);
        // The line is measured again with the ellipsis's width already used up, and may now end
        // inside a word.
        var end = LineEnd(start, atWords: false, ellipsis.Advance);
        while (end > start + 1 && glyphs[end - 1].IsBlank)
            end--;

        // The ellipsis takes the index of the first character cut off, which must be read before
        // the glyphs are removed.
        ellipsis = ellipsis with { Index = end < glyphs.Count ? glyphs[end].Index : textLength, Color = glyphs[end - 1].Color };
        glyphs.RemoveRange(end, glyphs.Count - end);
        glyphs.Add(ellipsis);
        return glyphs.Count;
    }

    private void Place(int start, int end)
    {
        float x = 0f,
            inked = 0f;
        // The line's width is added only after the loop, so LineCount is the index of this line
        // meanwhile.
        foreach (ref var glyph in CollectionsMarshal.AsSpan(glyphs)[start..end])
        {
            (glyph.X, glyph.Line) = (x, LineCount);
            x += glyph.Advance;
            if (!glyph.IsBlank)
                inked = x;
        }
        // Blanks at the end are left out of the width, so they do not push centred or
        // right-aligned text aside.
        lineWidths.Add(inked);
    }
}
