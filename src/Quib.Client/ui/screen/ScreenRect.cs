/*
 * Describes a screen area by a corner and a signed size, and builds such areas from points, rect
 * transforms and world bounds. The edge properties sort out negative sizes, and the tests and
 * combinations work on those edges rather than on X and Width. Building from a transform or bounds
 * projects the corners through the camera and takes the smallest upright rectangle around them.
 */
namespace fhw.core.ui;

/// <summary>A rectangle in screen pixels, from the lower left corner. Its width and height may be negative.</summary>
public record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public ScreenRect(Rect rect)
        : this(rect.X, rect.Y, rect.Width, rect.Height) { }

    /// <summary>
    /// Center (10, 10) with dimensions (4, 2) gives X 8 and Y 9.
    /// </summary>
    public ScreenRect(Vector2 center, Vector2 dimensions)
        : this(center.X - dimensions.X / 2f, center.Y - dimensions.Y / 2f, dimensions.X, dimensions.Y) { }

    /// <summary>
    /// With X 10 and Width -4, XMin is 6 and XMax is 10.
    /// </summary>
    public readonly float XMin => MathF.Min(X, X + Width);
    public readonly float XMax => MathF.Max(X, X + Width);
    public readonly float YMin => MathF.Min(Y, Y + Height);
    public readonly float YMax => MathF.Max(Y, Y + Height);
    public readonly float Left => XMin;
    public readonly float Right => XMax;
    public readonly float Bottom => YMin;
    public readonly float Top => YMax;
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    /// <summary>
    /// Keeps the sign of the stored values, so it can be negative where XMax - XMin is not.
    /// </summary>
    public readonly Vector2 Size => new(Width, Height);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    private readonly Vector2 min => new(XMin, YMin);
    private readonly Vector2 max => new(XMax, YMax);

    public static explicit operator ScreenRect(Rect rect) => new(rect);

    /// <summary>Rectangles that only touch do.</summary>
    public static bool Intersects(ScreenRect a, ScreenRect b) =>
        a.XMin <= b.XMax && a.XMax >= b.XMin && a.YMin <= b.YMax && a.YMax >= b.YMin;

    /// <summary>
    /// Rectangles that merely touch give one with zero width or height at the shared edge; those
    /// apart give the default, all zeros at the origin.
    /// </summary>
    public static ScreenRect Intersection(ScreenRect a, ScreenRect b) =>
        Intersects(a, b) ? between(Vector2.Max(a.min, b.min), Vector2.Min(a.max, b.max)) : default;

    public static ScreenRect RectContainingPoints(IEnumerable<Vector2> points)
    {
        // Stays the result when there are no points, because SetFromPoints then changes nothing.
        ScreenRect rect = default;
        rect.SetFromPoints(points);
        return rect;
    }

    public static ScreenRect RectContainingPoints(IEnumerable<Vector3> points) =>
        RectContainingPoints(points.Select(point => (Vector2)point));

    public static ScreenRect FromRectTransform(RectTransform rectTransform, Camera screenCamera)
    {
        ArgumentNullException.ThrowIfNull(screenCamera);
        var area = new Bounds(rectTransform.Rect.Center, rectTransform.Rect.Size);
        // The corners go from the transform's local space to the world and then to the screen, so
        // a rotated element gets the upright box around it.
        return RectContainingPoints(
            area.GetCorners3D().Select(corner => screenCamera.WorldToScreenPoint(rectTransform.TransformPoint(corner)))
        );
    }

    public static ScreenRect FromWorldBoundsInCamera(Bounds worldSpaceBounds, Camera camera) =>
        FromTransformedBoundsInCamera(worldSpaceBounds, GlobalTransform.IdentityTransform, camera);

    /// <summary>
    /// The projected points are Vector3, so this takes the overload that drops their depth.
    /// </summary>
    public static ScreenRect FromTransformedBoundsInCamera(Bounds bounds, GlobalTransform boundsTransform, Camera camera) =>
        RectContainingPoints(bounds.GetCorners3D().Select(corner => camera.WorldToScreenPoint(boundsTransform.TransformPoint(corner))));

    /// <summary>The first counts even when it is empty.</summary>
    public static ScreenRect Encapsulating(IReadOnlyList<ScreenRect> rects)
    {
        // A copy, since this is a struct: growing it leaves the caller's list alone.
        var all = rects.Count > 0 ? rects[0] : throw new InvalidOperationException($"At least one rectangle is needed; got {rects.Count}");
        foreach (var rect in rects.Skip(1))
            all.Encapsulate(rect);
        return all;
    }

    /// <summary>Edges included.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X <= XMax && point.Y >= YMin && point.Y <= YMax;

    /// <summary>Grows to cover another, unless that one is empty.</summary>
    public void Encapsulate(ScreenRect other)
    {
        // A negative width or height counts as empty here as well. Growing (0, 0, 2, 2) by (5, 5,
        // 1, 1) gives (0, 0, 6, 6), and the result has no negative size even if this one had.
        if (other is { Width: > 0f, Height: > 0f })
            this = between(Vector2.Min(min, other.min), Vector2.Max(max, other.max));
    }

    /// <summary>Without points it stays as it is.</summary>
    public void SetFromPoints(IEnumerable<Vector2> points)
    {
        // The array lets the points be walked twice, for the low and the high corner, while the
        // source is enumerated once.
        if (points.ToArray() is { Length: > 0 } all)
            this = between(all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
    }

    public void SetFromPoints(IEnumerable<Vector3> points) => SetFromPoints(points.Select(point => (Vector2)point));

    public void SetFromTransformedBoundsInCamera(Bounds bounds, GlobalTransform boundsTransform, Camera camera) =>
        this = FromTransformedBoundsInCamera(bounds, boundsTransform, camera);

    public override readonly string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}, {Height})");

    /// <summary>
    /// Expects low to be at or below high on both axes; otherwise the size comes out negative.
    /// </summary>
    private static ScreenRect between(Vector2 low, Vector2 high) => new(low.X, low.Y, high.X - low.X, high.Y - low.Y);
}
