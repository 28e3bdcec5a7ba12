namespace jux.playmat;

/// <summary>Shows a paging button of the zoom fan only where there is a card to page to.</summary>
public sealed class ZoomPileShiftButtonController : Behaviour
{
    [Authored]
    public ZoomRenderRequester zoomRenderRequester = null!;

    [Authored]
    public ZoomPileIndexShiftComponent ShiftButton = null!;

    private bool cachedZoomingStatus;
    private int cachedViewedIndex = -1;
    private bool showButton = true;

    protected override void OnFrame()
    {
        var index = zoomRenderRequester.CurrentlyViewedIndex;
        var zooming = zoomRenderRequester.Zooming;
        if (index == cachedViewedIndex && zooming == cachedZoomingStatus)
            return;

        (cachedViewedIndex, cachedZoomingStatus) = (index, zooming);
        showButton = ShiftButton.AmountToShift < 1 ? index > 0 : index < zoomRenderRequester.ZoomCardCount - 1;
        ShiftButton.SceneObject.SetActive(showButton && !zoomRenderRequester.SingleCardZoom && zooming);
    }
}
