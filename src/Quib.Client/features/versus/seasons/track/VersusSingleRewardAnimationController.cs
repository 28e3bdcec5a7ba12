namespace jux.versus;

/// <summary>
/// The full-screen presentation of one reward: its card or picture and its amount, with stars around it. A card is gathered out of
/// sight until its face is made, as the cards of a reward of several are, so that the presentation's time counts from when it shows.
/// </summary>
public sealed class VersusSingleRewardAnimationController : Behaviour
{
    /// <summary>Shows the card of a card reward.</summary>
    [Authored(Optional = true)]
    public VersusRewardCardRenderer? cardReward;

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

    public void SetRewardData(VersusSeasonRewardData data)
    {
        showCard(data.Reward?.rewards.FirstOrDefault());
        provider.SetData(new DataComposition(new VersusSeasonRewardData(data.Reward, data.RewardIndex, data.hasNextReward)));
    }

    public void SetRewardData(GameRewardDefinition[] rewards)
    {
        showCard(rewards.FirstOrDefault());
        provider.SetData(new DataComposition(new VersusSeasonRewardData(new PointThresholdReward(0f, rewards, false, false), 0, false)));
    }

    /// <summary>
    /// Stands the presentation out of sight until its card's face is made, or for <see cref="RewardCardGathering.MostSeconds"/> at
    /// most. A reward that is no card waits no frame.
    /// </summary>
    public IEnumerator GatherCard()
    {
        if (cardReward is not { } card || card.IsCardMade)
            yield break;
        RewardAnim.Play(RewardCardGathering.State);
        yield return RewardCardGathering.UntilMade(() => card.IsCardMade);
    }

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

    private void showCard(GameRewardDefinition? first)
    {
        if (cardReward is null)
            return;
        var card = RewardArchetypes.IsCard(first) ? first!.RewardProductID : null;
        cardReward.SceneObject.SetActive(card is not null);
        cardReward.RewardID = card;
    }
}
