/*
 * Measures, draws and wraps text in one typeface, loaded when the face is built, which fails if
 * the file gives none. Width and Write each take a short-lived font from Sized, so measuring and
 * drawing share the same settings. Paragraph measures words with Width and draws them with Write,
 * so a pass without a canvas returns the height that a drawing pass fills.
 */
namespace Quib.Content.Art.Kit;

/// <summary>One font, for single lines and for paragraphs with energy symbols in them.</summary>
public sealed class Face(string path)
{
    public const float LineSpacing = 1.2f;

    private const float SymbolWidth = 1.08f;
    private const int TokenLength = 3;

    private readonly SKTypeface typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font cannot be read.", path);

    public float Width(string text, float size)
    {
        using var font = Sized(size);
        return font.MeasureText(text);
    }

    /// <summary>Draws one line on the baseline <paramref name="y"/>, smaller if it would be wider than <paramref name="room"/>.</summary>
    public void Write(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        SKColor color,
        SKTextAlign align = SKTextAlign.Left,
        float room = float.MaxValue,
        SKColor? edge = null
    )
    {
        // At width 80 and room 58 the factor is 0.725, so size 7 becomes about 5.1. The inner Max
        // keeps an empty text from dividing by zero, and the outer Min stops short texts from
        // growing.
        using var font = Sized(size * MathF.Min(1, room / MathF.Max(1, Width(text, size))));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = font.Size * 0.16f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The edge goes first, so the fill covers the inner half of its stroke and the letters
        // keep their weight.
        if (edge is not null)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, edge.Value);
            canvas.DrawText(text, x, y, align, font, paint);
        }

        (paint.Style, paint.Color) = (SKPaintStyle.Fill, color);
        canvas.DrawText(text, x, y, align, font, paint);
    }

    /// <summary>Wraps a text below <paramref name="top"/> and returns its height. Without a canvas it only measures.</summary>
    public float Paragraph(SKCanvas? canvas, string text, float left, float top, float width, float size, SKColor color)
    {
        var (x, lines) = (0f, 0);
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Symbols must lead the word, each as a brace, a letter and a brace: "{x}{x}." gives
            // two symbols and the rest ".".
            var symbols = word.Count(letter => letter == '{');
            var rest = word[(symbols * TokenLength)..];
            var wordWidth = symbols * size * SymbolWidth + Width(rest, size);
            // The first word opens line one even if it is too wide; a later word that overflows
            // starts a new line and is never split. An empty text leaves lines at 0, and so the
            // height.
            if (lines == 0 || x + wordWidth > width)
                (x, lines) = (0, lines + 1);

            if (canvas is not null)
            {
                // At size 10 the first baseline lies 9.2 below top, and each further one 12 lower.
                var baseline = top + size * (lines * LineSpacing - 0.28f);
                for (var i = 0; i < symbols; i++)
                    Symbols.Energy(
                        canvas,
                        EnergyTypes.FromLetter(word[i * TokenLength + 1])!.Value,
                        left + x + (i + 0.5f) * size * SymbolWidth,
                        baseline - size * 0.35f,
                        size / 2
                    );
                Write(canvas, rest, left + x + symbols * size * SymbolWidth, baseline, size, color);
            }

            x += wordWidth + size * 0.24f;
        }

        return lines * size * LineSpacing;
    }

    private SKFont Sized(float size) =>
        new(typeface, size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
}
