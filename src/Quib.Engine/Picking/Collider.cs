using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.Picking;

/// <summary>A shape that rays can hit while it is enabled.</summary>
public abstract class Collider : Behaviour
{
    // A scale of 0 flattens a shape, which can still be hit from the front, but leaves its matrix without an inverse.
    private const float FlatAxisLength = 1e-6f;

    internal static ActiveSet<Collider> Active { get; } = new();

    /// <summary>In the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>In world space, whether or not the collider is enabled.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>Casts a ray at this collider alone, whatever its layer.</summary>
    public bool Cast(Ray ray, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        return IsActiveAndEnabled && CastEnabled(ray, length, out hit);
    }

    internal bool CastEnabled(in Ray ray, float length, out RayHit hit)
    {
        hit = default;
        var toWorld = Transform.LocalToWorld;
        var (x, y, z) = (toWorld.Axis(0), toWorld.Axis(1), toWorld.Axis(2));
        if (z.SqrMagnitude == 0f)
            z = Transform.Forward * FlatAxisLength;

        // The rows of the inverse, applied after taking off the position so that distant objects keep their precision.
        var (rowX, rowY, rowZ) = (Vector3.Cross(y, z), Vector3.Cross(z, x), Vector3.Cross(x, y));
        var volume = Vector3.Dot(z, rowZ);
        if (volume == 0f)
            return false;

        Vector3 ToLocal(Vector3 vector) =>
            new Vector3(Vector3.Dot(rowX, vector), Vector3.Dot(rowY, vector), Vector3.Dot(rowZ, vector)) / volume;

        if (
            !Intersect(ToLocal(ray.Origin - toWorld.Translation), ToLocal(ray.Direction), out var distance, out var uv)
            || distance > length
        )
            return false;

        hit = new(this, ray.GetPoint(distance), distance, uv);
        return true;
    }

    internal override void OnLiveChanged(bool live) => Active.Set(this, live);

    /// <summary>Intersects in local space. The direction is one world unit long, so the distance is in world units.</summary>
    private protected abstract bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector2 uv);

    /// <summary>The stretch of a line, behind the origin too, that lies within a box.</summary>
    private protected static bool Cross(Bounds box, Vector3 origin, Vector3 direction, out float enter, out float leave)
    {
        (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        var (offset, extents) = (origin - box.Center, Vector3.Abs(box.Extents));
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0f)
            {
                if (MathF.Abs(offset[axis]) > extents[axis])
                    return false;
                continue;
            }

            var (low, high) = ((-extents[axis] - offset[axis]) / direction[axis], (extents[axis] - offset[axis]) / direction[axis]);
            (enter, leave) = (MathF.Max(enter, MathF.Min(low, high)), MathF.Min(leave, MathF.Max(low, high)));
        }
        return enter <= leave;
    }
}
