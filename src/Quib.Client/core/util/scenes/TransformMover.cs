namespace fhw.core.util;

/// <summary>Moves a transform to another's world pose over game time. Its owner calls <see cref="MoveStep"/> every frame.</summary>
public sealed class TransformMover
{
    private const float FullTurn = 360f;

    private readonly Transform target;
    private readonly GlobalTransform start;
    private readonly GlobalTransform end;
    private readonly Vector3 startEulerAngles;
    private readonly Vector3 endEulerAngles;
    private readonly float startTime = Clock.Time;
    private readonly float duration;
    private readonly Action? onDone;
    private bool done;

    public TransformMover(Transform target, Transform to, float duration, Action? onDone)
    {
        this.target = target;
        this.duration = duration;
        this.onDone = onDone;
        (start, end) = (new(target), new(to));
        (startEulerAngles, endEulerAngles) = (target.EulerAngles, to.EulerAngles);
        FixEulerAngles(ref startEulerAngles, ref endEulerAngles);
    }

    /// <summary>Rewrites two sets of angles so that the way between them is the short one.</summary>
    public static Vector3[] FixEulerAngles(ref Vector3 from, ref Vector3 to)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            from[axis] %= FullTurn;
            to[axis] %= FullTurn;
            if (from[axis] - to[axis] > FullTurn / 2f)
                from[axis] -= FullTurn;
            else if (to[axis] - from[axis] > FullTurn / 2f)
                to[axis] -= FullTurn;
        }

        return [from, to];
    }

    public void MoveStep()
    {
        if (done)
            throw new InvalidOperationException("The move has already ended.");

        done = Clock.Time >= startTime + duration;
        var t = done ? 1f : (Clock.Time - startTime) / duration;
        target.Position = Vector3.Lerp(start.Position, end.Position, t);
        target.EulerAngles = Vector3.Lerp(startEulerAngles, endEulerAngles, t);
        target.LocalScale = Vector3.Lerp(start.Scale, end.Scale, t);
        if (done)
            onDone?.Invoke();
    }
}
