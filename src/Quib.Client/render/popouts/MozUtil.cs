/*
 * Works out where pop-out content goes and converts the units needed for it.
 * SetAndAdjustContentPosition is the main path: the offset sources shift the wanted point, the
 * content reports the area it would cover there, the overshoot beyond the boundary is subtracted,
 * and the content is moved once to the result. The conversions serve canvas-based content and
 * offsets given in canvas units. Nothing is stored between calls; screen and canvas sizes are read
 * anew, so results follow a change of resolution.
 */
namespace fhw.core.ui;

/// <summary>
/// Geometry of pop-out content: converts between screen pixels and canvas space, whose origin is the middle of the outermost
/// canvas, and keeps content inside an outer boundary.
/// </summary>
/// <remarks>Screen to canvas uses the full screen; canvas to screen uses the pixel rectangle of the canvas passed in.</remarks>
public static class MozUtil
{
    /// <summary>
    /// Each axis is handled by itself: the centre is clamped so that both edges stay inside, or
    /// taken from the boundary when the element is as large or larger. With a width of 100 in a
    /// boundary from 0 to 800 the centre may lie from 50 to 750, so 780 becomes 750.
    /// </summary>
    public static Vector2 PositionRectWithinRect(ScreenRect element, ScreenRect boundary) =>
        new(
            element.Width < boundary.Width
                ? Scalar.Clamp(element.Center.X, boundary.XMin + element.Width / 2f, boundary.XMax - element.Width / 2f)
                : boundary.Center.X,
            element.Height < boundary.Height
                ? Scalar.Clamp(element.Center.Y, boundary.YMin + element.Height / 2f, boundary.YMax - element.Height / 2f)
                : boundary.Center.Y
        );

    public static Vector2 PositionRectWithinRect(Rect element, Rect boundary) =>
        PositionRectWithinRect(new ScreenRect(element), new ScreenRect(boundary));

    public static Vector2 ScreenPointToCanvasPoint(Vector2 point, Canvas canvas)
    {
        var size = getCanvasSize(canvas);
        // On a screen 1920 wide with a canvas 960 wide, x 1440 is 0.75 of the screen; less 0.5
        // that is 0.25, which gives 240.
        return new((point.X / Screen.Width - 0.5f) * size.X, (point.Y / Screen.Height - 0.5f) * size.Y);
    }

    public static Rect ScreenRectToCanvasRect(ScreenRect rect, Canvas canvas)
    {
        var size = getCanvasSize(canvas);
        var canvasSize = new Vector2(rect.Width / Screen.Width * size.X, rect.Height / Screen.Height * size.Y);
        return new(ScreenPointToCanvasPoint(rect.Center, canvas) - canvasSize / 2f, canvasSize);
    }

    public static Vector2 CanvasVectorToScreenVector(Vector2 vector, Canvas canvas)
    {
        var (size, pixels) = (getCanvasSize(canvas), canvas.PixelRect.Size);
        // A vector is only scaled, with no shift of origin: 100 units on a canvas 1000 wide and
        // 2000 pixels across are 200 pixels.
        return new(vector.X * pixels.X / size.X, vector.Y * pixels.Y / size.Y);
    }

    public static ScreenRect CanvasRectToScreenRect(Rect rect, Canvas canvas)
    {
        var (size, pixels) = (getCanvasSize(canvas), canvas.PixelRect.Size);
        // Adding half the canvas size moves the origin from the middle to the corner before
        // scaling: with a canvas 1000 wide and 2000 pixels across, an XMin of 100 becomes 1200.
        return new(
            (rect.XMin + size.X / 2f) * pixels.X / size.X,
            (rect.YMin + size.Y / 2f) * pixels.Y / size.Y,
            rect.Width * pixels.X / size.X,
            rect.Height * pixels.Y / size.Y
        );
    }

    public static Rect GetCanvasRect(MonoBounds bounds, Canvas canvas)
    {
        if (bounds is null)
            throw new NullReferenceException("Pop-out bounds are needed to find their canvas rectangle");
        return ScreenRectToCanvasRect(RayUtil.GetLargestVisibleScreenRect(bounds), canvas);
    }

