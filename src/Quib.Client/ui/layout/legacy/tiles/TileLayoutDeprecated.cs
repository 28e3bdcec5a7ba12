/*
 * Derives one cell size from the largest child, counts how many cells fit the box, and fills them
 * row by row. PerformLayout calls the virtual placeChildren, which a derived layout replaces, and
 * then recentres the result when the box has no height. Size reads the cell size and counts left
 * by the last placement.
 */
namespace fhw.core.layout;

/// <summary>
/// A grid of equal cells that fills the box collider of its object from the top left. A box without height takes any number of rows.
/// </summary>
public class TileLayoutDeprecated : BaseLayout
{
    // Lets an exact fit survive rounding.
    private const float Slack = 1.0001f;

    private float itemPadding;
    private Vector2 newItemPadding;
    private Vector3 itemSize;
    private int maxColumns;
    private int maxRows;

    public TileLayoutDeprecated(SceneObject sceneObject, float itemPadding, Vector2 newItemPadding, bool allowRaycast = false)
        : base(sceneObject, allowRaycast)
    {
        Box = sceneObject.GetComponentOrThrow<BoxCollider>();
        (this.itemPadding, this.newItemPadding) = (itemPadding, newItemPadding);
    }

    public BoxCollider Box { get; }

    public float ItemPadding => itemPadding;

    /// <summary>Added to <see cref="ItemPadding"/>, for each axis apart.</summary>
    public Vector2 NewItemPadding => newItemPadding;

    public void SetItemPadding(float value) => change(ref itemPadding, value, itemPadding == value);

    public void SetNewItemPadding(Vector2 value) => change(ref newItemPadding, value, newItemPadding.Approximately(value));

    public override Vector3 Size =>
        Box.Exists ? Vector3.Max(Box.Size, Vector3.Scale(itemSize, new(maxColumns, maxRows, 1f))) : Vector3.Zero;

    /// <summary>
    /// A size reported by the child's own element takes precedence over its collider.
    /// </summary>
    public static Vector3 SizeOf(SceneObject child) => child.GetComponent<IFHWElement>()?.Size ?? ColliderSizeOf(child);

    /// <summary>A child's room: its box, else its mesh's bounds, else nothing.</summary>
    public static Vector3 ColliderSizeOf(SceneObject child) =>
        child.GetComponent<BoxCollider>()?.Size ?? child.GetComponent<MeshCollider>()?.SharedMesh?.Bounds.Size ?? Vector3.Zero;

    /// <summary>
    /// Rounds up: 7 items in 3 columns give (7 + 2) / 3 = 3 rows. No columns gives 0 instead of a
    /// division by zero.
    /// </summary>
    public static uint GetRows(uint cols, uint itemCount) => cols == 0 ? 0 : (itemCount + cols - 1) / cols;

    public override void PerformLayout()
    {
        placeChildren();
        // In a flat box the grid hangs down from the centre line. Three rows of height 2 reach
        // from 0 to -6, and moving them up by 3 centres them.
        if (Box.Size.Y.Approximately(0f))
            shiftChildren(Vector3.Up * (Size.Y / 2f));
        base.PerformLayout();
    }

    protected virtual void placeChildren()
    {
        if (children.Count == 0)
            return;

        var area = Box.Size * Slack;
        // The maximum is taken per axis, so children of 2 by 1 and 1 by 3 with a padding of 0.5
        // share a cell of 2.5 by 3.5.
        itemSize = children.Select(SizeOf).Aggregate(Vector3.Zero, Vector3.Max) + (itemPadding.ToV2() + newItemPadding).ToV3();
        // A count of 0 means that no cell fits or that the cell has no extent. Without columns all
        // children land in the first cell; without rows the number of rows is unlimited.
        var (columns, rows) = (fitting(area.X, itemSize.X), fitting(area.Y, itemSize.Y));
        var origin = new Vector3(-area.X, area.Y, -area.Z) / 2f + Box.Center;
        (maxColumns, maxRows) = (0, 0);
        foreach (var (index, child) in children.Index())
        {
            var (row, column) = columns > 0 ? Math.DivRem(index, columns) : (0, 0);
            // Children that do not fit pile up in the last cell: with 3 columns and 2 rows, index
            // 6 would start row 2 and goes to row 1, column 2. This is not reached with 0 columns,
            // because the row is then 0.
            if (rows > 0 && row >= rows)
                (row, column) = (rows - 1, columns - 1);

            LayoutUtil.CenterColliderAtLocal(
                child,
                origin + new Vector3(itemSize.X * (column + 0.5f), -itemSize.Y * (row + 0.5f), SizeOf(child).Z / 2f)
            );
            (maxColumns, maxRows) = (Math.Max(maxColumns, column), Math.Max(maxRows, row + 1));
        }
    }

    /// <summary>
    /// The check for a zero cell avoids dividing by it, and the maximum turns a negative count into
    /// 0.
    /// </summary>
    private static int fitting(float room, float cell) => cell.Approximately(0f) ? 0 : Math.Max(0, Scalar.FloorToInt(room / cell));
}
