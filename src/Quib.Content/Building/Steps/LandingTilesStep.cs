using Quib.Content.Art.Kit;
using Quib.Content.Art.Landing;
using static Quib.Contract.LandingTiles;

namespace Quib.Content.Building.Steps;

/// <summary>The pictures of the landing screen's shortcuts.</summary>
public sealed class LandingTilesStep : IContentStep
{
    private const int PixelsPerUnit = 2;

    public IEnumerable<Asset> Plan(Sources sources)
    {
        Product[] decks = [.. sources.Catalog.ThemeDecks];
        CreatureCard[] cast = [.. decks.Select(deck => deck.Cover!)];
        Pack[] packs = [.. sources.Catalog.Products.OfType<Pack>().DistinctBy(pack => pack.Set)];

        Asset Tile(string path, int width, int height, Action<TilePainter> paint) =>
            Asset.BuiltIn(
                $"{path}.png",
                () =>
                    Picture.Png(
                        width * PixelsPerUnit,
                        height * PixelsPerUnit,
                        canvas => canvas.Placed(0, 0, PixelsPerUnit, () => paint(new TilePainter(canvas, sources.Fonts)))
                    ),
                (decks, packs)
            );

        return
        [
            Tile(Versus, TallWidth, TallHeight, painter => painter.Duel(cast[2], cast[3])),
            Tile(Challenge, TallWidth, TallHeight, painter => painter.Encounter(cast[4])),
            Tile(Decks, FlatWidth, FlatHeight, painter => painter.Boxes(decks[..3])),
            Tile(Collection, FlatWidth, FlatHeight, painter => painter.Sketches(cast[^3..])),
            Tile(Shop, FlatWidth, FlatHeight, painter => painter.Packs(packs)),
            Tile(Trade, FlatWidth, FlatHeight, painter => painter.Swap([cast[5], cast[0]])),
        ];
    }
}
