namespace Quib.Journeys.Harness;

/// <summary>Sees colliders and meshes.</summary>
internal sealed class WorldProbe : IProbe
{
    public Bounds? BoundsOf(Component component) =>
        component switch
        {
            Collider collider => collider.LocalBounds,
            MeshRenderer { SharedMesh: { } mesh } => mesh.Bounds,
            _ => null,
        };

    public Texture? PictureOf(Component component) => (component as MeshRenderer)?.SharedMaterial?.MainTexture;

    public bool IsControl(Component component) => component is Collider;

    public (SceneObject, float)? HitAt(Camera camera, Vector2 point) =>
        RayCast.Nearest(camera.ScreenPointToRay(point), out var hit, camera.Far - camera.Near, LayersOf(camera))
            ? (hit.SceneObject, hit.Distance)
            : null;

    // The toolkit's layers are left to its own probe, and a toolkit camera that blocks all input blocks the rest too.
    private static int LayersOf(Camera camera) =>
        camera.GetComponent<WidgetCamera>()?.EventMask switch
        {
            null => camera.LayerMask & RayCast.DefaultMask,
            0 => 0,
            int toolkit => camera.LayerMask & RayCast.DefaultMask & ~toolkit,
        };
}
