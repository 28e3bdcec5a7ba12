/*
 * Stores rotations as quaternions and builds them from Euler angles, an axis or directions.
 * Composition, interpolation and dot products are done by the platform's quaternion, reached
 * through Native and brought back by From. The formulas for angles, inverses and turning points
 * hold for length 1, so a value filled in by hand should pass through Normalized first. The
 * operator == tolerates rounding, while Equals and the hash are exact.
 */
using Numerics = System.Numerics;

namespace Quib.Engine.Maths;

/// <summary>A rotation. Euler angles are in degrees and apply around z, then x, then y.</summary>
public struct Quaternion(float x, float y, float z, float w) : IEquatable<Quaternion>
{
    /// <summary>
    /// For unit quaternions the dot is the cosine of half the angle between them, so this limit
    /// treats turns within about 0.16 degrees as the same.
    /// </summary>
    private const float SameRotationDot = 0.999999f;

    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Negating the axis part gives the inverse at length 1; other lengths would also need a
    /// division by the squared length.
    /// </summary>
    public readonly Quaternion Inverse => new(-X, -Y, -Z, W);
    public readonly Quaternion Normalized => Dot(this, this) == 0f ? Identity : From(Numerics.Quaternion.Normalize(Native));

    /// <summary>Each angle lies in 0 to 360.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            // The sine of the x angle. Rounding can push it just past 1, where Asin gives NaN; the
            // test below catches that as well.
            var sinPitch = 2f * (W * X - Y * Z);

            // Looking straight up or down, yaw and roll turn about one axis: the yaw takes all of it.
            if (MathF.Abs(sinPitch) > SameRotationDot)
                return new(sinPitch > 0f ? 90f : 270f, Degrees(2f * MathF.Atan2(Y, W)));

            return new(
                Degrees(MathF.Asin(sinPitch)),
                Degrees(MathF.Atan2(2f * (W * Y + X * Z), 1f - 2f * (X * X + Y * Y))),
                Degrees(MathF.Atan2(2f * (W * Z + X * Y), 1f - 2f * (X * X + Z * Z)))
            );

            // Negative angles wrap, so -10 becomes 350. Rounding noise around zero is cut to 0
            // first, or a tiny negative angle would read as almost 360.
            static float Degrees(float radians) => MathF.Abs(radians) < 1e-6f ? 0f : Scalar.Repeat(radians * Scalar.RadiansToDegrees, 360f);
        }
    }

    private readonly Numerics.Quaternion Native => new(X, Y, Z, W);

    public static Quaternion Euler(float x, float y, float z) =>
        From(
            Numerics.Quaternion.CreateFromYawPitchRoll(
                y * Scalar.DegreesToRadians,
                x * Scalar.DegreesToRadians,
                z * Scalar.DegreesToRadians
            )
        );

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        // Without a direction the sine part would vanish and leave a quaternion that is not of
        // length 1.
        if (axis == Vector3.Zero)
            return Identity;

        // A quaternion holds half the angle: a turn of 90 degrees stores the sine and cosine of
        // 45.
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians / 2f);
        var part = axis.Normalized * sin;
        return new(part.X, part.Y, part.Z, cos);
    }

    /// <summary>The shortest turn that takes one direction onto another.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        // Parallel and opposite directions have no cross product. Opposite ones need some
        // perpendicular axis for their 180 degrees: Forward to Back turns about Up. Vector3.Up
        // steps in when from lies near the x axis, where crossing with Right would fail too.
        if (axis == Vector3.Zero)
            axis = Vector3.Cross(from, MathF.Abs(from.Normalized.X) < 0.9f ? Vector3.Right : Vector3.Up);
        return AngleAxis(Vector3.Angle(from, to), axis);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Points z along <paramref name="forward"/>, with y as near to <paramref name="up"/> as that allows.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized;
        var x = Vector3.Cross(up, z).Normalized;
        // Forward runs along up, or one of them is zero, so no sideways axis exists. The shortest
        // turn from Forward serves instead, and a zero forward ends as Identity.
        if (x == Vector3.Zero)
            return FromToRotation(Vector3.Forward, z);

        // Already of length 1, since z and x are perpendicular unit vectors.
        var y = Vector3.Cross(z, x);
        return From(
            Numerics.Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f))
        );
    }

    public static float Dot(Quaternion a, Quaternion b) => Numerics.Quaternion.Dot(a.Native, b.Native);

    /// <summary>
    /// Opposite quaternions describe the same turn, hence the absolute value. Identity against a
    /// quarter turn has dot 0.7071, whose arc cosine of 45 degrees doubles to 90. The limit also
    /// keeps Acos from a dot rounded above 1.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        MathF.Abs(Dot(a, b)) is var dot && dot > SameRotationDot ? 0f : 2f * MathF.Acos(dot) * Scalar.RadiansToDegrees;

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        From(Numerics.Quaternion.Lerp(from.Native, to.Native, Scalar.Clamp01(t)));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => SlerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t) =>
        From(Numerics.Quaternion.Slerp(from.Native, to.Native, t));

    /// <summary>Applies <paramref name="inner"/> first.</summary>
    public static Quaternion operator *(Quaternion outer, Quaternion inner) => From(outer.Native * inner.Native);

    /// <summary>
    /// Expands q * p * inverse(q) into two cross products. Euler(0, 90, 0) takes (0, 0, 1) to (1,
    /// 0, 0): the middle term adds (1, 0, 0) and the last one (0, 0, -1).
    /// </summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        var twice = 2f * Vector3.Cross(axis, point);
        return point + rotation.W * twice + Vector3.Cross(axis, twice);
    }

    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > SameRotationDot;

    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public readonly bool Equals(Quaternion other) => Native.Equals(other.Native);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    public override readonly int GetHashCode() => Native.GetHashCode();

    public override readonly string ToString() => $"Euler {EulerAngles}";

    private static Quaternion From(Numerics.Quaternion value) => new(value.X, value.Y, value.Z, value.W);
}
