namespace jux.render.viewports;

/// <summary>Shows content at its true size: one unit in front of the camera covers one unit of the viewport.</summary>
public class OrthoViewportCamera : ViewportCamera
{
    private const float SizeWithoutViewport = 5.4f;

    public Vector3 GlobalMidpoint => Transform.Position + Transform.Forward * (viewDepth / 2f);

    public float LocalMidpointZ => Transform.InverseTransformPoint(GlobalMidpoint).Z;

    protected float viewDepth => Camera.Far - Camera.Near;

    protected override void initializeCamera() => Camera.Orthographic = true;

    protected override void updateViewport()
    {
        base.updateViewport();
        Camera.OrthographicSize = Viewport?.Size.Y / 2f ?? SizeWithoutViewport;
    }
}
