/*
 * Holds a world pose read from a Transform and moves points and poses between world and local
 * space. TransformPoint scales, rotates and then shifts; InverseTransformPoint undoes these steps
 * in reverse order. ToLocal and ApplyToTransform both use unscale to turn the world scale into one
 * relative to a parent.
 */
namespace fhw.core.util;

/// <summary>A pose in world space.</summary>
public record struct GlobalTransform(Vector3 Position, Vector3 Scale, Quaternion Rotation)
{
    public static readonly GlobalTransform IdentityTransform = new(Vector3.Zero, Vector3.One, Quaternion.Identity);

    public GlobalTransform(Transform transform)
        : this(transform.Position, transform.WorldScale, transform.Rotation) { }

    public static GlobalTransform Lerp(GlobalTransform start, GlobalTransform end, float t) =>
        new(
            Vector3.Lerp(start.Position, end.Position, t),
            Vector3.Lerp(start.Scale, end.Scale, t),
            Quaternion.Slerp(start.Rotation, end.Rotation, t)
        );

    /// <summary>
    /// With a scale of 2, no rotation and a position of (5, 0, 0), the local point (1, 0, 0) lands
    /// at (7, 0, 0).
    /// </summary>
    public readonly Vector3 TransformPoint(Vector3 localPoint) => Rotation * Vector3.Scale(localPoint, Scale) + Position;

    public readonly Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public readonly Vector3 InverseTransformPoint(Vector3 globalPoint) => unscale(Rotation.Inverse * (globalPoint - Position), Scale);

    /// <summary>The pose that a child of <paramref name="context"/> needs in order to stand here.</summary>
    public readonly LocalTransform ToLocal(Transform? context) =>
        context.StillExists()
            ? new(context.InverseTransformPoint(Position), unscale(Scale, context.WorldScale), context.Rotation.Inverse * Rotation)
            : new(Position, Scale, Rotation);

    /// <summary>Writes only what differs, so that an object at rest does not count as moved.</summary>
    public readonly void ApplyToTransform(Transform transform)
    {
        if (!transform.Position.Approximately(Position))
            transform.Position = Position;
        if (!transform.Rotation.Approximately(Rotation))
            transform.Rotation = Rotation;

        // The parent's world scale is divided out, so a wanted 6 under a parent of 2 is written as
        // 3; without a parent the scale is written unchanged.
        var localScale = unscale(Scale, transform.Parent?.WorldScale ?? Vector3.One);
        if (!transform.LocalScale.Approximately(localScale))
            transform.LocalScale = localScale;
    }

    public readonly bool Approximately(GlobalTransform other) =>
        Position.Approximately(other.Position) && Scale.Approximately(other.Scale) && Rotation.Approximately(other.Rotation);

    /// <summary>
    /// The record's == and != call this method, so they too compare with the operators of Vector3
    /// and Quaternion.
    /// </summary>
    public readonly bool Equals(GlobalTransform other) => Position == other.Position && Scale == other.Scale && Rotation == other.Rotation;

    public readonly bool Equals(Transform? transform) => transform.StillExists() && Equals(new GlobalTransform(transform));

    public override readonly int GetHashCode() => HashCode.Combine(Position, Scale, Rotation);

    // An axis that is flattened to nothing cannot be undone, and is left as it is.
    private static Vector3 unscale(Vector3 value, Vector3 scale)
    {
        // Each axis is handled apart, so a flat one does not spoil the others: (6, 6, 6) by (2, 0,
        // 3) gives (3, 6, 2). Testing the absolute value lets negative, mirrored scales divide as
        // well.
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(scale[axis]) >= Scalar.VectorTolerance)
                value[axis] /= scale[axis];
        }

        return value;
    }
}
