namespace jux.cards.items;

/// <summary>A collection view that collapses energies of one kind into one group; item views count a group's copies together.</summary>
public interface ICollapsedCardsCache
{
    /// <summary>
    /// The stacks of each group, by <see cref="CollectionAndProductsUtil.CollapsedGroupKey"/>; nothing before the view first filled it.
    /// </summary>
    Dictionary<string, List<CardStack>>? CachedCollapsedCards { get; }

    /// <summary>The prints gathered with an energy card, in group order; nothing for a card that stands alone.</summary>
    IReadOnlyList<ArchetypeComponent>? GetCardStackForArchetype(ArchetypeComponent archetype);

    /// <summary>
    /// The unlocked and trade-locked copies of a card, summed over its group when it is an energy whose group the live view holds.
    /// </summary>
    static void CountOwned(ArchetypeComponent card, out int unlocked, out int locked)
    {
        if (
            card.TryGetOne<CardTypeData>() is { CardType: CardTypes.Energy }
            && Finder.TryFind<ICollapsedCardsCache>()?.CachedCollapsedCards is { } groups
            && groups.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card)) is { } group
        )
        {
            TradeUtil.CalculateOwnedCounts(group.Select(stack => stack.ArchID), out unlocked, out locked);
            return;
        }
        TradeUtil.CalculateOwnedCounts(card.ArchetypeID, out unlocked, out locked);
    }
}
