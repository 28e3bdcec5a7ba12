namespace jux.versus;

/// <summary>
/// Puts the cards of a reward into the presentation's card places, one definition each, and tells the animator how many there are,
/// which reveals them in turn.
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

    protected override void dirtyUpdate()
    {
        if (!waitingForReward)
            StartRoutine(showCards());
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
        var shown = definitions is [var first, ..] && RewardArchetypes.IsCard(first) ? definitions.Length : 1;
        animator.SetInt(CardCountParameter, shown);
        animator.SetTrigger(RevealTrigger);
    }
}
