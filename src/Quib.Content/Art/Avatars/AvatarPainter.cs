using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;
using Quib.Content.Avatars;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// Paints the layers of the paper doll, each on a canvas of the whole figure, so that they stack as they are. The figure stands
/// facing the viewer; the female figure has narrower shoulders, and a face of its own: lashes, finer brows, rosy lips and no shadow
/// under the chin.
/// </summary>
public static class AvatarPainter
{
    private static readonly SKColor Ink = new(0xFF2A2420);
    private static readonly SKColor Parchment = new(0xFFF4E9CF);
    private static readonly SKColor Brass = new(0xFFE5B454);
    private static readonly SKColor Tide = new(0xFF3F8FB5);
    private static readonly SKColor Moss = new(0xFF5E7F4A);
    private static readonly SKColor Rust = new(0xFFB5563F);
    private static readonly SKColor Bark = new(0xFF5A4030);
    private static readonly SKColor Lips = new(0xFFC4576A);

    /// <summary>The white figure that the skin colour tints.</summary>
    public static void Figure(SKCanvas canvas, GenderTypes gender)
    {
        var body = new Body(gender);
        foreach (var part in body.Parts)
            canvas.Shape(part, SKColors.White);
    }

    /// <summary>
    /// The figure that an item's picture in the builder's list stands on; the woman's has long hair about her shoulders, so that a
    /// player tells her items from the man's where they share a name.
    /// </summary>
    public static void Silhouette(SKCanvas canvas, GenderTypes gender)
    {
        if (gender == GenderTypes.Female)
            canvas.Shape(
                "M70 118 Q66 44 128 42 Q190 44 186 118 Q184 170 198 212 Q176 222 152 210 Q146 184 148 166 L108 166 "
                    + "Q110 184 104 210 Q80 222 58 212 Q72 170 70 118 Z",
                SKColors.White
            );
        Figure(canvas, gender);
    }

    /// <summary>The figures, in the panel's edge colour, that stand in for a picture still being made.</summary>
    public static IEnumerable<SkinPiece> Placeholders() =>
        [
            new(AvatarArt.PlaceholderMale, 64, 128, 0, (canvas, box) => Placeholder(canvas, box, GenderTypes.Male)),
            new(AvatarArt.PlaceholderFemale, 64, 128, 0, (canvas, box) => Placeholder(canvas, box, GenderTypes.Female)),
        ];

    /// <summary>Which picture of an item to paint.</summary>
    public enum Part
    {
        /// <summary>The item as worn, hair whole.</summary>
        Layer,
        HairFront,
        HairBack,

        /// <summary>Opaque wherever the hair may show under the hat, clear where the hat hides it.</summary>
        HatMask,
    }

    public static void Paint(SKCanvas canvas, AvatarItem item, Part part)
    {
        switch (part)
        {
            case Part.HairFront or Part.HairBack:
                Hair(canvas, item.Asset[1..], part == Part.HairFront, HairColour(item.Asset[1..]));
                break;
            case Part.HatMask:
                HatMask(canvas, item.Asset[1..]);
                break;
            default:
                Paint(canvas, item);
                break;
        }
    }

