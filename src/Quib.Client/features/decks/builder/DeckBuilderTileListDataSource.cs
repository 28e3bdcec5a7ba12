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
