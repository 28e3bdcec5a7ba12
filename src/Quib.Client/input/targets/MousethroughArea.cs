namespace fhw.core.input;

/// <summary>A flat surface that shows a camera's whole texture and passes the pointer on to that camera.</summary>
public class MousethroughArea : Behaviour, IMousethroughArea, ISceneObject
{
    [Authored]
    public Camera TargetCamera = null!;

    private IMousethroughCamera mtCamera => TargetCamera.GetComponentInterfaceOrThrow<IMousethroughCamera>();

    public virtual CameraRaycastHit[] GetMousethroughHits(RayHit hit) =>
        [
            .. mtCamera
                .GetMousethroughHits(convertUVToScreenPoint(hit.TextureCoordinate))
                .Select(behind => new CameraRaycastHit(TargetCamera, behind)),
        ];

    public virtual CameraRaycastHit? GetBestHit(RayHit hit) => GetMousethroughHits(hit) is [var nearest, ..] ? nearest : null;

    public virtual Vector3 MousethroughScreenToLocalPoint(Vector2 screenPoint)
    {
        var surface = RequireComponent<Collider>().LocalBounds;
        return surface.Min + Vector3.Scale(surface.Size, TargetCamera.ScreenToViewportPoint(screenPoint));
    }

    public virtual Vector3 MousethroughScreenToGlobalPoint(Vector2 screenPoint) =>
        Transform.TransformPoint(MousethroughScreenToLocalPoint(screenPoint));

    // The texture is the camera's viewport, so a texture coordinate is a viewport point.
    private Vector3 convertUVToScreenPoint(Vector2 uv) => TargetCamera.ViewportToScreenPoint(uv);
}
