namespace jux.playmat;

/// <summary>A card won in the game, drawn whole in its reward slot.</summary>
public sealed class EndGameSummaryPrizeCardRenderer : Subscriber<RewardArchetypeData>
{
    [Authored]
    public SubscriptionProvider cardProvider = null!;

    /// <summary>Makes the card's face under <see cref="cardProvider"/> and hands it the card.</summary>
    [Authored]
    public SubscriptionProviderPassDataInstantiator cardCreator = null!;

    protected override void modelChanged()
    {
        if (Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(Model.archID)?.Composition is not { } card)
            return;
        cardProvider.SetData(card);
        cardCreator.Instantiate();
    }
}
