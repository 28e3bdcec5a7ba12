namespace jux.render.viewports;

/// <summary>Shows a viewport's content in perspective.</summary>
public class PerspectiveViewportCamera : ViewportCamera
{
    protected override void initializeCamera() => Camera.Orthographic = false;
}
