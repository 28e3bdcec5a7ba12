namespace jux.decks;

/// <summary>The tile view of the deck builder's collection: one card with the copies still to be had for every shown card.</summary>
public sealed class DeckBuilderTileListDataSource : ListDataSource
{
    public const string CellIdentifier = "DeckBuilderTile";

    [Authored]
    public ListView uiList = null!;

    [Authored]
    public QuibDeckBuilderCollectionController clickActionReceiver = null!;

    /// <summary>The cards shown; the panel writes them, and the tiles are made again.</summary>
    public IReadOnlyList<ArchetypeComponent> cards
    {
        get;
        set
        {
            field = value;
            uiList.ReloadData();
        }
    } = [];

    public ArchetypeComponent? selection { get; private set; }

    public override int RowCount(ListView list) => cards.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        var item = cell.RequireComponent<SimpleQuibCollectionItem>();
        var card = cards[row];
        item.Data = card;
        item.SetSelection(selection?.ArchetypeID == card.ArchetypeID ? card.ArchetypeID : null);
        return cell;
    }

    /// <summary>A tile that is chosen glows, and its card is no longer new.</summary>
    protected override void OnRowSelected(ListView list, int row)
    {
        if (row < 0 || row >= cards.Count)
            return;
        selection = cards[row];
        showSelection();
        if (list.CellAt(row) is { } cell)
            cell.RequireComponent<SimpleQuibCollectionItem>().clearNewItemNotification();
    }

    protected override void OnRowDeselected(ListView list, int row)
    {
        if (row >= 0 && row < cards.Count && selection?.ArchetypeID == cards[row].ArchetypeID)
            selection = null;
        showSelection();
    }

    // The glow follows the chosen card, wherever the rows have moved it.
    private void showSelection()
    {
        foreach (var cell in uiList.VisibleCells)
            cell.RequireComponent<SimpleQuibCollectionItem>().SetSelection(selection?.ArchetypeID);
    }

    /// <summary>
    /// Zooms the card of a tile; paging in the zoom scrolls the tiles along, and closing it leaves the last card shown in view and
    /// chosen.
    /// </summary>
    public void zoomSelected(int index) =>
        Finder.FindOrThrow<CardZoomManager>().ZoomCard(cards, index, zoomClosed, zoomScrolled, clickActionReceiver);

    private void zoomScrolled(object? sender, CarouselEventArgs scrolled) => uiList.ScrollToRow(scrolled.SelectedIndex);

    private void zoomClosed(object? sender, EventArgs closed)
    {
        if ((sender as DataComposition)?.TryGetOne<CardZoomSelectionData>() is not { selectedIndex: >= 0 } shown)
            return;
        uiList.ScrollToRow(shown.selectedIndex);
        StartRoutine(selectAfterScrolling(shown.selectedIndex));
    }

    // The row's cell exists only once the list has scrolled to it, at the end of this frame.
    private IEnumerator selectAfterScrolling(int row)
    {
        yield return null;
        if (row >= cards.Count)
            yield break;
        SelectRow(uiList, row);
    }

    /// <summary>Redraws the counts of the tiles on screen, after the deck changed.</summary>
    public void RefreshCounts()
    {
        foreach (var cell in uiList.VisibleCells)
            cell.RequireComponent<SimpleQuibCollectionItem>().SetLockedUnlockedCardCounts();
    }

    protected override void OnCreate() => uiList.DataSource = this;

    protected override void OnStart() => Transform.AddListener<ListItemClicked>(handleItemClicked);

    protected override void OnDestroyed() => Transform.RemoveListener<ListItemClicked>(handleItemClicked);

    // A click on a tile chooses it; the middle button chooses nothing.
    private void handleItemClicked(ListItemClicked click)
    {
        if (click.Button == MouseButton.Middle || (click.Item as Component)?.GetComponentInParent<ListCell>() is not { Row: >= 0 } cell)
            return;

        if (!IsSelected(cell.Row))
            SelectRow(uiList, cell.Row);
    }
}
