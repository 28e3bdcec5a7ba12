using Quib.Content.Art.Illustrations;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;
using Quib.Content.Avatars;

namespace Quib.Content.Art.Avatars;

/// <summary>
/// Paints the layers of the paper doll, each on a canvas of the whole figure, so that they stack as they are: the figure, white but
/// for its shading and outline, for the skin to tint; over it the light on its near side and the flush of its cheeks, which no tint
/// may dull; then the clothes, the face, the hair and the hat. Everything is drawn as the creatures are, in shaded forms with a
/// light side and a dark outline. The female figure is slighter and has a face of its own: lashes, finer brows and rosy lips.
/// </summary>
public static class AvatarPainter
{
    private static readonly SKColor Parchment = new(0xFFF4E9CF);
    private static readonly SKColor Tide = new(0xFF3F8FB5);
    private static readonly SKColor Moss = new(0xFF5E7F4A);
    private static readonly SKColor Rust = new(0xFFB5563F);
    private static readonly SKColor Bark = new(0xFF5A4030);
    private static readonly SKColor Canvas = new(0xFF9C8A66);
    private static readonly SKColor Clogwood = new(0xFFC8924A);

    /// <summary>The white figure that the skin colour tints.</summary>
    public static void Figure(SKCanvas canvas, GenderTypes gender) => AvatarBody.Of(gender).Paint(canvas);

