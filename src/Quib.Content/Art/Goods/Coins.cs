using Quib.Content.Art.Kit;

namespace Quib.Content.Art.Goods;

/// <summary>Paints the two sides of coins.</summary>
public static class Coins
{
    public const int Size = 256;

    private const float Centre = Size / 2f;

    public static void Heads(SKCanvas canvas, Product coin) =>
        CardBacks.Medallion(canvas, Centre, Centre, Centre - 2, coin.Type, coin.Cover);

    public static void Tails(SKCanvas canvas)
    {
        var pewter = new SKColor(0xFF93A3A8);
        canvas.Disc(Centre, Centre, Centre - 2, pewter.Lighter(0.4f), pewter.Darker(0.45f));
        canvas.Disc(Centre, Centre, Centre * 0.86f, pewter.Darker(0.45f), pewter.Darker(0.15f));
        canvas.Fern(Centre - 34, Centre + 80, 190, 8, 50, pewter.Lighter(0.55f));
    }
}
