using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The achievements' pictures and the round frames they sit in. A picture is a medallion the size of its frame that fills the frame's
/// open middle: a lantern-lit night ground with a faint fern, and the achievement's sign in brass. The frame's band covers the
/// medallion's rim, so the two always meet without a gap.
/// </summary>
public static class AchievementArt
{
    /// <summary>The outlines of the signs lie within this many units of the origin, as those of <see cref="Symbols"/> do.</summary>
    private const float Extent = 50;

    private const float FrameOuter = 0.47f;
    private const float FrameBand = 0.11f;

    /// <summary>The medallion reaches a little under the frame's band.</summary>
    private const float Medallion = FrameOuter - FrameBand + 0.02f;

    private const string Star = "M0-46L12-16 44-14 19 7 27 39 0 21-27 39-19 7-44-14-12-16Z";

    /// <summary>
    /// The achievements that have a picture, each with its sign. The picture lies in the bundle of achievements under the
    /// achievement's name, its internal one, which is also the last part of the path under which the client asks for it.
    /// </summary>
    private static readonly (string Name, Action<SKCanvas> Sign)[] Signs =
    [
        ("first_steps", FirstSteps),
        ("first_pack", FirstPack),
        ("deck_maker", DeckMaker),
        ("trainer_bested", TrainerBested),
        ("league_climber", LeagueClimber),
        ("versus_victor", VersusVictor),
        ("tourney_entrant", TourneyEntrant),
        ("well_dressed", WellDressed),
    ];

    /// <summary>The names of the achievements that have a picture of their own, in the order of their signs.</summary>
    public static readonly IReadOnlyList<string> Names = [.. Signs.Select(sign => sign.Name)];

    public static readonly IReadOnlyDictionary<string, SKColor> FrameHues = new Dictionary<string, SKColor>
    {
        ["yellow"] = SKColor.Parse("#E8B84A"),
        ["purple"] = SKColor.Parse("#9B6BD3"),
        ["green"] = SKColor.Parse("#5FAE6B"),
        ["blue"] = SKColor.Parse("#4F9BD9"),
    };

    /// <summary>The picture of the achievement of this name.</summary>
    public static void Picture(SKCanvas canvas, int side, string name) => Paint(canvas, side, Signs.Single(sign => sign.Name == name).Sign);

    /// <summary>The picture for an achievement that has none of its own: a plain star, so that no frame stands empty.</summary>
    public static void Fallback(SKCanvas canvas, int side) => Paint(canvas, side, sign => sign.Shape(Star, Bright, Dull));

    private static readonly SKColor Bright = Hues.Brass.Lighter(0.4f);
    private static readonly SKColor Dull = Hues.Brass.Darker(0.15f);
    private static readonly SKColor Cut = Hues.Night.Lighter(0.08f);

    private static void Paint(SKCanvas canvas, int side, Action<SKCanvas> sign)
    {
        var centre = side / 2f;
        var radius = side * Medallion;
        canvas.Disc(centre, centre, radius, Hues.Teal.Darker(0.35f), Hues.Night);
        canvas.Glow(centre, centre - radius * 0.25f, radius * 0.9f, Hues.Flame.WithAlpha(46));
        canvas.Clipped(
            Painting.Around(centre, centre, radius),
            radius,
            () =>
            {
                canvas.Fern(centre - radius * 0.55f, centre + radius, radius * 1.1f, 18, 22, Hues.Teal.WithAlpha(90));
                canvas.Fern(centre + radius * 0.6f, centre + radius, radius * 0.9f, -20, -26, Hues.Teal.WithAlpha(70));
            }
        );
        // A soft shadow under the sign lifts it off the ground.
        var scale = radius * 0.68f / Extent;
        canvas.Placed(centre + side * 0.008f, centre + side * 0.016f, scale, () => ShadowOf(canvas, sign));
        canvas.Placed(centre, centre, scale, () => sign(canvas));
    }

