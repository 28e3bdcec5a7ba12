using Quib.Engine.Maths;
using Quib.Engine.Scenes;

namespace Quib.Engine.Picking;

/// <summary>A box, which may have no depth. A ray that starts inside it does not hit it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    private protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector2 uv)
    {
        uv = default;
        var box = LocalBounds;
        if (!Cross(box, origin, direction, out distance, out _) || distance < 0f)
            return false;

        var point = origin + direction * distance;
        uv = new(Scalar.InverseLerp(box.Min.X, box.Max.X, point.X), Scalar.InverseLerp(box.Min.Y, box.Max.Y, point.Y));
        return true;
    }
}
