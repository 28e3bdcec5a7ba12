/*
 * Provides the space vectors on which Quaternion, Matrix, Plane and Ray are built. Operators and
 * static helpers return new values, while the fields and the indexer's setter change a vector in
 * place. Normalized yields zero instead of dividing by a tiny length, and callers such as
 * Quaternion.LookRotation test for that zero to detect a missing direction. Scalar supplies the
 * tolerance shared by Normalized and the operator ==.
 */
using System.Globalization;

namespace Quib.Engine.Maths;

/// <summary>
/// A point or direction on left-handed axes: x right, y up, z forward. The
/// operator == tolerates rounding; <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3(float x, float y, float z = 0f) : IEquatable<Vector3>
{
    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    /// <summary>
    /// The constructor's default leaves z at 0, here and in the other directions given by two
    /// numbers.
    /// </summary>
    public static Vector3 Up => new(0f, 1f);
    public static Vector3 Down => new(0f, -1f);
    public static Vector3 Left => new(-1f, 0f);
    public static Vector3 Right => new(1f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero for a vector too short to have a direction.</summary>
    public readonly Vector3 Normalized => Magnitude is var length and > Scalar.VectorTolerance ? this / length : Zero;

    public float this[int axis]
    {
        readonly get =>
            axis switch
            {
                0 => X,
                1 => Y,
                2 => Z,
                _ => throw new ArgumentOutOfRangeException(nameof(axis)),
            };
        // Assigns a changed copy to the whole struct; an axis outside 0 to 2 throws and leaves the
        // vector as it was.
        set =>
            this = axis switch
            {
                0 => this with { X = value },
                1 => this with { Y = value },
                2 => this with { Z = value },
                _ => throw new ArgumentOutOfRangeException(nameof(axis)),
            };
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Vector3 operator *(float factor, Vector3 a) => a * factor;

    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    /// <summary>
    /// True when the points lie less than 1e-5 apart, measured in squares. Quaternion uses this to
    /// recognise cross products that have vanished through parallel directions, where rounding may
    /// leave a little more than exact zero.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Scalar.VectorTolerance * Scalar.VectorTolerance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>The product, component by component.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>
    /// Taken axis by axis: with Max it gives the two corners of the box around both points.
    /// </summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    /// <summary>
    /// Reaches beyond the ends for t outside 0 to 1: t = 2 lands as far past to as from lies before
    /// it.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public static Vector3 Abs(Vector3 a) => new(MathF.Abs(a.X), MathF.Abs(a.Y), MathF.Abs(a.Z));

    /// <summary>
    /// Returns the target itself once it is within reach, so repeated steps end exactly on it
    /// without overshooting: from 0 to 10 along x in steps of 3 gives 3, 6, 9, 10.
    /// </summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
        Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

    /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        // Zero if either vector has no length; the test below then avoids dividing 0 by 0.
        var lengths = a.Magnitude * b.Magnitude;
        return lengths == 0f ? 0f : MathF.Acos(Scalar.Clamp(Dot(a, b) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    /// <summary>
    /// Perpendicular to both arguments, and zero when they are parallel. The order matters:
    /// Cross(Up, Forward) is Right, and swapping the two gives Left. Quaternion.LookRotation and
    /// the Plane through three points depend on this order for their facing.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    /// <summary>
    /// Exact on each axis, so equal vectors share a hash code; vectors that merely satisfy == may
    /// have different ones.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>
    /// Rounds to at most three decimals, so vectors that differ slightly can print alike.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###}, {Z:0.###})");
}