    private static void ShadowOf(SKCanvas canvas, Action<SKCanvas> sign)
    {
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Hues.Night.WithAlpha(150), SKBlendMode.SrcIn) };
        canvas.SaveLayer(layer);
        sign(canvas);
        canvas.Restore();
    }

    /// <summary>Two boot prints, one stride apart.</summary>
    private static void FirstSteps(SKCanvas canvas)
    {
        void print(float x, float y, float degrees) =>
            canvas.Placed(
                x,
                y,
                1f,
                () => canvas.Shape("M-10-10a10 15 0 1 0 20 0a10 15 0 1 0-20 0ZM-8 18a8 7 0 1 0 16 0a8 7 0 1 0-16 0Z", Bright, Dull),
                degrees
            );
        canvas.Placed(
            0,
            0,
            1.3f,
            () =>
            {
                print(-13, 9, -12);
                print(13, -13, 12);
            }
        );
    }

    /// <summary>A pack, crimped at both ends, with a star on its face.</summary>
    private static void FirstPack(SKCanvas canvas)
    {
        canvas.Shape(
            "M-26-36L-20-42-13-36-6-42 0-36 6-42 13-36 20-42 26-36V36L20 42 13 36 6 42 0 36-6 42-13 36-20 42-26 36Z",
            Bright,
            Dull
        );
        canvas.Line(-26, -30, 26, -30, Cut, 2.5f);
        canvas.Line(-26, 30, 26, 30, Cut, 2.5f);
        canvas.Placed(0, 0, 0.42f, () => canvas.Shape(Star, Cut));
    }

    /// <summary>Three cards fanned out in a hand.</summary>
    private static void DeckMaker(SKCanvas canvas)
    {
        foreach (var degrees in new[] { -24f, 0f, 24f })
            canvas.Placed(
                0,
                34,
                1.35f,
                () =>
                {
                    canvas.Box(new SKRect(-16, -50, 16, -4), 4, Cut);
                    canvas.Box(new SKRect(-14, -48, 14, -6), 3, Bright, Dull);
                    canvas.Outline(new SKRect(-10, -44, 10, -10), 2, Cut.WithAlpha(120), 1.5f);
                },
                degrees
            );
    }

    /// <summary>A star inside a wreath of leaves: a trainer beaten.</summary>
    private static void TrainerBested(SKCanvas canvas)
    {
        const float Radius = 38;
        for (var side = -1; side <= 1; side += 2)
        for (var leaf = 0; leaf < 6; leaf++)
        {
            // From near the top down to the bottom, each leaf along the branch and leaning out.
            var degrees = 35f + leaf * 27f;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var tilt = side * (degrees - 90f + 25f);
            canvas.Placed(side * sin * Radius, -cos * Radius + 4, 1f, () => canvas.Shape("M0-11Q7 0 0 11Q-7 0 0-11Z", Bright, Dull), tilt);
        }
        canvas.Placed(0, 0, 0.55f, () => canvas.Shape(Star, Bright, Dull));
    }

    /// <summary>A peak with a flag on its top.</summary>
    private static void LeagueClimber(SKCanvas canvas)
    {
        canvas.Shape("M-46 40L-16-4-4 12 14-22 46 40Z", Bright, Dull);
        canvas.Shape("M14-22L5-5 14-10 22-4Z", Hues.Parchment);
        canvas.Line(14, -22, 14, -46, Bright, 3f);
        canvas.Shape("M15-46L36-40 15-33Z", Hues.Flame, Hues.Brass);
    }

    /// <summary>Two arrows crossed.</summary>
    private static void VersusVictor(SKCanvas canvas)
    {
        foreach (var degrees in new[] { -42f, 42f })
            canvas.Placed(
                0,
                0,
                1f,
                () =>
                {
                    canvas.Shape("M-3-30H3V34H-3Z", Bright, Dull);
                    canvas.Shape("M0-48L11-30H-11Z", Bright, Dull);
                    canvas.Shape("M-3 28L-11 42V48L-3 40ZM3 28L11 42V48L3 40Z", Hues.Parchment, Dull);
                },
                degrees
            );
    }

    /// <summary>A cup with two handles on a foot.</summary>
    private static void TourneyEntrant(SKCanvas canvas)
    {
        canvas.Ring(-27, -16, 11, Dull, 5f);
        canvas.Ring(27, -16, 11, Dull, 5f);
        canvas.Shape("M-26-38H26C26-6 14 8 4 12V26H14V36H-14V26H-4V12C-14 8-26-6-26-38Z", Bright, Dull);
        canvas.Box(new SKRect(-20, 36, 20, 44), 2, Dull);
        canvas.Placed(0, -14, 0.26f, () => canvas.Shape(Star, Cut));
    }

    /// <summary>A wide-brimmed field hat with its band.</summary>
    private static void WellDressed(SKCanvas canvas)
    {
        canvas.Shape("M-46 16Q0 34 46 16Q40 6 22 8Q24-26 0-28Q-24-26-22 8Q-40 6-46 16Z", Bright, Dull);
        canvas.Shape("M-22 0Q0 8 22 0L22 8Q0 16-22 8Z", Cut);
        canvas.Placed(14, 0, 0.16f, () => canvas.Shape(Star, Hues.Flame));
    }

    /// <summary>
    /// A round frame of brushed metal in its colour, with four studs and an open middle where the achievement's picture shows.
    /// </summary>
    public static void Frame(SKCanvas canvas, int side, SKColor hue)
    {
        var centre = side / 2f;
        var outer = side * FrameOuter;
        var band = side * FrameBand;
        var dark = hue.WithRed((byte)(hue.Red * 0.55f)).WithGreen((byte)(hue.Green * 0.55f)).WithBlue((byte)(hue.Blue * 0.55f));
        var light = new SKColor(
            (byte)(hue.Red + (255 - hue.Red) * 0.5f),
            (byte)(hue.Green + (255 - hue.Green) * 0.5f),
            (byte)(hue.Blue + (255 - hue.Blue) * 0.5f)
        );
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = band,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(side, side),
                [light, hue, dark, hue],
                [0f, 0.35f, 0.7f, 1f],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawCircle(centre, centre, outer - band / 2f, ring);
        using var edge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(1f, side * 0.012f),
            Color = dark,
        };
        canvas.DrawCircle(centre, centre, outer, edge);
        canvas.DrawCircle(centre, centre, outer - band, edge);
        using var stud = new SKPaint { IsAntialias = true, Color = light };
        using var studEdge = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = MathF.Max(1f, side * 0.01f),
            Color = dark,
        };
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.PI / 4f + i * MathF.PI / 2f;
            var (x, y) = (centre + MathF.Cos(angle) * (outer - band / 2f), centre + MathF.Sin(angle) * (outer - band / 2f));
            canvas.DrawCircle(x, y, band * 0.28f, stud);
            canvas.DrawCircle(x, y, band * 0.28f, studEdge);
        }
    }
}
