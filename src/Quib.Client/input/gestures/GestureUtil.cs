/*
 * Averages touch positions, which takes at least one touch, and gives the angle from one point
 * towards another, so (0, 0) to (0, 1) is 90.
 */
namespace fhw.core.input.multitouch;

/// <summary>The geometry of gestures.</summary>
public static class GestureUtil
{
    public static Vector2 GetCenterPoint(this Gesture gesture) =>
        gesture.GetTouches().Aggregate(Vector2.Zero, (sum, touch) => sum + touch.Current.Position) / gesture.GetTouches().Count;

    /// <summary>In degrees from 0 to 360.</summary>
    public static float GetAngle(Vector2 from, Vector2 to) => float.RadiansToDegrees(MathF.Atan2(from.Y - to.Y, from.X - to.X)) + 180f;
}
