namespace jux.decks;

/// <summary>
/// The deck builder's collection panel as the keeper of the energy groups it collapses: the deck list asks it which prints of an
/// energy are left when a copy more is wanted of a print that the deck already holds in full.
/// </summary>
public interface ICollapsedCardSource : ICollapsedCardsCache
{
    /// <summary>
    /// The stacks of each group, by <see cref="CollectionAndProductsUtil.CollapsedGroupKey"/>; filled as the energy tab is built.
    /// </summary>
    new Dictionary<string, List<CardStack>>? CachedCollapsedCards { get; set; }
}
