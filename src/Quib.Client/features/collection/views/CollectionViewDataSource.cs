namespace jux.collection;

/// <summary>What the collection's list and tile views share: the shown cards or items of a tab, laid into their list view.</summary>
public abstract class CollectionViewDataSource : ListDataSource
{
    [Authored]
    public ListView uiList = null!;

    protected IReadOnlyList<ArchetypeComponent> data = [];

    public string currentFilter { get; private set; } = CollectionDataTabButton.CardsViewKind;

    public void setData(string kind, IReadOnlyList<ArchetypeComponent> list, bool resetScroll)
    {
        (currentFilter, data) = (kind, list);
        uiList.ReloadData();
        if (resetScroll)
            uiList.Position = 0f;
    }

    public override int RowCount(ListView list) => data.Count;

    /// <summary>Opens the zoom of the shown card or item at an index; the list follows the cards that the player turns to.</summary>
    public void zoomSelected(int index) => CollectionZoom.Open(data, index, changeCenterFocusOnZoomClose, updateListScroll);

    public void updateListScroll(object? sender, CarouselEventArgs args) => uiList.ScrollToRow(rowOf(args.SelectedIndex));

    public void changeCenterFocusOnZoomClose(object? sender, EventArgs args)
    {
        if ((sender as DataComposition)?.TryGetOne<CardZoomSelectionData>() is { selectedIndex: not -1 } selection)
            focusAfterZoom(selection.selectedIndex);
    }

    /// <summary>The zoom closed on the datum at an index: the list shows its row.</summary>
    protected virtual void focusAfterZoom(int index) => uiList.ScrollToRow(rowOf(index));

    /// <summary>The row that shows the datum at an index.</summary>
    protected virtual int rowOf(int index) => index;

    protected override void OnCreate() => uiList.DataSource = this;

    /// <summary>A card's cell pops out the card itself; other items have nothing larger to show.</summary>
    protected static void popOutFrom(ListCell cell, ArchetypeComponent archetype)
    {
        var isCard = archetype.IsCard();
        cell.RequireComponent<MozProviderSourceMarkup>().Enabled = isCard;
        if (isCard)
            cell.RequireComponent<SubscriptionProvider>().SetData(archetype.Composition);
    }
}
