namespace jux.versus;

/// <summary>A deck list that the versus deck set-up fills: the versus screen's, or the friend challenge's.</summary>
public abstract class DeckChoiceListDataSource : PlayScreenDeckListDataSource
{
    /// <summary>Shows the decks; <paramref name="refreshData"/> keeps the scroll position when decks remain.</summary>
    public abstract void setDataSource(List<DeckRecord> deckList, bool refreshData);
}