    /// <summary>How far the smaller rectangle sticks out of the boundary on each axis; zero where it fits.</summary>
    public static Vector2 GetScreenRectOutOfBoundsDimensions(ScreenRect smaller, ScreenRect boundary, bool overExtendFailsSilently) =>
        new(
            overshoot(
                smaller.Width,
                boundary.Width,
                smaller.Center.X,
                boundary.Center.X,
                smaller.XMin,
                boundary.XMin,
                smaller.XMax,
                boundary.XMax,
                "wide",
                overExtendFailsSilently
            ),
            overshoot(
                smaller.Height,
                boundary.Height,
                smaller.Center.Y,
                boundary.Center.Y,
                smaller.YMin,
                boundary.YMin,
                smaller.YMax,
                boundary.YMax,
                "tall",
                overExtendFailsSilently
            )
        );

    /// <summary>Offsets the position in list order, then pulls the content back inside the outer bounds once.</summary>
    public static Vector2 GetAdjustedMozContentPosition(
        IMozContent content,
        Vector2 contentScreenPosition,
        IMozSource source,
        ScreenRect? outerBounds = null,
        IReadOnlyList<IMozContentPositionOffsetSource>? offsetSources = null
    )
    {
        var position = contentScreenPosition;
        if (offsetSources is not null)
            foreach (var offsetSource in offsetSources)
                if (offsetSource.enabled)
                    offsetSource.OffsetContentScreenPosition(content, source, ref position);

        if (outerBounds is { } bounds)
        {
            // Measured after the offsets, so the boundary has the last word over them.
            var area = content.GetScreenAreaOccupiedAtRootPosition(position);
            var overshoot = GetScreenRectOutOfBoundsDimensions(area, bounds, overExtendFailsSilently: true);
            // The overshoot is signed, so subtracting it works both ways: 50 beyond the right edge
            // moves the content left by 50, and -30 at the left edge moves it right by 30.
            if (overshoot.X * overshoot.X + overshoot.Y * overshoot.Y > 0f)
                position -= overshoot;
        }
        return position;
    }

    public static void SetAndAdjustContentPosition(
        IMozContent content,
        Vector2 contentScreenPosition,
        IMozSource source,
        ScreenRect? outerBounds = null,
        IReadOnlyList<IMozContentPositionOffsetSource>? offsetSources = null
    ) => content.SetRootScreenPosition(GetAdjustedMozContentPosition(content, contentScreenPosition, source, outerBounds, offsetSources));

    public static Rect GetBoundsAsCanvasRect(Bounds bounds, Transform container, Canvas canvas) =>
        GetBoundsAsCanvasRect(bounds, new GlobalTransform(container), canvas);

    /// <summary>Only the minimum and maximum corners are carried over; depth is dropped.</summary>
    public static Rect GetBoundsAsCanvasRect(Bounds bounds, GlobalTransform container, Canvas canvas)
    {
        var min = canvas.Transform.InverseTransformPoint(container.TransformPoint(bounds.Min));
        var max = canvas.Transform.InverseTransformPoint(container.TransformPoint(bounds.Max));
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    public static ScreenRect GetScreenRectForCanvasBoundsAtRootScreenPosition(
        Vector2 rootScreenPosition,
        Bounds targetBounds,
        GlobalTransform container,
        Canvas canvas,
        float targetScale
    )
    {
        var scaled = new Bounds(targetBounds.Center, targetBounds.Size * targetScale);
        var rect = GetBoundsAsCanvasRect(scaled, container, canvas);
        // Expects a container position that leaves out the root's own, since the root is added
        // here as a canvas point.
        rect.Center += ScreenPointToCanvasPoint(rootScreenPosition, canvas);
        return CanvasRectToScreenRect(rect, canvas);
    }

    /// <summary>
    /// Taken from the root canvas, so a nested canvas converts by the same size.
    /// </summary>
    private static Vector2 getCanvasSize(Canvas canvas) => canvas.Root.RectTransform.Size;

    private static float overshoot(
        float length,
        float boundaryLength,
        float center,
        float boundaryCenter,
        float min,
        float boundaryMin,
        float max,
        float boundaryMax,
        string adjective,
        bool overExtendFailsSilently
    )
    {
        // Content too large to fit is centred instead: at 1000 wide, centred on 450, in a boundary
        // 800 wide centred on 400, the result is 50, and subtracting it brings the centres
        // together. An equal length does not count as too large.
        if (length > boundaryLength)
            return overExtendFailsSilently
                ? center - boundaryCenter
                : throw new Exception(
                    FormattableString.Invariant(
                        $"Pop-out content is too {adjective}: it measures {length} but its boundary only {boundaryLength}"
                    )
                );
        // From here on the length fits, so at most one edge can stick out and the order of the two
        // tests does not matter.
        if (min < boundaryMin)
            return min - boundaryMin;
        return max > boundaryMax ? max - boundaryMax : 0f;
    }
}
