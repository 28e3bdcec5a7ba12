namespace jux.collection;

/// <summary>
/// The carousel view of the collection: a tab's cards pass by whole in the card carousel, and its items stand in a row of large
/// item cells. Each tab finds the carousel where it left it.
/// </summary>
public sealed class CollectionCarouselViewDataSource : ListDataSource
{
    private const string CellIdentifier = nameof(LargeUnivItemRenderer);

    [Authored]
    public Carousel carouselController = null!;

    /// <summary>The row of item cells, for the item tabs.</summary>
    [Authored]
    public ListView uiList = null!;

    /// <summary>What is shown with the row of item cells, such as its scroll bar; the row itself when nothing else.</summary>
    [Authored(Optional = true)]
    public SceneObject? itemRow;

    [Authored(Optional = true)]
    public string selectionSound = SoundIds.Press;

    private NUXManager? nuxManager;

    /// <summary>Whether the row of items, as built, puts a few items in its middle.</summary>
    private bool rowCentresFewItems;

    public IReadOnlyList<ArchetypeComponent> Data { get; private set; } = [];

    public string currentFilter { get; private set; } = CollectionDataTabButton.CardsViewKind;

    public CollectionDataTabButton? activeTabButton { get; private set; }

    /// <summary>True once any list was set; the collection's tutorial waits for it.</summary>
    public bool DataSet { get; private set; }

    /// <summary>
    /// Where the carousel stood when a list with no card came, such as a search that found nothing: the carousel's window, with
    /// nothing to hold, falls back to its start, and the next cards find it where it stood before.
    /// </summary>
    private int? placeBeforeNothing;

    private bool tutorialRuns => nuxManager is { IsInFunnel: true };

    public void setData(string viewKind, IReadOnlyList<ArchetypeComponent> list, CollectionDataTabButton tab)
    {
        var hardReset = viewKind != currentFilter;
        (currentFilter, Data) = (viewKind, list);
        carouselController.SetData([]);
        if (tab != activeTabButton)
        {
            activeTabButton?.cachedCarouselIndex = placeBeforeNothing ?? carouselController.LeftMostIndex;
            placeBeforeNothing = null;
            activeTabButton = tab;
            if (tab.cachedCarouselIndex is { } remembered)
                carouselController.LeftMostIndex = remembered;
        }

        var cards = viewKind == CollectionDataTabButton.CardsViewKind;
        carouselController.SceneObject.SetActive(cards);
        (itemRow ?? uiList.SceneObject).SetActive(!cards);
        if (cards)
        {
            if (list.Count == 0)
                placeBeforeNothing ??= carouselController.LeftMostIndex;
            else if (placeBeforeNothing is { } place)
                (carouselController.LeftMostIndex, placeBeforeNothing) = (place, null);
            carouselController.SetData(list);
            // The same cards come back after a change of counts, and their cells show the new counts.
            foreach (var item in carouselController.GetComponentsInChildren<SimpleQuibCollectionItem>())
                item.reloadData();
        }
        else
        {
            // The guide's note for the first pack stands below the middle of the row: while it leads the player, the pack keeps to the
            // row's start, beside the note, where its Open button stays in sight.
            uiList.CentresShortContent = rowCentresFewItems && !tutorialRuns;
            uiList.ReloadData(hardReset);
        }
        DataSet = true;
    }

    public override int RowCount(ListView list) => Data.Count;

    /// <summary>
    /// A reload that keeps an item, as each change of counts does, gives it back the cell that showed it, so that no cell moves to
    /// another item under the pointer.
    /// </summary>
    public override object? CellKey(ListView list, int row) => row < Data.Count ? Data[row].ArchetypeID : null;

    public override ListCell CellForRow(ListView list, int row)
    {
        var cell = list.Dequeue(CellIdentifier);
        cell.Receiver = SceneObject;
        var archetype = Data[row];
        setSelectedCellStateIfNeeded(row, archetype);
        if (cell.GetComponent<DataBasedUnivItemRenderer>() is { } based)
            based.Init(row, archetype.Composition, IsSelected(row));
        else
        {
            var large = cell.RequireComponent<LargeUnivItemRenderer>();
            // Before the record, which then leaves out the counts and trade tags while the tutorial points at the item.
            large.TutorialState.SetValue(HandleCollectionSceneTutorialData.Find()?.TutorialStepFor(archetype.ArchetypeID) ?? default);
            large.Init(row, new LargeUnivItemData(archetype, 1, LargeUnivItemRenderer.RenderStyles.Collection), IsSelected(row));
        }
        return cell;
    }

    public override void OnListSelect(ListCell cell)
    {
        if (tutorialRuns && cell.Row >= 0 && cell.Row < Data.Count)
            HandleCollectionSceneTutorialData.Find()?.HandleTutorialPackSelection(Data[cell.Row]);
        if (!IsSelected(cell.Row))
            base.OnListSelect(cell);
    }

    public override void OnListItemRightClick(ListCell cell) => zoomListItem(cell);

    public override void OnListItemDoubleClick(ListCell cell) => zoomListItem(cell);

