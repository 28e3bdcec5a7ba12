namespace fhw.core.input;

/// <summary>Takes samples of what lies under a screen position.</summary>
public static class InputUtil
{
    private static readonly List<Transform> cache = [];
    private static InputHit? lastHit;

    static InputUtil() => StaticState.OnReset(() => lastHit = null);

    public static InputSample GetSample(Vector2 screenPosition, bool allowOffCameraRectHits = false) =>
        new(
            Clock.UnscaledTime,
            screenPosition,
            RayUtil.GetSingleHitInAllCameras(screenPosition, allowOffCameraRectHits) is { } found ? describe(found) : null,
            Clock.Frame
        );

    private static InputHit describe(CameraRaycastHit found)
    {
        RayUtil.GetVisualHierarchy(found.Hit.Transform, cache);

        // A pointer that rests on one object shares one list from frame to frame.
        lastHit =
            lastHit is { } last && last.hasHierarchy(cache)
                ? last with
                {
                    Camera = found.Camera,
                    Hit = found.Hit,
                }
                : new(found.Camera, found.Hit, cache);
        cache.Clear();
        return lastHit.Value;
    }
}
