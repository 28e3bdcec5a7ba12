/*
 * Computes a local transform for each item, in item order, together with the bounds of the whole
 * pile, and moves no objects itself. The property setters report changes through the base class,
 * and recalculate rebuilds the results from the items, the box size and the largest allowed gap.
 * Sizes are totalled first, then the gap is fitted, and finally a cursor walks the items.
 */
namespace fhw.core.layout;

/// <summary>Stacks items inside a box like cards in a hand: they close up, and then overlap, as more are added.</summary>
public sealed class PileLayout : OnDemandLayout
{
    public Align3 Alignment
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Direction3 LayoutDirection
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Vector3 MaxGap
    {
        get;
        set => change(ref field, value, field == value);
    }

    public Vector3 MaxSize
    {
        get;
        set => change(ref field, value, field == value);
    }

    protected override void recalculate()
    {
        // Cleared before the early return, so an emptied pile keeps no old transforms or bounds.
        transforms.Clear();
        encapsulatingBounds = default;
        if (items.Count == 0)
            return;

        var (total, largest) = calculateItemsTotalSize();
        var gap = calculatedGap(total);
        // A negative gap shortens the content: five items totalling 4 with a gap of -0.25 take up
        // 4 - 0.25 * 4 = 3.
        var content = total + gap * (items.Count - 1);
        // An axis too small for even the largest item is held fixed, so the items do not step
        // along it. An item exactly as large as the box still counts as fitting.
        var direction = new Direction3(
            largest.X > MaxSize.X ? Direction.Fixed : LayoutDirection.X,
            largest.Y > MaxSize.Y ? Direction.Fixed : LayoutDirection.Y,
            largest.Z > MaxSize.Z ? Direction.Fixed : LayoutDirection.Z
        );
        var orientation = PileRules.AxisOrientation(Alignment, direction);
        var mask = direction.StackingMask();

        var cursor = initialOffset(direction, content, gap) - MaxSize / 2f;
        // The centre comes from the uncapped content, while the size is capped at the box.
        encapsulatingBounds = new(Vector3.Scale(cursor + content / 2f, orientation), Vector3.Min(MaxSize, content));
        foreach (var item in items)
        {
            // Extents leads from the cursor to the item's middle. Subtracting Center makes up for
            // an item whose middle is not at its own origin.
            transforms.Add(
                LocalTransform.IdentityTransform with
                {
                    Position = Vector3.Scale(cursor + item.Extents, orientation) - item.Center,
                }
            );
            // With size 1 and gap -0.4 the next item starts 0.6 further on and overlaps this one.
            cursor += Vector3.Scale(item.Size + gap, mask);
        }
    }

    /// <summary>Each moving axis's gap, as large as allowed but small enough for the pile to fit: negative when it cannot.</summary>
    private Vector3 calculatedGap(Vector3 total) => PileRules.FittingGap(MaxGap, MaxSize, total, items.Count, LayoutDirection);

    /// <summary>
    /// The largest size is gathered per axis, so its components may come from different items.
    /// </summary>
    private (Vector3 Total, Vector3 Largest) calculateItemsTotalSize()
    {
        var (total, largest, mask) = (Vector3.Zero, Vector3.Zero, LayoutDirection.StackingMask());
        foreach (var item in items)
            (total, largest) = (PileRules.Stack(total, item.Size, mask), Vector3.Max(largest, item.Size));
        return (total, largest);
    }

    private Vector3 initialOffset(Direction3 direction, Vector3 content, Vector3 gap)
    {
        var offset = PileRules.AxisInitialOffset(Alignment, direction, MaxSize, content);
        // Puts the middle item's centre on the box's centre even when the items on either side
        // differ in size. This needs spare room; a pile that fills the box keeps the ordinary
        // offset.
        for (var axis = 0; axis < PileRules.Axes; axis++)
            if (Alignment.On(axis) == Align.CenterAsymmetric && direction.On(axis) != Direction.Fixed && MaxSize[axis] > content[axis])
                offset[axis] = MaxSize[axis] / 2f - distanceToMiddleItem(axis, gap[axis]);
        return offset;
    }

    /// <summary>
    /// Measures from the pile's start to the centre of the middle item. Sizes 1, 2 and 3 with a gap
    /// of 0.5 give 1 + 0.5 + 1 = 2.5. There must be at least one item, which the early return in
    /// recalculate ensures.
    /// </summary>
    private float distanceToMiddleItem(int axis, float gap)
    {
        var middle = items.Count / 2;
        var distance = MathF.Abs(items[middle].Extents[axis]);
        for (var i = 0; i < middle; i++)
            distance += MathF.Abs(items[i].Size[axis]) + gap;
        return distance;
    }
}
