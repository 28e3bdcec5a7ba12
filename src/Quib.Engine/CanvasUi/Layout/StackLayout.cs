using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>
/// A row or a column of children at their preferred sizes. Flexible children share the room that is left over or lacking.
/// </summary>
public class StackLayout : LayoutGroup
{
    [Authored]
    public bool Vertical;

    [Authored]
    public float Spacing;

    /// <summary>Makes the children of a column as wide as it is, and those of a row as high.</summary>
    [Authored]
    public bool Stretches;

    /// <summary>Kept free before the first child, on top of the padding, as room for what is not laid out.</summary>
    [Authored]
    public float Leading;

    /// <summary>Kept free after the last child, on top of the padding.</summary>
    [Authored]
    public float Trailing;

    private int MainAxis => Vertical ? 1 : 0;

    public override float PreferredSize(int axis) => Extent(CollectItems(), axis) + PaddingAlong(axis);

    public override void Arrange(int axis)
    {
        var items = CollectItems();
        if (axis != MainAxis)
        {
            foreach (var item in items)
            {
                var length = Stretches ? Room(axis) : MathF.Min(Room(axis), CanvasLayout.PreferredSize(item, axis));
                Place(item, axis, AlignedStart(axis, length), length);
            }
            return;
        }

        var (extent, shares) = (Extent(items, axis), 0f);
        foreach (var item in items)
            shares += ShareOf(item);
        var perShare = shares > 0f ? (Room(axis) - extent) / shares : 0f;
        var start = (shares > 0f ? Padding[axis] : AlignedStart(axis, extent)) + Leading;
        foreach (var item in items)
        {
            var length = MathF.Max(0f, CanvasLayout.PreferredSize(item, axis) + perShare * ShareOf(item));
            Place(item, axis, start, length);
            start += length + Spacing;
        }
    }

    private float ShareOf(RectTransform item) =>
        MathF.Max(0f, item.GetComponent<LayoutSize>() is { Enabled: true } size ? size.Flexible[MainAxis] : 0f);

    private float Extent(List<RectTransform> items, int axis)
    {
        var extent = axis == MainAxis ? Spacing * Math.Max(0, items.Count - 1) + Leading + Trailing : 0f;
        foreach (var item in items)
        {
            var length = CanvasLayout.PreferredSize(item, axis);
            extent = axis == MainAxis ? extent + length : MathF.Max(extent, length);
        }
        return extent;
    }
}
