namespace jux.playmat;

/// <summary>A card won in the game, drawn whole in its reward slot.</summary>
public sealed class EndGameSummaryPrizeCardRenderer : Subscriber<RewardArchetypeData>
{
    [Authored]
    public SubscriptionProvider cardProvider = null!;

    protected override void modelChanged()
    {
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(Model.archID)?.Composition is { } card)
            cardProvider.SetData(card);
    }
}
