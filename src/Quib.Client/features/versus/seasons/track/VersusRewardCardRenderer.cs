namespace jux.versus;

/// <summary>A card that a versus or daily reward grants, darkened with the cell that shows it.</summary>
public sealed class VersusRewardCardRenderer : ChevronRewardCardRenderer<VersusSeasonRewardData>
{
    protected override DataComposition getData()
    {
        var card = CardTextCache.CachedViewModel(RewardID!).Clone();
        if (darkenData is { } darken)
            card.Add(darken.Clone());
        return card;
    }
}