    public static void Paint(SKCanvas canvas, AvatarItem item)
    {
        var body = new Body(item.Gender);
        var asset = item.Asset[1..];
        switch (asset)
        {
            case "Figure":
                Shading(canvas, body, item.Gender);
                break;
            case "EyesBright":
                Eyes(canvas, open: 9f, item.Gender);
                break;
            case "EyesSleepy":
                Eyes(canvas, open: 5f, item.Gender);
                break;
            case "BrowsArched":
                Brows(canvas, lift: 6f, width: 4f, item.Gender);
                break;
            case "BrowsHeavy":
                Brows(canvas, lift: 2f, width: 7f, item.Gender);
                break;
            case "NoseButton":
                Stroke(canvas, "M124 126 Q122 140 131 140", Ink.WithAlpha(150), 3f);
                break;
            case "MouthSmile" when item.Gender == GenderTypes.Female:
                canvas.Shape("M114 150 Q121 145 128 149 Q135 145 142 150 Q128 164 114 150 Z", Lips, Lips.Darker(0.3f));
                Stroke(canvas, "M115 150 Q128 156 141 150", Lips.Darker(0.45f), 1.5f);
                break;
            case "MouthSmile":
                Stroke(canvas, "M112 150 Q128 162 144 150", Ink, 3.5f);
                break;
            case "MouthGrin" when item.Gender == GenderTypes.Female:
                canvas.Shape("M110 148 Q128 170 146 148 Q128 156 110 148 Z", Lips, Lips.Darker(0.4f));
                canvas.Shape("M116 152 Q128 158 140 152 Q128 162 116 152 Z", SKColors.White);
                break;
            case "MouthGrin":
                canvas.Shape("M110 148 Q128 170 146 148 Q128 156 110 148 Z", Ink, Rust.Darker(0.3f));
                break;
            case "HairTousled" or "HairBraid":
                Hair(canvas, asset, HairColour(asset));
                break;
            case "HatCap":
                Hat(canvas, asset, Moss);
                break;
            case "HatWide":
                Hat(canvas, asset, Bark);
                break;
            case "Spectacles":
                canvas.Ring(108, 120, 15, Brass.Darker(0.35f), 3f);
                canvas.Ring(148, 120, 15, Brass.Darker(0.35f), 3f);
                Stroke(canvas, "M123 118 Q128 112 133 118", Brass.Darker(0.35f), 3f);
                break;
            case "ShirtLinen":
                Shirt(canvas, body, Parchment, Parchment.Darker(0.18f));
                break;
            case "ShirtStriped":
                Shirt(canvas, body, Tide.Lighter(0.35f), Tide);
                using (new SKAutoCanvasRestore(canvas))
                {
                    using var torso = SKPath.ParseSvgPathData(body.Torso);
                    canvas.ClipPath(torso, antialias: true);
                    for (var y = 196f; y < 330f; y += 16f)
                        canvas.Box(new SKRect(40, y, 216, y + 6), 0, Tide.Darker(0.25f));
                }
                break;
            case "JacketField":
                Jacket(canvas, body, Rust);
                break;
            case "TrousersCanvas":
                Trousers(canvas, body, new SKColor(0xFF8C7A5B), new SKColor(0xFF6B5B42));
                break;
            case "TrousersMoss":
                Trousers(canvas, body, Moss.Lighter(0.1f), Moss.Darker(0.3f));
                break;
            case "ShoesBoots":
                foreach (var x in body.FeetX)
                    canvas.Box(new SKRect(x - 22, 444, x + 24, 500), 10, Bark.Lighter(0.1f), Bark.Darker(0.4f));
                break;
            case "ShoesClogs":
                foreach (var x in body.FeetX)
                    canvas.Box(new SKRect(x - 24, 470, x + 26, 500), 14, Brass.Darker(0.2f), Brass.Darker(0.5f));
                break;
        }
    }

