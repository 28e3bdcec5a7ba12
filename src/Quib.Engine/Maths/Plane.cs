namespace Quib.Engine.Maths;

/// <summary>The points p for which <c>Dot(Normal, p) + Distance</c> is 0.</summary>
public readonly struct Plane(Vector3 normal, float distance)
{
    public Plane(Vector3 normal, Vector3 point)
        : this(normal, -Vector3.Dot(normal.Normalized, point)) { }

    /// <summary>The plane through three points, facing the side from which they run clockwise.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
        : this(Vector3.Cross(b - a, c - a), a) { }

    public Vector3 Normal { get; } = normal.Normalized;
    public float Distance { get; } = distance;

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    /// <param name="distance">Along the ray: negative when the plane lies behind it, 0 when they are parallel.</param>
    public bool Raycast(Ray ray, out float distance)
    {
        var approach = Vector3.Dot(Normal, ray.Direction);
        distance = approach == 0f ? 0f : -DistanceTo(ray.Origin) / approach;
        return distance > 0f;
    }
}
