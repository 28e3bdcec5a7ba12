namespace jux.decks;

/// <summary>When the cards legal in the modified format change, the modified tab lists its decks again.</summary>
public sealed class DeckManagerModifiedLegalMediator : FormatLegalityView
{
    [Authored]
    public QuibDeckTabFilterButton modifiedTabFilterController = null!;

    [Authored]
    public QuibDeckManagerDataSource deckManagerDataController = null!;

    protected override void dirtyUpdate()
    {
        if (deckManagerDataController.activeTab == modifiedTabFilterController)
            deckManagerDataController.RefreshDecks();
        else
            modifiedTabFilterController.refreshFilterList(0);
    }
}
