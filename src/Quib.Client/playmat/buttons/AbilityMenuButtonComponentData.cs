namespace jux.playmat;

/// <summary>What a button of the ability menu gives its command: where its clicks arrive, its animation and its particle effects.</summary>
public sealed class AbilityMenuButtonComponentData : Behaviour
{
    [Authored]
    public ClickToCommandSender ClickSender = null!;

    [Authored(Optional = true)]
    public Animator? Animator;

    [Authored(Optional = true)]
    public ParticleEmitter[] Particles = [];
}
