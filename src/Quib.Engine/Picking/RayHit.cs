using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Picking;

/// <summary>Where a ray meets a collider. On a box, the texture coordinate runs from 0 to 1 across its x and y.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance, Vector2 TextureCoordinate)
{
    public Transform Transform => Collider.Transform;
    public SceneObject SceneObject => Collider.SceneObject;
}
