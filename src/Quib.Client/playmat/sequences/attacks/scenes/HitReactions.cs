namespace jux.playmat;

/// <summary>
/// How a card reacts to damage: it is knocked back and settles, further for a stronger hit, and a knocked-out card is thrown all the way
/// back and falls into the knocked-out card's place, lifted and turned on its spot, where the knockout finds it. The
/// strength trigger of the hit chooses the reaction; without one the light reaction plays. Every reaction ends with
/// <see cref="GroupAnimator.AnimatorFinished"/>, which the hit waits for.
/// </summary>
public static class HitReactions
{
    private const float Recoil = 0.12f;
    private const float Settle = 0.45f;
    private const float KnockoutTip = 0.5f;
    private const float KnockoutHold = 0.8f;
    private const float KnockoutFall = 1.1f;

    /// <summary>How far toward the knocked-back pose each band of damage goes, and how hard the board shakes as it lands.</summary>
    private static readonly (string Trigger, float Depth, string Shake)[] bands =
    [
        (AttackKeys.LowStrength, 0.35f, nameof(ShakeCamera.VeryLightCameraShake)),
        (AttackKeys.MediumStrength, 0.6f, nameof(ShakeCamera.LightCameraShake)),
        (AttackKeys.HighStrength, 0.9f, nameof(ShakeCamera.MediumCameraShake)),
    ];

    /// <summary>The sequences whose cards take damage: in them a card's group animation is its reaction to the hit.</summary>
    public static IEnumerable<GroupAnimatorEntry> Entries() =>
        [
            .. new[] { SequenceNames.Attack, SequenceNames.PoisonDamage, SequenceNames.BurnDamage, SequenceNames.HurtFromConfusion }.Select(
                sequence => new GroupAnimatorEntry { Name = sequence, Animator = Build("HitReaction" + sequence) }
            ),
        ];

    public static GroupAnimator Build(string name)
    {
        var back = new SceneObject("KnockedBack").At(0f, 0.6f, -0.9f).Rotated(-18f, 0f, 0f);
        var controller = new AnimatorController()
            .Parameter(AttackKeys.LowStrength, ParameterKind.Trigger)
            .Parameter(AttackKeys.MediumStrength, ParameterKind.Trigger)
            .Parameter(AttackKeys.HighStrength, ParameterKind.Trigger)
            .Parameter(AttackKeys.KnockoutTrigger, ParameterKind.Trigger)
            .Parameter(AttackKeys.PlacedHitTrigger, ParameterKind.Trigger);
        foreach (var (trigger, depth, shake) in bands)
        {
            controller = controller.State(recoil(trigger, depth, shake));
            foreach (var (other, _, _) in bands.Where(band => band.Trigger != trigger))
                controller = controller.To(other, When.Trigger(other));
            controller = controller.To(AttackKeys.KnockoutTrigger, When.Trigger(AttackKeys.KnockoutTrigger));
        }
        controller = controller.State(knockout());
        return new SceneObject(name, back)
            .With(
                new GroupAnimator
                {
                    anchors = [back.Transform],
                    fallbackAnchor = back.Transform,
                    transformBlend = 1f,
                },
                new Animator(controller),
                new ShakeCamera()
            )
            .AsTemplate()
            .GetComponent<GroupAnimator>()!;
    }

    private static AnimationClip recoil(string name, float depth, string shake) =>
        new AnimationClip(name)
            .Event(Recoil, shake)
            .Animate(
                "",
                static (GroupAnimator animator, float blend) => animator.transformBlend = blend,
                (0f, 1f),
                (Recoil, 1f - depth),
                (Recoil + Settle, 1f)
            )
            .EventAtEnd(nameof(GroupAnimator.AnimatorFinished));

    /// <summary>
    /// The card is thrown all the way back, held there a moment, and falls back to its home, which by then is where the knockout area
    /// lays the knocked-out card: the animation lets go of it there, not in the air.
    /// </summary>
    private static AnimationClip knockout() =>
        new AnimationClip(AttackKeys.KnockoutTrigger)
            .Event(KnockoutTip, nameof(ShakeCamera.HardCameraShake))
            .Animate(
                "",
                static (GroupAnimator animator, float blend) => animator.transformBlend = blend,
                (0f, 1f),
                (KnockoutTip, 0f),
                (KnockoutHold, 0f),
                (KnockoutFall, 1f)
            )
            .EventAtEnd(nameof(GroupAnimator.AnimatorFinished));
}
