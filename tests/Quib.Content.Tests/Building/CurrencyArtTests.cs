using Quib.Content.Art.Goods;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class CurrencyArtTests
{
    /// <summary>
    /// Prizes and gifts of tokens show the tokens' picture beside prices that show the tokens' diamond icon: the picture bears the same
    /// dark diamond in its middle and none of the lantern's flame, which belongs to the coin that is tossed before a game.
    /// </summary>
    [Fact]
    public void The_tokens_picture_bears_the_tokens_diamond_and_no_lantern_flame()
    {
        using var bitmap = new SKBitmap(Coins.Size, Coins.Size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            Coins.VirtualCurrency(canvas);
        }

        var flame = 0;
        for (var y = 0; y < bitmap.Height; y++)
        for (var x = 0; x < bitmap.Width; x++)
        {
            var pixel = bitmap.GetPixel(x, y);
            if (pixel.Alpha > 200 && pixel.Red - pixel.Green > 70 && pixel.Red - pixel.Blue > 70)
                flame++;
        }
        Assert.True(flame == 0, $"{flame} pixels of the tokens' picture are the red of a flame");

        static float Brightness(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;
        var middle = bitmap.GetPixel(Coins.Size / 2, Coins.Size / 2);
        var face = bitmap.GetPixel(Coins.Size / 2, Coins.Size / 2 + 80);
        Assert.True(
            Brightness(middle) < Brightness(face) * 0.75f,
            $"The middle of the tokens' picture ({middle}) is no darker mark on its brass face ({face})"
        );
    }
}
