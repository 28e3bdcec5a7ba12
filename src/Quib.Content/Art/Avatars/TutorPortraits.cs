using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The tutorial's guides in a round frame, head and shoulders, each with a mood of its own: the eyes, brows and mouth change, the
/// rest stays, so that a guide is known at once whatever it feels.
/// </summary>
public static class TutorPortraits
{
    private const int Size = 128;
    private const float Middle = Size / 2f;

    private static readonly SKColor Ink = new(0xFF2A2420);
    private static readonly SKColor Cheek = new(0x55E8705F);

    /// <summary>Each guide's ground, coat, skin and hair, and whether the hair is long.</summary>
    private static readonly Dictionary<string, (SKColor Ground, SKColor Coat, SKColor Skin, SKColor Hair, bool LongHair, bool Hat)> Looks =
        new()
        {
            ["tulk"] = (new(0xFF2B6470), new(0xFF5E7F4A), new(0xFFE8C39E), new(0xFF8A8A84), false, true),
            ["onya"] = (new(0xFF7A4A2A), new(0xFF3F8FB5), new(0xFFC98E62), new(0xFF2A1A12), true, false),
            ["tasni"] = (new(0xFF4A3A6A), new(0xFFB5563F), new(0xFFF0D2B4), new(0xFFE5B454), true, true),
        };

    public static IEnumerable<SkinPiece> All() =>
        from guide in TutorArt.Guides
        from mood in TutorArt.Moods
        select new SkinPiece(TutorArt.Portrait(guide, mood), Size, Size, 0, (canvas, box) => Paint(canvas, box, Looks[guide], mood));

    private static void Paint(
        SKCanvas canvas,
        SKRect box,
        (SKColor Ground, SKColor Coat, SKColor Skin, SKColor Hair, bool LongHair, bool Hat) look,
        string mood
    )
    {
        canvas.Save();
        canvas.Translate(box.Left, box.Top);
        canvas.Disc(Middle, Middle, Middle - 2, look.Ground.Lighter(0.12f), look.Ground.Darker(0.2f));
        canvas.Clipped(
            new SKRect(2, 2, Size - 2, Size - 2),
            Middle,
            () =>
            {
                // Shoulders and collar.
                canvas.Disc(Middle, Size + 18, 58, look.Coat.Lighter(0.1f), look.Coat.Darker(0.25f));
                canvas.Line(Middle - 12, Size - 30, Middle, Size - 14, new(0xFFF4E9CF), 5);
                canvas.Line(Middle + 12, Size - 30, Middle, Size - 14, new(0xFFF4E9CF), 5);
                if (look.LongHair)
                    canvas.Disc(Middle, 62, 34, look.Hair.Darker(0.1f));
                // Head.
                canvas.Disc(Middle, 58, 27, look.Skin.Lighter(0.08f), look.Skin.Darker(0.08f));
                canvas.Disc(Middle, 36, 25, look.Hair);
                canvas.Disc(Middle, 58, 27, look.Skin.Lighter(0.08f), look.Skin.Darker(0.08f));
                using (var fringe = new SKPathBuilder())
                {
                    fringe.MoveTo(Middle - 27, 54);
                    fringe.QuadTo(Middle - 24, 26, Middle, 30);
                    fringe.QuadTo(Middle + 24, 26, Middle + 27, 54);
                    fringe.QuadTo(Middle + 8, 38, Middle - 27, 54);
                    using var path = fringe.Detach();
                    using var paint = new SKPaint { Color = look.Hair, IsAntialias = true };
                    canvas.DrawPath(path, paint);
                }
                if (look.Hat)
                {
                    canvas.Box(new SKRect(Middle - 36, 26, Middle + 36, 33), 3, look.Coat.Darker(0.35f));
                    canvas.Box(new SKRect(Middle - 20, 8, Middle + 20, 29), 6, look.Coat.Darker(0.25f), look.Coat.Darker(0.4f));
                }
                Face(canvas, mood);
            }
        );
        canvas.Ring(Middle, Middle, Middle - 3, new(0xFFE5B454), 4);
        canvas.Restore();
    }

    /// <summary>Eyes, brows, cheeks and mouth for a mood.</summary>
    private static void Face(SKCanvas canvas, string mood)
    {
        const float eyeY = 58f;
        const float eyeX = 10f;
        const float mouthY = 72f;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = Middle + side * eyeX;
            switch (mood)
            {
                case "blink" or "laughing" or "win":
                    Arc(canvas, x, eyeY + 1, 4, up: true, 2.5f);
                    break;
                case "crushed" or "sad":
                    canvas.Disc(x, eyeY + 1, 2.6f, Ink);
                    canvas.Line(x - side * 6, eyeY - 9, x + side * 3, eyeY - 6, Ink, 2);
                    break;
                case "mad":
                    canvas.Disc(x, eyeY, 3f, Ink);
                    canvas.Line(x - side * 6, eyeY - 9, x + side * 4, eyeY - 5, Ink, 2.5f);
                    break;
                case "serious" or "waiting":
                    canvas.Line(x - 4, eyeY, x + 4, eyeY, Ink, 2.5f);
                    canvas.Line(x - 5, eyeY - 8, x + 5, eyeY - 8, Ink, 2);
                    break;
                default:
                    canvas.Disc(x, eyeY, 3.4f, Ink);
                    canvas.Disc(x + 1, eyeY - 1.2f, 1.1f, SKColors.White);
                    break;
            }
            if (mood is "happy" or "laughing" or "win")
                canvas.Disc(Middle + side * 17, eyeY + 9, 4, Cheek);
        }

        switch (mood)
        {
            case "happy" or "win":
                Arc(canvas, Middle, mouthY - 3, 8, up: false, 2.5f);
                break;
            case "laughing":
                canvas.Disc(Middle, mouthY + 1, 6, new(0xFF7A2E2A));
                break;
            case "sad" or "crushed":
                Arc(canvas, Middle, mouthY + 4, 7, up: true, 2.5f);
                break;
            case "mad":
                canvas.Line(Middle - 7, mouthY + 2, Middle + 7, mouthY, Ink, 2.5f);
                break;
            case "waiting":
                canvas.Disc(Middle, mouthY + 1, 2.5f, Ink);
                break;
            default:
                canvas.Line(Middle - 6, mouthY, Middle + 6, mouthY, Ink, 2.5f);
                break;
        }
    }

    /// <summary>Half a circle: a smile opens upwards (<paramref name="up"/> false draws the lower half).</summary>
    private static void Arc(SKCanvas canvas, float x, float y, float radius, bool up, float width)
    {
        using var paint = new SKPaint
        {
            Color = Ink,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawArc(Painting.Around(x, y, radius), up ? 180 : 0, 180, false, paint);
    }
}
