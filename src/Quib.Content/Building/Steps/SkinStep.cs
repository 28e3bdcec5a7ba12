/*
 * Packs the skin and icon shapes into one picture and writes a text index of their places, once
 * for each of two densities. Atlas lets Pack fix the boxes first, since the page height, the index
 * and the painting all depend on them. Shapes are measured in units, boxes in pixels, and density
 * converts between them.
 */
using System.Text;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;

namespace Quib.Content.Building.Steps;

/// <summary>
/// The interface's controls, surfaces and icons on one picture, and the index that says where each lies; once at full density and
/// once at the low-memory one.
/// </summary>
public sealed class SkinStep : IContentStep
{
    private const int PageWidth = 1024;
    /// <summary>
    /// Pixels kept around each box at either density; it is not scaled.
    /// </summary>
    private const int Gutter = 2;

    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            .. Atlas(Sprites.AtlasPath, Sprites.PixelsPerUnit),
            .. Atlas(Sprites.AtlasPath + Sprites.LowMemorySuffix, Sprites.LowMemoryPixelsPerUnit),
        ];

    private static Asset[] Atlas(string path, int density)
    {
        // Shrinks the page with the density, so half the full density gives a width of 512.
        var width = PageWidth * density / Sprites.PixelsPerUnit;
        var placed = Pack([.. SkinShapes.All(), .. IconShapes.All()], density, width).ToList();
        var height = placed.Max(each => each.Box.Bottom) + Gutter;
        var index = placed.Select(each =>
            $"{each.Piece.Name} {each.Box.Left} {each.Box.Top} {each.Box.Width} {each.Box.Height} {each.Piece.Border * density}\n"
        );
        return
        [
            Asset.BuiltIn(
                $"{path}.png",
                () => Picture.Png(width, height, canvas => placed.ForEach(each => Paint(canvas, each.Piece, each.Box, density)))
            ),
            Asset.BuiltIn($"{path}.txt", () => Encoding.UTF8.GetBytes(string.Concat(index))),
        ];
    }

    private static IEnumerable<(SkinPiece Piece, SKRectI Box)> Pack(IEnumerable<SkinPiece> pieces, int density, int pageWidth)
    {
        int x = Gutter,
            y = Gutter,
            nextShelf = 0;
        // Tallest first, so shelves waste little height. With a density of 2, a piece 100 units
        // wide at x = 2 ends at 202 and the next starts at 206.
        foreach (var piece in pieces.OrderByDescending(piece => piece.Height))
        {
            if (x + piece.Width * density + Gutter > pageWidth)
                (x, y) = (Gutter, nextShelf);

            var box = SKRectI.Create(x, y, piece.Width * density, piece.Height * density);
            (x, nextShelf) = (box.Right + 2 * Gutter, Math.Max(nextShelf, box.Bottom + 2 * Gutter));
            yield return (piece, box);
        }
    }

    private static void Paint(SKCanvas canvas, SkinPiece piece, SKRectI box, int density)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // A piece may bleed into its gutter but no further; boxes lie two gutters apart, so
        // neighbours' bleeds cannot meet.
        canvas.ClipRect(SKRectI.Inflate(box, Gutter, Gutter));
        canvas.Placed(box.Left, box.Top, density, () => piece.Paint(canvas, SKRect.Create(piece.Width, piece.Height)));
    }
}
