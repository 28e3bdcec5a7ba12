using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Puts its children into rows and columns, each as large as its largest widgets, with the top left corner at the origin.
/// </summary>
public class WidgetTable : ChildArranger
{
    /// <summary>0 for a single row.</summary>
    [Authored]
    public int Columns = 1;

    [Authored]
    public Vector2 Spacing;

    [Authored]
    public Pivot CellAlignment = Pivot.TopLeft;

    protected override void Arrange(List<Transform> children)
    {
        var columns = Columns > 0 ? Columns : children.Count;
        var areas = children.ConvertAll(child => WidgetTools.BoundsInParent(child)).ConvertAll(bounds => new Rect(bounds.Min, bounds.Size));
        var widths = new float[columns];
        var heights = new float[children.Count];
        for (var i = 0; i < areas.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], areas[i].Width);
            heights[i / columns] = MathF.Max(heights[i / columns], areas[i].Height);
        }

        var corner = Vector2.Zero;
        for (var i = 0; i < areas.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = new Rect(corner.X, corner.Y - heights[row], widths[column], heights[row]);
            children[i].MoveInPlane((Vector2)children[i].LocalPosition + CellAlignment.PointOf(cell) - CellAlignment.PointOf(areas[i]));
            corner = column + 1 < columns ? new Vector2(cell.XMax + Spacing.X, corner.Y) : new Vector2(0f, cell.YMin - Spacing.Y);
        }
    }
}
