namespace fhw.core.input;

/// <summary>Limits what the pointer can hit through a camera to some layers.</summary>
public class CustomLayerMouseManagerOverride : Behaviour, IOverrideMouseManager
{
    [Authored]
    public Camera Cam = null!;

    [Authored]
    public int LayersToInclude;

    public virtual void GetHits(Vector3 screenPosition, List<RayHit> hits) =>
        RayUtil.RaycastAllSortedIgnoreOverride(Cam, screenPosition, LayersToInclude, hits);

    public virtual CameraRaycastHit? GetBestHit(Vector3 screenPosition) =>
        RayUtil.RaycastNearest(Cam, screenPosition, LayersToInclude) is { } hit ? new(Cam, hit) : null;
}
