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
        // Shown only where its step leads somewhere: a two-part card zoomed with nothing but its other half behind it has no next.
        showButton = zoomRenderRequester.StepTarget(ShiftButton.AmountToShift) is not null;
        ShiftButton.SceneObject.SetActive(showButton && !zoomRenderRequester.SingleCardZoom && zooming);
    }
}
