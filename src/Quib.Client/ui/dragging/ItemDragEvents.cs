namespace jux.ui;

/// <summary>Marks a place where dragged items can be dropped.</summary>
public interface IDragTarget;

/// <summary>An item is being dragged. Bubbles from its transform.</summary>
public sealed class DragStarted(IItemRenderer originalSource) : BubbleEvent
{
    public IItemRenderer OriginalSource => originalSource;
}

/// <summary>A dragged item was let go. Bubbles from its transform.</summary>
public sealed class DragEnded(IItemRenderer originalSource, IDragTarget? dropTarget) : BubbleEvent
{
    public IItemRenderer OriginalSource => originalSource;

    public IDragTarget? DropTarget => dropTarget;
}
