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
        var item = cell.RequireComponent<DeckBuilderCardItem>();
        var card = cards[row];
        item.Data = card;
        item.Selected = selection?.ArchetypeID == card.ArchetypeID;
        item.ShowCount(clickActionReceiver.RemainingCount(card));
        item.Grey(clickActionReceiver.RemainingCount(card) == 0);
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        base.OnListSelect(cell);
        selection = cell.Row >= 0 && cell.Row < cards.Count ? cards[cell.Row] : null;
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
        selection = cards[row];
        SelectRow(uiList, row);
        foreach (var cell in uiList.VisibleCells)
            cell.RequireComponent<DeckBuilderCardItem>().Selected = cell.Row == row;
    }

    /// <summary>Redraws the counts of the tiles on screen, after the deck changed.</summary>
    public void RefreshCounts()
    {
        foreach (var cell in uiList.VisibleCells)
        {
            if (cell.Row < 0 || cell.Row >= cards.Count)
                continue;
            var item = cell.RequireComponent<DeckBuilderCardItem>();
            var left = clickActionReceiver.RemainingCount(cards[cell.Row]);
            item.ShowCount(left);
            item.Grey(left == 0);
        }
    }

    protected override void OnCreate() => uiList.DataSource = this;
}
