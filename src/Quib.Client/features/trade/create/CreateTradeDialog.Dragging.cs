namespace jux.trade;

/// <summary>
/// Cards dragged from the collection onto the side that the pointer stands at, and from either side back to the collection, with a tile
/// of the card under the pointer meanwhile.
/// </summary>
public sealed partial class CreateTradeDialog
{
    private readonly CarriedItem<SmallUnivItemRenderer> carried = new();
    private Camera? dragCamera;

    private static ArchetypeComponent? cardOf(IItemRenderer renderer) =>
        renderer.Data is SmallUnivItemData { archetype: { } card } ? card : null;

    // A drag out of the collection may end on the side the pointer stands at, a drag out of either side on the collection; while
    // one is under way those places catch the pointer, and a tile of the card follows it.
    private void handleCollectionDragStart(object? sender, DragStartEventArgs e)
    {
        var side = sender == OwnedCollectionPanel ? offerPanel : requestPanel;
        if (side.DragTargetEnable.Value)
            startDrag(e.RenderableItem, side.DragTarget);
    }

    private void handleDragStarted(DragStarted drag)
    {
        if (cardOf(drag.OriginalSource) is { } card)
            startDrag(card, CollectionPanel.TabPanelDragTarget);
    }

    private void startDrag(ArchetypeComponent card, TradePanelDragTarget target)
    {
        if (carried.Item is not null)
            return;
        target.Accepting = true;
        var copy = SmallUnivItemRenderer.Create(DragItemDisplayPlane);
        copy.Init(SmallUnivItemRenderer.RenderStyles.VanillaItem);
        copy.SetData(new SmallUnivItemData(card, 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
        carried.Carry(copy);
        moveDragItem();
    }

    private void handleAllDragEnd(object? sender, DragEndEventArgs e) => collectionDragEnded(e, PointerPositions.Left);

    private void handleOwnedDragEnd(object? sender, DragEndEventArgs e) => collectionDragEnded(e, PointerPositions.Right);

    private void collectionDragEnded(DragEndEventArgs drag, PointerPositions side)
    {
        var target = (side == PointerPositions.Left ? requestPanel : offerPanel).DragTarget;
        endDrag();
        if (drag.DropTarget == target)
            AddToSide(drag.RenderableItem, side);
    }

    private void handleRequestDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Left);

    private void handleOfferDragEnded(DragEnded drag) => sideDragEnded(drag, PointerPositions.Right);

    private void sideDragEnded(DragEnded drag, PointerPositions side)
    {
        var target = (side == PointerPositions.Left ? AllCollectionPanel : OwnedCollectionPanel)?.TabPanelDragTarget;
        endDrag();
        if (target is not null && drag.DropTarget == target && cardOf(drag.OriginalSource) is { } card)
            RemoveFromSide(card, side);
    }

    private void endDrag()
    {
        AllCollectionPanel?.TabPanelDragTarget.Accepting = false;
        OwnedCollectionPanel?.TabPanelDragTarget.Accepting = false;
        requestPanel.DragTarget.Accepting = false;
        offerPanel.DragTarget.Accepting = false;
        carried.Drop();
    }

    // The tile stays under the pointer, in front of the dialog, through the camera that draws the dialog. Its picture comes later
    // than the tile, so its colliders are switched off each frame: the tile must never catch the drop.
    private void moveDragItem()
    {
        carried.TurnCollidersOff();
        dragCamera ??= WidgetCamera.CameraOf(SceneObject);
        if (dragCamera is not null)
            carried.Follow(dragCamera, DragItemDisplayPlane);
    }
}
