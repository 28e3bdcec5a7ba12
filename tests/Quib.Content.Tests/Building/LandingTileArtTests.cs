using Quib.Content.Art.Kit;
using Quib.Content.Art.Landing;
using Quib.Content.Cards;
using Quib.Content.Products;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class LandingTileArtTests
{
    public static TheoryData<string> Tiles =>
        [nameof(TilePainter.Boxes), nameof(TilePainter.Packs), nameof(TilePainter.Sketches), nameof(TilePainter.Swap)];

    /// <summary>
    /// The things that a flat tile of the landing page fans out leave its words their room on the left, as wide as the longest name of
    /// the translations needs ("Коллекция"): the tile there is the same as the tile with nothing on it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_flat_tiles_pictures_keep_right_of_its_words(string tile)
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        Product[] decks = [.. catalog.ThemeDecks.Take(3)];
        Pack[] packs = [.. catalog.Products.OfType<Pack>().DistinctBy(pack => pack.Set)];
        CreatureCard[] cast = [.. catalog.ThemeDecks.Select(deck => deck.Cover!).Take(3)];
        Action<TilePainter> paint(bool bare) =>
            tile switch
            {
                nameof(TilePainter.Boxes) => painter => painter.Boxes(bare ? [] : decks),
                nameof(TilePainter.Packs) => painter => painter.Packs(bare ? [] : packs),
                nameof(TilePainter.Swap) => painter => painter.Swap(bare ? [] : cast[..2]),
                _ => painter => painter.Sketches(bare ? [] : cast),
            };

        using var full = Painted(fonts, paint(bare: false));
        using var bare = Painted(fonts, paint(bare: true));

        var reach = Enumerable.Range(0, LandingTiles.FlatWidth).First(x => Column(full, x).SequenceEqual(Column(bare, x)) is false);
        Assert.True(reach >= LandingTiles.FlatWordsRoom, $"The {tile} tile's pictures reach to {reach}, into its words' room.");
    }

    private static SKBitmap Painted(Fonts fonts, Action<TilePainter> paint)
    {
        var bitmap = new SKBitmap(LandingTiles.FlatWidth, LandingTiles.FlatHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(new TilePainter(canvas, fonts));
        return bitmap;
    }

    private static IEnumerable<SKColor> Column(SKBitmap picture, int x) =>
        Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(x, y));
}
