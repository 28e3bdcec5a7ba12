using System.Globalization;
using static jux.collection.CollectionFilterModel;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// The collection half of the deck builder: the player's cards of one tab, narrowed by the search, the tab's filters and the
/// show-unowned switch, in the order of the sort drop-down, shown as a carousel, tiles or a list. A double click, a drag onto the
/// deck or the zoom's add button puts a card into the deck; a card dragged back from the deck leaves it.
/// </summary>
public sealed partial class QuibDeckBuilderCollectionController : Behaviour, ICollapsedCardSource, IAdvancedFilterHost, IAdvancedFilterSet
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
    private readonly CarriedItem<BaseCardRenderer> carried = new();
    private QuibCollectionDragTarget? dragOrigin;
    private QuibCollectionDragTarget deckTargetScript = null!;
    private QuibCollectionDragTarget collectionTargetScript = null!;
    private bool collectionDrag;
    private Camera? dragCamera;
    private bool draggedByDragon;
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
        get => carried.Enabled;
        set => carried.Enabled = value;
    }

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
        deckTargetScript = deckDropTarget.RequireComponent<QuibCollectionDragTarget>();
        collectionTargetScript = collectionDropTarget.RequireComponent<QuibCollectionDragTarget>();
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
        Transform.AddListener<DragStarted>(handleDragStarted);
        Transform.AddListener<DragEnded>(handleDragEnded);
        deck.Transform.AddListener<QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted>(handleDeckItemDrag);
        deck.Transform.AddListener<DragEnded>(handleDragEnded);
        setDropAreas(false);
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
        if (carried.Item is not null)
        {
            if (!Mouse.IsHeld(MouseButton.Left))
            {
                carried.Drop();
                setDropAreas(false);
            }
            else if (DragEnabled)
                moveDragItem();
        }
        // The dragon's card goes by itself when the pointer is let go; the drop areas go with it, as with the panel's own card.
        if (draggedByDragon && !Mouse.IsHeld(MouseButton.Left))
        {
            draggedByDragon = false;
            setDropAreas(false);
        }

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
        Transform.RemoveListener<DragStarted>(handleDragStarted);
        Transform.RemoveListener<DragEnded>(handleDragEnded);
        if (deck.Exists())
        {
            deck.Transform.RemoveListener<QuibDeckBuilderCardsInDeckRenderer.EvolutionItemDragStarted>(handleDeckItemDrag);
            deck.Transform.RemoveListener<DragEnded>(handleDragEnded);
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
