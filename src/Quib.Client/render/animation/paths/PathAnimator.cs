/*
 * Samples the path beside it and maps the result from the path's own ends onto StartTransform and
 * EndTransform. GetTransformAtTime does the sampling, then hands the values to
 * CalculateTransformWithDistortion, which refreshes both placements and changes the values in
 * place. The path's ends are measured on first use and kept, so a clip changed later is still
 * fitted by its old ends.
 */
using Path = fhw.core.paths.Path;

namespace jux.render.animation;

/// <summary>Replays the path beside it between any two placements, stretched and turned to fit.</summary>
public class PathAnimator : Behaviour
{
    /// <summary>When set, it replaces <see cref="StartTransform"/> before each calculation.</summary>
    [Authored(Optional = true)]
    public Transform? Start;

    [Authored(Optional = true)]
    public Transform? End;

    [Authored]
    public GlobalTransform StartTransform;

    [Authored]
    public GlobalTransform EndTransform;

    /// <summary>At 0 the path's own rotation counts; at 1 the turn from start to end.</summary>
    [Authored]
    public float RotationBlend = 1f;

    [Authored]
    public float ScaleBlend = 1f;

    /// <summary>
    /// Takes precedence over RotationBlend: the result faces along the line from start to end,
    /// whatever the path or the placements say.
    /// </summary>
    [Authored]
    public bool LookAtTarget;

    private Vector3? _startPosition;
    private Vector3? _endPosition;

    public Path Path => field ??= this.GetComponentOrThrow<Path>();

    public Vector3 StartPosition => _startPosition ??= positionAt(0f);

    public Vector3 EndPosition => _endPosition ??= positionAt(GetDuration());

    public float AnimationDistance => Vector3.Distance(StartPosition, EndPosition);

    public float GetDuration() => Path.GetDuration();

    public void SetTime(float time) => Path.SetTime(time);

    public GlobalTransform GetTransformAtTime(float time)
    {
        GetTransformAtTime(time, out var position, out var rotation, out var scale);
        return new(position, scale, rotation);
    }

    /// <summary>Leaves the path and its companions at that time.</summary>
    public void GetTransformAtTime(float time, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        // Read first: measuring the ends rewinds the path.
        var (from, to) = (StartPosition, EndPosition);
        Path.GetTransformAtTime(time, out position, out rotation, out scale);
        // The call above leaves the path at its start, so it is sampled again to bring its
        // companions to this time.
        SetTime(time);
        // A path without length counts as complete, which avoids dividing by zero and blends
        // towards the end placement.
        var percentComplete = GetDuration() is > 0f and var duration ? time / duration : 1f;
        CalculateTransformWithDistortion(percentComplete, from, to, ref position, ref rotation, ref scale, RotationBlend, ScaleBlend);
    }

    public void CalculateTransformWithDistortion(
        float percentComplete,
        Vector3 animTimeZero,
        Vector3 animTimeMax,
        ref Vector3 position,
        ref Quaternion rotation,
        ref Vector3 scale,
        float rotationBlend,
        float scaleBlend
    )
    {
        updateStartAndEnd();
        var (real, authored) = (EndTransform.Position - StartTransform.Position, animTimeMax - animTimeZero);
        var heading = Quaternion.LookRotation(getSafeDirection(real));
        // Undoes the authored heading, then applies the real one, so the path's overall direction
        // comes to lie along the real line.
        var turn = heading * Quaternion.LookRotation(getSafeDirection(authored)).Inverse;
        var between = GlobalTransform.Lerp(StartTransform, EndTransform, percentComplete);

        // The sampled position serves as an offset from the path's origin, so a path that begins
        // at zero begins exactly at StartTransform. If a straight path of 2 units is fitted to
        // placements 10 apart, the factor is 5, and a point 1 unit along lands 5 units from the
        // start.
        position = StartTransform.Position + turn * (position * calculateDistortion(real.Magnitude, authored.Magnitude));
        rotation = LookAtTarget ? heading : Quaternion.Slerp(rotation, between.Rotation, rotationBlend);
        scale = Vector3.Lerp(scale, between.Scale, scaleBlend);
    }

    /// <summary>
    /// A path that ends where it began has no length to divide by; the real distance itself is then
    /// the factor.
    /// </summary>
    private static float calculateDistortion(float real, float authored) =>
        authored != 0f && float.IsFinite(authored) ? real / authored : real;

    /// <summary>
    /// A vector of almost no length gives no direction to look in, so forward takes its place.
    /// </summary>
    private static Vector3 getSafeDirection(Vector3 direction) =>
        Scalar.Approximately(direction.SqrMagnitude, 0f) ? Vector3.Forward : direction;

    /// <summary>
    /// A placement without a living Transform keeps the value it had.
    /// </summary>
    private void updateStartAndEnd()
    {
        if (Start.StillExists())
            StartTransform = new(Start);
        if (End.StillExists())
            EndTransform = new(End);
    }

    private Vector3 positionAt(float time)
    {
        Path.GetTransformAtTime(time, out var position, out _, out _);
        return position;
    }
}
