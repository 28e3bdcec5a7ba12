using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// Paints the treasure chests that rewards give: a whole closed chest for item views, and its body and lid apart, so that the
/// opening can lift the lid off a glowing inside.
/// </summary>
public static class Chests
{
    public const int Width = 512;
    public const int Height = 440;
    public const int LidHeight = 190;
    public const int BodyHeight = 270;

    /// <summary>The names of a chest's pictures, after its built-in path.</summary>
    public const string BodySuffix = "_body";
    public const string LidSuffix = "_lid";

    private static readonly SKColor Wood = new(0xFF7A4A2A);
    private static readonly SKColor DarkWood = new(0xFF3E2416);

    public static void Whole(SKCanvas canvas)
    {
        canvas.Placed(0, LidHeight - 24, 1, () => Body(canvas));
        Lid(canvas);
    }

    public static void Body(SKCanvas canvas)
    {
        var body = new SKRect(24, 0, Width - 24, BodyHeight - 6);
        canvas.Box(body, 14, Wood, DarkWood);
        for (var y = 40f; y < body.Bottom - 20; y += 56)
            canvas.Line(body.Left + 10, y, body.Right - 10, y, DarkWood.WithAlpha(120), 3);
        foreach (var x in (float[])[body.Left + 46, body.Right - 66])
            canvas.Box(new SKRect(x, 0, x + 20, body.Bottom), 3, Hues.Brass.Lighter(0.2f), Hues.Brass.Darker(0.35f));
        canvas.Box(new SKRect(body.Left, 0, body.Right, 22), 6, Hues.Brass.Lighter(0.25f), Hues.Brass.Darker(0.3f));
        // The lock plate, with the Society's lantern.
        var plate = new SKRect(Width / 2f - 42, 18, Width / 2f + 42, 118);
        canvas.Box(plate, 10, Hues.Brass.Lighter(0.3f), Hues.Brass.Darker(0.4f));
        canvas.Outline(plate, 10, Hues.Ink.WithAlpha(140), 3);
        canvas.Lantern(Width / 2f, 92, 60, 0.8f);
        canvas.Outline(body, 14, Hues.Ink.WithAlpha(160), 4);
    }

    public static void Lid(SKCanvas canvas)
    {
        var lid = new SKRect(16, 10, Width - 16, LidHeight);
        canvas.Shape($"M16 {LidHeight}V90Q{Width / 2} -10 {Width - 16} 90V{LidHeight}Z", Wood.Lighter(0.12f), Wood.Darker(0.2f));
        foreach (var x in (float[])[lid.Left + 54, lid.Right - 74])
            canvas.Box(new SKRect(x, 40, x + 20, LidHeight), 3, Hues.Brass.Lighter(0.2f), Hues.Brass.Darker(0.35f));
        canvas.Box(new SKRect(lid.Left, LidHeight - 26, lid.Right, LidHeight), 6, Hues.Brass.Lighter(0.25f), Hues.Brass.Darker(0.3f));
        canvas.Fern(Width / 2f - 20, 120, 120, -70, 40, Hues.Brass.WithAlpha(150));
        canvas.Fern(Width / 2f + 20, 120, 120, 70, -40, Hues.Brass.WithAlpha(150));
    }
}
