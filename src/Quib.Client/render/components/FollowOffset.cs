/*
 * Measures the offset once for each target and applies it after the frame's other updates, on the
 * chosen axes only.
 */
namespace fhw.core.widgets.motion;

/// <summary>Follows a target on the chosen axes, on the far side from where it first stood.</summary>
public class FollowOffset : Behaviour
{
    [Authored(Optional = true)]
    public Transform? Target;

    [Authored]
    public bool X = true;

    [Authored]
    public bool Y = true;

    [Authored]
    public bool Z = true;

    private Transform? target;
    private Vector3 _initialOffset;

    protected override void OnEnabled() => initialize();

    protected override void OnLateFrame()
    {
        // Repeated here so that a Target assigned while running is measured before it is followed.
        initialize();
        if (!target.StillExists())
            return;

        var (own, wanted) = (Transform.Position, target.Position + _initialOffset);
        Transform.Position = new(X ? wanted.X : own.X, Y ? wanted.Y : own.Y, Z ? wanted.Z : own.Z);
    }

    private void initialize()
    {
        if (Target == target)
            return;

        target = Target;
        // Points from the object to the target: with the object at x 1 and the target at 3 it is
        // 2, so the object goes to 5.
        if (target.StillExists())
            _initialOffset = target.Position - Transform.Position;
    }
}
