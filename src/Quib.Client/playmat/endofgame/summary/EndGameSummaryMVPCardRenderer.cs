namespace jux.playmat;

/// <summary>The card of one player that dealt the most damage, when there was one.</summary>
public sealed class EndGameSummaryMVPCardRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool player1 = true;

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    /// <summary>Makes the card's face under <see cref="cardProvider"/> and hands it the card.</summary>
    [Authored]
    public SubscriptionProviderPassDataInstantiator CardCreator = null!;

    protected override void modelChanged()
    {
        var card = player1 ? Model.playerMVPCard : Model.opponentMVPCard;
        var archetype = card is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(card);
        if (archetype?.TryGetOne<CardTypeData>() is null || archetype.Composition is not { } composition)
        {
            CardCreator.DestroyInstance();
            return;
        }
        cardProvider.SetData(composition);
        CardCreator.Instantiate();
    }
}
