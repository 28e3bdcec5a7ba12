namespace fhw.core.decktracker;

/// <summary>
/// What the game tells the deck tracker about cards: who they are, how they look, in which order, and the deck's statistics.
/// </summary>
public interface IDeckTrackerSource
{
    string GetDeckImage(DeckComponent deck);

    ArchetypeID ResolveArchetypeID(ArchetypeID id);

    DeckTrackerCardInPile? GetCard(ArchetypeID id, string pile);

    IComparer<DeckTrackerCardInPile> CardComparer { get; }

    object DeckStatistics(IReadOnlyList<DeckTrackerCardInPile> cards);
}
