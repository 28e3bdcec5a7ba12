namespace jux.playmat;

/// <summary>Closes the zoom view when its object is clicked.</summary>
public sealed class DismissZoomOnClickButton : Behaviour
{
    private ZoomRenderRequester? zoomRenderer;

    public void OnClick() => zoomRenderer?.ClearZoom();

    protected override void OnStart() => zoomRenderer = Finder.TryFind<ZoomRenderRequester>();
}
