namespace Quib.Content.Art.Kit;

/// <summary>Ferns, rays and the lantern: the decorations that all the game's pictures share.</summary>
public static class Ornaments
{
    /// <summary>A frond that starts at an angle from upright and bends by <paramref name="curl"/> degrees along its length.</summary>
    public static void Fern(this SKCanvas canvas, float x, float y, float length, float degrees, float curl, SKColor color)
    {
        const int Pairs = 17;
        const string Leaflets = "M0 0Q30-34 100-38Q58 4 0 0ZM0 0Q-30-34-100-38Q-58 4 0 0Z";
        for (var pair = 0; pair < Pairs; pair++)
        {
            var along = pair / (float)Pairs;
            var angle = degrees + curl * along * along;
            var step = length / Pairs * (1.35f - 0.7f * along);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            canvas.Line(x, y, x + sin * step, y - cos * step, color, length / 110 * (1.2f - along));
            (x, y) = (x + sin * step, y - cos * step);
            canvas.Placed(x, y, length / 480 * MathF.Sin((0.2f + 0.78f * along) * MathF.PI), () => canvas.Shape(Leaflets, color), angle);
        }
    }

    public static void Rays(this SKCanvas canvas, float x, float y, float radius, SKColor color, int count = 18, float turn = 0)
    {
        for (var ray = 0; ray < count; ray++)
            canvas.Placed(x, y, radius / 100, () => canvas.Shape("M0 0L-7-100H7Z", color.WithAlpha(0), color), turn + ray * 360f / count);
    }

    /// <summary>
    /// A brass band with a few words on it, for a picture shown a few dozen pixels wide: the words keep <paramref name="size"/> on one
    /// line where they fit, and else break into two lines of about the same width.
    /// </summary>
    public static void WordBand(this SKCanvas canvas, Face face, string words, SKRect band, float size)
    {
        const float Margin = 12;
        const float LineHeight = 1.05f;
        const float CapHeight = 0.36f;
        canvas.Box(band, 10, Hues.Brass.Lighter(0.2f), Hues.Brass.Darker(0.2f));
        canvas.Outline(band, 10, Hues.Night.WithAlpha(160), 3);
        var room = band.Width - 2 * Margin;
        string[] lines = face.Width(words, size) <= room || !words.Contains(' ') ? [words] : Halves(face, words, size);
        var first = band.MidY - size * LineHeight * (lines.Length - 1) / 2 + size * CapHeight;
        for (var i = 0; i < lines.Length; i++)
            face.Write(canvas, lines[i], band.MidX, first + i * size * LineHeight, size, Hues.Ink, SKTextAlign.Center, room);
    }

    /// <summary>The words cut at the space that leaves the wider of the two lines narrowest.</summary>
    private static string[] Halves(Face face, string words, float size)
    {
        var spaces = Enumerable.Range(0, words.Length).Where(index => words[index] == ' ');
        var cut = spaces.MinBy(index => MathF.Max(face.Width(words[..index], size), face.Width(words[(index + 1)..], size)));
        return [words[..cut], words[(cut + 1)..]];
    }

    /// <summary>
    /// Scattered sparks of light. Those that would fall in <paramref name="keepClear"/> are left out, so that the others stand where the
    /// seed puts them with or without it.
    /// </summary>
    public static void Fireflies(this SKCanvas canvas, SKRect area, int count, int seed, float drift = 0, SKRect keepClear = default)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var size = area.Height / 420 * (0.4f + random.NextSingle());
            var (x, y) = (area.Left + random.NextSingle() * area.Width, area.Top + random.NextSingle() * area.Height - drift * size);
            if (keepClear.Contains(x, y))
                continue;
            canvas.Glow(x, y, size * 8, Hues.Flame.WithAlpha(70));
            canvas.Disc(x, y, size, Hues.Flame.WithAlpha(190));
        }
    }

    /// <summary>The game's emblem, <paramref name="light"/> going from 0 for unlit to 1.</summary>
    public static void Lantern(this SKCanvas canvas, float x, float y, float height, float light = 1) =>
        canvas.Placed(
            x,
            y,
            height / 220,
            () =>
            {
                var (bright, dull) = (Hues.Brass.Lighter(0.25f), Hues.Brass.Darker(0.3f));
                canvas.Glow(0, 18, 130, Hues.Flame.WithAlpha((byte)(170 * light)));
                canvas.Ring(0, -88, 19, Hues.Brass, 7);
                canvas.Shape(
                    "M-40-36H40Q62 20 36 76H-36Q-62 20-40-36Z",
                    Hues.Ground.Mix(Hues.Flame.Lighter(0.6f), light),
                    Hues.Ground.Mix(new(0xFFF09A3C), light)
                );
                canvas.Placed(
                    0,
                    62,
                    light,
                    () =>
                    {
                        canvas.Shape(
                            "M2-82Q34-40 24-18Q16 0 0 0Q-26-2-26-28Q-24-42-14-50Q-12-40-6-40Q4-56 2-82Z",
                            new(0xFFF08A30),
                            new(0xFFD9572F)
                        );
                        canvas.Shape("M0-38Q22-8 0-4Q-20-8 0-38Z", Hues.Parchment.Lighter(0.5f));
                    }
                );
                canvas.Shape("M-44-36H-36Q-56 20-32 76H-40Q-68 20-44-36ZM44-36H36Q56 20 32 76H40Q68 20 44-36Z", bright, dull);
                canvas.Shape("M-12-74H12Q18-56 50-46Q58-34 48-32H-48Q-58-34-50-46Q-18-56-12-74Z", bright, dull);
                canvas.Shape("M-44 74H44L40 86 54 98V106H-54V98L-40 86Z", bright, dull);
            }
        );

    /// <summary>
    /// The lantern beside the game's name, 760 by 300 units about its centre. The game writes the motto under the name itself, in the
    /// player's language.
    /// </summary>
    public static void Logo(this SKCanvas canvas, Fonts fonts, float x, float y, float scale) =>
        canvas.Placed(
            x,
            y,
            scale,
            () =>
            {
                canvas.Lantern(-235, -8, 220);
                fonts.Display.Write(canvas, "Quib", -140, 52, 200, Hues.Parchment, edge: Hues.Night);
            }
        );
}
