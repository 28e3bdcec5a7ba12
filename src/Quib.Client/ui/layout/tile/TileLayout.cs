/*
 * Rebuilds one transform per item, in item order, together with the enclosing box. The largest
 * item sets the cell, and a GridAxis for x and one for y hold the settings of each direction. Mode
 * decides which of them runs along a group (a row or a column) and which runs across the groups.
 * Fitting then says how many cells or groups there are, and Line where the first one stands and
 * how far it is to the next.
 */
namespace fhw.core.layout;

/// <summary>A grid of equal cells, filled row by row or column by column. Items that find no room share the last cell.</summary>
public sealed class TileLayout : OnDemandLayout
{
    public enum Modes
    {
        RowsFirst,
        ColumnsFirst,
    }

    public Modes Mode
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Vector2 Gap
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Border Border
    {
        get;
        set => change(ref field, value, field == value);
    }

    /// <summary>0 leaves an axis unbounded.</summary>
    public Vector2 MaxSize
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Align2 Alignment
    {
        get;
        set => change(ref field, value, field == value);
    } = new(Align.Negative, Align.Positive);

    public Direction2 LayoutDirection
    {
        get;
        set => change(ref field, value, field == value);
    } = new(Direction.Positive, Direction.Negative);

    protected override void recalculate()
    {
        transforms.Clear();
        var size = items.Count == 0 ? Vector3.Zero : placeItems();
        // Room left over on the bounded axes. Half of it moves the box towards its alignment:
        // content 6 wide in a maximum of 10, aligned negative, is centred at -2 and spans -5 to 1.
        var spare = new Vector2(MaxSize.X == 0f ? 0f : MaxSize.X - size.X, MaxSize.Y == 0f ? 0f : MaxSize.Y - size.Y);
        encapsulatingBounds = new(Vector2.Scale(Alignment.ToScaler(), spare / 2f), size);
    }

    private Vector3 placeItems()
    {
        // Taken per axis, so the width may come from one item and the height from another.
        var cell = Vector3.Zero;
        foreach (var item in items)
            cell = Vector3.Max(cell, item.Size);

        var x = new GridAxis(Vector3.Right, Alignment.X, LayoutDirection.X, cell.X, Gap.X, MaxSize.X, Border.Left, Border.Right);
        var y = new GridAxis(Vector3.Up, Alignment.Y, LayoutDirection.Y, cell.Y, Gap.Y, MaxSize.Y, Border.Bottom, Border.Top);
        var (primary, secondary) = Mode switch
        {
            Modes.RowsFirst => (x, y),
            Modes.ColumnsFirst => (y, x),
            _ => throw new NotSupportedException($"There is no tile mode {Mode}"),
        };

        // Fitting gives at least 1 here, so the division below is sound. It rounds up: 7 items at
        // 3 to a group want 3 groups.
        var maxItemsPerGroup = primary.Fitting(items.Count);
        var totalGroups = secondary.Fitting((items.Count + maxItemsPerGroup - 1) / maxItemsPerGroup);
        var across = secondary.Line(totalGroups);
        var longest = primary.Cell;
        for (var group = 0; group < totalGroups; group++)
        {
            // When the groups are capped, the last one takes no more than a full share, and the
            // rest is left to the loop at the end.
            var count = getItemsInGroup(items.Count, maxItemsPerGroup, group);
            // Worked out for each group's own count, so a short last group is aligned by itself
            // and not under the start of the full ones.
            var along = primary.Line(count);
            longest = MathF.Max(longest, along.Size);
            for (var i = 0; i < count; i++)
            {
                var position = primary.Unit * (along.Initial + along.Step * i) + secondary.Unit * (across.Initial + across.Step * group);
                transforms.Add(LocalTransform.IdentityTransform with { Position = position });
            }
        }

        // Keeps one transform per item: with 10 items and room for two rows of 3, the last four
        // repeat the sixth. The first group has at least one item, so there is a last transform to
        // repeat.
        while (transforms.Count < items.Count)
            transforms.Add(transforms[^1]);
        return Vector3.Forward * cell.Z + primary.Unit * longest + secondary.Unit * across.Size;
    }

