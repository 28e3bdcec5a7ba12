namespace jux.playmat;

/// <summary>Easings that the playmat's views step once a frame toward a goal, or back to a fallback when not playing forward.</summary>
public static class EasingUtil
{
    /// <summary>Moves a part of the way toward the goal each frame, the part growing smoothly with the duration given.</summary>
    public static Vector3 SmoothEaseInOut(Vector3 from, Vector3 to, Vector3 fallback, bool playForward, float duration)
    {
        var step = duration * duration * (3f - 2f * duration) * Clock.DeltaTime;
        return Vector3.Lerp(from, playForward ? to : fallback, step);
    }

    /// <summary>Moves a part of the way toward the goal each frame, the faster the larger the power.</summary>
    public static Vector3 ExpoOut(Vector3 from, Vector3 to, Vector3 fallback, bool playForward, float exponentPower) =>
        Vector3.Lerp(from, playForward ? to : fallback, Clock.DeltaTime * exponentPower * 10f);
}
