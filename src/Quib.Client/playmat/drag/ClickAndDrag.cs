namespace jux.playmat;

/// <summary>The words of dragging a card on the playmat.</summary>
public static class ClickAndDrag
{
    public enum States
    {
        NONE = 0,
        DRAG_START = 1,
        DRAG = 2,
        DRAG_CANCEL = 3,
        DRAG_ABORT = 4,
    }

    public enum DragStyle
    {
        ATTACHMENT = 0,
        AREA = 1,
    }

    /// <summary>A drag has ended on something.</summary>
    public sealed class ClickAndDragCompleteEvent(DragOperation dragOperation) : FHWEvent
    {
        public DragOperation DragOperation => dragOperation;
    }
}

/// <summary>What a drag carried, and where it was let go.</summary>
public sealed record DragOperation(
    EntityComponent DraggedEntity,
    bool Flag,
    Behaviour? TargetArea,
    EntityComponent? TargetEntity,
    GlobalTransform TargetTransform
);
