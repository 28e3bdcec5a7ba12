/*
 * Keeps a box as its center and half its size, and works out the size and corners from these on
 * demand. Changes to a corner go through SetMinMax, which replaces the whole value. Containment
 * and overlap share one test, in which touching faces count.
 */
namespace Quib.Engine.Maths;

/// <summary>A box along the axes. It may be flat.</summary>
public struct Bounds(Vector3 center, Vector3 size) : IEquatable<Bounds>
{
    public Vector3 Center = center;

    /// <summary>Half the size.</summary>
    public Vector3 Extents = size / 2f;

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value / 2f;
    }
    public Vector3 Min
    {
        readonly get => Center - Extents;
        // Max stays put, so both center and extents change: on an axis from 0 to 4, a Min of 2
        // gives center 3 and extent 1.
        set => SetMinMax(value, Max);
    }
    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => SetMinMax(Min, value);
    }

    /// <summary>
    /// The corners are not sorted; a min above max gives a negative size.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public void SetMinMax(Vector3 min, Vector3 max) => this = FromMinMax(min, max);

    /// <summary>
    /// A default box is a point at the origin, so growing one keeps the origin inside.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>Adds to the size, half on each side.</summary>
    public void Expand(Vector3 amount) => Extents += amount / 2f;

    /// <summary>
    /// Treats the point as a box of no size.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Intersects(new(point, Vector3.Zero));

    public readonly bool Intersects(Bounds other)
    {
        // The space between the boxes on each axis. Centers 3 apart with extents 1 and 2 leave 0,
        // which still meets; one positive axis is enough to part them.
        var gap = Vector3.Abs(Center - other.Center) - Extents - other.Extents;
        return gap is { X: <= 0f, Y: <= 0f, Z: <= 0f };
    }

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public readonly Bounds Transformed(Matrix matrix) =>
        new(
            matrix.MultiplyPoint(Center),
            2f
                * (
                    Vector3.Abs(matrix.Axis(0) * Extents.X)
                    + Vector3.Abs(matrix.Axis(1) * Extents.Y)
                    + Vector3.Abs(matrix.Axis(2) * Extents.Z)
                )
        );

    /// <summary>
    /// Relies on the vectors' own ==, while Equals uses their Equals.
    /// </summary>
    public static bool operator ==(Bounds a, Bounds b) => a.Center == b.Center && a.Extents == b.Extents;

    public static bool operator !=(Bounds a, Bounds b) => !(a == b);

    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);

    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public override readonly string ToString() => $"{Center} size {Size}";
}
