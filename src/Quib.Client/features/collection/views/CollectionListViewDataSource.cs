namespace jux.collection;

/// <summary>The list view of the collection: one row for every shown card or item, optionally in reverse.</summary>
public sealed class CollectionListViewDataSource : CollectionViewDataSource
{
    private const string CellIdentifier = nameof(CollectionListRow);

    /// <summary>Where the tabs hear which set to show.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? setSelectionProvider;

    /// <summary>The sort of the header last chosen.</summary>
    public QuibSortUtil.CardSortMethods currentSort { get; set; } = QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest;

    /// <summary>Shows the list reversed.</summary>
    public bool SortInvert
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            uiList.ReloadData();
        }
    }

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue<CollectionListRow>(CellIdentifier);
        var archetype = data[shownIndex(row)];
        cell.Init(row, archetype);
        foreach (var forwarder in cell.GetComponentsInChildren<CollectionListRenderer_MessageHandler>())
            forwarder.target = SceneObject;
        popOutFrom(cell, archetype);
        return cell;
    }

    public override void OnListItemRightClick(ListCell cell) => zoomSelected(shownIndex(cell.Row));

    public override void OnListItemDoubleClick(ListCell cell) => zoomSelected(shownIndex(cell.Row));

    /// <summary>Zooms the row that holds the part of a row that was clicked, such as its eye.</summary>
    public void handleDoubleClick(SceneObject source)
    {
        if (source.GetComponentInParent<CollectionListRow>() is { Row: >= 0 } cell && cell.Row < data.Count)
            zoomSelected(shownIndex(cell.Row));
    }

    /// <summary>Shows the whole set of the card whose set was clicked in its row, with the cards not yet owned.</summary>
    public void showSetOf(SceneObject source)
    {
        if (
            setSelectionProvider is null
            || source.GetComponentInParent<CollectionListRow>() is not { Row: >= 0 } cell
            || cell.Row >= data.Count
        )
            return;
        var card = data[shownIndex(cell.Row)];
        if (card.IsCard() && card.TryGetOne<CardSetData>()?.Set is { Length: > 0 } set)
            setSelectionProvider.SetData(new DataComposition(new SetSelectionData(set, showUnowned: true)));
    }

    protected override int rowOf(int index) => shownIndex(index);

    // Reversing is its own inverse: it takes a row to its datum and a datum to its row.
    private int shownIndex(int row) => SortInvert ? data.Count - 1 - row : row;
}
