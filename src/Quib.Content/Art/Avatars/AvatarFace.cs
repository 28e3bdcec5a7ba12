using Quib.Content.Art.Illustrations;
using Quib.Content.Art.Kit;
using static Quib.Content.Art.Illustrations.Outlines;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// The parts of a face, each on its own layer over the figure: almond eyes with an iris, a pupil and two highlights under a darker
/// upper lid, brows that taper from the nose outwards, a nose drawn by its shadow, and the mouths. The woman's eyes have lashes,
/// her brows are finer and arch higher, and her mouth has rosy lips. Nothing here is tinted by the skin, so that the shadows are
/// translucent ink and every skin tone takes them alike.
/// </summary>
internal static class AvatarFace
{
    public static readonly SKColor Ink = Brush.Ink;
    public static readonly SKColor Lips = new(0xFFC4576A);
    private static readonly SKColor Iris = new(0xFF7A4E2E);
    private static readonly SKColor White = new(0xFFFBF8F2);
    private static readonly SKColor Mouth = new(0xFF5A1E2A);
    private static readonly SKColor Tongue = new(0xFFD9707E);

    /// <summary>The default colour of the brows, a dark brown.</summary>
    public static readonly SKColor Brow = new SKColor(0xFF5A4030).Darker(0.3f);

    private static readonly float[] EyesX = [108f, 148f];

    /// <summary>Both eyes, open by <paramref name="open"/>: 9 wide awake, 5 sleepy under heavy lids.</summary>
    public static void Eyes(SKCanvas canvas, float open, bool female)
    {
        var brush = new Brush(canvas);
        foreach (var x in EyesX)
        {
            var outward = x < 128f ? -1f : 1f;
            var top = 120 - open * 1.25f;
            var bottom = 120 + Math.Min(open, 7f);
            var white = Svg($"M{x - 11} 121C{x - 7} {top} {x + 7} {top} {x + 11} 120C{x + 7} {bottom} {x - 7} {bottom} {x - 11} 121Z");
            brush.Fade(white, new(0xFFE0D9E2), White);
            brush.Within(
                white,
                () =>
                {
                    var iris = Disc(x + 0.5f, 121, 6.4f);
                    brush.Fade(iris, Iris.Lighter(0.15f), Iris.Darker(0.35f));
                    brush.Line(iris, Iris.Darker(0.55f), 1.2f);
                    brush.Flat(Disc(x + 0.5f, 121, 3.1f), Ink);
                    brush.Flat(Disc(x + 2.8f, 118.2f, 1.9f), SKColors.White);
                    brush.Flat(Disc(x - 1.6f, 123.6f, 1f), SKColors.White.WithAlpha(200));
                }
            );
            brush.Line(Svg($"M{x - 10} 122C{x - 6} {bottom + 0.5f} {x + 6} {bottom + 0.5f} {x + 10} 121"), Ink.WithAlpha(110), 1.3f);
            brush.Line(Svg($"M{x - 12} 121.5C{x - 7} {top - 0.5f} {x + 7} {top - 0.5f} {x + 12} 119.5"), Ink, female ? 3.2f : 2.8f);
            if (open < 7f)
                brush.Line(Svg($"M{x - 9} {top + 1}Q{x} {top - 4} {x + 9} {top}"), Ink.WithAlpha(80), 1.5f);
            if (!female)
                continue;
            // Three lashes sweep out from the outer end of the lid, away from the nose.
            for (var i = 0; i < 3; i++)
            {
                var (baseX, baseY) = (x + (5 + i * 3f) * outward, top + 3.5f + i * 1.6f);
                brush.Line(Svg($"M{baseX} {baseY}L{baseX + (3 + i) * outward} {baseY - 4.5f + i * 0.8f}"), Ink, 1.7f);
            }
        }
    }

    /// <summary>Shut eyes: lids resting in a gentle curve, or lifted into arcs by a laugh.</summary>
    public static void ShutEyes(SKCanvas canvas, bool smiling)
    {
        var brush = new Brush(canvas);
        foreach (var x in EyesX)
            brush.Line(Svg(smiling ? $"M{x - 10} 123Q{x} 111 {x + 10} 123" : $"M{x - 10} 119Q{x} 127 {x + 10} 119"), Ink, 3.2f);
    }

    /// <summary>
    /// Brows that taper from the nose outwards. The woman's are finer and arch a little higher than the man's of the same kind. A
    /// slant raises their inner ends, as in sorrow, or lowers them, as in anger, when it is negative.
    /// </summary>
    public static void Brows(SKCanvas canvas, float lift, float width, bool female, float slant = 0f, SKColor? colour = null)
    {
        if (female)
            (lift, width) = (lift + 3f, width * 0.6f);
        var (outer, inner) = (104 - lift / 2 + slant / 2, 104 - lift / 2 - slant / 2);
        var middle = (outer + 2 * (98 - lift) + inner) / 4;
        var hair = colour ?? Brow;
        var brush = new Brush(canvas);
        foreach (var right in (bool[])[false, true])
        {
            float X(float x) => right ? AvatarArt.LayerWidth - x : x;
            var brow = Limb(X(120), inner, width * 0.55f, X(108), middle, width * 0.48f, X(96), outer, width * 0.22f);
            brush.Fade(brow, hair.Lighter(0.12f), hair.Darker(0.2f));
            brush.Line(brow, hair.Darker(0.45f).WithAlpha(160), 1f);
        }
    }