    /// <summary>Every group is full but the last, which takes what is left.</summary>
    private static int getItemsInGroup(int totalItems, int maxItemsPerGroup, int groupIndex) =>
        groupIndex == 0 ? Math.Min(maxItemsPerGroup, totalItems)
        : totalItems < maxItemsPerGroup ? 0
        : Math.Min(maxItemsPerGroup, totalItems - maxItemsPerGroup * groupIndex);

    /// <summary>How many cells fit along one axis, counting an exact fit that rounding leaves a hair short.</summary>
    private static float getMaxItemsPerGroup(float maxSize, float itemSize, float gap, float negBorder, float posBorder)
    {
        // The first cell needs no gap, each further one does: room 1, cell 0.3 and gap 0.05 give
        // 0.7 / 0.35 = 2, hence 3 cells. Without the comparison below, 1.9999999 would count as 1.
        var further = (maxSize - itemSize - negBorder - posBorder) / (itemSize + gap);
        return (MathF.Ceiling(further).Approximately(further) ? MathF.Ceiling(further) : MathF.Floor(further)) + 1f;
    }

    /// <summary>The extent of a line of items along one axis, the centre of its first item, and the step to the next.</summary>
    private static (float Size, float Initial, float Step) GetAxisLayoutInfo(
        Align align,
        Direction dir,
        int items,
        float itemSize,
        float gap,
        float boundsSize,
        float negBorder,
        float posBorder
    )
    {
        // In a fixed direction the items lie on top of each other and take the length of one.
        var size = (dir == Direction.Fixed ? itemSize : items * itemSize + (items - 1) * gap) + negBorder + posBorder;
        (boundsSize, align) = boundsSize == 0f ? (size, Align.Center) : (boundsSize, align);
        var step = (itemSize + gap) * dir.ToScaler();
        // An exact fit that rounding leaves a hair too long must be caught first, or the next
        // branch would collapse it: a line that is too long puts its items on one spot, with a
        // step of 0.
        if (size.Approximately(boundsSize))
            size = boundsSize;
        else if (size > boundsSize)
            (size, step) = (itemSize + negBorder + posBorder, 0f);

        // Centre of the first cell from the middle of the bounds, as if travelling in the positive
        // direction. With bounds 10, cell 2 and a line of 6, it is -4 when the spare room lies
        // behind the line and 0 when it lies ahead of it.
        var start = MathF.Max(0f, boundsSize - size) * PileRules.LeadingShare(align, dir) - (boundsSize - itemSize) / 2f;
        // A negative direction mirrors the start and begins at the positive border. Fixed and
        // centred items move by half the difference of the borders.
        var initial = (dir, align) switch
        {
            (Direction.Positive, _) or (Direction.Fixed, Align.Negative) => start + negBorder,
            (Direction.Negative, _) or (Direction.Fixed, Align.Positive) => -start - posBorder,
            (_, Align.Center) => (negBorder - posBorder) / 2f,
            _ => 0f,
        };
        return (size, initial, step);
    }

    /// <summary>The settings of one axis of the grid.</summary>
    private readonly record struct GridAxis(
        Vector3 Unit,
        Align Align,
        Direction Direction,
        float Cell,
        float Gap,
        float Room,
        float NegativeBorder,
        float PositiveBorder
    )
    {
        /// <summary>How many of the wanted cells fit on a line; never fewer than one.</summary>
        public int Fitting(int wanted)
        {
            // A cell too large for the room still gets its one place, whatever the gap.
            if (Room != 0f && Cell > Room)
                return 1;
            // Also keeps a zero or negative divisor out of getMaxItemsPerGroup, as when a negative
            // gap cancels the cell.
            if (Room == 0f || Cell + Gap <= 0f)
                return wanted;

            // Wide borders can bring the quotient below one cell; the lower limit holds it at 1.
            return (int)Scalar.Clamp(getMaxItemsPerGroup(Room, Cell, Gap, NegativeBorder, PositiveBorder), 1f, wanted);
        }

        public (float Size, float Initial, float Step) Line(int count) =>
            GetAxisLayoutInfo(Align, Direction, count, Cell, Gap, Room, NegativeBorder, PositiveBorder);
    }
}
