using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// Paints the treasure chests that rewards give: a whole closed chest for item views, and its body, its lid and its lid standing open
/// apart, so that the opening can lift the lid off a glowing inside. The rare chest is of pale, pearly wood with silver fittings and
/// a crystal on its lock, so that the foil laid over it in the game has light colours to play on; it is finished as a jewel box, with
/// a sheen of mother-of-pearl across its boards, riveted corners, cut gems on its straps and a prism on its lid.
/// </summary>
public static class Chests
{
    public const int Width = 512;
    public const int Height = 440;
    public const int LidHeight = 190;
    public const int BodyHeight = 270;
    public const int OpenLidHeight = 150;

    /// <summary>The woods and metal of a chest, and whether its lock holds a crystal in place of the lantern.</summary>
    public sealed record Look(SKColor Wood, SKColor DarkWood, SKColor Metal, bool Crystal);

    public static readonly Look Field = new(new(0xFF7A4A2A), new(0xFF3E2416), Hues.Brass, Crystal: false);
    public static readonly Look Prism = new(new(0xFFE4E2F2), new(0xFF64678F), new(0xFFE2EAF4), Crystal: true);

    /// <summary>The look of a chest whose card is of this rarity: a rare holo chest shines, the others are of plain wood.</summary>
    public static Look For(Rarities cardRarity) => cardRarity == Rarities.RareHolo ? Prism : Field;

    /// <summary>The cold colours of the crystal and of the gems on the rare chest.</summary>
    private static readonly SKColor Ice = new(0xFFE8F6FF);
    private static readonly SKColor Sapphire = new(0xFF6F8FD8);

    /// <summary>The pastel lights of mother-of-pearl that lie across the rare chest's boards.</summary>
    private static readonly SKColor[] Nacre = [new(0xFFF7C6DC), new(0xFFBFE9E0), new(0xFFC9D6FA)];

    public static void Whole(SKCanvas canvas, Look look)
    {
        canvas.Placed(0, LidHeight - 24, 1, () => Body(canvas, look));
        Lid(canvas, look);
    }

    public static void Body(SKCanvas canvas, Look look)
    {
        var body = new SKRect(24, 0, Width - 24, BodyHeight - 6);
        canvas.Box(body, 14, look.Wood, look.DarkWood);
        if (look.Crystal)
            canvas.Clipped(body, 14, () => Nacreous(canvas, body, seed: 0));
        for (var y = 40f; y < body.Bottom - 20; y += 56)
            canvas.Line(body.Left + 10, y, body.Right - 10, y, look.DarkWood.WithAlpha(120), 3);
        if (look.Crystal)
        {
            // The shadow of the lid along the top and the foot's darker base give the box its depth.
            canvas.Clipped(
                body,
                14,
                () =>
                    canvas.Box(
                        new SKRect(body.Left, body.Bottom - 34, body.Right, body.Bottom),
                        0,
                        look.DarkWood.WithAlpha(0),
                        look.DarkWood.WithAlpha(150)
                    )
            );
            canvas.Clipped(
                body,
                14,
                () => canvas.Box(new SKRect(body.Left, 18, body.Right, 46), 0, look.DarkWood.WithAlpha(120), look.DarkWood.WithAlpha(0))
            );
        }
        foreach (var x in (float[])[body.Left + 46, body.Right - 66])
            Strap(canvas, look, new SKRect(x, 0, x + 20, body.Bottom));
        canvas.Box(new SKRect(body.Left, 0, body.Right, 22), 6, look.Metal.Lighter(0.25f), look.Metal.Darker(0.3f));
        if (look.Crystal)
        {
            canvas.Outline(new SKRect(body.Left, 0, body.Right, 22), 6, Hues.Ink.WithAlpha(120), 2);
            foreach (var right in (bool[])[false, true])
                Corner(canvas, look, right ? body.Right : body.Left, body.Bottom, right);
            foreach (var x in (float[])[body.Left + 56, body.Right - 56])
                Gem(canvas, x, body.Bottom * 0.55f, 11);
        }
        // The lock plate, with the Society's lantern, or a crystal on the rare chest.
        var plate = new SKRect(Width / 2f - 42, 18, Width / 2f + 42, 118);
        canvas.Box(plate, 10, look.Metal.Lighter(0.3f), look.Metal.Darker(0.4f));
        if (look.Crystal)
        {
            canvas.Box(plate.Inset(6), 6, look.Metal.Darker(0.15f), look.Metal.Lighter(0.35f));
            canvas.Disc(Width / 2f, 104, 5, Hues.Ink.WithAlpha(200));
            canvas.Box(new SKRect(Width / 2f - 2.5f, 104, Width / 2f + 2.5f, 112), 1, Hues.Ink.WithAlpha(200));
        }
        canvas.Outline(plate, 10, Hues.Ink.WithAlpha(140), 3);
        if (look.Crystal)
            Crystal(canvas, Width / 2f, 62);
        else
            canvas.Lantern(Width / 2f, 92, 60, 0.8f);
        canvas.Outline(body, 14, Hues.Ink.WithAlpha(160), 4);
        if (look.Crystal)
            Glints(canvas, [(70, 60, 9), (Width - 110, 160, 7)]);
    }

