namespace jux.trade;

/// <summary>
/// Cards dragged from the collection onto the side that the pointer stands at, and from either side back to the collection, with a tile
/// of the card under the pointer meanwhile.
/// </summary>
public sealed class TradeDragging(CreateTradeDialog dialog)
{
    private readonly CarriedItem<SmallUnivItemRenderer> carried = new();
    private Camera? dragCamera;

    private static ArchetypeComponent? cardOf(IItemRenderer renderer) =>
        renderer.Data is SmallUnivItemData { archetype: { } card } ? card : null;

    // A drag out of the collection may end on the side the pointer stands at, a drag out of either side on the collection; while
    // one is under way those places catch the pointer, and a tile of the card follows it.
    public void CollectionDragStarted(object? sender, DragStartEventArgs e)
    {
        var side = sender == dialog.OwnedCollectionPanel ? dialog.offerPanel : dialog.requestPanel;
        if (side.DragTargetEnable.Value)
            startDrag(e.RenderableItem, side.DragTarget);
    }

    public void SideDragStarted(DragStarted drag)
    {
        if (cardOf(drag.OriginalSource) is { } card)
            startDrag(card, dialog.CollectionPanel.TabPanelDragTarget);
    }

    private void startDrag(ArchetypeComponent card, TradePanelDragTarget target)
    {
        if (carried.Item is not null)
            return;
        target.Accepting = true;
        var copy = SmallUnivItemRenderer.Create(dialog.DragItemDisplayPlane);
        copy.Init(SmallUnivItemRenderer.RenderStyles.VanillaItem);
        copy.SetData(new SmallUnivItemData(card, 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
        carried.Carry(copy);
        Follow();
    }

    public void AllDragEnded(object? sender, DragEndEventArgs e) => collectionDragEnded(e, PointerPositions.Left);

    public void OwnedDragEnded(object? sender, DragEndEventArgs e) => collectionDragEnded(e, PointerPositions.Right);

    private void collectionDragEnded(DragEndEventArgs drag, PointerPositions side)
    {
        var target = (side == PointerPositions.Left ? dialog.requestPanel : dialog.offerPanel).DragTarget;
        endDrag();
        if (drag.DropTarget == target)
            dialog.AddToSide(drag.RenderableItem, side);
    }

    public void RequestDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Left);

    public void OfferDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Right);

    private void sideDragEnded(DragEnded drag, PointerPositions side)
    {
        var target = (side == PointerPositions.Left ? dialog.AllCollectionPanel : dialog.OwnedCollectionPanel)?.TabPanelDragTarget;
        endDrag();
        if (target is not null && drag.DropTarget == target && cardOf(drag.OriginalSource) is { } card)
            dialog.RemoveFromSide(card, side);
    }

    private void endDrag()
    {
        dialog.AllCollectionPanel?.TabPanelDragTarget.Accepting = false;
        dialog.OwnedCollectionPanel?.TabPanelDragTarget.Accepting = false;
        dialog.requestPanel.DragTarget.Accepting = false;
        dialog.offerPanel.DragTarget.Accepting = false;
        carried.Drop();
    }

    /// <summary>
    /// Keeps the tile of a card under way under the pointer, in front of the dialog, through the camera that draws the dialog. Its
    /// picture comes later than the tile, so its colliders are switched off each frame: the tile must never catch the drop.
    /// </summary>
    public void Follow()
    {
        if (carried.Item is null)
            return;
        carried.TurnCollidersOff();
        dragCamera ??= WidgetCamera.CameraOf(dialog.SceneObject);
        if (dragCamera is not null)
            carried.Follow(dragCamera, dialog.DragItemDisplayPlane);
    }
}
