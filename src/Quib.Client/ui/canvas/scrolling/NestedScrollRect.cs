namespace fhw.core.ui.canvas;

/// <summary>
/// A scroll view inside another that scrolls the other way: a drag that starts across its own direction goes to the outer view,
/// and the own view keeps still until the drag ends.
/// </summary>
public sealed class NestedScrollRect : CanvasBehaviour, IBeginDragTarget, IPointerDragTarget, IEndDragTarget
{
    /// <summary>Every drag also scrolls the outer view, and the own one keeps scrolling too.</summary>
    [Authored]
    public bool doubleAxisScroll;

    private readonly HashSet<int> raisedPointerIDs = [];
    private bool selfHorizontal;
    private bool selfEnabledWhenDragStarted = true;
    private ScrollView? parentScroll;
    private ScrollView? selfScroll;

    public void OnBeginDrag(PointerRecord pointer)
    {
        if (selfScroll is null || parentScroll is null)
            return;

        var moved = pointer.Position - pointer.PressPosition;
        var mainlyVertical = MathF.Abs(moved.Y) > MathF.Abs(moved.X);
        if (!doubleAxisScroll && mainlyVertical != selfHorizontal)
            return;

        raisedPointerIDs.Add(pointer.PointerId);
        parentScroll.OnBeginDrag(pointer);
        selfEnabledWhenDragStarted = selfEnabledWhenDragStarted == selfScroll.Enabled;
        if (!doubleAxisScroll)
            selfScroll.Enabled = false;
    }

    public void OnDrag(PointerRecord pointer)
    {
        if (raisedPointerIDs.Contains(pointer.PointerId))
            parentScroll?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerRecord pointer)
    {
        if (!raisedPointerIDs.Remove(pointer.PointerId))
            return;

        parentScroll?.OnEndDrag(pointer);
        if (!doubleAxisScroll && selfScroll is not null)
            selfScroll.Enabled = selfEnabledWhenDragStarted;
    }

    protected override void OnStart()
    {
        parentScroll = Transform.Parent?.GetComponentInParent<ScrollView>();
        selfScroll = GetComponent<ScrollView>();
        selfHorizontal = selfScroll?.Horizontal ?? false;
    }
}
