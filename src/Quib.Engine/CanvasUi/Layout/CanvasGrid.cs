/*
 * Measures and places children in equal cells through one shared column count, which may depend on
 * the current width, so widths must be settled before heights.
 */
using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Children in cells of one size, row by row.</summary>
public class CanvasGrid : LayoutGroup
{
    [Authored]
    public Vector2 CellSize = new(100f, 100f);

    [Authored]
    public Vector2 Spacing;

    /// <summary>0 for as many as fit.</summary>
    [Authored]
    public int Columns;

    /// <summary>
    /// The last column needs no gap after it, hence the added spacing: room 320, cells 100 and
    /// spacing 10 give 330 / 110 = 3.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, Scalar.FloorToInt((Room(0) + Spacing.X) / (CellSize.X + Spacing.X)));

    public override float PreferredSize(int axis) => Extent(CollectItems().Count, axis) + PaddingAlong(axis);

    public override void Arrange(int axis)
    {
        var (items, columns) = (CollectItems(), ColumnCount);
        var start = AlignedStart(axis, Extent(items.Count, axis));
        for (var i = 0; i < items.Count; i++)
            Place(items[i], axis, start + (axis == 0 ? i % columns : i / columns) * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
    }

    private float Extent(int count, int axis)
    {
        // Rows round up: 7 items in 3 columns take 3.
        var cells = axis == 0 ? Math.Min(count, ColumnCount) : (count + ColumnCount - 1) / ColumnCount;
        // Without items, the trailing gap's removal would go negative.
        return MathF.Max(0f, cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis]);
    }
}
