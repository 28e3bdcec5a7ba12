/*
 * Eases its own height towards the transform last assigned to Followee, which
 * PlayScreenOption.transition does when a step becomes current; X and Z keep their starting
 * values.
 */
namespace jux.play;

/// <summary>Points at the wizard's current step, gliding up or down to it.</summary>
public sealed class PlayScreenArrow : Behaviour
{
    [Authored]
    public string slideSound = SoundIds.Place;

    [Authored]
    public float inertia = 0.1f;

    private Transform? followee;
    private Vector3 startPos;
    private Transform cachedTransform = null!;

    public Transform? Followee
    {
        set
        {
            followee = value;
            Sounds.Play(slideSound);
        }
    }

    protected override void OnCreate() => cachedTransform = Transform;

    protected override void OnStart() => startPos = cachedTransform.Position;

    protected override void OnFrame()
    {
        if (followee is null)
            return;
        var (y, target) = (cachedTransform.Position.Y, followee.Position.Y);
        // Each frame closes the inertia share of the gap: at 0.1, a gap of 100 becomes 90, then
        // 81. Within 0.01 it rests.
        if (MathF.Abs(target - y) > 0.01f)
            cachedTransform.Position = new(startPos.X, y + (target - y) * inertia, startPos.Z);
    }
}
