namespace fhw.core.paths;

/// <summary>
/// A motion authored as the default clip of the player beside it, which writes these fields. It is sampled, never played.
/// </summary>
public class Path : Behaviour
{
    /// <summary>The rate at which the frames of a path's events and sounds are counted.</summary>
    public const float FrameRate = 30f;

    [Authored]
    public Vector3 Position;

    /// <summary>Euler angles.</summary>
    [Authored]
    public Vector3 Rotation;

    [Authored]
    public float Scale;

    private ClipPlayer pathAnimation => field ??= this.GetComponentOrThrow<ClipPlayer>();

    public float GetDuration() => pathAnimation.DefaultClip?.Length ?? 0f;

    /// <summary>Writes the animated fields of the path and its companions.</summary>
    public void SetTime(float time)
    {
        pathAnimation.Enabled = false;
        if (pathAnimation.DefaultClip is { } clip)
            clip.Sample(SceneObject, time);
        else
            Log.Warning($"The path {SceneObject.Name} has no clip.", this);
    }

    /// <summary>Leaves the path at its start.</summary>
    public void GetTransformAtTime(float time, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        SetTime(time);
        (position, rotation, scale) = (Position, Quaternion.Euler(Rotation), Vector3.One * Scale);
        SetTime(0f);
    }
}