    /// <summary>A button nose, drawn by the shadow of its side and under its tip, with a glint of light on the tip.</summary>
    public static void Nose(SKCanvas canvas)
    {
        var brush = new Brush(canvas);
        brush.Flat(Oval(129, 142, 7, 2.4f), Ink.WithAlpha(40));
        brush.Line(Svg("M125 123Q120 136 124.5 140.5Q129 143.5 135 140"), Ink.WithAlpha(140), 2.4f);
        brush.Flat(Disc(131, 133, 2.4f), SKColors.White.WithAlpha(120));
    }

    public static void Smile(SKCanvas canvas, bool female)
    {
        var brush = new Brush(canvas);
        if (female)
        {
            Lipped(brush, "M113 150Q120 145 128 148.5Q136 145 143 150Q136 161 128 161Q120 161 113 150Z");
            brush.Line(Svg("M114 150.5Q128 155 142 150.5"), Lips.Darker(0.5f), 1.5f);
            return;
        }
        brush.Line(Svg("M112 149Q128 162 144 149"), Ink, 3f);
        brush.Line(Svg("M110 146.5Q111.5 150 114 151M146 146.5Q144.5 150 142 151"), Ink, 1.8f);
        brush.Line(Svg("M122 160Q128 162.5 134 160"), Ink.WithAlpha(70), 2f);
    }

    public static void Grin(SKCanvas canvas, bool female) =>
        Open(canvas, "M110 147Q128 151 146 147Q143 168 128 168Q113 168 110 147Z", female, teeth: 153.5f, tongue: 166);

    /// <summary>The face of a mood, over the figure: see <see cref="AvatarPainter.Face"/>.</summary>
    public static void Mood(SKCanvas canvas, bool female, string mood, SKColor? brows)
    {
        switch (mood)
        {
            case "blink" or "laughing" or "win":
                ShutEyes(canvas, smiling: mood != "blink");
                break;
            case "serious" or "waiting" or "crushed":
                Eyes(canvas, open: 5f, female);
                break;
            default:
                Eyes(canvas, open: 9f, female);
                break;
        }
        var (lift, width, slant) = mood switch
        {
            "sad" => (6f, 5f, 8f),
            "crushed" => (7f, 5f, 12f),
            "mad" => (1f, 7f, -10f),
            "serious" or "waiting" => (1f, 6f, 0f),
            "happy" or "laughing" or "win" => (8f, 5f, 0f),
            _ when female => (6f, 4f, 0f),
            _ => (2f, 7f, 0f),
        };
        Brows(canvas, lift, width, female, slant, brows);
        Nose(canvas);
        if (mood is "happy" or "laughing" or "win")
            foreach (var x in EyesX)
                canvas.Glow(x - (x < 128 ? 10 : -10), 140, 13, Lips.WithAlpha(110));
        var brush = new Brush(canvas);
        var lips = female ? Lips.Darker(0.2f) : Ink;
        switch (mood)
        {
            case "happy" or "win":
                Grin(canvas, female);
                break;
            case "laughing":
                Open(canvas, "M108 146Q128 150 148 146Q146 178 128 178Q110 178 108 146Z", female, teeth: 152f, tongue: 175);
                break;
            case "sad" or "crushed":
                brush.Line(Svg("M114 158Q128 146 142 158"), lips, 3.2f);
                break;
            case "mad":
                brush.Line(Svg("M114 156Q128 148 142 156"), lips, 3.8f);
                break;
            case "serious":
                brush.Line(Svg("M116 153L140 153"), lips, 3.2f);
                break;
            case "waiting":
                brush.Solid(Oval(128, 154, 5, 5.5f), Mouth);
                break;
            default:
                Smile(canvas, female);
                break;
        }
    }

    /// <summary>An open mouth: its dark inside, the upper teeth and the tongue, rimmed with ink or, on the woman, with her lips.</summary>
    private static void Open(SKCanvas canvas, string outline, bool female, float teeth, float tongue)
    {
        var brush = new Brush(canvas);
        var mouth = Svg(outline);
        brush.Fade(mouth, Mouth, Mouth.Darker(0.3f));
        brush.Within(
            mouth,
            () =>
            {
                brush.Flat(Oval(128, tongue, 12, 6), Tongue);
                brush.Fade(Svg($"M100 140L156 140L156 {teeth - 2}Q128 {teeth + 3} 100 {teeth - 2}Z"), SKColors.White, new(0xFFE6E0D4));
            }
        );
        brush.Line(mouth, female ? Lips.Darker(0.15f) : Ink, female ? 3f : 2.6f);
    }

    /// <summary>Closed lips, lit on the lower one.</summary>
    private static void Lipped(Brush brush, string outline)
    {
        var lips = Svg(outline);
        brush.Fade(lips, Lips.Darker(0.1f), Lips.Darker(0.25f));
        brush.Flat(Oval(128, 156.5f, 6, 2), Lips.Lighter(0.35f));
        brush.Line(lips, Lips.Darker(0.5f), 1.1f);
    }
}