    public static void Lid(SKCanvas canvas, Look look)
    {
        var lid = new SKRect(16, 10, Width - 16, LidHeight);
        var dome = $"M16 {LidHeight}V90Q{Width / 2} -10 {Width - 16} 90V{LidHeight}Z";
        canvas.Shape(dome, look.Wood.Lighter(0.12f), look.Wood.Darker(0.2f));
        if (look.Crystal)
        {
            using (new SKAutoCanvasRestore(canvas))
            {
                using var clip = SKPath.ParseSvgPathData(dome);
                canvas.ClipPath(clip, antialias: true);
                Nacreous(canvas, lid, seed: 1);
                // The boards of the dome and the light along its crown.
                for (var y = 70f; y < LidHeight - 30; y += 40)
                    canvas.Line(lid.Left, y + 30, lid.Right, y + 30, look.DarkWood.WithAlpha(90), 3);
                Stroke(canvas, $"M40 96Q{Width / 2} 10 {Width - 40} 96", SKColors.White.WithAlpha(110), 10);
            }
        }
        // The straps follow the dome over its top rather than stand up beyond it.
        using (new SKAutoCanvasRestore(canvas))
        {
            using var clip = SKPath.ParseSvgPathData(dome);
            canvas.ClipPath(clip, antialias: true);
            foreach (var x in (float[])[lid.Left + 54, lid.Right - 74])
                Strap(canvas, look, new SKRect(x, 0, x + 20, LidHeight));
        }
        canvas.Box(new SKRect(lid.Left, LidHeight - 26, lid.Right, LidHeight), 6, look.Metal.Lighter(0.25f), look.Metal.Darker(0.3f));
        if (!look.Crystal)
        {
            canvas.Fern(Width / 2f - 20, 120, 120, -70, 40, look.Metal.WithAlpha(150));
            canvas.Fern(Width / 2f + 20, 120, 120, 70, -40, look.Metal.WithAlpha(150));
            return;
        }
        canvas.Outline(new SKRect(lid.Left, LidHeight - 26, lid.Right, LidHeight), 6, Hues.Ink.WithAlpha(120), 2);
        foreach (var right in (bool[])[false, true])
            Corner(canvas, look, right ? lid.Right : lid.Left, LidHeight, right);
        foreach (var x in (float[])[lid.Left + 64, lid.Right - 64])
            Gem(canvas, x, 120, 9);
        Emblem(canvas, Width / 2f, 104);
        Stroke(canvas, dome, Hues.Ink.WithAlpha(160), 4);
        Glints(canvas, [(156, 52, 8)]);
    }

    /// <summary>
    /// The lid thrown back on its hinges, seen from the front: its shadowed inside, wider at the top, over its metal rim.
    /// </summary>
    public static void OpenLid(SKCanvas canvas, Look look)
    {
        const float Inset = 40;
        const float Rim = 18;
        var inside = $"M{Inset} {OpenLidHeight - Rim}L8 12Q{Width / 2} -6 {Width - 8} 12L{Width - Inset} {OpenLidHeight - Rim}Z";
        if (look.Crystal)
            Velvet(canvas, inside);
        else
        {
            canvas.Shape(inside, look.DarkWood.Darker(0.35f), look.DarkWood);
            for (var x = 120f; x < Width - 100; x += 90)
                canvas.Line(x, 24, x + (x - Width / 2f) * 0.08f, OpenLidHeight - Rim - 6, look.Wood.Darker(0.5f).WithAlpha(140), 3);
        }
        canvas.Box(
            new SKRect(Inset - 6, OpenLidHeight - Rim - 4, Width - Inset + 6, OpenLidHeight),
            5,
            look.Metal.Lighter(0.2f),
            look.Metal.Darker(0.35f)
        );
        canvas.Line(8, 12, Inset, OpenLidHeight - Rim, look.Metal.Darker(0.2f), 5);
        canvas.Line(Width - 8, 12, Width - Inset, OpenLidHeight - Rim, look.Metal.Darker(0.2f), 5);
        if (!look.Crystal)
            return;
        canvas.Outline(new SKRect(Inset - 6, OpenLidHeight - Rim - 4, Width - Inset + 6, OpenLidHeight), 5, Hues.Ink.WithAlpha(120), 2);
        foreach (var x in (float[])[Inset + 10, Width / 2f, Width - Inset - 10])
            Rivet(canvas, look, x, OpenLidHeight - Rim / 2 - 2);
        Stroke(canvas, inside, Hues.Ink.WithAlpha(140), 3);
    }

