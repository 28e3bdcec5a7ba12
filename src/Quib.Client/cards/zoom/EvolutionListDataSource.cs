namespace jux.cards.zoom;

/// <summary>
/// One group of the zoom's evolution line as a list of small cards, between a spacer row above and one below. Choosing a card
/// tells the module, which zooms it.
/// </summary>
public sealed class EvolutionListDataSource : ListDataSource
{
    public const string SpacerCell = "EvolutionSpacer";
    public const string CardCell = "EvolutionCard";

    /// <summary>The spacer rows only keep the first and last card off the list's edges.</summary>
    public const float SpacerHeight = 6f;

    [Authored]
    public ListView list = null!;

    [Authored]
    public CardZoomDialogEvolutionModule controller = null!;

    public List<ArchetypeComponent> cards { get; } = [];

    /// <summary>The card of the selected row; none while no row is selected.</summary>
    public ArchetypeComponent? Selection { get; private set; }

    private static ArchetypesUtil archUtil => Finder.FindOrThrow<ArchetypesUtil>();

    public void SetCards(List<ArchetypeID> newCards)
    {
        var before = cards.Select(card => card.ArchetypeID).ToList();
        cards.Clear();
        foreach (var id in newCards)
            if (archUtil.GetCardStack(id, 0, 0) is { } stack)
                cards.Add(stack.Archetype);
        cards.Sort(sortCards);

        // Another group in this list: a row selected before would now mark another card.
        if (!before.SequenceEqual(cards.Select(card => card.ArchetypeID)))
            DeselectAll(list);
        list.ReloadData();
    }

    /// <summary>Set and number, shining prints first; the first key that tells two cards apart decides.</summary>
    public static int sortCards(ArchetypeComponent x, ArchetypeComponent y)
    {
        foreach (var key in QuibSortUtil.GetSortMethod(QuibSortUtil.CardSortMethods.SetAndNumberFoilFirst))
            if (key(x, y) is var order and not 0)
                return order;
        return 0;
    }

    // The card in a cell takes the click, and tells its cell's list by an event that rises through the list.
    protected override void OnCreate() => Transform.AddListener<ListItemClicked>(onListSelect);

    protected override void OnDestroyed() => Transform.RemoveListener<ListItemClicked>(onListSelect);

    public override int RowCount(ListView list) => cards.Count == 0 ? 0 : cards.Count + 2;

    public override Vector2 CellSize(ListView list, int row) => isSpacer(row) ? list.CellSize with { Y = SpacerHeight } : list.CellSize;

    public override object? CellKey(ListView list, int row) => isSpacer(row) ? null : cards[row - 1].ArchetypeID;

    public override ListCell? CellForRow(ListView list, int row)
    {
        if (isSpacer(row))
            return list.Dequeue(SpacerCell);

        var cell = list.Dequeue(CardCell);
        var id = cards[row - 1].ArchetypeID;
        var shown = cell.GetComponent<CardZoomEvolutionRenderer>()!;
        shown.cardRenderer.Data = CardTextCache.CachedViewModel(id);
        shown.cardRenderer.Selected = IsSelected(row);
        shown.SetCardCount(id);
        return cell;
    }

    /// <summary>A click on a spacer or on the card already chosen changes nothing.</summary>
    public void onListSelect(ListItemClicked click)
    {
        if ((click.Item as Component)?.GetComponentInParent<ListCell>() is { } cell)
            OnListSelect(cell);
    }

    public override void OnListSelect(ListCell cell)
    {
        if (!isSpacer(cell.Row) && !IsSelected(cell.Row))
            controller.OnListSelect(cell);
    }

    protected override void OnRowSelected(ListView list, int row) => Selection = isSpacer(row) ? null : cards[row - 1];

    protected override void OnRowDeselected(ListView list, int row) => Selection = null;

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        base.OnCellSelected(list, cell);
        cell.GetComponent<CardZoomEvolutionRenderer>()?.cardRenderer.Selected = true;
    }

    protected override void OnCellDeselected(ListView list, ListCell cell)
    {
        base.OnCellDeselected(list, cell);
        cell.GetComponent<CardZoomEvolutionRenderer>()?.cardRenderer.Selected = false;
    }

    private bool isSpacer(int row) => row <= 0 || row > cards.Count;
}
