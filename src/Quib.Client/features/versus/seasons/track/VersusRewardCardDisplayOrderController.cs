namespace jux.versus;

/// <summary>
/// Puts the cards of a reward into the presentation's card places, one definition each, and tells the animator how many there are,
/// which reveals them in turn once their faces are made, so that a slow machine does not reveal places that still wait for their card.
/// </summary>
public sealed class VersusRewardCardDisplayOrderController : VersionedSubscriber<VersusSeasonRewardData>
{
    public const string CardCountParameter = "ShownCards";
    public const string RevealTrigger = "Reveal";

    [Authored]
    public VersusRewardCardRenderer[] rewardCardRenderers = [];

    [Authored]
    public Animator animator = null!;

    private bool waitingForReward;
    private Routine? showing;

    /// <summary>Whether the places hold the cards of these definitions, each with its face made.</summary>
    public bool AreCardsMade(GameRewardDefinition[] definitions)
    {
        var ordered = definitions.OrderBy(reward => reward.Index).ToArray();
        for (var place = 0; place < rewardCardRenderers.Length; place++)
        {
            var renderer = rewardCardRenderers[place];
            if (!Equals(renderer.RewardID, place < ordered.Length ? ordered[place].RewardProductID : null) || !renderer.IsCardMade)
                return false;
        }
        return true;
    }

    protected override void dirtyUpdate()
    {
        if (waitingForReward)
            return;
        // A new reward starts over in the places, rather than wait behind the faces of the last one's cards.
        StopRoutine(showing);
        showing = StartRoutine(showCards());
    }

    private IEnumerator showCards()
    {
        waitingForReward = true;
        while (Model.Reward is null)
            yield return null;
        waitingForReward = false;
        var definitions = Model.Reward.rewards.OrderBy(reward => reward.Index).ToArray();
        for (var place = 0; place < rewardCardRenderers.Length; place++)
        {
            var renderer = rewardCardRenderers[place];
            renderer.RewardID = place < definitions.Length ? definitions[place].RewardProductID : null;
            renderer.SceneObject.SetActive(renderer.RewardID is not null);
        }
        yield return RewardCardGathering.UntilMade(() => AreCardsMade(definitions));
        var shown = definitions is [var first, ..] && RewardArchetypes.IsCard(first) ? definitions.Length : 1;
        animator.SetInt(CardCountParameter, shown);
        animator.SetTrigger(RevealTrigger);
    }
}
