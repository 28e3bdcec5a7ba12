namespace jux.decks;

/// <summary>
/// Lets the player drag a <see cref="QuibScrollArea"/> by its content, which then follows the pointer more closely than it glides
/// after the wheel or a bar. The wheel goes to the area's bar handler, step by step.
/// </summary>
public sealed class UIDraggableQuibScrollArea : Draggable
{
    [Authored(Optional = true)]
    public HandleQuibScrollAreaScrollBar? handleScrollAreaScrollBar;

    /// <summary>The area's smoothing while the pointer holds it, in seconds.</summary>
    [Authored]
    public float dragSmoothTime = 0.1f;

    private float cachedSmoothTime;
    private QuibScrollArea scrollArea = null!;

    /// <summary>How far the content has been dragged, as a share of its range along each axis.</summary>
    private Vector2 scrollPosition;

    private bool horizontal => scrollArea.HorizontalLayout;

    public override void Press(bool pressed)
    {
        if (pressed)
        {
            cachedSmoothTime = scrollArea.SmoothTime;
            scrollArea.SmoothTime = dragSmoothTime;
        }
        else
            scrollArea.SmoothTime = cachedSmoothTime;
        base.Press(pressed);
    }

    protected override void OnCreate() => scrollArea = RequireComponent<QuibScrollArea>();

    protected override bool CanItemMove() => !scrollArea.Fits;

    protected override float GetScrollPosition() => horizontal ? scrollPosition.X : scrollPosition.Y;

    protected override void DoScrollUpdate(float amount) => scrollPosition = horizontal ? new(amount, 0f) : new(0f, amount);

    // A drag comes in the area's own units, as do its window and content; its position is a share of the range between the two.
    protected override void DoMoveRelative(Vector3 relative)
    {
        var moved = new Vector2(-relative.X / range(0), relative.Y / range(1));
        var target = scrollArea.TargetViewportPos;
        scrollArea.TargetViewportPos = target + moved;
        scrollPosition += moved;
    }

    protected override void DoScroll(float delta) => handleScrollAreaScrollBar?.HandleMouseScroll(delta);

    private float range(int axis) =>
        scrollArea.ScrollableArea is { } content && content.Size[axis] > scrollArea.ViewportSize[axis]
            ? content.Size[axis] - scrollArea.ViewportSize[axis]
            : float.PositiveInfinity;
}
