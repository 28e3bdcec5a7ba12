namespace jux.decks;

/// <summary>
/// Where the deck manager's decks panel keeps its parts, for whoever needs to reach them from the screen's root: the deck list, the
/// detail panel, each tab with the decks it chooses, and the search field. It does nothing of its own.
/// </summary>
public sealed class QuibDeckBuilderViewDecks : Behaviour
{
    [Authored]
    public QuibDeckManagerDataSource deckDataSource = null!;

    [Authored]
    public QuibDeckManagerValidation deckValidation = null!;

    [Authored]
    public Dictionary<QuibDeckTabFilterButton, string> tabs = [];

    [Authored]
    public FTPInputField searchText = null!;
}