    /// <summary>The rare chest's lid lined with quilted violet velvet, a button at each crossing of its seams.</summary>
    private static void Velvet(SKCanvas canvas, string inside)
    {
        var plush = new SKColor(0xFF4A3C86);
        canvas.Shape(inside, plush.Darker(0.35f), plush);
        using var restore = new SKAutoCanvasRestore(canvas);
        using var clip = SKPath.ParseSvgPathData(inside);
        canvas.ClipPath(clip, antialias: true);
        for (var x = -120f; x < Width + 120; x += 48)
        {
            canvas.Line(x, 0, x + OpenLidHeight, OpenLidHeight, plush.Darker(0.45f).WithAlpha(160), 2);
            canvas.Line(x, 0, x - OpenLidHeight, OpenLidHeight, plush.Darker(0.45f).WithAlpha(160), 2);
        }
        // The seams cross at every 48 across on the rows 24, 72 and 120 down.
        for (var y = 24f; y < OpenLidHeight; y += 48)
        for (var x = 0f; x < Width; x += 48)
            canvas.Disc(x, y, 3, plush.Lighter(0.35f), plush.Darker(0.3f));
    }

    /// <summary>A metal strap; the rare chest's are outlined and riveted at both ends.</summary>
    private static void Strap(SKCanvas canvas, Look look, SKRect strap)
    {
        canvas.Box(strap, 3, look.Metal.Lighter(0.2f), look.Metal.Darker(0.35f));
        if (!look.Crystal)
            return;
        canvas.Outline(strap, 3, Hues.Ink.WithAlpha(120), 2);
        canvas.Line(strap.Left + 5, strap.Top + 6, strap.Left + 5, strap.Bottom - 6, SKColors.White.WithAlpha(120), 2);
        foreach (var y in (float[])[strap.Top + 34, strap.Bottom - 14])
            Rivet(canvas, look, strap.MidX, y);
    }

    /// <summary>A silver bracket over a lower corner of the rare chest, riveted along both arms.</summary>
    private static void Corner(SKCanvas canvas, Look look, float x, float y, bool right)
    {
        var (side, down) = (right ? -1 : 1, -1);
        var bracket =
            $"M{x} {y + 78 * down}L{x} {y + 12 * down}Q{x} {y} {x + 12 * side} {y}L{x + 78 * side} {y}L{x + 78 * side} {y + 18 * down}"
            + $"L{x + 18 * side} {y + 18 * down}L{x + 18 * side} {y + 78 * down}Z";
        canvas.Shape(bracket, look.Metal.Lighter(0.2f), look.Metal.Darker(0.4f));
        Stroke(canvas, bracket, Hues.Ink.WithAlpha(140), 2);
        foreach (var along in (float[])[30, 60])
        {
            Rivet(canvas, look, x + 9 * side, y + along * down);
            Rivet(canvas, look, x + along * side, y + 9 * down);
        }
    }

    private static void Rivet(SKCanvas canvas, Look look, float x, float y)
    {
        canvas.Disc(x, y, 4.5f, look.Metal.Lighter(0.4f), look.Metal.Darker(0.5f));
        canvas.Ring(x, y, 4.5f, Hues.Ink.WithAlpha(130), 1.5f);
    }

    /// <summary>Soft bands of pink, mint and blue across a box, as the light plays on mother-of-pearl.</summary>
    private static void Nacreous(SKCanvas canvas, SKRect box, int seed)
    {
        for (var i = 0; i < 3; i++)
        {
            var x = box.Left + box.Width * (0.12f + 0.34f * i + 0.08f * seed);
            canvas.Placed(
                x,
                box.MidY,
                1,
                () =>
                    canvas.Box(
                        new SKRect(-34, -box.Height, 34, box.Height),
                        0,
                        Nacre[(i + seed) % 3].WithAlpha(90),
                        Nacre[(i + seed + 1) % 3].WithAlpha(40)
                    ),
                24
            );
        }
    }

