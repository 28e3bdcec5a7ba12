namespace jux.versus;

/// <summary>Lets a cell's animation set off its chevron's reward burst, once the cell's threshold has been reached.</summary>
public sealed class VersusRewardEnterParticleController : Behaviour
{
    [Authored]
    public RewardChevron Chevron = null!;

    [Authored]
    public VersusSeasonRewardRenderer VersusRewardRenderer = null!;

    /// <summary>Called by an animation event.</summary>
    public void TriggerParticles()
    {
        if (VersusRewardRenderer.HaveGainedCurrentReward)
            Chevron.TriggerRewardExplosion();
    }
}
