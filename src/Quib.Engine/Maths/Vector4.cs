/*
 * Provides arithmetic, comparison and blending on four floats, treating W like the other three
 * components. The length, distance and tolerant comparison members all come down to Dot, so a
 * change there reaches each of them. The operators and static methods return new values and leave
 * their operands as they were, although the fields themselves can be written.
 */
using System.Globalization;

namespace Quib.Engine.Maths;

/// <summary>
/// Four numbers: a homogeneous point, a clip range or a shader value. The
/// operator == tolerates rounding; <see cref="Equals(Vector4)"/> is exact.
/// </summary>
public struct Vector4(float x, float y, float z, float w) : IEquatable<Vector4>
{
    public float X = x;
    public float Y = y;
    public float Z = z;
    public float W = w;

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero for a vector too short to have a direction.</summary>
    public readonly Vector4 Normalized => Magnitude is var length and > Scalar.VectorTolerance ? this / length : Zero;

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);

    public static Vector4 operator *(Vector4 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor, a.W * factor);

    public static Vector4 operator *(float factor, Vector4 a) => a * factor;

    /// <summary>
    /// A zero divisor does not throw: it gives infinite or NaN components. Normalized checks the
    /// length first for that reason.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor, a.W / divisor);

    /// <summary>
    /// Compares squares to spare a square root. The bound is strict, and a NaN component makes the
    /// result false, even for a vector compared with itself.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < Scalar.VectorTolerance * Scalar.VectorTolerance;

    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    /// <summary>The product, component by component.</summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    /// <summary>
    /// Outside 0 to 1 it runs past the ends: from 2 to 4 with t at 1.5 gives 5, where Lerp stops at
    /// 4.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public readonly bool Equals(Vector4 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <summary>
    /// Hashes the exact components to agree with Equals. Vectors that only == calls equal may hash
    /// differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>
    /// The invariant culture keeps the decimal point from becoming a comma, which would blur the
    /// separators.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###}, {Z:0.###}, {W:0.###})");
}
