namespace fhw.core.input;

/// <summary>Finds what lies under a screen position, through every camera and through surfaces that show other cameras.</summary>
/// <remarks>Queries share buffers, so one must not start another of its kind.</remarks>
public static class RayUtil
{
    private const int MaxCameras = 16;
    private const int MaxHitsPerRay = 64;

    private static readonly List<Camera> cachedCameras = [];
    private static readonly List<RayHit> cachedRayHitsInAllCameras = [];
    private static readonly List<RayHit> nearestHits = [];

    public static RaycastQueryData RacastQueryInAllCameras() => RacastQueryInAllCameras(Mouse.Position);

    /// <summary>The top camera's hits come first, nearest first; what is seen through a surface precedes the surface.</summary>
    public static RaycastQueryData RacastQueryInAllCameras(
        Vector2 screenPosition,
        bool allowOffCameraRectHits = true,
        List<CameraRaycastHit>? raycastList = null
    )
    {
        raycastList ??= [];
        foreach (var camera in camerasByDepth(screenPosition, allowOffCameraRectHits))
        {
            cachedRayHitsInAllCameras.Clear();
            RaycastAllSorted(camera, screenPosition, cachedRayHitsInAllCameras);
            foreach (var hit in cachedRayHitsInAllCameras)
            {
                getMousethroughCameraHits(hit, raycastList);
                raycastList.Add(new(camera, hit));
            }
        }

        return new(raycastList);
    }

    public static CameraRaycastHit? GetSingleHitInAllCameras(Vector2 screenPosition, bool allowOffCameraRectHits)
    {
        foreach (var camera in camerasByDepth(screenPosition, allowOffCameraRectHits))
        {
            if (camera.TryGetComponent(out IOverrideMouseManager? replacement))
            {
                if (replacement.GetBestHit(screenPosition) is { } best)
                    return best;
            }
            else if (RaycastNearest(camera, screenPosition, camera.LayerMask & RayCast.DefaultMask) is { } hit)
                return GetSingleMousethroughHit(hit) ?? new(camera, hit);
        }

        return null;
    }

    /// <summary>The deepest thing seen through the surface that was hit, if it shows a camera.</summary>
    public static CameraRaycastHit? GetSingleMousethroughHit(RayHit hit) =>
        hit.SceneObject.GetComponent<IMousethroughArea>()?.GetBestHit(hit) is { } behind
            ? GetSingleMousethroughHit(behind.Hit) ?? behind
            : null;

    /// <summary>
    /// Looks at the given layers whether or not the camera draws them. What a panel clips away cannot be hit, as no other query hits
    /// it: an item of a list that has scrolled out of sight under the arrow beside it must leave the click to the arrow.
    /// </summary>
    public static RayHit? RaycastNearest(Camera camera, Vector2 screenPosition, int layerMask)
    {
        var ray = camera.ScreenPointToRay(screenPosition);
        var length = camera.Far - camera.Near;
        if (!RayCast.Nearest(ray, out var nearest, length, layerMask))
            return null;
        if (!isClippedAway(nearest))
            return nearest;

        // Nearest first, ties in the order that the nearest query breaks them.
        RayCast.All(ray, nearestHits, length, layerMask);
        RayHit? shown = null;
        foreach (var hit in nearestHits)
        {
            if (!isClippedAway(hit))
            {
                shown = hit;
                break;
            }
        }
        nearestHits.Clear();
        return shown;
    }

    /// <summary>Appends one camera's hits. Those of an override keep the order that it gave them.</summary>
    public static void RaycastAllSorted(Camera camera, Vector2 screenPoint, List<RayHit> hits)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (camera.Enabled && camera.TryGetComponent(out IOverrideMouseManager? replacement))
        {
            replacement.GetHits(screenPoint, hits);
            filterSafeRaycasts(hits);
        }
        else
            RaycastAllSortedIgnoreOverride(camera, screenPoint, hits);
    }

    public static void RaycastAllSortedIgnoreOverride(Camera camera, Vector2 screenPosition, List<RayHit> hits) =>
        RaycastAllSortedIgnoreOverride(camera, screenPosition, RayCast.DefaultMask, hits);

    public static void RaycastAllSortedIgnoreOverride(Camera camera, Vector2 screenPosition, int layerMask, List<RayHit> hits)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (camera.Enabled)
        {
            var limit = hits.Count + MaxHitsPerRay;
            RayCast.All(camera.ScreenPointToRay(screenPosition), hits, camera.Far - camera.Near, layerMask & camera.LayerMask);
            hits.Sort(SortHitsByDistance);
            if (hits.Count > limit)
                hits.RemoveRange(limit, hits.Count - limit);
        }

        filterSafeRaycasts(hits);
    }

    /// <summary>Appends the transform and its ancestors as the player sees them.</summary>
    public static void GetVisualHierarchy(Transform? transform, List<Transform> hierarchy)
    {
        for (; transform.Exists(); transform = VisualParent(transform))
            hierarchy.Add(transform);
    }

    /// <summary>For a camera that draws into a texture, the surface that shows it; otherwise the parent.</summary>
    public static Transform? VisualParent(Transform transform) =>
        transform.TryGetComponent(out IMousethroughCamera? camera) ? camera.VirtualParent : transform.Parent;

    public static int SortHitsByDistance(RayHit x, RayHit y) => x.Distance.CompareTo(y.Distance);

    /// <summary>The top camera first and missing ones last.</summary>
    public static int SortCamerasByDepth(Camera? x, Camera? y) =>
        x.Exists() && y.Exists() ? (y.Depth, x.InstanceId).CompareTo((x.Depth, y.InstanceId)) : y.Exists().CompareTo(x.Exists());

    private static List<Camera> camerasByDepth(Vector2 screenPosition, bool allowOffCameraRectHits)
    {
        cachedCameras.Clear();
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (allowOffCameraRectHits || cameras[i].PixelRect.Contains(screenPosition))
                cachedCameras.Add(cameras[i]);
        }

        // Cut after sorting, so that the cameras left out are the hindmost.
        cachedCameras.Sort(SortCamerasByDepth);
        if (cachedCameras.Count > MaxCameras)
            cachedCameras.RemoveRange(MaxCameras, cachedCameras.Count - MaxCameras);
        return cachedCameras;
    }

    private static void getMousethroughCameraHits(RayHit hit, List<CameraRaycastHit> results)
    {
        if (hit.SceneObject.GetComponent<IMousethroughArea>()?.GetMousethroughHits(hit) is not { } behind)
            return;

        foreach (var inner in behind)
            getMousethroughCameraHits(inner.Hit, results);
        results.AddRange(behind);
    }

    private static void filterSafeRaycasts(List<RayHit> hits) =>
        hits.RemoveAll(hit => hit.Collider is not { Exists: true, Enabled: true, SceneObject.ActiveSelf: true } || isClippedAway(hit));

    private static bool isClippedAway(RayHit hit) => hit.Collider.GetComponentInParent<RenderGroup>()?.Clip?.Contains(hit.Point) == false;
}
