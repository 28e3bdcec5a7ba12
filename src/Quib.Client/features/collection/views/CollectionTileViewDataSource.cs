using System.Collections;

namespace jux.collection;

/// <summary>The tile view of the collection: one small tile with its counts for every shown card or item.</summary>
public sealed class CollectionTileViewDataSource : CollectionViewDataSource
{
    private const string CellIdentifier = nameof(SmallUnivItemRenderer);

    public IReadOnlyList<ArchetypeComponent> Data => data;

    /// <summary>The tile last zoomed by a double click: a pack opened from its zoom shows its new counts on it.</summary>
    public SmallUnivItemRenderer? smallRenderer { get; private set; }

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
        // A reused tile looks selected exactly when its new row is.
        tile.Selected.SetValue(IsSelected(row));
        popOutFrom(tile, archetype);
        return tile;
    }

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        if (cell is EzListItemRenderer renderer)
            renderer.Selected.SetValue(true);
    }

    protected override void OnCellDeselected(ListView list, ListCell cell)
    {
        if (cell is EzListItemRenderer renderer)
            renderer.Selected.SetValue(false);
    }

    /// <summary>A tile that showed a card shows it again after a reload or a filter, its face as it was.</summary>
    public override object? CellKey(ListView list, int row) => row < data.Count ? data[row].ArchetypeID : null;

    public override void OnListItemRightClick(ListCell cell) => zoomSelected(cell.Row);

    /// <summary>
    /// Selects a row once the frame has ended: a row just scrolled to or reloaded gets its cell on the list's next update, and selecting
    /// it earlier would leave that cell unmarked.
    /// </summary>
    public IEnumerator selectCellAtIndexPath(int row)
    {
        yield return new WaitForEndOfFrame();
        SelectRow(uiList, row);
    }

    /// <summary>The tile of the card that the zoom ended on is scrolled to and marked.</summary>
    protected override void focusAfterZoom(int index)
    {
        base.focusAfterZoom(index);
        StartRoutine(selectCellAtIndexPath(rowOf(index)));
    }

    public override void OnListItemDoubleClick(ListCell cell)
    {
        smallRenderer = cell as SmallUnivItemRenderer;
        zoomSelected(cell.Row);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AppStateManager.Running())
            MessageCenterBehaviour.Find().AddListener<ProductsOpened>(productsOpened);
    }

    protected override void OnDestroyed()
    {
        if (Finder.TryFind<MessageCenterBehaviour>() is { } center)
            center.RemoveListener<ProductsOpened>(productsOpened);
    }

    private void productsOpened(ProductsOpened opened)
    {
        smallRenderer?.RefreshItemCounts();
        smallRenderer = null;
    }
}
