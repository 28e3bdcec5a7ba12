/*
 * Holds a pose as a Transform keeps it under its parent, and turns it into a world pose. Both
 * public ToGlobal overloads supply a parent matrix to toGlobal, which sends the position through
 * the parent and reads scale and rotation out of the combined matrix. Without a living parent the
 * values are passed on as world values.
 */
namespace fhw.core.util;

/// <summary>A pose relative to a parent.</summary>
public record struct LocalTransform(Vector3 Position, Vector3 Scale, Quaternion Rotation)
{
    public static readonly LocalTransform IdentityTransform = new(Vector3.Zero, Vector3.One, Quaternion.Identity);

    public LocalTransform(Transform transform)
        : this(transform.LocalPosition, transform.LocalScale, transform.LocalRotation) { }

    public static LocalTransform Lerp(LocalTransform start, LocalTransform end, float t) =>
        new(
            Vector3.Lerp(start.Position, end.Position, t),
            Vector3.Lerp(start.Scale, end.Scale, t),
            Quaternion.Slerp(start.Rotation, end.Rotation, t)
        );

    public readonly void ApplyToTransform(Transform transform)
    {
        // Assigns all three without comparing first, unlike the method of the same name in
        // GlobalTransform, so an unchanged pose is written too.
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }

    /// <summary>Where a child of <paramref name="context"/> with this pose stands.</summary>
    public readonly GlobalTransform ToGlobal(Transform? context) =>
        context.StillExists() ? toGlobal(context.LocalToWorld) : new(Position, Scale, Rotation);

    public readonly GlobalTransform ToGlobal(GlobalTransform context) =>
        toGlobal(Matrix.Trs(context.Position, context.Rotation, context.Scale));

    public readonly bool Approximately(LocalTransform other) =>
        Position.Approximately(other.Position) && Scale.Approximately(other.Scale) && Rotation.Approximately(other.Rotation);

    public readonly bool Equals(LocalTransform other) => Position == other.Position && Scale == other.Scale && Rotation == other.Rotation;

    public readonly bool Equals(Transform? transform) => transform.StillExists() && Equals(new LocalTransform(transform));

    public override readonly int GetHashCode() => HashCode.Combine(Position, Scale, Rotation);

    // The rotation of a pose that was never set is all zeros.
    private static bool isValidRotation(Quaternion rotation) => rotation is not { X: 0f, Y: 0f, Z: 0f, W: 0f };

    private readonly GlobalTransform toGlobal(Matrix parent)
    {
        // The parent stands on the left, so the child's own scale and turn act first. For an unset
        // rotation the parent's matrix is used alone, which leaves the child's Scale out as well;
        // its Position still counts below.
        var world = isValidRotation(Rotation) ? parent * Matrix.Trs(Position, Rotation, Scale) : parent;
        var (right, up, forward) = (world.Axis(0), world.Axis(1), world.Axis(2));
        // Scale is read as the length of each axis, so it has no sign: a child scaled by -2 under
        // an unscaled parent reads 2. A forward axis of no length gives no direction to look
        // along, hence the identity rotation.
        return new(
            parent.MultiplyPoint(Position),
            new(right.Magnitude, up.Magnitude, forward.Magnitude),
            forward.Approximately(Vector3.Zero) ? Quaternion.Identity : Quaternion.LookRotation(forward, up)
        );
    }
}