    /// <summary>Opens the zoom of a shown card among the tab's cards, or of a shown item among its items.</summary>
    public void zoomSelected(ArchetypeComponent archetype)
    {
        // The tutorial lets the player look only at the pack that it opens.
        if (tutorialRuns && HandleCollectionSceneTutorialData.Find()?.packToOpenID != archetype.ArchetypeID)
            return;

        var index = indexOf(archetype);
        if (currentFilter == CollectionDataTabButton.CardsViewKind)
            Finder.FindOrThrow<CardZoomManager>().ZoomCard(Data, index, changeCenterCarouselCardOnZoomClose, updateCarouselScroll);
        else
            Finder.FindOrThrow<UnivItemZoomManager>().Zoom(Data, index);
    }

    public void updateCarouselScroll(object? sender, CarouselEventArgs args) => carouselController.CenterOn(args.SelectedIndex);

    public void changeCenterCarouselCardOnZoomClose(object? sender, EventArgs args)
    {
        if ((sender as DataComposition)?.TryGetOne<CardZoomSelectionData>() is { selectedIndex: not -1 } selection)
            carouselController.CenterOn(selection.selectedIndex);
    }

    protected override void OnCreate()
    {
        if (!AppStateManager.Running())
            return;

        nuxManager = Finder.TryFind<NUXManager>();
        rowCentresFewItems = uiList.CentresShortContent;
        uiList.DataSource = this;
        carouselController.Transform.AddListener<ListItemClicked>(handleStackSelection);
        // A card of the carousel takes the pointer above its cell, so the cell never hears of a double click: on every platform it
        // comes as the card's own event.
        carouselController.Transform.AddListener<ListItemDoubleClicked>(handleIOSDoubleClickSelection);
    }

    protected override void OnDestroyed()
    {
        if (!carouselController.Exists())
            return;

        carouselController.Transform.RemoveListener<ListItemClicked>(handleStackSelection);
        carouselController.Transform.RemoveListener<ListItemDoubleClicked>(handleIOSDoubleClickSelection);
    }

    protected override void OnCellSelected(ListView list, ListCell cell)
    {
        if (cell is EzListItemRenderer renderer)
            renderer.Selected.SetValue(true);
        if (selection is { } selected && cell.Row >= 0 && cell.Row < Data.Count)
            selected.Selected = Data[cell.Row].Composition;
    }

    /// <summary>
    /// The screen's selected item, published above the view: the item another screen asked for, then the one last chosen.
    /// </summary>
    private SelectedData? selection
    {
        get
        {
            for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
                if (parent.SceneObject.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<SelectedData>() is { } selected)
                    return selected;
            return null;
        }
    }

    /// <summary>
    /// A row of the screen's selected item is selected as it is laid out; a row left selected from an earlier list makes its
    /// new item the selected one.
    /// </summary>
    private void setSelectedCellStateIfNeeded(int row, ArchetypeComponent archetype)
    {
        if (selection is not { } selected)
            return;
        var isSelectedOne = selected.Selected?.TryGetOne<ArchetypeComponent>()?.ArchetypeID == archetype.ArchetypeID;
        if (isSelectedOne && !IsSelected(row))
            SelectRow(uiList, row);
        else if (!isSelectedOne && IsSelected(row))
            selected.Selected = archetype.Composition;
    }

    protected override void OnCellDeselected(ListView list, ListCell cell)
    {
        if (cell is EzListItemRenderer renderer)
            renderer.Selected.SetValue(false);
    }

    private void handleStackSelection(ListItemClicked clicked)
    {
        if (clicked.Item is not BaseItemRenderer renderer || liesInAnotherItem(renderer))
            return;

        if (renderer.Data is { } datum)
            carouselController.CenterOn(datum);
        if (clicked.Button == MouseButton.Right)
            zoomListItem(renderer);
        else
            AudioUtil.Play(selectionSound);
        if (renderer is SimpleQuibCollectionItem item)
            item.clearNewItemNotification();
    }

    private void handleIOSDoubleClickSelection(ListItemDoubleClicked clicked)
    {
        if (clicked.Item is BaseItemRenderer renderer && !liesInAnotherItem(renderer))
            zoomListItem(renderer);
    }

    /// <summary>
    /// The card's picture in an item of the carousel reports the pointer as the item does, and the one click comes up from both: the
    /// item's own report is the one taken, so that a click is heard, sounds and zooms once.
    /// </summary>
    private bool liesInAnotherItem(BaseItemRenderer renderer)
    {
        for (var parent = renderer.Transform.Parent; parent is not null && parent != carouselController.Transform; parent = parent.Parent)
            if (parent.SceneObject.GetComponentInterface<IListItemRenderer>() is not null)
                return true;
        return false;
    }

    private void zoomListItem(object? renderer)
    {
        var data = renderer switch
        {
            BaseItemRenderer item => item.Data,
            EzListItemRenderer cell => cell.RenderData.Value,
            _ => null,
        };
        var archetype = data switch
        {
            ArchetypeComponent card => card,
            DataComposition composition => composition.TryGetOne<ArchetypeComponent>(),
            LargeUnivItemData record => record.archetype,
            _ => null,
        };
        if (archetype is not null)
            zoomSelected(archetype);
    }

    private int indexOf(ArchetypeComponent archetype)
    {
        for (var index = 0; index < Data.Count; index++)
            if (Data[index].ArchetypeID == archetype.ArchetypeID)
                return index;
        return -1;
    }
}
