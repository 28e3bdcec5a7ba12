/*
 * Checks that the pictures on the landing page's flat tiles stay clear of the room kept for words
 * on the left. Tiles pairs each tile with each shipped language, and the test paints every pair
 * twice through Painted, once with its things and once bare. Column then lets it scan from the
 * left for the first column where the two differ.
 */
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Landing;
using Quib.Content.Cards;
using Quib.Content.Products;
using Quib.Content.Texts;
using Quib.Contract;
using SkiaSharp;

namespace Quib.Content.Tests.Building;

public sealed class LandingTileArtTests
{
    public static TheoryData<string, string> Tiles()
    {
        var tiles = new TheoryData<string, string>();
        foreach (
            var tile in (string[])
                [nameof(TilePainter.Boxes), nameof(TilePainter.Packs), nameof(TilePainter.Sketches), nameof(TilePainter.Swap)]
        )
        {
            // The language matters because the names printed on the things come from its texts.
            foreach (var locale in Languages.Shipped)
                tiles.Add(tile, locale);
        }
        return tiles;
    }

    /// <summary>
    /// The things that a flat tile of the landing page fans out leave its words their room on the left, as wide as the longest name of
    /// the translations needs ("Коллекция"): the tile there is the same as the tile with nothing on it, whichever language the names
    /// on its things are in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tiles))]
    public void A_flat_tiles_pictures_keep_right_of_its_words(string tile, string locale)
    {
        var folder = ContentFolders.OfCheckout().Source;
        var catalog = Catalog.Load(folder);
        var fonts = new Fonts(Path.Combine(folder, "fonts"));
        var words = GoodsWords.In(TextLibrary.Load(catalog, folder), locale);
        Product[] decks = [.. catalog.ThemeDecks.Take(3)];
        Pack[] packs = [.. catalog.Products.OfType<Pack>().DistinctBy(pack => pack.Set)];
        CreatureCard[] cast = [.. catalog.ThemeDecks.Select(deck => deck.Cover!).Take(3)];
        // An empty list gives the bare tile, so the two paintings differ by the things alone.
        // Sketches is the fallback arm: a tile added to Tiles needs an arm here, or it is tested
        // as Sketches.
        Action<TilePainter> paint(bool bare) =>
            tile switch
            {
                nameof(TilePainter.Boxes) => painter => painter.Boxes(bare ? [] : decks),
                nameof(TilePainter.Packs) => painter => painter.Packs(bare ? [] : packs),
                nameof(TilePainter.Swap) => painter => painter.Swap(bare ? [] : cast[..2]),
                _ => painter => painter.Sketches(bare ? [] : cast),
            };

        using var full = Painted(fonts, words, paint(bare: false));
        using var bare = Painted(fonts, words, paint(bare: true));

        // First throws when no column differs, so a tile that paints none of its things fails
        // instead of passing.
        var reach = Enumerable.Range(0, LandingTiles.FlatWidth).First(x => Column(full, x).SequenceEqual(Column(bare, x)) is false);
        Assert.True(reach >= LandingTiles.FlatWordsRoom, $"The {tile} tile's pictures reach to {reach}, into its words' room.");
    }

    /// <summary>
    /// The caller owns the returned bitmap and disposes of it.
    /// </summary>
    private static SKBitmap Painted(Fonts fonts, GoodsWords words, Action<TilePainter> paint)
    {
        var bitmap = new SKBitmap(LandingTiles.FlatWidth, LandingTiles.FlatHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(new TilePainter(canvas, fonts, words));
        return bitmap;
    }

    /// <summary>
    /// Reads pixels lazily, so the picture must still be alive when the column is enumerated.
    /// </summary>
    private static IEnumerable<SKColor> Column(SKBitmap picture, int x) =>
        Enumerable.Range(0, picture.Height).Select(y => picture.GetPixel(x, y));
}
