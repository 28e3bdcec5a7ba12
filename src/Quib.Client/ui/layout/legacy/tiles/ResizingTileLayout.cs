namespace fhw.core.layout;

/// <summary>Lines its children up from the left and fits its box to them. With a maximum width it wraps them into rows.</summary>
public class ResizingTileLayout : TileLayoutDeprecated
{
    private Vector3 totalChildSize;

    public ResizingTileLayout(
        SceneObject sceneObject,
        float itemPadding = 0f,
        Vector2 newItemPadding = default,
        bool allowRaycast = false,
        Vector3 maxSize = default
    )
        : base(sceneObject, itemPadding, newItemPadding, allowRaycast) => MaxSize = maxSize;

    /// <summary>0 or less leaves an axis unbounded.</summary>
    public sealed override Vector3 MaxSize
    {
        get;
        set => change(ref field, value, field == value);
    }

    public override Vector3 Size => Vector3.Max(Box.Size, totalChildSize);

    /// <summary>In the layout's own space, where the children are placed, however the object is scaled.</summary>
    public Vector3 Extents => Box.Size / 2f;

    public Vector3 CenterOffset => Box.Center;

    public int RowCount { get; private set; } = 1;

    private bool wraps => MaxSize.X > 0f;

    public void SetSize(Vector3 size) => Box.Size = size;

    /// <summary>The size of the children from the first up to and including this one.</summary>
    public Vector3 CurrentChildSizeOf(int index) => sizeOfRange(0, index);

    /// <summary>Fits the box to the children, within the maximum size on each axis that has one.</summary>
    public void RecalculateSize() => SetSize(Vector3.Min(ChildrenTotalSize(), PileRules.Limit(MaxSize)));

    protected override void placeChildren()
    {
        RecalculateSize();
        if (children.Count == 0)
            return;

        var total = totalChildSize = ChildrenTotalSize();
        var rowHeight = childSize(children[0]).Y;
        var cursor = new Vector3(MaxSize.X > total.X ? Box.Size.X - total.X : 0f, MaxSize.Y > total.Y ? (Box.Size.Y - total.Y) / 2f : 0f);
        var rowStart = 0;
        RowCount = 1;
        foreach (var (index, child) in children.Index())
        {
            if (wraps && !fitsRow(rowStart, index))
                (cursor, rowStart) = (new(MathF.Max(0f, MaxSize.X - total.X), rowHeight * RowCount++), index);

            var position = cursor - Extents + ChildLocalExtents(child);
            LayoutUtil.CenterColliderAtLocal(child, (wraps ? position.WithY(-position.Y) : position) + CenterOffset);
            cursor.X += ChildLocalSize(child).X;
        }

        shiftChildren(Vector3.Left * ((Size.X - Box.Size.X) / 2f));
    }

    // With a maximum width, children that all fit on one row leave the total at zero.
    private Vector3 ChildrenTotalSize()
    {
        if (!wraps)
            return sizeOfRange(0, children.Count - 1);

        var (total, rowStart, rows) = (Vector3.Zero, 0, 1);
        foreach (var (index, child) in children.Index())
            if (!fitsRow(rowStart, index))
                (total, rowStart) = (MaxSize.WithY(ChildLocalSize(child).Y * ++rows), index);
        return total;
    }

    private bool fitsRow(int startIndex, int endIndex) => sizeOfRange(startIndex, endIndex).X <= MaxSize.X;

    private Vector3 sizeOfRange(int first, int last)
    {
        var addsUp = new Vector3(1f, MaxSize.Y > 0f ? 0f : 1f, MaxSize.Z > 0f ? 0f : 1f);
        return children
            .Take(first..(last + 1))
            .Aggregate(Vector3.Zero, (total, child) => PileRules.Stack(total, ChildLocalSize(child), addsUp));
    }
}
