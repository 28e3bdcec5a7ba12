namespace jux.render.viewports;

/// <summary>
/// A camera that fills a texture on a clear ground. The pointer reaches its scene only through the surface that shows it.
/// </summary>
public abstract class SurfaceCamera : MousethroughCamera, IOverrideMouseManager
{
    void IOverrideMouseManager.GetHits(Vector3 screenPosition, List<RayHit> hits) { }

    CameraRaycastHit? IOverrideMouseManager.GetBestHit(Vector3 screenPosition) => null;

    protected override void OnCreate() => (Camera.ClearColor, Camera.Rect) = (Color.Clear, Rect.Unit);
}
