using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Skin;

/// <summary>
/// The faces of the ability menu's buttons: a card of parchment, or of night for the dark types and the power, with a band of the
/// type's colour at the left that carries the type's sign, so that the kind shows by shape as well as by colour. The over face is lit.
/// </summary>
public static class AbilityButtonFaces
{
    public const int Width = 672;
    public const int Height = 168;

    private const float Corner = 14;
    private const float BandWidth = 176;

    public static void Energy(SKCanvas canvas, VexlingTypes type, bool over) =>
        Face(canvas, Hues.Of(type), dark: type is VexlingTypes.Darkness or VexlingTypes.Dragon, over, () => Sign(canvas, type));

    /// <summary>The power's face: night with a brass band and a lantern.</summary>
    public static void Power(SKCanvas canvas, bool over) =>
        Face(canvas, Hues.Brass, dark: true, over, () => canvas.Lantern(BandWidth / 2, Height / 2f + 8, Height * 0.62f, over ? 1.3f : 1f));

    /// <summary>The enhanced once-per-game attack: a flame-coloured band with rays.</summary>
    public static void Enhanced(SKCanvas canvas, bool over) =>
        Face(canvas, Hues.Flame, dark: false, over, () => canvas.Rays(BandWidth / 2, Height / 2f, Height * 0.42f, Hues.Parchment, 12));

    /// <summary>A supporter's choice: a teal band with a fern; the bonus choice is brass.</summary>
    public static void Supporter(SKCanvas canvas, bool bonus, bool over) =>
        Face(
            canvas,
            bonus ? Hues.Brass : Hues.Teal,
            dark: false,
            over,
            () => canvas.Fern(BandWidth / 2, Height - 24, Height * 0.7f, 0, 30, Hues.Parchment.WithAlpha(0xD0))
        );

    private static void Face(SKCanvas canvas, SKColor band, bool dark, bool over, Action mark)
    {
        var box = new SKRect(2, 2, Width - 2, Height - 2);
        var ground = dark ? Hues.Night.Lighter(0.1f) : Hues.Parchment;
        if (over)
            ground = dark ? ground.Lighter(0.12f) : ground.Lighter(0.35f);
        canvas.Box(box, Corner, ground.Lighter(0.08f), ground.Darker(dark ? 0.1f : 0.06f));
        canvas.Clipped(
            box,
            Corner,
            () =>
            {
                canvas.Box(new SKRect(0, 0, BandWidth, Height), 0, band.Lighter(0.12f), band.Darker(0.25f));
                mark();
            }
        );
        canvas.Outline(box, Corner, over ? Hues.Flame : band.Darker(0.3f), over ? 5 : 3);
    }

    private static void Sign(SKCanvas canvas, VexlingTypes type, float alpha = 0.35f) =>
        Symbols.Sign(canvas, type, BandWidth / 2, Height / 2f, Height * 0.38f, Hues.Parchment.WithAlpha((byte)(alpha * 255)));
}
