namespace jux.playmat;

/// <summary>
/// The group animation of an evolution: the creature rises a little where it stands, the evolution card flies in and settles over it,
/// and both come down into the creature's place. The sequence is held up until both have landed.
/// </summary>
public static class EvolveGroup
{
    private const float Gather = 0.35f;
    private const float Hold = 0.3f;
    private const float Land = 0.3f;

    public static GroupAnimatorEntry Entry() => new() { Name = SequenceNames.Evolve, Animator = Build("Evolve") };

    public static GroupAnimator Build(string name)
    {
        // The animation is placed where the creature is shown; the evolution card lies just above it and a little larger.
        var creature = new SceneObject("Creature").At(0f, 0.4f, 0f).Scaled(1.05f);
        var evolution = new SceneObject("Evolution").At(0f, 0.6f, 0f).Scaled(1.15f);
        var clip = new AnimationClip(name)
            .Animate(
                "",
                static (GroupAnimator animator, float blend) => animator.transformBlend = blend,
                (0f, 1f),
                (Gather, 0f),
                (Gather + Hold, 0f),
                (Gather + Hold + Land, 1f)
            )
            .EventAtEnd(nameof(UnblockOnEvent.Unblock))
            .EventAtEnd(nameof(GroupAnimator.AnimatorFinished));
        return new SceneObject(name, creature, evolution)
            .With(
                new GroupAnimator { anchors = [creature.Transform, evolution.Transform], transformBlend = 1f },
                new UnblockOnEvent(),
                new ClipPlayer(clip) { PlayAutomatically = true }
            )
            .AsTemplate()
            .GetComponent<GroupAnimator>()!;
    }
}
