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
        var spare = new Vector2(MaxSize.X == 0f ? 0f : MaxSize.X - size.X, MaxSize.Y == 0f ? 0f : MaxSize.Y - size.Y);
        encapsulatingBounds = new(Vector2.Scale(Alignment.ToScaler(), spare / 2f), size);
    }

    private Vector3 placeItems()
    {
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

        var perGroup = primary.Fitting(items.Count);
        var groups = secondary.Fitting((items.Count + perGroup - 1) / perGroup);
        var across = secondary.Line(groups);
        var longest = primary.Cell;
        for (var group = 0; group < groups; group++)
        {
            var count = Math.Min(perGroup, items.Count - perGroup * group);
            var along = primary.Line(count);
            longest = MathF.Max(longest, along.Size);
            for (var i = 0; i < count; i++)
            {
                var position = primary.Unit * (along.Initial + along.Step * i) + secondary.Unit * (across.Initial + across.Step * group);
                transforms.Add(LocalTransform.IdentityTransform with { Position = position });
            }
        }

        while (transforms.Count < items.Count)
            transforms.Add(transforms[^1]);
        return Vector3.Forward * cell.Z + primary.Unit * longest + secondary.Unit * across.Size;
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
        private float borders => NegativeBorder + PositiveBorder;

        /// <summary>How many of the wanted cells fit on a line; never fewer than one.</summary>
        public int Fitting(int wanted)
        {
            if (Room != 0f && Cell > Room)
                return 1;
            if (Room == 0f || Cell + Gap <= 0f)
                return wanted;

            // An exact fit counts even when rounding leaves the quotient a hair short.
            var further = (Room - Cell - borders) / (Cell + Gap);
            var whole = MathF.Ceiling(further).Approximately(further) ? MathF.Ceiling(further) : MathF.Floor(further);
            return (int)Scalar.Clamp(whole + 1f, 1f, wanted);
        }

        public (float Size, float Initial, float Step) Line(int count)
        {
            var size = (Direction == Direction.Fixed ? Cell : count * Cell + (count - 1) * Gap) + borders;
            var (room, align) = Room == 0f ? (size, Align.Center) : (Room, Align);
            var step = (Cell + Gap) * Direction.ToScaler();
            if (size.Approximately(room))
                size = room;
            else if (size > room)
                (size, step) = (Cell + borders, 0f);

            var start = MathF.Max(0f, room - size) * PileRules.LeadingShare(align, Direction) - (room - Cell) / 2f;
            var initial = (Direction, align) switch
            {
                (Direction.Positive, _) or (Direction.Fixed, Align.Negative) => start + NegativeBorder,
                (Direction.Negative, _) or (Direction.Fixed, Align.Positive) => -start - PositiveBorder,
                (_, Align.Center) => (NegativeBorder - PositiveBorder) / 2f,
                _ => 0f,
            };
            return (size, initial, step);
        }
    }
}
