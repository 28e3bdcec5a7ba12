using Quib.Content.Art.Screens;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class BackdropArtTests
{
    /// <summary>
    /// The menus' backdrop stands bare behind the menu bar and the tab rows, where a spark of light beside a tab's name reads as a dot
    /// before it; its sparks glow only below them.
    /// </summary>
    [Fact]
    public void The_menus_backdrop_has_no_spark_behind_the_bars_and_tab_rows()
    {
        using var bitmap = new SKBitmap(Backdrops.Width, Backdrops.Height);
        using (var canvas = new SKCanvas(bitmap))
            Backdrops.Menu(canvas);

        int sparks(SKRectI band)
        {
            var count = 0;
            for (var y = band.Top; y < band.Bottom; y++)
            for (var x = band.Left; x < band.Right; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                if (pixel.Red - pixel.Blue > 60)
                    count++;
            }
            return count;
        }

        var bars = SKRectI.Round(Backdrops.MenuBars);
        Assert.Equal(0, sparks(bars));
        Assert.True(sparks(new SKRectI(0, bars.Bottom + 20, Backdrops.Width, Backdrops.Height)) > 0, "the backdrop keeps its sparks below");
    }
}
