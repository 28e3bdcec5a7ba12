namespace jux.render.viewports;

/// <summary>The geometry of what a camera sees.</summary>
public static class CameraUtil
{
    /// <summary>The nearest centre at which an item lies within the rectangle; the rectangle's middle on an axis where it cannot.</summary>
    public static Vector2 PositionWithinScreenRect(ScreenRect screenRect, Vector2 itemSize, Vector2 screenPoint) =>
        new(
            positionWithinBounds(screenPoint.X, itemSize.X, screenRect.XMin, screenRect.XMax),
            positionWithinBounds(screenPoint.Y, itemSize.Y, screenRect.YMin, screenRect.YMax)
        );

    public static Vector2 CameraSizeAtDepth(Camera camera, float z) => camera.ViewSizeAt(z);

    private static float positionWithinBounds(float position, float size, float min, float max) =>
        min < max && size < max - min ? Scalar.Clamp(position, min + size / 2f, max - size / 2f) : (min + max) / 2f;
}
