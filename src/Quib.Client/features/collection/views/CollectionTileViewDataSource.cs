namespace jux.collection;

/// <summary>The tile view of the collection: one small tile with its counts for every shown card or item.</summary>
public sealed class CollectionTileViewDataSource : ListDataSource
{
    private const string CellIdentifier = nameof(SmallUnivItemRenderer);

    [Authored]
    public ListView uiList = null!;

    private IReadOnlyList<ArchetypeComponent> data = [];

    public string currentFilter { get; private set; } = CollectionDataTabButton.CardsViewKind;

    public IReadOnlyList<ArchetypeComponent> Data => data;

    public void setData(string kind, IReadOnlyList<ArchetypeComponent> list, bool resetScroll)
    {
        (currentFilter, data) = (kind, list);
        uiList.ReloadData();
        if (resetScroll)
            uiList.Position = 0f;
    }

    public override int RowCount(ListView list) => data.Count;

    protected override void OnCreate() => uiList.DataSource = this;

    public override ListCell CellForRow(ListView list, int row)
    {
        var tile = list.Dequeue<SmallUnivItemRenderer>(CellIdentifier);
        var archetype = data[row];
        tile.Init(
            row,
            new SmallUnivItemData(
                archetype,
                archetype.TryGetOne<CardStack>()?.CardCount ?? 0,
                SmallUnivItemRenderer.RenderStyles.Collection
            )
        );
        return tile;
    }

    public override void OnListItemRightClick(ListCell cell) => zoomSelected(cell.Row);

    public override void OnListItemDoubleClick(ListCell cell) => zoomSelected(cell.Row);

    public void zoomSelected(int row) => CollectionZoom.Open(data, row);
}