    /// <summary>A cut gem set in a silver collet, its upper facets catching the light.</summary>
    private static void Gem(SKCanvas canvas, float x, float y, float size)
    {
        canvas.Disc(x, y, size + 4, new SKColor(0xFFF2F6FB), new SKColor(0xFF8A98B8));
        canvas.Ring(x, y, size + 4, Hues.Ink.WithAlpha(130), 1.5f);
        canvas.Shape($"M{x} {y - size}L{x + size} {y}L{x} {y + size}L{x - size} {y}Z", Ice, Sapphire);
        canvas.Shape($"M{x} {y - size}L{x + size} {y}L{x} {y - size * 0.2f}Z", SKColors.White, new SKColor(0xFFB7D4FF));
        canvas.Disc(x - size * 0.35f, y - size * 0.3f, size * 0.16f, SKColors.White);
    }

    /// <summary>The prism on the rare chest's lid: a faceted gem in a silver star, shining.</summary>
    private static void Emblem(SKCanvas canvas, float x, float y)
    {
        var star =
            $"M{x} {y - 44}L{x + 13} {y - 13}L{x + 44} {y}L{x + 13} {y + 13}"
            + $"L{x} {y + 44}L{x - 13} {y + 13}L{x - 44} {y}L{x - 13} {y - 13}Z";
        canvas.Glow(x, y, 64, new SKColor(0xFFBFE8FF).WithAlpha(150));
        canvas.Rays(x, y, 62, SKColors.White.WithAlpha(70), count: 12);
        canvas.Shape(star, new SKColor(0xFFF4F8FC), new SKColor(0xFF9AA8C6));
        Stroke(canvas, star, Hues.Ink.WithAlpha(140), 2);
        var hexagon = $"M{x} {y - 24}L{x + 21} {y - 12}L{x + 21} {y + 12}L{x} {y + 24}L{x - 21} {y + 12}L{x - 21} {y - 12}Z";
        canvas.Shape(hexagon, Ice, Sapphire);
        canvas.Shape($"M{x} {y - 24}L{x + 21} {y - 12}L{x} {y}L{x - 21} {y - 12}Z", SKColors.White, new SKColor(0xFFC9DDFF));
        canvas.Shape($"M{x} {y}L{x + 21} {y + 12}L{x} {y + 24}Z", new SKColor(0xFF4E66A8), new SKColor(0xFF6F8FD8));
        Stroke(canvas, hexagon, new SKColor(0xFF3A4E8A), 2);
    }

    /// <summary>Four-pointed glints of light.</summary>
    private static void Glints(SKCanvas canvas, (float X, float Y, float Size)[] glints)
    {
        foreach (var (x, y, size) in glints)
        {
            canvas.Glow(x, y, size * 2.2f, SKColors.White.WithAlpha(120));
            var (far, near) = (size * 2, size * 0.2f);
            canvas.Shape(
                $"M{x} {y - far}Q{x + near} {y - near} {x + far} {y}Q{x + near} {y + near} {x} {y + far}"
                    + $"Q{x - near} {y + near} {x - far} {y}Q{x - near} {y - near} {x} {y - far}Z",
                SKColors.White
            );
        }
    }

    /// <summary>A cut crystal with a bright facet, in the cold colours that a foil plays on best.</summary>
    private static void Crystal(SKCanvas canvas, float x, float y)
    {
        canvas.Glow(x, y, 50, new SKColor(0xFFBFE8FF).WithAlpha(170));
        canvas.Shape($"M{x} {y - 40}L{x + 28} {y - 8}L{x} {y + 40}L{x - 28} {y - 8}Z", Ice, Sapphire);
        canvas.Shape($"M{x} {y - 40}L{x + 28} {y - 8}L{x} {y - 2}Z", new(0xFFFFFFFF), new(0xFFB7D4FF));
        canvas.Shape($"M{x} {y - 2}L{x + 28} {y - 8}L{x} {y + 40}Z", new(0xFF4E66A8), new(0xFF6F8FD8));
        canvas.Line(x - 28, y - 8, x + 28, y - 8, new SKColor(0xFF4E66A8).WithAlpha(160), 2);
        Stroke(canvas, $"M{x} {y - 40}L{x + 28} {y - 8}L{x} {y + 40}L{x - 28} {y - 8}Z", new SKColor(0xFF3A4E8A), 2);
    }

    private static void Stroke(SKCanvas canvas, string pathData, SKColor color, float width)
    {
        using var path = SKPath.ParseSvgPathData(pathData);
        using var pen = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        canvas.DrawPath(path, pen);
    }
}
