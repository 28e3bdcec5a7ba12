namespace jux.playmat;

/// <summary>
/// The group animation of a non-damaging effect whose source stays in its place: the source rises where it stands, swells and settles
/// before its projectiles leave. The effect waits for the done flag, which is set as the pulse ends, just before the
/// animation ends itself.
/// </summary>
public static class SourceToTargetsGroup
{
    private const float Rise = 0.18f;
    private const float Hold = 0.12f;
    private const float Settle = 0.25f;
    private const string Settled = "Settled";

    public static GroupAnimatorEntry Entry() =>
        new() { Name = $"{AttackKeys.EffectGroup} {AttackKeys.StationaryKey}", Animator = Build("SourceToTargetsStationary") };

    public static GroupAnimator Build(string name)
    {
        // Only the source has an anchor: the targets stay where the board shows them until the projectiles reach them.
        var raised = new SceneObject("Raised").At(0f, 0.5f, 0f).Scaled(1.12f);
        var pulse = new AnimationClip(name).Animate(
            "",
            static (GroupAnimator animator, float blend) => animator.transformBlend = blend,
            (0f, 1f),
            (Rise, 0f),
            (Rise + Hold, 0f),
            (Rise + Hold + Settle, 1f)
        );
        var controller = new AnimatorController()
            .Parameter(AttackKeys.SameSideFlag, ParameterKind.Bool)
            .Parameter(AttackKeys.OpponentFlag, ParameterKind.Bool)
            .Parameter(AttackKeys.DoneFlag, ParameterKind.Bool)
            .State(pulse)
            .Then(Settled)
            .State(Settled)
            .Sets(AttackKeys.DoneFlag, true)
            .OnEnter(nameof(GroupAnimator.AnimatorFinished));
        return new SceneObject(name, raised)
            .With(new GroupAnimator { anchors = [raised.Transform], transformBlend = 1f }, new Animator(controller))
            .AsTemplate()
            .GetComponent<GroupAnimator>()!;
    }
}