    /// <summary>
    /// The figure that an item's picture in the builder's list stands on; the woman's has long hair about her shoulders, so that a
    /// player tells her items from the man's where they share a name.
    /// </summary>
    public static void Silhouette(SKCanvas canvas, GenderTypes gender)
    {
        if (gender == GenderTypes.Female)
            new AvatarHair(canvas).BraidBack(SKColors.White);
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
                AvatarHair.Mask(canvas, item.Asset[1..]);
                break;
            default:
                Paint(canvas, item);
                break;
        }
    }

    public static void Paint(SKCanvas canvas, AvatarItem item)
    {
        var body = AvatarBody.Of(item.Gender);
        var clothes = new AvatarClothes(canvas, body);
        var female = body.Female;
        var asset = item.Asset[1..];
        switch (asset)
        {
            case "Figure":
                Shading(canvas, body);
                break;
            case "EyesBright":
                AvatarFace.Eyes(canvas, open: 9f, female);
                break;
            case "EyesSleepy":
                AvatarFace.Eyes(canvas, open: 5f, female);
                break;
            case "BrowsArched":
                AvatarFace.Brows(canvas, lift: 6f, width: 4f, female);
                break;
            case "BrowsHeavy":
                AvatarFace.Brows(canvas, lift: 2f, width: 7f, female);
                break;
            case "NoseButton":
                AvatarFace.Nose(canvas);
                break;
            case "MouthSmile":
                AvatarFace.Smile(canvas, female);
                break;
            case "MouthGrin":
                AvatarFace.Grin(canvas, female);
                break;
            case "HairTousled" or "HairBraid":
                // Whole, as the builder's list shows it: the back only where the figure does not stand before it.
                using (new SKAutoCanvasRestore(canvas))
                {
                    canvas.ClipPath(body.Head, SKClipOperation.Difference, antialias: true);
                    canvas.ClipPath(body.Torso, SKClipOperation.Difference, antialias: true);
                    Hair(canvas, asset, front: false, HairColour(asset));
                }
                Hair(canvas, asset, front: true, HairColour(asset));
                break;
            case "HatCap":
                Hat(canvas, asset, Moss);
                break;
            case "HatWide":
                Hat(canvas, asset, Bark);
                break;
            case "Spectacles":
                clothes.Spectacles(Hues.Brass);
                break;
            case "ShirtLinen":
                clothes.Linen(Parchment);
                break;
            case "ShirtStriped":
                clothes.Striped(Parchment.Lighter(0.3f), Tide);
                break;
            case "JacketField":
                clothes.Coat(Rust);
                break;
            case "TrousersCanvas":
                clothes.Trousers(Canvas, patched: false);
                break;
            case "TrousersMoss":
                clothes.Trousers(Moss.Lighter(0.1f), patched: true);
                break;
            case "ShoesBoots":
                clothes.Boots(Bark.Lighter(0.1f));
                break;
            case "ShoesClogs":
                clothes.Clogs(Clogwood);
                break;
        }
    }

    /// <summary>
    /// A face in a mood, in the figure's own eyes, brows, nose and mouth: open, sleepy or shut eyes, brows lifted, slanted or level,
    /// and the mouth of the mood. The default mood is the face of the bright eyes and the smile. The brows take the colour given, if
    /// any, as grey hair has grey brows.
    /// </summary>
    public static void Face(SKCanvas canvas, GenderTypes gender, string mood, SKColor? brows = null) =>
        AvatarFace.Mood(canvas, gender == GenderTypes.Female, mood, brows);

    /// <summary>
    /// The part of a hair item, named without its gender's letter, that lies over the face, or the part that falls behind the figure,
    /// in a colour of its own rather than the wardrobe's.
    /// </summary>
    public static void Hair(SKCanvas canvas, string asset, bool front, SKColor colour)
    {
        var hair = new AvatarHair(canvas);
        switch (asset, front)
        {
            case ("HairTousled", true):
                hair.TousledFront(colour);
                break;
            case ("HairBraid", true):
                hair.BraidFront(colour);
                break;
            case ("HairBraid", false):
                hair.BraidBack(colour);
                break;
        }
    }

    /// <summary>The wardrobe's colour of a hair item: the tousled hair is brown, the braid russet.</summary>
    private static SKColor HairColour(string asset) => asset == "HairBraid" ? Rust.Darker(0.15f) : Bark.Lighter(0.1f);

    /// <summary>A hat, named without its gender's letter, in a felt of its own rather than the wardrobe's.</summary>
    public static void Hat(SKCanvas canvas, string asset, SKColor felt)
    {
        var hat = new AvatarHair(canvas);
        if (asset == "HatCap")
            hat.Cap(felt);
        else if (asset == "HatWide")
            hat.Wide(felt);
    }

    /// <summary>The field jacket in a cloth of its own rather than the wardrobe's russet.</summary>
    public static void Jacket(SKCanvas canvas, GenderTypes gender, SKColor cloth) =>
        new AvatarClothes(canvas, AvatarBody.Of(gender)).Coat(cloth);

    private static void Placeholder(SKCanvas canvas, SKRect box, GenderTypes gender) =>
        canvas.Placed(
            box.Left,
            box.Top,
            box.Width / AvatarArt.LayerWidth,
            () =>
            {
                var brush = new Brush(canvas);
                foreach (var part in AvatarBody.Of(gender).Parts)
                {
                    brush.Flat(part, new SKColor(0xFF33606A));
                    brush.Line(part, new SKColor(0xFF1C3941), 3f);
                }
            }
        );

    /// <summary>
    /// What lies over the tinted skin: a rim of light on the upper left of each part, where no later part covers it, a shadow under
    /// the jaw and the flush of the cheeks, rosier on the woman.
    /// </summary>
    private static void Shading(SKCanvas canvas, AvatarBody body)
    {
        var parts = body.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.ClipPath(parts[i], antialias: true);
            foreach (var above in parts.Skip(i + 1))
                canvas.ClipPath(above, SKClipOperation.Difference, antialias: true);
            var bounds = parts[i].TightBounds;
            var depth = Math.Clamp(MathF.Min(bounds.Width, bounds.Height) * 0.13f, 3f, 20f);
            canvas.ClipPath(parts[i].Placed(depth * 0.3f, depth * 0.5f), SKClipOperation.Difference, antialias: true);
            canvas.DrawColor(Brush.Cream.WithAlpha(110), SKBlendMode.SrcOver);
        }
        var brush = new Brush(canvas);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(body.Torso, antialias: true);
            canvas.ClipPath(body.Head, SKClipOperation.Difference, antialias: true);
            brush.Flat(Outlines.Oval(128, 178, 24, 12), Brush.Ink.WithAlpha(70));
        }
        var flush = body.Female ? AvatarFace.Lips.WithAlpha(90) : Rust.WithAlpha(60);
        foreach (var x in (float[])[97, 159])
            canvas.Glow(x, 142, 13, flush);
    }
}
