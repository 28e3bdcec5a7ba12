namespace jux.playmat;

/// <summary>
/// A side's prize places at rest: the cards of the prize pile bound beside it lie in the places in order, and the places the pile
/// reports empty stay empty. The grid is refilled whenever the pile or its empty places change.
/// </summary>
public sealed class PrizePileGridLayout : SlottedGridLayout
{
    private EntityObject pile = null!;
    private EntityComponent? laidPile;
    private ulong laidVersion;

    protected override void start() => pile = GetComponent<EntityObject>()!;

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        refill();
        base.updateCards(cards);
    }

    private void refill()
    {
        var prizes = pile.Entity;
        var slots = prizes?.Composition?.TryGetOne<SlotsData>();
        var version = pile.Version + (slots?.Version ?? 0);
        if (prizes == laidPile && version == laidVersion)
            return;

        (laidPile, laidVersion) = (prizes, version);
        if (prizes is null)
        {
            ClearContents();
            return;
        }
        SetAllCards(prizes.Children);
        SetContents(prizes.Children, slots?.EmptySlots ?? [], startingOffset);
    }
}
