namespace fhw.core.ui;

/// <summary>Converts between screen pixels and canvas space, whose origin is the middle of the outermost canvas.</summary>
public static class MozUtil
{
    public static Vector2 ScreenPointToCanvasPoint(Vector2 point, Canvas canvas) => toCanvasUnits(point - Screen.Size / 2f, canvas);

    public static Rect ScreenRectToCanvasRect(ScreenRect rect, Canvas canvas) =>
        new(ScreenPointToCanvasPoint(new Vector2(rect.X, rect.Y), canvas), toCanvasUnits(new Vector2(rect.Width, rect.Height), canvas));

    public static Rect GetCanvasRect(MonoBounds bounds, Canvas canvas) =>
        ScreenRectToCanvasRect(RayUtil.GetLargestVisibleScreenRect(bounds), canvas);

    /// <summary>A distance in the root canvas's units as pixels of the given canvas.</summary>
    public static Vector2 CanvasVectorToScreenVector(Vector2 vector, Canvas canvas)
    {
        var (pixels, units) = (canvas.PixelRect.Size, canvas.Root.RectTransform.Size);
        return new(vector.X * pixels.X / units.X, vector.Y * pixels.Y / units.Y);
    }

    private static Vector2 toCanvasUnits(Vector2 pixels, Canvas canvas) =>
        Vector2.Scale(new Vector2(pixels.X / Screen.Width, pixels.Y / Screen.Height), canvas.Root.RectTransform.Size);
}
