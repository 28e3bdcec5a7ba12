namespace jux.versus;

/// <summary>
/// The full-screen presentation of a reward of several cards. The card animation reports through <see cref="Event_RewardsDisplayed"/>
/// that the cards have been shown; each presentation starts with the flag cleared, so that a second one waits for its own cards.
/// </summary>
public sealed class VersusThreeCardRewardAnimController : Behaviour
{
    public const string CardCountParameter = "RewardCards";
    public const string AnimateTrigger = "Present";

    [Authored]
    public Animator animator = null!;

    [Authored]
    public TriggeredInstantiator ModalInstantiator = null!;

    [Authored(Optional = true)]
    public ParticleEmitter[] ParticlesToPlay = [];

    private SubscriptionProvider provider = null!;

    public bool RewardsDisplayed { get; private set; }

    protected override void OnStart() => provider = this.GetComponentOrThrow<SubscriptionProvider>();

    public void SetCardsDataAndAnimate(VersusSeasonRewardData data)
    {
        ensureProvider();
        provider.SetData(new DataComposition(new VersusSeasonRewardData(data.Reward, data.RewardIndex, data.hasNextReward)));
        animate(data.Reward?.rewards.Length ?? 0);
    }

    public void SetCardsDataAndAnimate(GameRewardDefinition[] rewards)
    {
        ensureProvider();
        // The cards' places read season data, so plain rewards come as one threshold that pays them all.
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(0f, rewards, false, false), 0, false)));
        animate(rewards.Length);
    }

    public void ToggleStars(bool on)
    {
        foreach (var particles in ParticlesToPlay)
        {
            if (on)
                particles.Play();
            else
                particles.Stop();
        }
    }

    /// <summary>Called by the card animation once every card is on show.</summary>
    public void Event_RewardsDisplayed() => RewardsDisplayed = true;

    private void animate(int cards)
    {
        RewardsDisplayed = false;
        animator.SetInt(CardCountParameter, cards);
        animator.SetTrigger(AnimateTrigger);
        ToggleStars(true);
    }

    private void ensureProvider() => provider ??= this.GetComponentOrThrow<SubscriptionProvider>();
}
