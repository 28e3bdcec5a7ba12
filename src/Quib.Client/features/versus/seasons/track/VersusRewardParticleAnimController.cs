namespace jux.versus;

/// <summary>Lets an animation set off a burst of particles at one of its frames.</summary>
public sealed class VersusRewardParticleAnimController : Behaviour
{
    [Authored]
    public ParticleEmitter ParticlesToPlay = null!;

    /// <summary>Called by an animation event.</summary>
    public void PlayParticles() => ParticlesToPlay.Play();
}
