namespace jux.sharedComponents.layout;

/// <summary>
/// A window of consecutive items that moves over a list, a step at a time or following a drag. Its first item starts in the leftmost
/// slot, and it may move until the last item stands in the middle one. The item in the middle slot is the one in front.
/// </summary>
public abstract class CarouselWindow : Behaviour
{
    // A renderer that has fallen far behind is put this share of its reach from its slot.
    private const float CatchUpShare = 0.9f;

    [Authored]
    public int NumberOfItems = 5;

    /// <summary>The datum in the leftmost slot; negative leaves slots empty.</summary>
    [Authored]
    public int LeftMostIndex;

    /// <summary>In item widths; positive moves the items to the right. Each whole unit becomes a step.</summary>
    public float DragAmount;

    [Authored]
    public float Gap = 1.75f;

    [Authored]
    public float Arc = 0.05f;

    /// <summary>
    /// Whether a few items that all fit in the window stand together in its middle and stay there, instead of starting at its left
    /// and moving until the last of them is centred. Any of them may still be put in front, without anything moving.
    /// </summary>
    [Authored]
    public bool CentresFewItems;

    public CarouselLayout Layout { get; } = new();

    public int ItemsOnLeft => NumberOfItems / 2;

    public int CenterIndex => LeftMostIndex + ItemsOnLeft;

    public int VisibleItems => Math.Min(NumberOfItems, count);

    public int MinimumIndex => -ItemsOnLeft;

    public int MaximumIndex => Math.Max(MinimumIndex, count - ItemsOnLeft - 1);

    /// <summary>
    /// The datum in the leftmost slot as the items are placed: while a few fitting items stand together in the middle, the one that
    /// puts them there, wherever the one in front is among them; otherwise <see cref="LeftMostIndex"/>.
    /// </summary>
    public int ShownLeftMostIndex => allFit ? fittingIndex : LeftMostIndex;

    /// <summary>Whether an item lies beyond the window's left end, which stepping back brings into sight.</summary>
    public bool MoreBefore => !allFit && LeftMostIndex > MinimumIndex;

    /// <summary>Whether an item lies beyond the window's right end, which stepping on brings into sight.</summary>
    public bool MoreAfter => !allFit && LeftMostIndex < MaximumIndex;

    public float XDistanceBetweenItems =>
        Layout.Transforms is [var first, var second, ..] ? MathF.Abs(first.Position.X - second.Position.X) : 0f;

    protected abstract int count { get; }

    private bool allFit => CentresFewItems && count > 0 && count <= NumberOfItems;

    /// <summary>The leftmost index that puts fitting items in the middle slots, an odd spare slot on the left.</summary>
    private int fittingIndex => -((NumberOfItems - count) / 2);

    /// <summary>
    /// Half a slot to the right when an odd spare slot on the left would leave fitting items off the middle, else nothing.
    /// </summary>
    private Vector3 fittingShift => allFit && (NumberOfItems - count) % 2 == 1 ? Vector3.Right * (Layout.Gap.Value / 2f) : Vector3.Zero;

    /// <summary>The next update stops it at the end of the data.</summary>
    public void CenterNext() => LeftMostIndex++;

    public void CenterPrevious() => LeftMostIndex--;

    public void CenterOn(int index) => LeftMostIndex = Math.Clamp(index - ItemsOnLeft, MinimumIndex, MaximumIndex);

    public void CenterOn(object item) => CenterOn(indexOf(item));

    public int GetLayoutIndex(int dataIndex) => dataIndex - ShownLeftMostIndex;

    internal bool Shows(int dataIndex) =>
        dataIndex >= Math.Max(0, ShownLeftMostIndex) && dataIndex < Math.Min(count, ShownLeftMostIndex + NumberOfItems);

    /// <summary>The pose of a datum's slot, or of the nearest end slot.</summary>
    internal LocalTransform PlaceOf(int dataIndex)
    {
        var slot = Layout.Transforms[Math.Clamp(GetLayoutIndex(dataIndex), 0, Layout.Items.Count - 1)];
        return slot with { Position = slot.Position + fittingShift };
    }

    /// <summary>Moves a renderer one frame's way to where its datum belongs. False if it was there already.</summary>
    internal bool Glide(Transform renderer, int dataIndex, float speed, float maxDistance)
    {
        var neighbour = dataIndex + MathF.Sign(DragAmount);
        var target = Vector3.Lerp(PlaceOf(dataIndex).Position, PlaceOf(neighbour).Position, MathF.Abs(DragAmount));
        return glide(renderer, target, speed, maxDistance);
    }

    /// <summary>
    /// Moves the renderer of a datum that has left the window on towards its slot beyond the window, keeping step with the others.
    /// True once it has reached the hidden slot just past the end it left by, where it is out of sight.
    /// </summary>
    internal bool GlideOut(Transform renderer, int dataIndex, float speed, float maxDistance)
    {
        var slot = GetLayoutIndex(dataIndex);
        glide(renderer, Layout.PositionOf(slot) + fittingShift, speed, maxDistance);
        var past = renderer.LocalPosition.X - (Layout.PositionOf(slot < 0 ? -1 : Layout.Items.Count) + fittingShift).X;
        return slot < 0 ? past <= 0f : past >= 0f;
    }

    private bool glide(Transform renderer, Vector3 target, float speed, float maxDistance)
    {
        if (renderer.LocalPosition == target)
            return false;

        var (way, step, reach) = (target - renderer.LocalPosition, speed * Clock.DeltaTime, Gap + maxDistance);
        renderer.LocalPosition =
            way.Magnitude > MathF.Max(step, reach)
                ? target - way.Normalized * (CatchUpShare * reach)
                : Vector3.MoveTowards(renderer.LocalPosition, target, step);
        return true;
    }

    protected abstract int indexOf(object item);

    protected void updateWindow(Bounds slot)
    {
        // Fitting items neither scroll nor follow a drag: there is nothing more to see. New data keep the window where it stands,
        // clamped to them, so the one in front stays in front when a few become many again.
        if (allFit)
            DragAmount = 0f;
        LeftMostIndex = Math.Clamp(LeftMostIndex, MinimumIndex, MaximumIndex);
        if (LeftMostIndex == MinimumIndex)
            DragAmount = MathF.Min(0f, DragAmount);
        if (LeftMostIndex == MaximumIndex)
            DragAmount = MathF.Max(0f, DragAmount);

        var steps = (int)DragAmount;
        DragAmount -= steps;
        LeftMostIndex -= steps;

        if (Layout.Items.Count != NumberOfItems)
            Layout.SetItems(Enumerable.Repeat(slot, NumberOfItems));
        Layout.ArcStrength.Value = Arc;
    }
}
