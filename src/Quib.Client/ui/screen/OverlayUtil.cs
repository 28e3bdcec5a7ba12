using static fhw.core.ui.OrientToRect;

namespace fhw.core.ui;

/// <summary>Puts an element beside a rectangle of the screen, and keeps it in its camera's view. Offsets are in world units.</summary>
public static class OverlayUtil
{
    public static void PositionOverlayRelativeToRect(
        IFHWElement element,
        Transform elementParent,
        Camera elementCamera,
        ScreenRect area,
        OrientToRect orientation,
        Vector2 offset
    )
    {
        element.Transform.ParentToAndZero(elementParent);
        place(element.Transform, RayUtil.ElementScreenRect(elementCamera, element).Size, elementCamera, area, orientation, offset);
    }

    public static void PositionOverlayRelativeToRect(
        MonoBounds element,
        Transform elementParent,
        Camera elementCamera,
        ScreenRect area,
        OrientToRect orientation,
        Vector2 offset
    )
    {
        element.ParentToAndZero(elementParent);
        place(element.Transform, RayUtil.ElementScreenRect(elementCamera, element).Size, elementCamera, area, orientation, offset);
    }

    private static void place(Transform element, Vector2 size, Camera camera, ScreenRect area, OrientToRect orientation, Vector2 offset)
    {
        var half = size / 2f;
        var x = orientation switch
        {
            LeftMiddle or LeftBottomBaseline or LeftTopBaseline => area.XMin - half.X,
            RightMiddle or RightBottomBaseline or RightTopBaseline => area.XMax + half.X,
            TopLeftBaseline or BottomLeftBaseline => area.XMin + half.X,
            TopRightBaseline or BottomRightBaseline => area.XMax - half.X,
            _ => area.Center.X,
        };
        var y = orientation switch
        {
            BottomCenter or BottomLeftBaseline or BottomRightBaseline => area.YMin - half.Y,
            TopCenter or TopLeftBaseline or TopRightBaseline => area.YMax + half.Y,
            LeftBottomBaseline or RightBottomBaseline => area.YMin + half.Y,
            LeftTopBaseline or RightTopBaseline => area.YMax - half.Y,
            _ => area.Center.Y,
        };

        // Beside an area near the left or right edge, the element turns to the area's other side where it fits, rather than cover the
        // area; above or below, it is only pushed back into view.
        var view = new ScreenRect(camera.PixelRect);
        var mirrored = orientation switch
        {
            LeftMiddle or LeftBottomBaseline or LeftTopBaseline => area.XMax + half.X,
            RightMiddle or RightBottomBaseline or RightTopBaseline => area.XMin - half.X,
            _ => x,
        };
        if (!fits(x, half.X, view.XMin, view.XMax) && fits(mirrored, half.X, view.XMin, view.XMax))
            x = mirrored;
        var centre = new Vector3(
            within(x, view.XMin + half.X, view.XMax - half.X),
            within(y, view.YMin + half.Y, view.YMax - half.Y),
            camera.WorldToScreenPoint(element.Position).Z
        );
        element.Position = camera.ScreenToWorldPoint(centre) + (Vector3)offset;
    }

    private static bool fits(float centre, float half, float low, float high) => centre - half >= low && centre + half <= high;

    // What is larger than the view is centred on it.
    private static float within(float value, float low, float high) => low <= high ? Math.Clamp(value, low, high) : (low + high) / 2f;
}
