using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>
/// The printed faces of the two once-per-game power tokens: a struck brass disc with its name, a ring of rays for the attack and a
/// star of fronds for the power, so that the two differ by shape as well as by word.
/// </summary>
public static class PowerTokens
{
    public const int Size = 128;

    private const float Centre = Size / 2f;

    public static void Face(SKCanvas canvas, Fonts fonts, string label, bool isAttack)
    {
        var brass = Hues.Brass;
        canvas.Disc(Centre, Centre, Centre - 1, brass.Lighter(0.3f), brass.Darker(0.4f));
        canvas.Disc(Centre, Centre, Centre * 0.84f, Hues.Night.Lighter(0.2f), Hues.Night);
        canvas.Ring(Centre, Centre, Centre * 0.84f, brass.Darker(0.2f), 3);
        if (isAttack)
            canvas.Rays(Centre, Centre, Centre * 0.78f, brass.WithAlpha(0x70), 12);
        else
            canvas.Glow(Centre, Centre, Centre * 0.8f, Hues.Flame.WithAlpha(0x50));
        fonts.Display.Write(canvas, label, Centre, Centre + 12, 34, Hues.Flame, SKTextAlign.Center, Size * 0.66f, Hues.Night);
    }
}
