/*
 * Provides plane vectors for points, sizes and directions, as used by Rect and TextAnchors.
 * Operators and static helpers return new values, while the fields and the indexer's setter change
 * a vector in place. Lengths, distances and angles all rest on Dot, and Scalar supplies the
 * tolerance and clamping. Implicit conversions lead to and from Vector3.
 */
using System.Globalization;

namespace Quib.Engine.Maths;

/// <summary>A point or size in a plane, y up. The operator == tolerates rounding; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    /// <summary>
    /// Avoids the square root, which is enough for comparing lengths: (3, 4) gives 25 here and 5
    /// from Magnitude.
    /// </summary>
    public readonly float SqrMagnitude => Dot(this, this);
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero for a vector too short to have a direction.</summary>
    public readonly Vector2 Normalized => Magnitude is var length and > Scalar.VectorTolerance ? this / length : Zero;

    public float this[int axis]
    {
        readonly get =>
            axis switch
            {
                0 => X,
                1 => Y,
                _ => throw new ArgumentOutOfRangeException(nameof(axis)),
            };
        // Replaces the whole struct with a changed copy. A bad axis throws before the assignment,
        // so the vector keeps its value.
        set =>
            this = axis switch
            {
                0 => this with { X = value },
                1 => this with { Y = value },
                _ => throw new ArgumentOutOfRangeException(nameof(axis)),
            };
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator *(float factor, Vector2 a) => a * factor;

    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// Compares squares to spare the root: points 0.000005 apart give 2.5e-11, below the limit of
    /// 1e-10, and count as equal. Such equality does not carry over a chain of near points, so it
    /// cannot back a hash.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < Scalar.VectorTolerance * Scalar.VectorTolerance;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    /// <summary>The product, component by component.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>
    /// Works on each axis separately, so the result may be neither argument: (1, 4) and (3, 2) give
    /// (1, 2). Rect.Intersect relies on this.
    /// </summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Scalar.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Abs(Vector2 a) => new(MathF.Abs(a.X), MathF.Abs(a.Y));

    /// <summary>The unsigned angle in degrees; 0 when either vector has no direction.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        var lengths = a.Magnitude * b.Magnitude;
        // Rounding can carry the cosine of parallel vectors slightly past 1, and Acos would then
        // return NaN; the clamp prevents it.
        return lengths == 0f ? 0f : MathF.Acos(Scalar.Clamp(Dot(a, b) / lengths, -1f, 1f)) * Scalar.RadiansToDegrees;
    }

    public static implicit operator Vector3(Vector2 a) => new(a.X, a.Y);

    /// <summary>
    /// Drops z without a cast, so a trip through Vector2 and back returns with z at 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 a) => new(a.X, a.Y);

    /// <summary>
    /// Compares without tolerance to agree with GetHashCode, as dictionary keys require.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>
    /// The invariant culture keeps the decimal point the same under any regional setting.
    /// </summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###})");
}
