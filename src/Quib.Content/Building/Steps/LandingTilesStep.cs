/*
 * Plans six landing tiles from the catalog's theme decks, their cover creatures and one pack of
 * each set. The local function Tile takes a painter and a function that lists the words it prints;
 * it makes the English picture and one more for each language in which those words differ.
 */
using Quib.Content.Art.Goods;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Landing;
using Quib.Content.Texts;
using static Quib.Contract.LandingTiles;

namespace Quib.Content.Building.Steps;

/// <summary>
/// The pictures of the landing screen's shortcuts. Those that print names, of boxes, packs and sketched cards, are drawn again for
/// each language whose names differ from the English.
/// </summary>
public sealed class LandingTilesStep : IContentStep
{
    private const int PixelsPerUnit = 2;

    public IEnumerable<Asset> Plan(Sources sources)
    {
        // Tiles pick from these arrays by position, so the catalog's order decides what is shown.
        // The highest fixed index is cast[5], so at least six theme decks are needed, each with a
        // creature as its cover.
        Product[] decks = [.. sources.Catalog.ThemeDecks];
        CreatureCard[] cast = [.. decks.Select(deck => deck.Cover!)];
        Pack[] packs = [.. sources.Catalog.Products.OfType<Pack>().DistinctBy(pack => pack.Set)];
        var english = GoodsWords.In(sources.Texts, TextLibrary.English);

        IEnumerable<Asset> Tile(
            string path,
            int width,
            int height,
            Action<TilePainter> paint,
            Func<GoodsWords, IEnumerable<string>> printed
        )
        {
            // Decks and packs are inputs of every tile, even one that shows neither, so a change
            // in them touches all tiles.
            Asset In(GoodsWords words) =>
                Asset.BuiltIn(
                    $"{ArtNames.InLanguage(path, words.Locale)}.png",
                    () =>
                        Picture.Png(
                            width * PixelsPerUnit,
                            height * PixelsPerUnit,
                            canvas => canvas.Placed(0, 0, PixelsPerUnit, () => paint(new TilePainter(canvas, sources.Fonts, words)))
                        ),
                    (decks, packs, printed(words).ToArray())
                );

            // The list in printed must match what paint really prints: a word left out of it could
            // differ in a language that then gets no picture of its own.
            return GoodsWords
                .Translations(sources.Texts)
                .Where(words => !printed(words).SequenceEqual(printed(english)))
                .Select(In)
                .Prepend(In(english));
        }

        // For tiles without words: two empty lists are equal, so only the English picture is made.
        IEnumerable<string> None(GoodsWords words) => [];
        IEnumerable<string> Named(GoodsWords words, IEnumerable<CreatureCard> creatures) =>
            creatures.Select(creature => words.CardName(creature.Name));

        // With eight decks, cast[^3..] is cast[5] to cast[7], while decks[..3] is the first three.
        return
        [
            .. Tile(Versus, TallWidth, TallHeight, painter => painter.Duel(cast[2], cast[3]), None),
            .. Tile(Challenge, TallWidth, TallHeight, painter => painter.Encounter(cast[4]), None),
            .. Tile(Decks, FlatWidth, FlatHeight, painter => painter.Boxes(decks[..3]), words => decks[..3].SelectMany(words.Of)),
            .. Tile(Collection, FlatWidth, FlatHeight, painter => painter.Sketches(cast[^3..]), words => Named(words, cast[^3..])),
            .. Tile(Shop, FlatWidth, FlatHeight, painter => painter.Packs(packs), words => packs.SelectMany(words.Of)),
            .. Tile(Trade, FlatWidth, FlatHeight, painter => painter.Swap([cast[5], cast[0]]), words => Named(words, [cast[5], cast[0]])),
        ];
    }
}
