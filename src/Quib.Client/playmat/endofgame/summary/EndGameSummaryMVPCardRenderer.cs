namespace jux.playmat;

/// <summary>The card of one player that dealt the most damage, when there was one.</summary>
public sealed class EndGameSummaryMVPCardRenderer : Subscriber<EndGameSummaryData>
{
    [Authored]
    public bool player1 = true;

    [Authored]
    public SubscriptionProvider cardProvider = null!;

    protected override void modelChanged()
    {
        var card = player1 ? Model.playerMVPCard : Model.opponentMVPCard;
        var archetype = card is null ? null : Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(card);
        var shown = archetype?.TryGetOne<CardTypeData>() is not null && archetype.Composition is not null;
        cardProvider.SceneObject.SetActive(shown);
        if (shown)
            cardProvider.SetData(archetype!.Composition!);
    }
}
