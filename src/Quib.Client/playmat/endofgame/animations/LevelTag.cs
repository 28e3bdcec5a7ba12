namespace jux.playmat;

/// <summary>
/// Hangs level below the centre of its parent however the parent turns, as a tag hangs from a turning wheel, so that the words on it
/// read across the screen where the parent's own lean would turn them on their side.
/// </summary>
public sealed class LevelTag : Behaviour
{
    /// <summary>How far below the parent's centre the tag hangs, in the parent's own units.</summary>
    [Authored]
    public float Drop;

    /// <summary>How far in front of the parent the tag lies, in the parent's own units.</summary>
    [Authored]
    public float Depth;

    // After the frame's animations, so that a spin of this frame is already in the parent's pose.
    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } parent)
            return;

        var centre = parent.TransformPoint(new Vector3(0f, 0f, Depth));
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = centre + new Vector3(0f, -Drop * parent.WorldScale.Y, 0f);
    }
}
