namespace jux.playmat;

/// <summary>The card info window of the zoom view, filled with the zoomed creature when the view opens it.</summary>
public sealed class ZoomInfoDisplayDetail : InfoDisplayDetail
{
    protected override void OnStart()
    {
        positionAttachmentPanels();
        zoomedCard = Finder.TryFind<ZoomRenderRequester>()?.ZoomedEntityClone;
        setupDisplay();
    }
}
