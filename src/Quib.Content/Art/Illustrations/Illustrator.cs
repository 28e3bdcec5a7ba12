/*
 * Composes card and banner pictures on a fixed stage and paints them to a Skia canvas. Creature,
 * Trainer and Landscape go through OnStage, which paints the scenery's background, then an
 * optional subject, then the foreground, cropped to the frame. Portrait needs no stage: it records
 * the creature around its feet, measures the recording and replays it at a fitting size. Creature
 * calls Portrait as the last step of its subject. No state is kept between calls, and the seed
 * settles what varies.
 */
using SkiaSharp;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Illustrations;

/// <summary>Paints the pictures of cards and banners. Each is composed at 10 by 7 and cropped to fill its frame.</summary>
public static class Illustrator
{
    private const float GroundLine = 500f;

    /// <summary>No part of a creature lies further from its feet than this.</summary>
    private const int Reach = 720;

    /// <summary>A creature in its habitat.</summary>
    /// <param name="stage">0 for a basic creature, up to 2: later stages are larger and more ornate.</param>
    public static void Creature(SKCanvas canvas, SKRect frame, CreatureRecipe recipe, string energyType, int stage) =>
        OnStage(
            canvas,
            frame,
            recipe.Habitat ?? Coat.HomeOf(energyType),
            recipe.Seed + stage,
            brush =>
            {
                var coat = new Anatomy(brush, recipe, energyType, stage).Coat;
                if (stage >= 2 || recipe.Features.Contains(Feature.Glow))
                    Halo(brush, Brush.Light(coat.Accent, 0.4f), rays: stage >= 2);
                // The shadow is painted before the creature so that it lies under the feet; its
                // half-width grows with the stage: 160, 182, 204.
                brush.Flat(Oval(Scenery.Width / 2, GroundLine - 4, 160 + stage * 22, 22), Brush.Ink.WithAlpha(70));

                // Stages 0, 1 and 2 give margins of 110, 66 and 30 (22 raised to the minimum), so
                // the portrait frame widens from 440 to 528 to 600.
                var margin = Math.Max(30, 110 - stage * 44);
                Portrait(canvas, new(70 + margin, margin, Scenery.Width - 70 - margin, GroundLine + 6), recipe, energyType, stage);
            }
        );

    /// <summary>A creature with nothing behind it, as large as fits, standing on the frame's lower edge.</summary>
    public static void Portrait(SKCanvas canvas, SKRect frame, CreatureRecipe recipe, string energyType, int stage)
    {
        using var recorder = new SKPictureRecorder();
        // The creature is drawn to a recording first because its size is known only once it has
        // been painted.
        new BodyPlans(new(new(recorder.BeginRecording(new(-Reach, -Reach, Reach, Reach))), recipe, energyType, stage)).Draw(recipe.Plan);
        using var picture = recorder.EndRecording();

        var body = Measure(picture);
        // The feet are at y 0 and the body rises to negative y, so -Top is the height above the
        // ground.
        var scale = MathF.Min(frame.Width / body.Width, frame.Height / -body.Top);
        // Of three successive stages one is mirrored: with seed 7, stage 2 gives 9 and faces the
        // other way.
        var mirrored = (recipe.Seed + stage) % 3 == 0;
        // Mirroring flips the sign of x, so the body's offset from its feet flips too; either way
        // its middle lands on the frame's middle.
        new Brush(canvas).At(
            frame.MidX + (mirrored ? body.MidX : -body.MidX) * scale,
            frame.Bottom - 6 * scale,
            scale,
            () => canvas.DrawPicture(picture),
            mirrored: mirrored
        );
    }

    /// <param name="subject">A <see cref="Prop"/> or, for a place, a <see cref="Habitat"/>.</param>
    /// <exception cref="FormatException">The subject is neither.</exception>
    public static void Trainer(SKCanvas canvas, SKRect frame, string subject, int seed)
    {
        // Habitats are tried first, so a prop that shared a habitat's name could not be reached.
        if (CreatureRecipe.Word<Habitat>(subject) is { } place)
        {
            Landscape(canvas, frame, place, seed);
            return;
        }

        var prop =
            CreatureRecipe.Word<Prop>(subject) ?? throw new FormatException($"'{subject}' is neither an object, a figure nor a habitat");
        var habitats = Enum.GetValues<Habitat>();
        // The cast to uint keeps the index in range for a negative seed: -1 becomes 4294967295,
        // which leaves 3 of 11, the reef.
        OnStage(
            canvas,
            frame,
            habitats[(uint)seed % habitats.Length],
            seed,
            brush =>
            {
                Halo(brush, Brush.Cream, rays: prop != Prop.Figure);
                brush.At(Scenery.Width / 2, 280, 1.08f, () => new Props(brush, seed).Draw(prop), prop == Prop.Figure ? 0 : -8);
            }
        );
    }

    public static void Landscape(SKCanvas canvas, SKRect frame, Habitat habitat, int seed) =>
        OnStage(canvas, frame, habitat, seed, subject: null);

    private static void OnStage(SKCanvas canvas, SKRect frame, Habitat habitat, int seed, Action<Brush>? subject)
    {
        var brush = new Brush(canvas);
        var scenery = new Scenery(brush, habitat, seed);
        // The larger ratio covers the frame: at 400 by 400 the scale is 0.714, the stage is 571
        // wide and about 86 is cut from each side.
        var scale = MathF.Max(frame.Width / Scenery.Width, frame.Height / Scenery.Height);
        brush.Within(
            Box(frame.MidX, frame.MidY, frame.Width, frame.Height, 0),
            () =>
                brush.At(
                    frame.MidX - Scenery.Width / 2 * scale,
                    frame.MidY - Scenery.Height / 2 * scale,
                    scale,
                    () =>
                    {
                        scenery.Background();
                        subject?.Invoke(brush);
                        scenery.Foreground();
                    }
                )
        );
    }

    private static void Halo(Brush brush, SKColor color, bool rays) =>
        brush.At(
            Scenery.Width / 2,
            270,
            1f,
            () =>
            {
                brush.Glow(0, 0, 330, color.WithAlpha(190));
                // Twelve rays stand 30 degrees apart, and the offset of 15 keeps them off the
                // vertical.
                for (var i = 0; rays && i < 12; i++)
                    brush.At(
                        0,
                        0,
                        1f,
                        () => brush.Fade(Polygon(0, 0, -46, -420, 46, -420), color.WithAlpha(0), color.WithAlpha(130)),
                        i * 30 + 15
                    );
            }
        );

    /// <summary>The box around a picture's solid parts. Glows do not count, which is why this looks at pixels.</summary>
    private static SKRect Measure(SKPicture picture)
    {
        // One pixel stands for 4 by 4 units, so 1440 units fit in 360 pixels and the box is exact
        // to about 4 units.
        const int Cell = 4;
        const int Side = 2 * Reach / Cell;
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1f / Cell);
        canvas.DrawPicture(picture, Reach, Reach);

        var box = SKRect.Empty;
        // Rows are stepped by RowBytes, since a bitmap row may be longer than its pixels. Parts
        // with an alpha of 220 or less are left out of the box.
        var alpha = bitmap.GetPixelSpan();
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
            if (alpha[y * bitmap.RowBytes + x] > 220)
                box.Union(SKRect.Create(x * Cell - Reach, y * Cell - Reach, Cell, Cell));
        return box;
    }
}
