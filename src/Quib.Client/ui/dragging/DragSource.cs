namespace jux.ui;

/// <summary>Lets the item renderer beside it be dragged with the mouse, and reports where it is dropped.</summary>
public sealed class DragSource : Behaviour
{
    private const float DragThreshold = 3f;

    /// <summary>The share of the threshold that is enough in the favoured direction.</summary>
    private const float DragVariance = 0.25f;

    [Authored]
    public DragDirection dragDirection = DragDirection.Both;

    [Authored]
    public bool onlyUseDragDirectionOnMobile = true;

    private Vector2 mouseStartPosition;
    private bool mouseHeld;
    private IItemRenderer? draggedItem;

    /// <summary>The movement that starts a drag. Moving across it gives the press up, to a list that scrolls that way.</summary>
    public enum DragDirection
    {
        Horizontal,
        Vertical,
        Both,
    }

    protected override void OnStart()
    {
        if (onlyUseDragDirectionOnMobile && !Device.IsMobile)
            dragDirection = DragDirection.Both;
        Transform.AddListener<MouseDownEvent>(onMouseDown);
        MouseManager.Instance.AddListener<MouseManager.MouseUp>(onMouseUp);
    }

    protected override void OnFrame()
    {
        if (!mouseHeld || draggedItem is not null || !hasPassedDragThreshold())
            return;

        draggedItem = this.GetComponentInterfaceOrThrow<IItemRenderer>();
        Draggable.CancelDrags();
        Transform.DispatchEvent(new DragStarted(draggedItem));
    }

    protected override void OnDestroyed()
    {
        if (!AppStateManager.Running())
            return;

        endDrag(null);
        Transform.RemoveListener<MouseDownEvent>(onMouseDown);
        Finder.TryFind<MouseManager>().RemoveListener<MouseManager.MouseUp>(onMouseUp);
    }

    private bool hasPassedDragThreshold()
    {
        var moved = Mouse.Position - mouseStartPosition;
        var (dx, dy) = (MathF.Abs(moved.X), MathF.Abs(moved.Y));
        if (dragDirection == DragDirection.Both)
            return MathF.Max(dx, dy) >= DragThreshold;

        var (along, across) = dragDirection == DragDirection.Horizontal ? (dx, dy) : (dy, dx);
        var passed = along >= DragThreshold * DragVariance;
        mouseHeld = passed || across < DragThreshold;
        return passed;
    }

    private void onMouseDown(MouseDownEvent evt)
    {
        if (evt.Button == MouseButton.Left)
            (mouseHeld, mouseStartPosition) = (true, Mouse.Position);
    }

    // The widget toolkit's press, which a list hands to its cells from inside its viewport where the mouse events do not reach.
    private void OnPress(bool isDown)
    {
        if (isDown && Mouse.IsHeld(MouseButton.Left))
            (mouseHeld, mouseStartPosition) = (true, Mouse.Position);
    }

    private void onMouseUp(MouseManager.MouseUp evt)
    {
        mouseHeld = false;
        if (draggedItem is not null && evt.Button == MouseButton.Left)
            endDrag(MouseManager.VisualHierarchy.GetInterfaceInVisualAncestry<IDragTarget>());
    }

    private void endDrag(IDragTarget? dropTarget)
    {
        if (draggedItem is not { } item)
            return;

        draggedItem = null;
        Transform.DispatchEvent(new DragEnded(item, dropTarget));
    }
}
