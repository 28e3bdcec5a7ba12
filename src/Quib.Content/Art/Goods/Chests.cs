using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// Paints the treasure chests that rewards give: a whole closed chest for item views, and its body, its lid and its lid standing open
/// apart, so that the opening can lift the lid off a glowing inside. The rare chest is of pale, pearly wood with silver fittings and
/// a crystal on its lock, so that the foil laid over it in the game has light colours to play on.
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
    public static readonly Look Prism = new(new(0xFFB9C6D8), new(0xFF5A6478), new(0xFFDDE6F0), Crystal: true);

    /// <summary>The look of a chest whose card is of this rarity: a rare holo chest shines, the others are of plain wood.</summary>
    public static Look For(Rarities cardRarity) => cardRarity == Rarities.RareHolo ? Prism : Field;

    public static void Whole(SKCanvas canvas, Look look)
    {
        canvas.Placed(0, LidHeight - 24, 1, () => Body(canvas, look));
        Lid(canvas, look);
    }

    public static void Body(SKCanvas canvas, Look look)
    {
        var body = new SKRect(24, 0, Width - 24, BodyHeight - 6);
        canvas.Box(body, 14, look.Wood, look.DarkWood);
        for (var y = 40f; y < body.Bottom - 20; y += 56)
            canvas.Line(body.Left + 10, y, body.Right - 10, y, look.DarkWood.WithAlpha(120), 3);
        foreach (var x in (float[])[body.Left + 46, body.Right - 66])
            canvas.Box(new SKRect(x, 0, x + 20, body.Bottom), 3, look.Metal.Lighter(0.2f), look.Metal.Darker(0.35f));
        canvas.Box(new SKRect(body.Left, 0, body.Right, 22), 6, look.Metal.Lighter(0.25f), look.Metal.Darker(0.3f));
        // The lock plate, with the Society's lantern, or a crystal on the rare chest.
        var plate = new SKRect(Width / 2f - 42, 18, Width / 2f + 42, 118);
        canvas.Box(plate, 10, look.Metal.Lighter(0.3f), look.Metal.Darker(0.4f));
        canvas.Outline(plate, 10, Hues.Ink.WithAlpha(140), 3);
        if (look.Crystal)
            Crystal(canvas, Width / 2f, 68);
        else
            canvas.Lantern(Width / 2f, 92, 60, 0.8f);
        canvas.Outline(body, 14, Hues.Ink.WithAlpha(160), 4);
    }

    public static void Lid(SKCanvas canvas, Look look)
    {
        var lid = new SKRect(16, 10, Width - 16, LidHeight);
        canvas.Shape($"M16 {LidHeight}V90Q{Width / 2} -10 {Width - 16} 90V{LidHeight}Z", look.Wood.Lighter(0.12f), look.Wood.Darker(0.2f));
        foreach (var x in (float[])[lid.Left + 54, lid.Right - 74])
            canvas.Box(new SKRect(x, 40, x + 20, LidHeight), 3, look.Metal.Lighter(0.2f), look.Metal.Darker(0.35f));
        canvas.Box(new SKRect(lid.Left, LidHeight - 26, lid.Right, LidHeight), 6, look.Metal.Lighter(0.25f), look.Metal.Darker(0.3f));
        canvas.Fern(Width / 2f - 20, 120, 120, -70, 40, look.Metal.WithAlpha(150));
        canvas.Fern(Width / 2f + 20, 120, 120, 70, -40, look.Metal.WithAlpha(150));
    }

    /// <summary>
    /// The lid thrown back on its hinges, seen from the front: its shadowed inside, wider at the top, over its metal rim.
    /// </summary>
    public static void OpenLid(SKCanvas canvas, Look look)
    {
        const float Inset = 40;
        const float Rim = 18;
        var inside = $"M{Inset} {OpenLidHeight - Rim}L8 12Q{Width / 2} -6 {Width - 8} 12L{Width - Inset} {OpenLidHeight - Rim}Z";
        canvas.Shape(inside, look.DarkWood.Darker(0.35f), look.DarkWood);
        for (var x = 120f; x < Width - 100; x += 90)
            canvas.Line(x, 24, x + (x - Width / 2f) * 0.08f, OpenLidHeight - Rim - 6, look.Wood.Darker(0.5f).WithAlpha(140), 3);
        canvas.Box(
            new SKRect(Inset - 6, OpenLidHeight - Rim - 4, Width - Inset + 6, OpenLidHeight),
            5,
            look.Metal.Lighter(0.2f),
            look.Metal.Darker(0.35f)
        );
        canvas.Line(8, 12, Inset, OpenLidHeight - Rim, look.Metal.Darker(0.2f), 5);
        canvas.Line(Width - 8, 12, Width - Inset, OpenLidHeight - Rim, look.Metal.Darker(0.2f), 5);
    }

    /// <summary>A cut crystal with a bright facet, in the cold colours that a foil plays on best.</summary>
    private static void Crystal(SKCanvas canvas, float x, float y)
    {
        canvas.Glow(x, y, 46, new SKColor(0xFFBFE8FF).WithAlpha(150));
        canvas.Shape($"M{x} {y - 40}L{x + 28} {y - 8}L{x} {y + 40}L{x - 28} {y - 8}Z", new(0xFFE8F6FF), new(0xFF6F8FD8));
        canvas.Shape($"M{x} {y - 40}L{x + 28} {y - 8}L{x} {y - 2}Z", new(0xFFFFFFFF), new(0xFFB7D4FF));
        canvas.Line(x - 28, y - 8, x + 28, y - 8, new SKColor(0xFF4E66A8).WithAlpha(160), 2);
    }
}
