namespace jux.rewards;

/// <summary>Darkens a reward's card, picture and foil alike, with its group's factor; a restore draws it as it was.</summary>
public sealed class AdjustCardColorSubscriber : VersionedSubscriber<DarkenHierarchyByGroupingComponent>
{
    [Authored]
    public CardImageRenderer cardRenderer = null!;

    [Authored(Optional = true)]
    public string identifier = RewardChevron.RewardGrouping;

    protected override void dirtyUpdate()
    {
        var modifier = Model.GetAdjustedColorMod(identifier);
        cardRenderer.SetImageColorMod(modifier);
        cardRenderer.SetFoilColorMod(modifier);
    }

    /// <summary>A reward's card template that darkens with the cell that shows it.</summary>
    public static SceneObject Darkening(SceneObject card) =>
        card.With(new AdjustCardColorSubscriber { cardRenderer = card.GetComponentInChildren<CardImageRenderer>()! });
}
