namespace jux.versus;

/// <summary>The full-screen presentation of one reward: its picture and amount, with stars around it.</summary>
public sealed class VersusSingleRewardAnimationController : Behaviour
{
    [Authored]
    public ClipPlayer RewardAnim = null!;

    [Authored]
    public TriggeredInstantiator ModalInstantiator = null!;

    [Authored(Optional = true)]
    public ParticleEmitter? OrbsParticles;

    [Authored(Optional = true)]
    public ParticleEmitter? StarsParticles;

    [Authored]
    public SceneObject PointsLabel = null!;

    private SubscriptionProvider provider = null!;

    protected override void OnCreate() => provider = this.GetComponentOrThrow<SubscriptionProvider>();

    public void SetRewardData(VersusSeasonRewardData data) =>
        provider.SetData(new DataComposition(new VersusSeasonRewardData(data.Reward, data.RewardIndex, data.hasNextReward)));

    public void SetRewardData(GameRewardDefinition[] rewards) =>
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(0f, rewards, false, false), 0, false)));

    public void ToggleStars(bool on)
    {
        Appearance.SetAlpha(PointsLabel, on ? 1f : 0f);
        foreach (var particles in new[] { OrbsParticles, StarsParticles }.OfType<ParticleEmitter>())
        {
            if (on)
                particles.Play();
            else
                particles.Stop();
        }
    }
}
