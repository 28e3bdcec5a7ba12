namespace jux.playmat;

/// <summary>Keeps the board's card zoom closed for as long as it lives, such as while a popup stands over the match.</summary>
public sealed class ClearZoomPopup : Behaviour
{
    private ZoomRenderRequester? zoomer;

    protected override void OnStart()
    {
        if (SceneLoader.ActiveScene == SceneNames.Playmat)
            zoomer = Finder.TryFind<ZoomRenderRequester>();
    }

    protected override void OnFrame()
    {
        if (SceneLoader.ActiveScene == SceneNames.Playmat && zoomer.Exists())
            zoomer.ClearZoom();
    }
}
