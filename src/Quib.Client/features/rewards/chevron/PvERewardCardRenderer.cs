namespace jux.rewards;

/// <summary>The card that a training match's reward grants, darkened with the match's chevron.</summary>
public sealed class PvERewardCardRenderer : ChevronRewardCardRenderer<RewardsData>
{
    protected override DataComposition getData()
    {
        var card = CardTextCache.CachedViewModel(RewardID!).Clone();
        if (darkenData is { } darken)
            card.Add(darken.Clone());
        return card;
    }
}
