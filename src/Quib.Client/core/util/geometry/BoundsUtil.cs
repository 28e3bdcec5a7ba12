namespace fhw.core.util;

/// <summary>Corners, anchoring and world-space forms of boxes.</summary>
public static class BoundsUtil
{
    public static Vector3 LocalPositionRelativeToAnchor(this Bounds bounds, Direction direction) =>
        localPositionRelativeToAnchor(bounds, new(direction.ToScaler(), 0f));

    public static Vector3 LocalPositionRelativeToAnchor(this Bounds bounds, Direction2 direction) =>
        localPositionRelativeToAnchor(bounds, direction.ToScaler());

    /// <summary>Where an object with these bounds stands when it extends from an anchor at the origin in the given direction.</summary>
    public static Vector3 LocalPositionRelativeToAnchor(this Bounds bounds, Direction3 direction) =>
        localPositionRelativeToAnchor(bounds, direction.ToScaler());

    public static Bounds LocalToGlobalBounds(this MonoBounds? bounds) =>
        bounds.StillExists() ? LocalToGlobalBounds(new(bounds.Transform), bounds) : default;

    /// <summary>Spans two opposite corners, so it is exact only for quarter turns.</summary>
    public static Bounds LocalToGlobalBounds(GlobalTransform pose, Bounds bounds)
    {
        var (a, b) = (pose.TransformPoint(bounds.Min), pose.TransformPoint(bounds.Max));
        return new((a + b) / 2f, (b - a).Abs());
    }

    public static Vector2[] GetCorners(this Bounds bounds, Vector2[]? points = null) => bounds.GetCorners2D(points);

    /// <summary>Clockwise from the lower left, into the given array or a new one.</summary>
    public static Vector2[] GetCorners2D(this Bounds bounds, Vector2[]? points = null)
    {
        var (min, max) = (bounds.Min.ToV2(), bounds.Max.ToV2());
        return fill(points, [min, min.WithY(max.Y), max, min.WithX(max.X)]);
    }

    public static Vector3[] GetCorners3D(this Bounds bounds, Vector3[]? points = null)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        return fill(
            points,
            [min, max, min.WithZ(max.Z), min.WithY(max.Y), min.WithX(max.X), max.WithX(min.X), max.WithY(min.Y), max.WithZ(min.Z)]
        );
    }

    private static Vector3 localPositionRelativeToAnchor(Bounds bounds, Vector3 direction) =>
        Vector3.Scale(bounds.Extents, direction) - bounds.Center;

    private static T[] fill<T>(T[]? points, ReadOnlySpan<T> corners)
    {
        points ??= new T[corners.Length];
        corners.CopyTo(points);
        return points;
    }

    /// <summary>Treats boxes as equal within the engine's tolerance.</summary>
    public sealed class BoundsComparer : EqualityComparer<Bounds>
    {
        public static new readonly BoundsComparer Default = new();

        public override bool Equals(Bounds x, Bounds y) => x == y;

        public override int GetHashCode(Bounds bounds) => bounds.GetHashCode();
    }
}
