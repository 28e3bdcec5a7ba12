namespace fhw.core.input;

/// <summary>Replaces the ray casts of the camera on the same object.</summary>
public interface IOverrideMouseManager : ISceneObject
{
    /// <summary>Appends to the list.</summary>
    void GetHits(Vector3 screenPosition, List<RayHit> hits);

    CameraRaycastHit? GetBestHit(Vector3 screenPosition);
}

/// <summary>A camera that draws into a texture which is shown somewhere else.</summary>
public interface IMousethroughCamera
{
    /// <summary>Stands in for the camera's parent in visual hierarchies: the surface that shows its texture.</summary>
    Transform? VirtualParent { get; }

    Camera Camera { get; }

    RayHit[] GetMousethroughHits(Vector3 screenPosition);

    RayHit? GetBestHit(Vector3 screenPosition);
}

/// <summary>A surface that shows a camera's texture and passes the pointer on to that camera.</summary>
public interface IMousethroughArea
{
    CameraRaycastHit[]? GetMousethroughHits(RayHit hit);

    CameraRaycastHit? GetBestHit(RayHit hit);

    /// <summary>Where on the surface a screen point of the camera behind it is shown, in the surface's own space.</summary>
    Vector3 MousethroughScreenToLocalPoint(Vector2 screenPoint);

    /// <summary>The same place in world space.</summary>
    Vector3 MousethroughScreenToGlobalPoint(Vector2 screenPoint);
}
