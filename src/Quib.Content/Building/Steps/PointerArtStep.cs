/*
 * Plans the cursor and the sheets of button looks. A sheet is a square of two by two cells, one
 * for each suffix in Quarters, drawn from the shapes in SkinShapes. Plan gives most sheets a
 * control's own name; the check mark's sheet instead draws the check box in each look and lays the
 * mark over it.
 */
using Quib.Content.Art.Kit;
using Quib.Content.Art.Skin;

namespace Quib.Content.Building.Steps;

/// <summary>The mouse cursor, and the sheets from which mesh buttons take their four looks.</summary>
public sealed class PointerArtStep : IContentStep
{
    private const int CursorSize = 32;

    /// <summary>From the upper left, row by row.</summary>
    private static readonly string[] Quarters = [Sprites.HoverSuffix, Sprites.DisabledSuffix, "", Sprites.PressedSuffix];

    public IEnumerable<Asset> Plan(Sources sources) =>
        [
            Asset.BuiltIn($"{Sprites.CursorPath}.png", () => Picture.Png(CursorSize, CursorSize, PaintCursor)),
            .. new[] { Sprites.Button, Sprites.PrimaryButton, Sprites.DangerButton, Sprites.CheckBox, Sprites.Knob }.Select(name =>
                Sheet(name, name)
            ),
            Sheet(Sprites.CheckMark, Sprites.CheckBox),
        ];

    /// <summary>A sheet whose name is not that of its control shows the named sprite on top of each look.</summary>
    private static Asset Sheet(string name, string control) =>
        Asset.BuiltIn(
            $"{Sprites.SheetFolder}{name}.png",
            () =>
            {
                // Shape names must be unique, or this throws. Each control needs a shape for every
                // suffix, with the bare name as its resting look.
                var pieces = SkinShapes.All().ToDictionary(piece => piece.Name);
                var box = SKRect.Create(pieces[control].Width, pieces[control].Height);
                // A gutter lies on both sides of the control: a width of 20 with a gutter of 2, at
                // 2 pixels per unit, gives a cell of 48. The width sets the cell's height too, so
                // a control should be no taller than it is wide.
                var cell = (pieces[control].Width + 2 * Sprites.SheetGutter) * Sprites.PixelsPerUnit;
                const int gutter = Sprites.SheetGutter * Sprites.PixelsPerUnit;
                return Picture.Png(
                    2 * cell,
                    2 * cell,
                    canvas =>
                    {
                        // Index 0 to 3 runs along the rows: index 2 has column 0 and row 1, the
                        // lower left. The order in Quarters thus fixes where each look lies.
                        foreach (var (index, suffix) in Quarters.Index())
                            canvas.Placed(
                                index % 2 * cell + gutter,
                                index / 2 * cell + gutter,
                                Sprites.PixelsPerUnit,
                                () =>
                                {
                                    pieces[control + suffix].Paint(canvas, box);
                                    // The mark has one shape for all looks and is painted after
                                    // the control so that it lies on top; on the disabled look it
                                    // gets a smaller box.
                                    if (name != control)
                                        pieces[name].Paint(canvas, suffix == Sprites.DisabledSuffix ? box.Inset(4) : box);
                                }
                            );
                    }
                );
            }
        );

    private static void PaintCursor(SKCanvas canvas)
    {
        // The arrow's tip is at 0,0 in the path.
        using var arrow = SKPath.ParseSvgPathData("M0 0V20L5 15.5L8.5 23.5L12.5 21.8L9 14H15.5Z");
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Hues.Brass,
            StrokeWidth = 1.6f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Moves the tip off the corner, where the outer half of the outline would be cut off.
        canvas.Translate(Sprites.CursorTip, Sprites.CursorTip);
        canvas.DrawPath(arrow, paint);
        (paint.Style, paint.Color) = (SKPaintStyle.Stroke, Hues.Ink);
        // The same path again, now as an outline; drawn after the fill, or the brass would cover
        // the inner half of the line.
        canvas.DrawPath(arrow, paint);
    }
}
