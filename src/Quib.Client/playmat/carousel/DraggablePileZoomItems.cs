namespace jux.playmat;

/// <summary>Pages through the cards of the zoom view by dragging sideways across it, a card for each whole step of the drag.</summary>
public sealed class DraggablePileZoomItems : Draggable
{
    /// <summary>Cards per unit of this object's own space that the pointer moves.</summary>
    [Authored(Optional = true)]
    public float dragScrollFactor = 1f;

    [Authored(Optional = true)]
    public float MaxSpeed = 1f;

    [Authored]
    public ZoomRenderRequester zoomRenderRequester = null!;

    /// <summary>Set where a drag to the left is to bring the next card.</summary>
    [Authored(Optional = true)]
    public bool invertDrag;

    private float dragAmount;

    protected override void DoMoveRelative(Vector3 relative)
    {
        var step = Math.Clamp(relative.X * dragScrollFactor, -MaxSpeed, MaxSpeed);
        dragAmount += invertDrag ? -step : step;
    }

    protected override void OnFrame()
    {
        var cards = (int)DragSnap.ToNearest(dragAmount);
        if (cards == 0)
            return;
        zoomRenderRequester.UpdateZoomedIndex(cards, setAmount: false);
        dragAmount = 0f;
    }
}
