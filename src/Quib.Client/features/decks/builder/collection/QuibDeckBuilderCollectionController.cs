using System.Globalization;
using static jux.collection.CollectionFilterModel;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// The collection half of the deck builder: the player's cards of one tab, narrowed by the search, the tab's filters and the
/// show-unowned switch, in the order of the sort drop-down, shown as a carousel, tiles or a list. A double click, a drag onto the
/// deck or the zoom's add button puts a card into the deck; a card dragged back from the deck leaves it.
/// </summary>
public sealed class QuibDeckBuilderCollectionController : Behaviour, ICollapsedCardSource, IAdvancedFilterHost, IAdvancedFilterSet
{
    public const string NoCardsKey = "deckbuilder.collection.empty";

    private const string JoinQueryName = "SearchJoin";
    private const int CopiesWithCopyKey = 4;
    private const string ClickSound = SoundIds.Press;

    [Authored]
    public OwnedStacks OwnedStacks = null!;

    [Authored]
    public UpdateStringSearchQuery updateStringSearchQuery = null!;

    [Authored]
    public QuibDeckBuilderDeckDataSource deck = null!;

    [Authored]
    public DeckBuilderTileListDataSource tileCollectionList = null!;

    [Authored]
    public QuibDeckBuilderCollectionDataSource uiCollectionDataSource = null!;

    [Authored]
    public Carousel carouselController = null!;

    [Authored]
    public JuxFTPTextArea NoFilteredCardsToDisplayLabel = null!;

    /// <summary>The deck side and the collection side as drop areas, each marked as a drop target.</summary>
    [Authored]
    public BoxCollider deckDropTarget = null!;

    [Authored]
    public BoxCollider collectionDropTarget = null!;

    /// <summary>The card that follows the pointer while a card is dragged.</summary>
    [Authored]
    public BaseCardRenderer CardTemplate = null!;

    [Authored]
    public bool currentShowUnowned;

    private readonly SearchQuerySet queries = new();
    private readonly VersionedList<ArchetypeComponent> dataList = [];
    private readonly List<CardStack> stackScratch = [];
    private readonly List<CardStack> freeEnergyStacks = [];
    private AttributeDB attributeDB = null!;
    private VersionedQueryFilter<ArchetypeComponent> queryFilter = null!;
    private SortMethodComparer sortComparer = QuibSortUtil.GetComparer(Sort.UNSET);
    private ulong cachedOwnedVersion;
    private ulong cachedDeckVersion;
    private ulong cachedFilteredCollectionVersion;
    private string activeSearch = "";
    private Sort sortBy = Sort.UNSET;
    private bool sortInvert;
    private DeckBuilderDragging dragging = null!;
    private int initialZoomedIndex = -1;
    private ArchetypeComponent? clickedCard;

    public DeckBuilderStackSource Cards { get; } = new();

    public FilteredVersionedList<ArchetypeComponent> FilteredCollection { get; private set; } = null!;

    /// <summary>What the three views show.</summary>
    public List<ArchetypeComponent> CollapsedCollection { get; private set; } = [];

    /// <summary>The energies of trainer-kit sets gathered by kind; null until the energy tab was first built.</summary>
    public Dictionary<string, List<CardStack>>? CachedCollapsedCards { get; set; }

    public CollectionFilterModel advancedCardVexlingFilter { get; private set; } = null!;
    public CollectionFilterModel advancedCardTrainerFilter { get; private set; } = null!;
    public CollectionFilterModel advancedCardEnergyFilter { get; private set; } = null!;

    // The builder makes none of these, as it shows cards only; a caller may still hand one over.
    public CollectionFilterModel? advancedPacksFilter { get; private set; }
    public CollectionFilterModel? advancedGameplayFilter { get; private set; }
    public CollectionFilterModel? advancedAvatarFilter { get; private set; }

    public bool AdvancedFiltersEnabled { get; set; } = true;

    public string currentFilter { get; private set; } = "";

    public CollectionDataType currentFilterType { get; private set; } = CollectionDataType.Vexling;

    public bool ShowUnowned => currentShowUnowned;

    /// <summary>Whether drags take up a card that follows the pointer; switching it off takes away the one that is carried.</summary>
    public bool DragEnabled
    {
        get => dragging.DragEnabled;
        set => dragging.DragEnabled = value;
    }

