using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>Paints the two sides of coins.</summary>
public static class Coins
{
    public const int Size = 256;

    private const float Centre = Size / 2f;

    public static void Heads(SKCanvas canvas, Product coin) =>
        CardBacks.Medallion(canvas, Centre, Centre, Centre - 2, coin.Type, coin.Cover);

    /// <summary>
    /// The Society's brass token, struck with the diamond that marks tokens in every price and balance, so that a prize of tokens is
    /// told at once from the lantern coin that is tossed.
    /// </summary>
    public static void VirtualCurrency(SKCanvas canvas)
    {
        var brass = new SKColor(0xFFE5B454);
        canvas.Glow(Centre, Centre, Centre, brass.WithAlpha(0x60));
        canvas.Disc(Centre, Centre, Centre * 0.9f, brass.Lighter(0.35f), brass.Darker(0.35f));
        canvas.Ring(Centre, Centre, Centre * 0.74f, brass.Darker(0.45f), 6);
        canvas.Shape(TokenMark, brass.Darker(0.5f), brass.Darker(0.65f));
        canvas.Shape(TokenMarkFacet, brass.Darker(0.25f), brass.Darker(0.45f));
    }

    /// <summary>The tokens' diamond, as tall and as wide within the ring as the tokens' icon has it within its circle.</summary>
    private const string TokenMark = "M128 66L172 128L128 190L84 128Z";

    /// <summary>The diamond's upper facet, a shade lighter, as if the light fell on the struck mark from above.</summary>
    private const string TokenMarkFacet = "M128 78L164 128L92 128Z";

    /// <summary>A cut sea-green stone.</summary>
    public static void RealCurrency(SKCanvas canvas)
    {
        var stone = new SKColor(0xFF6FE3C1);
        canvas.Glow(Centre, Centre, Centre, stone.WithAlpha(0x50));
        canvas.Shape("M128 20 L220 100 L128 236 L36 100 Z", stone.Lighter(0.3f), stone.Darker(0.5f));
        canvas.Shape("M128 20 L170 100 L128 236 L86 100 Z", stone.Lighter(0.55f), stone.Darker(0.2f));
        canvas.Line(36, 100, 220, 100, stone.Lighter(0.7f), 3);
    }

    public static void Tails(SKCanvas canvas)
    {
        var pewter = new SKColor(0xFF93A3A8);
        canvas.Disc(Centre, Centre, Centre - 2, pewter.Lighter(0.4f), pewter.Darker(0.45f));
        canvas.Disc(Centre, Centre, Centre * 0.86f, pewter.Darker(0.45f), pewter.Darker(0.15f));
        canvas.Fern(Centre - 34, Centre + 80, 190, 8, 50, pewter.Lighter(0.55f));
    }
}
