using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// A column header of the deck builder's list view: it sorts the collection panel by its column, and a second click turns the order
/// round, by reversing the list or by the column's reverse method. Each card tab keeps its own choice for the account.
/// </summary>
public sealed class DeckBuilderHeaderSort : ListViewHeaderSort
{
    [Authored]
    public QuibDeckBuilderCollectionController deckBuilderController = null!;

    protected override Sort listSort
    {
        get => deckBuilderController.SortBy;
        set => deckBuilderController.SortBy = value;
    }

    protected override bool listInverted
    {
        get => deckBuilderController.SortInvert;
        set => deckBuilderController.SortInvert = value;
    }
}