    /// <summary>Carries a card from the collection list under the pointer, unless one is carried already.</summary>
    public void dragSelected(ArchetypeComponent card) => dragging.dragSelected(card);

    /// <summary>A line of the collection list dropped on a drop area: the deck takes the card in, the collection takes it out.</summary>
    public void handleDropItem(DragAndDropMessage? message) => dragging.handleDropItem(message);

    /// <summary>Both drop areas take drops only while the collection is beside the deck.</summary>
    public void ToggleDropAreasActive(bool active) => dragging.ToggleDropAreasActive(active);

    public QuibCollectionTabFilterButton? activeTab
    {
        get;
        set
        {
            if (value is null || value == field)
                return;

            field?.cachedCarouselIndex = carouselController.LeftMostIndex;
            carouselController.LeftMostIndex = value.cachedCarouselIndex ?? 0;
            field = value;
            setData(value.searchCriteria, currentShowUnowned, false, false);
        }
    }

    public Sort SortBy
    {
        get => sortBy;
        set
        {
            if (value == sortBy)
                return;

            sortBy = value;
            sortComparer = QuibSortUtil.GetComparer(value);
            setData(currentFilter, currentShowUnowned, true, false);
        }
    }

    public bool SortInvert
    {
        get => sortInvert;
        set
        {
            if (value == sortInvert)
                return;

            sortInvert = value;
            setData(currentFilter, currentShowUnowned, true, false);
        }
    }

    string IAdvancedFilterHost.CurrentFilter() => currentFilter;

    public CollectionFilterModel? AdvancedCardVexlingFilter() => advancedCardVexlingFilter;

    public CollectionFilterModel? AdvancedCardTrainerFilter() => advancedCardTrainerFilter;

    public CollectionFilterModel? AdvancedCardEnergyFilter() => advancedCardEnergyFilter;

    public CollectionFilterModel? AdvancedPacksFilter() => advancedPacksFilter;

    public CollectionFilterModel? AdvancedGameplayFilter() => advancedGameplayFilter;

    public CollectionFilterModel? AdvancedAvatarFilter() => advancedAvatarFilter;

    // The setters only swap a tab's model: the cards shown change at the next refresh.
    public void UpdateAdvancedCardVexlingFilter(CollectionFilterModel model) => advancedCardVexlingFilter = model;

    public CollectionFilterModel? CurrentFilterData() =>
        currentFilter switch
        {
            DeckBuilderTabs.Vexling => advancedCardVexlingFilter,
            DeckBuilderTabs.Trainer => advancedCardTrainerFilter,
            DeckBuilderTabs.Energy => advancedCardEnergyFilter,
            _ => null,
        };

    public void SearchFor(string text, bool resetActiveTabSearch)
    {
        if (resetActiveTabSearch && activeTab is { } tab)
            tab.ActiveSearchString = text;
        activeSearch = text;
        updateStringSearchQuery.UpdateQuery(text, queryFilter);
        setData(currentFilter, currentShowUnowned, true, false);
    }

    public void ToggleShowUnowned() => setData(currentFilter, !currentShowUnowned, false, false);

    public void RefreshData()
    {
        if (activeTab is { } tab)
            setData(tab.searchCriteria, currentShowUnowned, true, false);
    }

    /// <summary>Checks the formats that the deck was built for in the three card filters.</summary>
    public void initializeFiltersForModified(bool isModified, bool isExpanded, bool isLegacy) =>
        DeckFormatFilters.Check(cardFilters(), isModified, isExpanded, isLegacy);

    /// <summary>Leaves only the Standard format checked, for a deck made Standard.</summary>
    public void SetStandardFilters()
    {
        DeckFormatFilters.CheckStandardOnly(cardFilters());
        RefreshData();
    }

    public void setData(string tabName, bool showUnowned, bool filtersChanged, bool ownedDataChanged)
    {
        if (tabName != currentFilter || showUnowned != currentShowUnowned || filtersChanged || ownedDataChanged)
        {
            (currentFilter, currentShowUnowned) = (tabName, showUnowned);
            rebuildCandidates();
            FilteredCollection.MarkDirty();
            if (tabName == DeckBuilderTabs.Energy)
            {
                CachedCollapsedCards = CollectionAndProductsUtil.CollapseCardStacks(FilteredCollection);
                var shown = CachedCollapsedCards.Values.Select(lowestNumbered).ToList();
                shown.Sort(sortCollection);
                CollapsedCollection = shown;
            }
            else
                CollapsedCollection = [.. FilteredCollection];

            uiCollectionDataSource.setData(tabName, CollapsedCollection);
            carouselController.SetData(CollapsedCollection);
            tileCollectionList.cards = CollapsedCollection;
        }
        NoFilteredCardsToDisplayLabel.Text = CollapsedCollection.Count == 0 ? L.LT(NoCardsKey) ?? "" : "";
    }

