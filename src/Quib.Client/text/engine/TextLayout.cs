using System.Runtime.InteropServices;
using System.Text;

namespace FreeTypePlugin.Managed;

/// <summary>Breaks items into lines, shrinks and cuts them to a height, and hangs the block from one of nine anchors.</summary>
public sealed class TextLayout
{
    public const float ControlAdvanceEm = 0.22396f;

    private const float Epsilon = 0.001f;
    private const float SmallestScale = 1f / 64f;
    private const float SearchPrecision = 0.015626f;

    public List<LayoutItem> Items { get; } = [];
    public List<LayoutLine> Lines { get; } = [];
    public float Scale { get; private set; } = 1f;
    public float Width { get; private set; }
    public float Height { get; private set; }
    public float LineSpacing { get; private set; }
    public int Alignment { get; private set; }

    private Span<LayoutItem> items => CollectionsMarshal.AsSpan(Items);

    /// <summary>A limit of 0 or less is no limit.</summary>
    public void Run(float maxWidth, float maxHeight, float lineSpacing, int alignment, float minimumScale)
    {
        (LineSpacing, Alignment) = (lineSpacing, alignment);
        wrap(1f, maxWidth);
        if (Items.Count == 0 || maxHeight <= 0f || fits(maxWidth, maxHeight))
            return;

        var (low, high) = (Scalar.Clamp01(minimumScale), 1f);
        while (high - low > SearchPrecision)
        {
            wrap((low + high) / 2f, maxWidth);
            (low, high) = fits(maxWidth, maxHeight) ? (Scale, high) : (low, Scale);
        }

        wrap(MathF.Max(low, SmallestScale), maxWidth);
        var (kept, used) = (1, pitch(Lines[0]));
        while (kept < Lines.Count && (used += pitch(Lines[kept])) <= maxHeight + Epsilon)
            kept++;
        Lines.RemoveRange(kept, Lines.Count - kept);
        measure();
    }

    public void Place()
    {
        for (var line = 0; line < Lines.Count; line++)
        {
            var x = 0f;
            for (var i = Lines[line].Start; i < Lines[line].End; i++)
            {
                ref var item = ref items[i];
                x += i > Lines[line].Start ? item.Kern * Scale : 0f;
                (item.X, item.Line) = (x, line);
                x += item.Advance * Scale;
            }
        }
    }

    public float LineX(int line) => -Lines[line].Width * (Alignment % 3) / 2f;

    public float BlockTop() => Height * Math.Min(Alignment / 3, 2) / 2f;

    public float Baseline(int line)
    {
        var top = BlockTop();
        for (var i = 0; i < line; i++)
            top -= pitch(Lines[i]);
        return top - Lines[line].Ascender * Scale;
    }

    private float pitch(LayoutLine line) => line.Height * Scale + LineSpacing;

    private bool fits(float maxWidth, float maxHeight) => (maxWidth <= 0f || Width <= maxWidth + Epsilon) && Height <= maxHeight + Epsilon;

    private void wrap(float scale, float maxWidth)
    {
        Scale = scale;
        Lines.Clear();
        foreach (ref var item in items)
            item.Dropped = false;
        var start = 0;
        while (start < Items.Count)
            start = takeLine(start, maxWidth > 0f ? maxWidth + Epsilon : float.PositiveInfinity);
        measure();
    }

    /// <summary>
    /// Adds the line that begins at an item and tells where the next begins. A line breaks at a space, or after a hyphen or an
    /// underscore inside a word, so that a hyphenated word, or a name whose words are joined by underscores, too long for the line
    /// goes on at its joint rather than at a letter.
    /// </summary>
    private int takeLine(int start, float limit)
    {
        var (pen, afterBreak, penAfterBreak) = (0f, 0, 0f);
        for (var i = start; i < Items.Count; i++)
        {
            ref var item = ref items[i];
            if (item.Kind == ItemKind.Ignore)
                continue;
            if (item.Kind == ItemKind.Newline)
                return addLine(start, i + 1, Scale >= 1f ? pen + item.Advance * Scale : pen);

            var next = pen + step(item, i == start);
            if (i > start && next > limit)
            {
                item.Dropped = item.IsSpace;
                return item.IsSpace ? addLine(start, i, pen) + 1
                    : afterBreak > 0 && wordWidth(afterBreak) <= limit ? addLine(start, afterBreak, penAfterBreak)
                    : addLine(start, i, pen);
            }

            pen = next;
            if (item.IsSpace || (i > start && breaksAfter(i)))
                (afterBreak, penAfterBreak) = (i + 1, pen);
        }
        return addLine(start, Items.Count, pen);
    }

    private float step(in LayoutItem item, bool isFirst) => item.Advance * Scale + (isFirst ? 0f : item.Kern * Scale);

    /// <summary>The width of the word that begins at an item, up to the next place where a line may break.</summary>
    private float wordWidth(int start)
    {
        var width = 0f;
        for (var i = start; i < Items.Count && items[i].Kind != ItemKind.Newline; i++)
        {
            width += step(items[i], i == start);
            if (items[i].IsSpace || (i > start && breaksAfter(i)))
                break;
        }
        return width;
    }

    /// <summary>Whether the item is a hyphen or an underscore between two letters or digits, after which a line may break.</summary>
    private bool breaksAfter(int i) =>
        items[i].Codepoint is '-' or '_' && i > 0 && i + 1 < Items.Count && isWordCharacter(items[i - 1]) && isWordCharacter(items[i + 1]);

    private static bool isWordCharacter(in LayoutItem item) =>
        item.Kind is ItemKind.Glyph or ItemKind.Bitmap && Rune.IsValid(item.Codepoint) && Rune.IsLetterOrDigit(new Rune(item.Codepoint));

    private int addLine(int start, int end, float width)
    {
        var (ascender, height) = (0f, 0f);
        foreach (ref var item in items[start..end])
            (ascender, height) = (MathF.Max(ascender, item.Run.Ascender), MathF.Max(height, item.Run.LineHeight));
        Lines.Add(new(start, end, width, ascender, height));
        return end;
    }

    private void measure()
    {
        (Width, Height) = (0f, 0f);
        foreach (var line in Lines)
            (Width, Height) = (MathF.Max(Width, line.Width), Height + pitch(line));
    }
}
