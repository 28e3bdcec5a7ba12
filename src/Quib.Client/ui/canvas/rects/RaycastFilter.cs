namespace fhw.core.ui.canvas;

/// <summary>Lets an element take the pointer only where its own collider is the first thing hit.</summary>
public sealed class RaycastFilter : Behaviour, IHitFilter
{
    private Collider? customCollider;

    public bool AllowsHit(Vector2 screenPoint, Camera camera) =>
        RayCast.Nearest(camera.ScreenPointToRay(screenPoint), out var hit) && hit.Collider == (customCollider ??= GetComponent<Collider>());
}