    /// <summary>
    /// A face in a mood, in the figure's own eyes, brows, nose and mouth: open, sleepy or shut eyes, brows lifted, slanted or level,
    /// and the mouth of the mood. The default mood is the face of the bright eyes and the smile. The brows take the colour given, if
    /// any, as grey hair has grey brows.
    /// </summary>
    public static void Face(SKCanvas canvas, GenderTypes gender, string mood, SKColor? brows = null)
    {
        var female = gender == GenderTypes.Female;
        switch (mood)
        {
            case "blink" or "laughing" or "win":
                ShutEyes(canvas, smiling: mood != "blink");
                break;
            case "serious" or "waiting" or "crushed":
                Eyes(canvas, open: 5f, gender);
                break;
            default:
                Eyes(canvas, open: 9f, gender);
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
        Brows(canvas, lift, width, gender, slant, brows);
        Stroke(canvas, "M124 126 Q122 140 131 140", Ink.WithAlpha(150), 3f);
        if (mood is "happy" or "laughing" or "win")
            foreach (var x in new[] { 98f, 158f })
                canvas.Glow(x, 140, 13, Lips.WithAlpha(110));
        var lips = female ? Lips : Ink;
        switch (mood)
        {
            case "happy" or "win":
                Paint(canvas, FigurePortrait.Worn(gender, "MouthGrin"));
                break;
            case "laughing":
                canvas.Shape("M108 146 Q128 182 148 146 Q128 154 108 146 Z", Rust.Darker(0.45f), Ink);
                canvas.Shape("M116 163 Q128 158 140 163 Q128 172 116 163 Z", Lips.Lighter(0.2f));
                break;
            case "sad" or "crushed":
                Stroke(canvas, "M114 158 Q128 146 142 158", lips, 3.5f);
                break;
            case "mad":
                Stroke(canvas, "M114 156 Q128 148 142 156", lips, 4f);
                break;
            case "serious":
                Stroke(canvas, "M116 153 L140 153", lips, 3.5f);
                break;
            case "waiting":
                canvas.Ring(128, 154, 5, lips, 3f);
                break;
            default:
                Paint(canvas, FigurePortrait.Worn(gender, "MouthSmile"));
                break;
        }
    }

    /// <summary>Shut eyes: lids resting in a gentle curve, or lifted into arcs by a laugh.</summary>
    private static void ShutEyes(SKCanvas canvas, bool smiling)
    {
        foreach (var x in new[] { 108f, 148f })
            Stroke(canvas, smiling ? $"M{x - 10} 123 Q{x} 110 {x + 10} 123" : $"M{x - 10} 119 Q{x} 127 {x + 10} 119", Ink, 3.5f);
    }

    /// <summary>A hair item, named without its gender's letter, whole and in a colour of its own rather than the wardrobe's.</summary>
    public static void Hair(SKCanvas canvas, string asset, SKColor colour)
    {
        Hair(canvas, asset, front: false, colour);
        Hair(canvas, asset, front: true, colour);
    }

    /// <summary>The wardrobe's colour of a hair item: the tousled hair is brown, the braid russet.</summary>
    private static SKColor HairColour(string asset) => asset == "HairBraid" ? Rust : Bark;

    /// <summary>The part of the hair that lies over the face, or the part that falls behind the figure.</summary>
    private static void Hair(SKCanvas canvas, string asset, bool front, SKColor colour)
    {
        switch (asset, front)
        {
            case ("HairTousled", true):
                canvas.Shape(
                    "M74 116 Q70 50 128 46 Q188 48 184 116 Q176 86 164 80 Q156 96 140 82 Q126 98 112 82 Q98 98 90 84 Q80 96 74 116 Z",
                    colour.Lighter(0.25f),
                    colour.Darker(0.2f)
                );
                break;
            case ("HairBraid", true):
                canvas.Shape(
                    "M76 118 Q72 48 128 46 Q184 48 180 118 Q168 70 128 72 Q92 72 76 118 Z",
                    colour.Darker(0.1f),
                    colour.Darker(0.4f)
                );
                break;
            case ("HairBraid", false):
                canvas.Shape("M176 100 Q196 150 184 230 L170 232 Q180 160 164 108 Z", colour.Darker(0.25f), colour.Darker(0.5f));
                for (var y = 150f; y < 230f; y += 22f)
                    Stroke(canvas, $"M172 {y} Q180 {y + 8} 188 {y - 2}", colour.Darker(0.6f), 2f);
                break;
        }
    }

    /// <summary>A hat, named without its gender's letter, in a felt of its own rather than the wardrobe's.</summary>
    public static void Hat(SKCanvas canvas, string asset, SKColor felt)
    {
        switch (asset)
        {
            case "HatCap":
                canvas.Shape("M74 92 Q76 36 128 34 Q180 36 182 92 Z", felt, felt.Darker(0.35f));
                canvas.Shape("M66 92 L196 92 Q200 104 186 104 L70 104 Q62 104 66 92 Z", felt.Darker(0.45f));
                canvas.Disc(128, 36, 6, Brass);
                break;
            case "HatWide":
                canvas.Shape("M40 90 Q128 70 216 90 Q220 102 204 102 Q128 90 52 102 Q36 102 40 90 Z", felt, felt.Darker(0.4f));
                canvas.Shape("M84 90 Q86 30 128 28 Q170 30 172 90 Z", felt.Lighter(0.15f), felt.Darker(0.25f));
                canvas.Box(new SKRect(86, 74, 170, 86), 3, Brass, Brass.Darker(0.3f));
                break;
        }
    }

    /// <summary>Clear above a hat's brim, across its width, so that no hair rises through the crown or beside it.</summary>
    private static void HatMask(SKCanvas canvas, string asset)
    {
        canvas.Clear(SKColors.White);
        var hidden = asset switch
        {
            "HatCap" => new SKRect(66, 0, 196, 104),
            "HatWide" => new SKRect(40, 0, 216, 102),
            _ => SKRect.Empty,
        };
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
        canvas.DrawRect(hidden, clear);
    }

    private static void Placeholder(SKCanvas canvas, SKRect box, GenderTypes gender) =>
        canvas.Placed(
            box.Left,
            box.Top,
            box.Width / AvatarArt.LayerWidth,
            () =>
            {
                foreach (var part in new Body(gender).Parts)
                    canvas.Shape(part, new SKColor(0xFF33606A), new SKColor(0xFF1C3941));
            }
        );

    private static void Shading(SKCanvas canvas, Body body, GenderTypes gender)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3f,
            Color = Ink.WithAlpha(170),
            IsAntialias = true,
        };
        // Each part's outline shows only where no later part lies over it, as the figure itself is stacked: the neck's top edge
        // does not cross the chin.
        var parts = body.Parts.ToList();
        for (var i = 0; i < parts.Count; i++)
        {
            using var path = SKPath.ParseSvgPathData(parts[i]);
            using (new SKAutoCanvasRestore(canvas))
            {
                foreach (var above in parts.Skip(i + 1))
                {
                    using var cover = SKPath.ParseSvgPathData(above);
                    canvas.ClipPath(cover, SKClipOperation.Difference, antialias: true);
                }
                canvas.DrawPath(path, pen);
            }
        }
        // The man's chin and neck are shaded; on the woman's face the same shadow would read as a beard.
        if (gender == GenderTypes.Male)
        {
            canvas.Shape("M112 166 L144 166 L144 180 Q128 186 112 180 Z", Ink.WithAlpha(50));
            canvas.Glow(98, 140, 12, Rust.WithAlpha(70));
            canvas.Glow(158, 140, 12, Rust.WithAlpha(70));
        }
        else
        {
            canvas.Glow(98, 140, 13, Lips.WithAlpha(80));
            canvas.Glow(158, 140, 13, Lips.WithAlpha(80));
        }
    }

    private static void Eyes(SKCanvas canvas, float open, GenderTypes gender)
    {
        foreach (var x in new[] { 108f, 148f })
        {
            canvas.Box(new SKRect(x - 10, 120 - open, x + 10, 120 + open), open, SKColors.White);
            canvas.Disc(x + 1, 121, Math.Min(open, 6.5f), Ink);
            canvas.Disc(x + 3, 118, 2.2f, SKColors.White);
            if (gender != GenderTypes.Female)
                continue;

            // Three lashes sweep out from the outer half of the lid, away from the nose.
            var outward = x < 128f ? -1f : 1f;
            Stroke(
                canvas,
                $"M{x - 9 * outward} {120 - open} Q{x - 2 * outward} {118 - open * 1.6f} {x + 10 * outward} {120 - open}",
                Ink,
                2.5f
            );
            for (var i = 0; i < 3; i++)
            {
                var baseX = x + (2 + i * 4) * outward;
                var baseY = 120 - open - 1 + i * 1.2f;
                Stroke(canvas, $"M{baseX} {baseY} L{baseX + (3 + i) * outward} {baseY - 5 + i}", Ink, 1.8f);
            }
        }
    }

    /// <summary>
    /// The woman's brows are finer and arch a little higher than the man's of the same kind. A slant raises their inner ends, as in
    /// sorrow, or lowers them, as in anger, when it is negative.
    /// </summary>
    private static void Brows(SKCanvas canvas, float lift, float width, GenderTypes gender, float slant = 0f, SKColor? colour = null)
    {
        if (gender == GenderTypes.Female)
            (lift, width) = (lift + 3f, width * 0.55f);
        var (outer, inner) = (104 - lift / 2 + slant / 2, 104 - lift / 2 - slant / 2);
        var hair = colour ?? Bark.Darker(0.3f);
        Stroke(canvas, $"M96 {outer} Q108 {98 - lift} 120 {inner}", hair, width);
        Stroke(canvas, $"M136 {inner} Q148 {98 - lift} 160 {outer}", hair, width);
    }

    private static void Shirt(SKCanvas canvas, Body body, SKColor top, SKColor bottom)
    {
        canvas.Shape(body.Torso, top, bottom);
        canvas.Shape(body.UpperArms, top, bottom);
        canvas.Shape("M114 190 L128 212 L142 190 Z", bottom.Darker(0.2f));
    }

    /// <summary>The field jacket in a cloth of its own rather than the wardrobe's russet.</summary>
    public static void Jacket(SKCanvas canvas, GenderTypes gender, SKColor cloth) => Jacket(canvas, new Body(gender), cloth);

    private static void Jacket(SKCanvas canvas, Body body, SKColor cloth)
    {
        var (left, right) = body.Shoulders;
        canvas.Shape(
            $"M{left} 192 L116 192 L124 346 L{left + 14} 346 Z M{right} 192 L140 192 L132 346 L{right - 14} 346 Z",
            cloth,
            cloth.Darker(0.35f)
        );
        canvas.Shape(body.Arms, cloth.Darker(0.1f), cloth.Darker(0.4f));
        canvas.Shape("M104 190 L124 240 L116 192 Z M152 190 L132 240 L140 192 Z", cloth.Darker(0.5f));
        canvas.Disc(122, 286, 4, Brass);
        canvas.Disc(122, 312, 4, Brass);
    }

    private static void Trousers(SKCanvas canvas, Body body, SKColor top, SKColor bottom)
    {
        canvas.Shape(body.Legs, top, bottom);
        canvas.Box(new SKRect(body.Waist.Left - 2, 310, body.Waist.Right + 2, 330), 4, bottom.Darker(0.3f));
        canvas.Box(new SKRect(120, 314, 136, 326), 3, Brass);
    }

    private static void Stroke(SKCanvas canvas, string pathData, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
            IsAntialias = true,
        };
        canvas.DrawPath(path, pen);
    }

    /// <summary>The outlines of one figure.</summary>
    private sealed class Body(GenderTypes gender)
    {
        private readonly float inset = gender == GenderTypes.Female ? 10f : 0f;

        public (float Left, float Right) Shoulders => (70 + inset, 186 - inset);

        public SKRect Waist => new(86 + inset / 2, 310, 170 - inset / 2, 330);

        public float[] FeetX => [106, 150];

        public string Head => "M128 54 C162 54 180 82 180 118 C180 150 158 172 128 172 C98 172 76 150 76 118 C76 82 94 54 128 54 Z";

        public string Neck => "M114 160 L142 160 L144 196 L112 196 Z";

        public string Torso
        {
            get
            {
                var (l, r) = Shoulders;
                return $"M{l} 200 Q{l} 190 {l + 18} 188 L{r - 18} 188 Q{r} 190 {r} 200 L{Waist.Right} 330 L{Waist.Left} 330 Z";
            }
        }

        public string UpperArms
        {
            get
            {
                var (l, r) = Shoulders;
                return $"M{l} 198 L{l + 20} 202 L{l + 10} 262 L{l - 14} 258 Z M{r} 198 L{r - 20} 202 L{r - 10} 262 L{r + 14} 258 Z";
            }
        }

        public string Arms
        {
            get
            {
                var (l, r) = Shoulders;
                return $"M{l} 198 L{l + 20} 202 L{l + 4} 332 L{l - 20} 328 Z M{r} 198 L{r - 20} 202 L{r - 4} 332 L{r + 20} 328 Z";
            }
        }

        public string Hands
        {
            get
            {
                var (l, r) = Shoulders;
                return $"M{l - 8} 330 a13 13 0 1 0 0.1 0 Z M{r + 8} 330 a13 13 0 1 0 0.1 0 Z";
            }
        }

        public string Legs => $"M{Waist.Left} 326 L126 326 L124 470 L90 470 Z M130 326 L{Waist.Right} 326 L166 470 L132 470 Z";

        public string Feet => "M86 466 L126 466 L128 496 L84 496 Z M130 466 L170 466 L172 496 L128 496 Z";

        public IEnumerable<string> Parts => [Legs, Feet, Arms, Hands, Torso, Neck, Head];
    }
}
