using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using Quib.Content.Products;
using Quib.Content.Texts;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class DeckBoxArtTests
{
    /// <summary>
    /// A deck box stands in its picture as the screens reckon when they line it up: as far in from the left as its side ends from the
    /// right, the theme decks' boxes and the plain box alike.
    /// </summary>
    [Fact]
    public void A_deck_boxs_clear_margins_are_those_that_the_screens_line_it_up_by()
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        var words = GoodsWords.In(TextLibrary.Load(catalog, folder), TextLibrary.English);
        Product[] boxes = [.. catalog.ThemeDecks.Take(2), catalog.Products.OfType<DeckBox>().First()];

        foreach (var box in boxes)
        {
            using var bitmap = new SKBitmap(DeckBoxArt.Size, DeckBoxArt.Size);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                new Packaging(canvas, fonts, words).Box(box);
            }
            bool painted(int x) => Enumerable.Range(0, bitmap.Height).Any(y => bitmap.GetPixel(x, y).Alpha > 127);
            var left = Enumerable.Range(0, bitmap.Width).First(painted);
            var right = bitmap.Width - 1 - Enumerable.Range(0, bitmap.Width).Reverse().First(painted);
            Assert.True(
                Math.Abs(left - DeckBoxArt.SideMargin) <= 1 && Math.Abs(right - DeckBoxArt.SideMargin) <= 1,
                $"{box.Image} stands {left} pixels in from the left and {right} from the right, "
                    + $"where {DeckBoxArt.SideMargin} are reckoned with"
            );
        }
    }
}
