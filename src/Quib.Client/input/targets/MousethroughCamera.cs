namespace fhw.core.input;

/// <summary>Lets the pointer reach what the camera on the same object draws into a texture.</summary>
public abstract class MousethroughCamera : Behaviour, IMousethroughCamera, ISceneObject
{
    public Transform? VirtualParent => virtualParent.OrNull() ?? Transform.Parent;

    public Camera Camera => RequireComponent<Camera>();

    protected abstract Transform? virtualParent { get; }

    public virtual RayHit[] GetMousethroughHits(Vector3 screenPosition)
    {
        var hits = new List<RayHit>();
        RayUtil.RaycastAllSortedIgnoreOverride(Camera, screenPosition, hits);
        return [.. hits];
    }

    public virtual RayHit? GetBestHit(Vector3 screenPosition) => RayUtil.RaycastNearest(Camera, screenPosition, RayCast.DefaultMask);
}
