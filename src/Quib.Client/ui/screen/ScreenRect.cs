namespace fhw.core.ui;

/// <summary>A rectangle in screen pixels, from the lower left corner.</summary>
public record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public ScreenRect(Rect rect)
        : this(rect.X, rect.Y, rect.Width, rect.Height) { }

    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static ScreenRect RectContainingPoints(IEnumerable<Vector2> points) => new(canvas.RectUtil.GetRectFromPoints(points));

    public static ScreenRect Intersection(ScreenRect a, ScreenRect b) => new(canvas.RectUtil.GetIntersection(a.ToRect(), b.ToRect()));

    public readonly Rect ToRect() => new(X, Y, Width, Height);
}
