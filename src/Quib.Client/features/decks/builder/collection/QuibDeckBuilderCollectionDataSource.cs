/*
 * Feeds the collection list from the tab and cards last given to setData. The list asks back for a
 * row count and cells, and clicks on a cell lead through its row index to the same cards, to be
 * zoomed or added to the deck.
 */
namespace jux.decks;

/// <summary>The list view of the deck builder's collection: one row for every shown card, each tab with rows of its own.</summary>
public sealed class QuibDeckBuilderCollectionDataSource : ListDataSource
{
    [Authored]
    public ListView uiList = null!;

    [Authored]
    public QuibDeckBuilderCollectionController clickActionReceiver = null!;

    private IReadOnlyList<ArchetypeComponent> data = [];

    public string currentFilter { get; private set; } = DeckBuilderTabs.Vexling;

    public IReadOnlyList<ArchetypeComponent> Data => data;

    public void setData(string tab, IReadOnlyList<ArchetypeComponent> cards)
    {
        (currentFilter, data) = (tab, cards);
        // Reloads only after both fields are set, because CellForRow picks the cell by the tab and
        // fills it from the cards.
        uiList.ReloadData();
    }

    public override int RowCount(ListView list) => data.Count;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue<QuibDeckBuilderListItemRenderer>(currentFilter);
        cell.receiver = clickActionReceiver;
        cell.SetBackground(row % 2 == 0);
        cell.SetcardStackData(data[row]);
        // A negative count, as for free energy, is drawn as a text instead of a number.
        cell.ShowQuantity(clickActionReceiver.RemainingCount(data[row]));
        return cell;
    }

    public override void OnListItemRightClick(ListCell cell) => zoomSelected(cell.Row);

    public override void OnListItemDoubleClick(ListCell cell)
    {
        // The row is checked here because the add branch indexes the cards directly; with 5 cards,
        // row 5 is ignored.
        if (WidgetInput.CurrentTouchId == WidgetPointer.MiddleButton || cell.Row < 0 || cell.Row >= data.Count)
            return;

        if (Device.IsMobile)
            zoomSelected(cell.Row);
        else
            clickActionReceiver.handleAddStackUI(data[cell.Row], addedByDrag: false);
    }

    public void zoomSelected(int row)
    {
        if (row >= 0 && row < data.Count)
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(data, row, clickActionReceiver);
    }

    protected override void OnCreate() => uiList.DataSource = this;
}
