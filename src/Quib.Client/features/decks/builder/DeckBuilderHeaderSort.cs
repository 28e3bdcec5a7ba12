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

    protected override void updateSortInvertAndReverse()
    {
        if (deckBuilderController.SortBy != ButtonSortMethod && deckBuilderController.SortBy != reverseSortMethod)
            return;
        if (HasOneMethod)
        {
            deckBuilderController.SortInvert = !deckBuilderController.SortInvert;
            return;
        }
        deckBuilderController.SortInvert = false;
        useReverseMethod = !useReverseMethod;
    }

    protected override void setDataSourceSortBy(Sort method) => deckBuilderController.SortBy = method;

    protected override void refreshArrow() => turnArrow(deckBuilderController.SortInvert ^ useReverseMethod);

    protected override void setInvertFromPref()
    {
        var inverted = currentListInvertedSortPref?.Value ?? false;
        if (HasOneMethod)
        {
            deckBuilderController.SortInvert = inverted;
            return;
        }
        deckBuilderController.SortInvert = false;
        useReverseMethod = inverted;
    }

    protected override void setInvertPref() =>
        currentListInvertedSortPref?.Set(HasOneMethod ? deckBuilderController.SortInvert : useReverseMethod);
}

/// <summary>
/// Above the deck builder's list view, the column headers of the card tab shown. While they choose the order the sort drop-down is
/// out of sight; shown again, it puts its own choice back.
/// </summary>
public sealed class DeckBuilderListHeaders : Behaviour
{
    [Authored]
    public QuibDeckBuilderCollectionController panel = null!;

    [Authored]
    public SceneObject sortDropdown = null!;

    /// <summary>The header row of each card tab, by the tab's name.</summary>
    public Dictionary<string, SceneObject> headers { get; } = [];

    protected override void OnEnabled()
    {
        sortDropdown.SetActive(false);
        showHeaders();
    }

    protected override void OnDisabled()
    {
        if (sortDropdown.Exists())
            sortDropdown.SetActive(true);
    }

    protected override void OnFrame() => showHeaders();

    private void showHeaders()
    {
        foreach (var (tab, header) in headers)
        {
            if (header.ActiveSelf != (tab == panel.currentFilter))
                header.SetActive(tab == panel.currentFilter);
        }
    }
}
