using System.Text;
using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;

namespace Quib.Content.Building.Steps;

/// <summary>The interface's controls, surfaces and icons on one picture, and the index that says where each lies.</summary>
public sealed class SkinStep : IContentStep
{
    private const int PageWidth = 1024;
    private const int Gutter = 2;
    private const int Density = Sprites.PixelsPerUnit;

    public IEnumerable<Asset> Plan(Sources sources)
    {
        var placed = Pack([.. SkinShapes.All(), .. IconShapes.All()]).ToList();
        var height = placed.Max(each => each.Box.Bottom) + Gutter;
        var index = placed.Select(each =>
            $"{each.Piece.Name} {each.Box.Left} {each.Box.Top} {each.Box.Width} {each.Box.Height} {each.Piece.Border * Density}\n"
        );
        return
        [
            Asset.BuiltIn(
                $"{Sprites.AtlasPath}.png",
                () => Picture.Png(PageWidth, height, canvas => placed.ForEach(each => Paint(canvas, each.Piece, each.Box)))
            ),
            Asset.BuiltIn($"{Sprites.AtlasPath}.txt", () => Encoding.UTF8.GetBytes(string.Concat(index))),
        ];
    }

    private static IEnumerable<(SkinPiece Piece, SKRectI Box)> Pack(IEnumerable<SkinPiece> pieces)
    {
        int x = Gutter,
            y = Gutter,
            nextShelf = 0;
        foreach (var piece in pieces.OrderByDescending(piece => piece.Height))
        {
            if (x + piece.Width * Density + Gutter > PageWidth)
                (x, y) = (Gutter, nextShelf);

            var box = SKRectI.Create(x, y, piece.Width * Density, piece.Height * Density);
            (x, nextShelf) = (box.Right + 2 * Gutter, Math.Max(nextShelf, box.Bottom + 2 * Gutter));
            yield return (piece, box);
        }
    }

    private static void Paint(SKCanvas canvas, SkinPiece piece, SKRectI box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRectI.Inflate(box, Gutter, Gutter));
        canvas.Placed(box.Left, box.Top, Density, () => piece.Paint(canvas, SKRect.Create(piece.Width, piece.Height)));
    }
}