    private IEnumerable<CollectionFilterModel> cardFilters() =>
        [advancedCardVexlingFilter, advancedCardTrainerFilter, advancedCardEnergyFilter];

    private void rebuildCandidates()
    {
        currentFilterType = currentFilter switch
        {
            DeckBuilderTabs.Vexling => CollectionDataType.Vexling,
            DeckBuilderTabs.Trainer => CollectionDataType.Trainer,
            DeckBuilderTabs.Energy => CollectionDataType.Energy,
            _ => currentFilterType,
        };
        stackScratch.Clear();
        if (OwnedStacks.HasStacks(currentFilterType))
            OwnedStacks.GetStacksOfType(stackScratch, currentFilterType, true, currentShowUnowned, includeNotTradeLocked: false);
        if (currentFilter == DeckBuilderTabs.Energy)
            stackScratch.AddRange(freeEnergyStacks);
        dataList.Set(stackScratch.Select(stack => stack.Archetype).DistinctBy(card => card.ArchetypeID));
    }

    private bool querySearch(ArchetypeComponent card, HashSet<int> found) =>
        attributeDB.IntToArchetype.TryGetValue((Guid)card.ArchetypeID, out var key) && found.Contains(key);

    private bool tabFilter(ArchetypeComponent card)
    {
        if (!card.Has<CardTypeData>())
            return true;

        var (isTabCard, model) = currentFilter switch
        {
            DeckBuilderTabs.Vexling => (card.IsVexling() || card.IsTessil() || card.IsTamsel(), advancedCardVexlingFilter),
            DeckBuilderTabs.Trainer => (card.IsTrainer(), advancedCardTrainerFilter),
            DeckBuilderTabs.Energy => (card.IsEnergy(), advancedCardEnergyFilter),
            _ => (true, (CollectionFilterModel?)null),
        };
        if (model is not null)
            model.UpdateFilter();
        return isTabCard && (!AdvancedFiltersEnabled || model is null || model.Filter(card));
    }

    private int sortCollection(ArchetypeComponent x, ArchetypeComponent y)
    {
        int result;
        if (
            currentFilter == DeckBuilderTabs.Energy
            && CachedCollapsedCards is not null
            && sortBy is Sort.HighestQuantityFirst or Sort.LowestQuantityFirst
        )
        {
            result = quantity(x).CompareTo(quantity(y));
            if (sortBy == Sort.HighestQuantityFirst)
                result = -result;
        }
        else
            result = sortComparer.Compare(x, y);
        return sortInvert ? -result : result;
    }

