using Quib.Engine.Picking;
using Quib.Engine.Rendering;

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
        RayCast.Nearest(camera.ScreenPointToRay(point), out var hit, camera.Far - camera.Near, camera.LayerMask & RayCast.DefaultMask)
            ? (hit.SceneObject, hit.Distance)
            : null;
}
