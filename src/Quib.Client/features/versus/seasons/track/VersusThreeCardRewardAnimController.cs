namespace jux.versus;

/// <summary>
/// The full-screen presentation of a reward of several cards. It gathers the cards out of sight until their faces are made, or for
/// <see cref="RewardCardGathering.MostSeconds"/> at most, so that its time is counted from when they can be seen. The card animation
/// reports through <see cref="Event_RewardsDisplayed"/> that the cards have been shown; each presentation starts with the flag
/// cleared, so that a second one waits for its own cards. The presentation stays once the cards are on show, until
/// <see cref="Dismiss"/> takes it away.
/// </summary>
public sealed class VersusThreeCardRewardAnimController : Behaviour
{
    public const string CardCountParameter = "RewardCards";
    public const string AnimateTrigger = "Present";
    public const string ShowTrigger = "Show";

    public const string DismissTrigger = "Dismiss";

    /// <summary>The state in which the animator rests when no presentation stands.</summary>
    public const string IdleState = "Idle";

    [Authored]
    public Animator animator = null!;

    [Authored]
    public TriggeredInstantiator ModalInstantiator = null!;

    [Authored(Optional = true)]
    public ParticleEmitter[] ParticlesToPlay = [];

    private SubscriptionProvider provider = null!;
    private Routine? gathering;

    public bool RewardsDisplayed { get; private set; }

    /// <summary>No presentation stands or is under way.</summary>
    public bool Idle => animator.IsIn(IdleState);

    protected override void OnStart() => provider = this.GetComponentOrThrow<SubscriptionProvider>();

    public void SetCardsDataAndAnimate(VersusSeasonRewardData data)
    {
        ensureProvider();
        provider.SetData(new DataComposition(new VersusSeasonRewardData(data.Reward, data.RewardIndex, data.hasNextReward)));
        animate(data.Reward?.rewards ?? []);
    }

    public void SetCardsDataAndAnimate(GameRewardDefinition[] rewards)
    {
        ensureProvider();
        // The cards' places read season data, so plain rewards come as one threshold that pays them all.
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(0f, rewards, false, false), 0, false)));
        animate(rewards);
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

    /// <summary>Takes the presentation away once its cards are on show.</summary>
    public void Dismiss() => animator.SetTrigger(DismissTrigger);

    /// <summary>Called by the card animation once every card is on show.</summary>
    public void Event_RewardsDisplayed() => RewardsDisplayed = true;

    private void animate(GameRewardDefinition[] cards)
    {
        RewardsDisplayed = false;
        animator.SetInt(CardCountParameter, cards.Length);
        // Cards given again while the last ones gather wait for their own faces in the same gathering.
        animator.ResetTrigger(ShowTrigger);
        animator.ResetTrigger(DismissTrigger);
        if (!animator.IsIn(RewardCardGathering.State))
            animator.SetTrigger(AnimateTrigger);
        StopRoutine(gathering);
        gathering = StartRoutine(showWhenMade(cards));
    }

    private IEnumerator showWhenMade(GameRewardDefinition[] cards)
    {
        var places = SceneObject.GetComponentInChildren<VersusRewardCardDisplayOrderController>(includeInactive: true);
        yield return RewardCardGathering.UntilMade(() => places?.AreCardsMade(cards) != false);
        animator.SetTrigger(ShowTrigger);
        ToggleStars(true);
    }

    private void ensureProvider() => provider ??= this.GetComponentOrThrow<SubscriptionProvider>();
}