    private int quantity(ArchetypeComponent card) =>
        CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card)) is { } prints
            ? prints.Sum(stack => stack.CardCount)
            : card.TryGetOne<CardStack>()?.CardCount ?? 0;

    // The print that stands for a trainer kit's energies of one kind, set and foil.
    private static ArchetypeComponent lowestNumbered(List<CardStack> prints) =>
        prints.Aggregate((best, next) => number(next) <= number(best) ? next : best).Archetype;

    private static int number(CardStack stack) => stack.Archetype.TryGetOne<CardSetData>()?.CollectionNumber ?? 0;

    /// <summary>Puts a card into the deck: one copy, or four with the copy key held on a double click.</summary>
    public void handleAddStackUI(ArchetypeComponent card, bool addedByDrag)
    {
        var copies = !addedByDrag && DeckBuilderTabs.CopyKeyHeld ? CopiesWithCopyKey : 1;
        if (card.IsEnergy() && !card.IsFreeEnergy())
        {
            if (CachedCollapsedCards is null)
                setData(DeckBuilderTabs.Energy, currentShowUnowned, false, false);
            if (CachedCollapsedCards!.TryGetValue(CollectionAndProductsUtil.CollapsedGroupKey(card), out var prints))
            {
                var chosen = card;
                for (var i = 0; i < copies; i++)
                {
                    chosen =
                        prints
                            .Where(stack => deck.CardCountFromCollection(stack) > 0)
                            .OrderBy(stack => stack.Archetype.TryGetOne<CardSetData>()?.CollectionNumber ?? 0)
                            .FirstOrDefault()
                            ?.Archetype
                        ?? chosen;
                    deck.AddFromCollection(chosen, 1);
                }
                return;
            }
        }
        deck.AddFromCollection(card, copies);
    }

    /// <summary>The prints gathered under an energy's kind, or nothing.</summary>
    public IReadOnlyList<ArchetypeComponent>? GetCardStackForArchetype(ArchetypeComponent card) =>
        CachedCollapsedCards
            ?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card))
            ?.Select(stack => stack.Archetype)
            .ToList();

    /// <summary>
    /// The copies of a card that are not in the deck, or -1 for those that never run out. An energy shown for its group of prints
    /// counts the copies left of every print of the group, as adding it takes whichever print has copies left.
    /// </summary>
    public int RemainingCount(ArchetypeComponent card)
    {
        if (
            card.IsEnergy()
            && !card.IsFreeEnergy()
            && CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card)) is { Count: > 1 } prints
        )
            return prints.Sum(print => remainingOfPrint(print.Archetype));
        return remainingOfPrint(card);
    }

    private int remainingOfPrint(ArchetypeComponent card) =>
        Cards.CardStacks.TryGetValue(card.ArchetypeID, out var stack)
            ? stack.CardCount == CardStack.Unlimited
                ? CardStack.Unlimited
                : Math.Max(0, deck.CardCountFromCollection(stack))
            : 0;

    protected override void OnCreate()
    {
        dragging = new DeckBuilderDragging(this);
        attributeDB = Finder.FindOrThrow<AttributeDB>();
        advancedCardVexlingFilter = new(Filters.Vexling);
        advancedCardTrainerFilter = new(Filters.Trainer);
        advancedCardEnergyFilter = new(Filters.Energy);
        Cards.SetItems(new VersionedList<CollectionCount>(CollectionModel.Instance.ItemsMap.Values));
        freeEnergyStacks.AddRange(Cards.RemainingCardStacks.Values.Where(stack => stack.Archetype.IsFreeEnergy()));
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(CultureInfo.InvariantCulture, UpdateStringSearchQuery.searchLikeQuerySingleTerm, activeSearch),
                UpdateStringSearchQuery.textSearchQueryName,
                AttributeDB.SearchTables
            )
        );

        // Last, because one search text ends in a union whose own condition this join completes.
        queries.AddQuery(new VersionedSubQuery(AttributeDB.JoinQuery, JoinQueryName, AttributeDB.SearchTables));
        dataList.AddRange(Cards.RemainingCardStacks.Values.Select(stack => stack.Archetype));
        queryFilter = new(dataList, attributeDB, new(SqlBaseQuery.QueryType.SELECTDISTINCT, AttributeDB.KeyColumn), queries, querySearch);
        FilteredCollection = new(queryFilter) { Filter = tabFilter, Sort = sortCollection };
        Transform.AddListener<ListItemClicked>(handleItemClicked);
        Transform.AddListener<DragStarted>(dragging.handleDragStarted);
        Transform.AddListener<DragEnded>(dragging.handleDragEnded);
        deck.Transform.AddListener<QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted>(dragging.handleDeckItemDrag);
        deck.Transform.AddListener<DragEnded>(dragging.handleDragEnded);
        dragging.SetDropAreas(false);
        setData(DeckBuilderTabs.Vexling, currentShowUnowned, false, false);
    }

    protected override void OnStart()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        foreach (var model in cardFilters())
            models.Add(model);
    }

    protected override void OnFrame()
    {
        dragging.Follow();

        if (deck.DeckStacks.Version != cachedDeckVersion)
        {
            cachedDeckVersion = deck.DeckStacks.Version;
            tileCollectionList.RefreshCounts();
            carouselController.GetComponent<DeckBuilderCarouselAnimator>()?.RefreshCounts();
            uiCollectionDataSource.uiList.ReloadData();
        }

        if (OwnedStacks.Version != cachedOwnedVersion)
        {
            cachedOwnedVersion = OwnedStacks.Version;
            // Cards that arrived while the deck is built count among those it can take.
            Cards.SetItems(new VersionedList<CollectionCount>(CollectionModel.Instance.ItemsMap.Values));
            setData(currentFilter, currentShowUnowned, false, true);
        }
        if (FilteredCollection.Version != cachedFilteredCollectionVersion)
        {
            cachedFilteredCollectionVersion = FilteredCollection.Version;
            carouselController.SetData(CollapsedCollection);
        }
    }

    protected override void OnDisabled()
    {
        if (!AppStateManager.Running())
            return;

        var models = Finder.TryFind<FHWDataManager>();
        foreach (var model in cardFilters())
            models?.Remove(model.ModelName);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<ListItemClicked>(handleItemClicked);
        Transform.RemoveListener<DragStarted>(dragging.handleDragStarted);
        Transform.RemoveListener<DragEnded>(dragging.handleDragEnded);
        if (deck.Exists())
        {
            deck.Transform.RemoveListener<QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted>(dragging.handleDeckItemDrag);
            deck.Transform.RemoveListener<DragEnded>(dragging.handleDragEnded);
        }
        Cards.Cleanup();
    }

    /// <summary>
    /// A click on a card of the carousel or the tiles. A carousel's card is no longer new, sounds, and comes to the middle as the one
    /// chosen; a right click zooms the card, and a double click puts it into the deck.
    /// </summary>
    private void handleItemClicked(ListItemClicked click)
    {
        if (click.Button == MouseButton.Middle || click.Item is not SimpleQuibCollectionItem { Data: ArchetypeComponent card } item)
            return;

        click.StopBubbling();
        CancelCalls(nameof(centreOnClicked));
        if (click is ListItemDoubleClicked)
        {
            if (!Device.IsMobile)
                handleAddStackUI(card, addedByDrag: false);
            else if (item is SimpleQuibCollectionItemTradeable || click.Button == MouseButton.Right)
                zoomSelected(card);
            return;
        }

        clickedCard = card;
        if (item is SimpleQuibCollectionItemTradeable)
        {
            item.clearNewItemNotification();
            AudioUtil.Play(ClickSound);
            // The carousel slides only once no second click can follow: a card that slid away at once would never get it.
            if (click.Button != MouseButton.Right)
                CallAfter(WidgetPointer.DoubleClickSeconds, centreOnClicked);
            else
                centreOnClicked();
        }
        if (click.Button == MouseButton.Right)
            zoomSelected(card);
    }

    private void centreOnClicked()
    {
        if (clickedCard is { } card)
        {
            carouselController.CenterOn(CollapsedCollection.FindIndex(shown => shown.ArchetypeID == card.ArchetypeID));
            carouselController.SelectData([card]);
        }
        clickedCard = null;
    }

    /// <summary>
    /// Zooms a card of the views. The tiles follow the zoom themselves; the carousel follows its paging, and closing the zoom
    /// centres the carousel on the card last shown, or on the first one when none was.
    /// </summary>
    public void zoomSelected(ArchetypeComponent card)
    {
        initialZoomedIndex = CollapsedCollection.FindIndex(shown => shown.ArchetypeID == card.ArchetypeID);
        if (initialZoomedIndex < 0)
            return;
        var zoom = Finder.FindOrThrow<CardZoomManager>();
        if (tileCollectionList.SceneObject.ActiveInHierarchy)
            tileCollectionList.zoomSelected(initialZoomedIndex);
        else if (carouselController.SceneObject.ActiveInHierarchy)
            zoom.ZoomCard(CollapsedCollection, initialZoomedIndex, zoomClosed, zoomScrolled, this);
        else
            zoom.ZoomCard(CollapsedCollection, initialZoomedIndex, zoomClosed, null, this);
    }

    private void zoomScrolled(object? sender, CarouselEventArgs scrolled) => carouselController.CenterOn(scrolled.SelectedIndex);

    private void zoomClosed(object? sender, EventArgs closed)
    {
        var shown = (sender as DataComposition)?.TryGetOne<CardZoomSelectionData>();
        carouselController.CenterOn(shown is { selectedIndex: >= 0 } ? shown.selectedIndex : initialZoomedIndex);
        if (shown?.selectedCard is { } last)
            carouselController.SelectData([last]);
    }
}
