namespace fhw.core.util;

/// <summary>Takes its bounds from the collider on the same object.</summary>
public sealed class ColliderBounds : MonoBounds
{
    private Collider? colliderRef;

    public override Bounds Bounds
    {
        get
        {
            colliderRef = colliderRef.OrNull() ?? SceneObject.GetComponentWithLogging<Collider>();
            return colliderRef?.LocalBounds ?? default;
        }
    }
}
