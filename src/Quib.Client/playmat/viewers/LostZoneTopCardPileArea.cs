namespace jux.playmat;

/// <summary>Keeps the last two cards moved into either lost zone on the board, the newest on a place of its own.</summary>
public sealed class LostZoneTopCardPileArea : RenderRequester
{
    [Authored]
    public EntityObject p1EntityObj = null!;

    [Authored]
    public EntityObject p2EntityObj = null!;

    [Authored(Optional = true)]
    public Transform? CardPosition;

    [Authored]
    public Transform SecondaryCardPosition = null!;

    [Authored]
    public Layer layer = jux.playmat.Layer.PlayArea;

    private EntityComponent? previousLastAdded;
    private EntityComponent? lastAdded;
    private LastMovedData lastMoveTimestampData = new();
    private readonly List<EntityComponent> zoneCards = [];

    public override int Layer => (int)layer;

    protected override void start()
    {
        lastMoveTimestampData = new LastMovedData();
        lastMoveTimestampData.Reset();
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        var lost = lostCards();
        foreach (var card in lost)
        {
            var moved =
                card.Composition?.TryGetOne<LastMovedData>()
                ?? throw new InvalidOperationException($"{card} lies in a lost zone without a move time");
            lastAdded ??= card;
            if (moved.LastMoved > lastMoveTimestampData.LastMoved)
                (previousLastAdded, lastAdded, lastMoveTimestampData) = (lastAdded, card, moved);
        }
        if (!SceneObject.ActiveInHierarchy)
            return;

        foreach (var card in lost)
        {
            if (card.Composition is { } data)
                positionCard(getConfig(cards, data), card);
        }
    }

    /// <summary>The newest card on its own place and the one before it on the other; every older card is hidden.</summary>
    private void positionCard(VisibilityConfiguration config, EntityComponent card)
    {
        var place = card == lastAdded ? SecondaryCardPosition : CardPosition ?? Transform;
        (config.Transform, config.Show) = (new GlobalTransform(place), card == lastAdded || card == previousLastAdded);
        if (config.Setting<HierarchyData>() is { } hierarchy)
            hierarchy.Parent = Transform;
    }

    /// <summary>Both players' lost cards, collected anew in every frame into a list that is kept.</summary>
    private List<EntityComponent> lostCards()
    {
        zoneCards.Clear();
        foreach (var zone in (ReadOnlySpan<EntityObject>)[p1EntityObj, p2EntityObj])
        {
            if (zone.Entity is { } pile)
                zoneCards.AddRange(pile.Children);
        }
        return zoneCards;
    }
}
