/*
 * Canvas conversions are handed to MozUtil, while the containment, bounding and intersection tests
 * are worked out here from the rectangles' edges alone.
 */
namespace fhw.core.ui.canvas;

/// <summary>Tests and builds rectangles.</summary>
public static class RectUtil
{
    public static Rect GetCanvasRect(MonoBounds bounds, Canvas canvas) => MozUtil.GetCanvasRect(bounds, canvas);

    public static Rect ScreenRectToCanvasRect(ScreenRect screenRect, Canvas canvas) => MozUtil.ScreenRectToCanvasRect(screenRect, canvas);

    /// <summary>
    /// Touching edges count as inside, so a rectangle contains itself.
    /// </summary>
    public static bool RectContainsRect(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    public static Rect GetRectFromPoints(IEnumerable<Vector2> points)
    {
        // Starting from inverted extremes lets the first point replace both: (1, 5) and (4, 2)
        // give min (1, 2) and size (3, 3).
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        // Without points min stays above max, which is how an empty sequence is told from a single
        // point's zero-sized rectangle.
        return min.X <= max.X
            ? new Rect(min, max - min)
            : throw new ArgumentException("A rectangle needs at least one point.", nameof(points));
    }

    /// <summary>The zero rectangle when the two share no area.</summary>
    public static Rect GetIntersection(Rect a, Rect b) => a.Intersect(b) is { Width: > 0f, Height: > 0f } shared ? shared : default;
}
