using System.Globalization;

namespace jux.trade;

/// <summary>
/// One tab of the create dialog's collection, for one side of the trade: the kind of item it lists, the text, order and filters the
/// player gave it, and the list they make. The player's side lists their own free copies; the asked side lists every item there is,
/// or in a private trade the cards that the partner tagged for trade when they tagged any.
/// </summary>
public abstract class TradeCollectionTabPanel : Behaviour
{
    /// <summary>
    /// Makes the tiles that show the tab's items as the tab is made: a carousel for cards, a row of tiles for other items.
    /// </summary>
    [Authored(Optional = true)]
    public TriggeredInstantiator? Anchor_TradeItemDisplayPanel;

    /// <summary>The tab's own tiles; none for a tab made without its template.</summary>
    public TradeDisplayPanel? TradeDisplayPanel { get; private set; }

    // The text search: one clause that the typed text fills, and one that joins the two tables of the card search database.
    private const string JoinQueryName = "TradeSearchJoin";

    private CollectionTradePanel? parentPanel;
    private OwnedStacks ownedStacks => field ??= TradeProvider.Find().Stacks;
    private readonly List<CardStack> datalist = [];
    private readonly VersionedList<ArchetypeComponent> sourceItems = [];
    private readonly UpdateStringSearchQuery updateStringSearchQuery = new();

    // The version of the owned stacks that the source list was last made from; 0 until it first is.
    private ulong cachedVersion;
    private ulong cachedPartnerVersion;
    private VersionedQueryFilter<ArchetypeComponent>? baseQueryFilter;
    private FilteredVersionedList<ArchetypeComponent>? baseFilteredItems;
    private FilteredVersionedList<ArchetypeComponent>? userFilteredItems;

    // One trade stack for each item the tab ever listed, kept for the tab's life; each listing sets its counts anew.
    private readonly Dictionary<ArchetypeID, TradeCardStack> stackCache = [];
    private readonly OrderedDictionary<TradeCardStack, int> renderData = [];

    // Whether the player's filters applied when the list was last made; a change shows on the next refresh.
    private bool lastFilterState;

    /// <summary>Lists the player's own copies (the offer) rather than what can be asked for.</summary>
    public bool IsOwnedPanel { get; private set; }

    public CreateTradeModel? Model { get; private set; }

    /// <summary>Whether the player's filters of this tab apply.</summary>
    public bool AdvancedFiltersEnabled { get; set; } = true;

    /// <summary>The tab's filter model, which the collection's filter dialog edits.</summary>
    public CollectionFilterModel CardFilterData { get; set; } = null!;

    /// <summary>The text typed into the search field while this tab was shown; setting it searches the card database anew.</summary>
    public string StringFilter
    {
        get;
        set
        {
            field = value;
            if (baseQueryFilter is not null)
                updateStringSearchQuery.UpdateQuery(value, baseQueryFilter);
        }
    } = "";

    public QuibSortUtil.CardSortMethods SortBy
    {
        get;
        set
        {
            field = value;
            userFilteredItems?.Sort = QuibSortUtil.GetComparer(value).Compare;
        }
    } = QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest;

    /// <summary>The tab's items that match the search and are of its kind.</summary>
    public IReadOnlyList<ArchetypeComponent> BaseFilteredItems => (IReadOnlyList<ArchetypeComponent>?)baseFilteredItems ?? [];

    /// <summary>Those that the filters let through as well, in the tab's order: what the tab shows.</summary>
    public IReadOnlyList<ArchetypeComponent> UserFilteredItems => (IReadOnlyList<ArchetypeComponent>?)userFilteredItems ?? [];

    /// <summary>What the tab shows, each item's trade stack with the copies that the player owns, in the tab's order.</summary>
    public IReadOnlyDictionary<TradeCardStack, int> RenderData => renderData;

    public int CollectionSize => UserFilteredItems.Count;

    /// <summary>The owning panel's label of the chosen item, which it hands the tab when the tab is shown.</summary>
    public JuxFTPTextArea? CurrentlySelectedItemLabel { get; set; }

    /// <summary>The group of the owned stacks that the tab lists.</summary>
    protected abstract CollectionDataType dataType { get; }

    /// <summary>
    /// Whether the player tags items of this kind, and so whether the player's side starts with the tag filters on: for trade, and in a
    /// private trade wanted by the partner. Only cards carry tags, and only their filter dialogs offer the boxes that turn these off.
    /// </summary>
    public virtual bool Taggable => true;

    /// <summary>The name by which the filter button knows the tab's kind.</summary>
    public abstract string CurrentFilter();

    /// <summary>Whether the item is of the tab's kind and may be traded from this side.</summary>
    public abstract bool PreFilterItems(ArchetypeComponent item);

    /// <summary>Makes the tab's filter model, for the player's own copies or for every item.</summary>
    public abstract void CreateFilterData(bool owned);

    /// <summary>Raised when a tile of the tab starts to be dragged, and when the drag ends.</summary>
    public event EventHandler<DragStartEventArgs>? DragStart;

    public event EventHandler<DragEndEventArgs>? DragEnd;

    /// <summary>Copies asked to move into the trade by a click on the tab's tiles, passed on from its tiles.</summary>
    public event EventHandler<TradeMoveItemEventArgs>? TradeMoveItem;

    protected void OnDragStart(DragStartEventArgs e) => DragStart?.Invoke(this, e);

    protected void OnDragEnd(DragEndEventArgs e) => DragEnd?.Invoke(this, e);

    /// <summary>The collection panel that shows the tab.</summary>
    protected CollectionTradePanel? ParentPanel => parentPanel;

    /// <summary>The tiles that show the tab's items.</summary>
    public TradeDisplayPanel? DisplayPanel => TradeDisplayPanel;

    protected override void OnCreate()
    {
        base.OnCreate();
        TradeDisplayPanel = Anchor_TradeItemDisplayPanel?.Instantiate()?.GetComponentOrThrow<TradeDisplayPanel>();
        if (TradeDisplayPanel is { } display)
        {
            display.IsOwnedPanel = IsOwnedPanel;
            display.TradeMoveItem += handleTradeMoveItem;
            display.RightClick += handleRightClick;
            display.ItemSelected += handleItemSelected;
        }
        Transform.AddListener<DragStarted>(HandleFhwDragStarted);
        Transform.AddListener<DragEnded>(HandleFhwDragEnded);
    }

    protected override void OnDestroyed()
    {
        Transform.RemoveListener<DragStarted>(HandleFhwDragStarted);
        Transform.RemoveListener<DragEnded>(HandleFhwDragEnded);
        if (TradeDisplayPanel.Exists())
        {
            TradeDisplayPanel.TradeMoveItem -= handleTradeMoveItem;
            TradeDisplayPanel.RightClick -= handleRightClick;
            TradeDisplayPanel.ItemSelected -= handleItemSelected;
        }
        Anchor_TradeItemDisplayPanel?.DestroyInstance();
        TradeDisplayPanel = null;
        Cleanup();
        base.OnDestroyed();
    }

    // The tiles' display panel is the sender of the moves that they ask for.
    private void handleTradeMoveItem(object? sender, TradeMoveItemEventArgs e) => TradeMoveItem?.Invoke(sender, e);

    private void handleRightClick(object? sender, RightClickEventArgs e) => HandleItemRightClick(e.ArchetypeStack);

    private void handleItemSelected(object? sender, ItemSelectedEventArgs e) => HandleItemSelected(sender, e);

    /// <summary>A tile of the tab started to be dragged.</summary>
    public abstract void HandleFhwDragStarted(DragStarted drag);

    /// <summary>A drag of a tile of the tab ended, on a drop target or on nothing.</summary>
    public abstract void HandleFhwDragEnded(DragEnded drag);

    /// <summary>An item of the tab was right-clicked: it is zoomed among the tab's items.</summary>
    public abstract void HandleItemRightClick(ArchetypeComponent item);

    /// <summary>A tile of the tab was chosen.</summary>
    public abstract void HandleItemSelected(object? sender, ItemSelectedEventArgs args);

    /// <summary>Sets the tab up, once for each version of the owned stacks; a later call only changes the owning panel.</summary>
    public void Init(CreateTradeModel? model, bool owned, bool applyTradeFilters, CollectionTradePanel? parentPanel)
    {
        this.parentPanel = parentPanel;
        // The version may well be 0 at the first call, which must set up all the same.
        if (baseQueryFilter is not null && ownedStacks.Version == cachedVersion)
            return;
        cachedVersion = ownedStacks.Version;
        CreateFilterData(owned);
        AdvancedFiltersEnabled = applyTradeFilters;
        (IsOwnedPanel, Model) = (owned, model);
        TradeDisplayPanel?.IsOwnedPanel = owned;
        updateDataList();
        initList();
    }

    /// <summary>
    /// The item is not locked in time, and it passes the player's filters. In a private trade the player's wanted filter means wanted
    /// by the partner, and the for-trade filter does not apply to the asked side, which the partner's tags fill already.
    /// </summary>
    public virtual bool FilterItems(ArchetypeComponent item)
    {
        if (Finder.TryFind<TimeLockedArchetypesProvider>()?.IsTimeLocked(item.ArchetypeID) == true)
            return false;
        if (!AdvancedFiltersEnabled)
            return true;
        if (Model is not { IsPrivateTrade: true } model)
            return CardFilterData.Filter(item);
        // The filter is set aside for this one test and restored at once, without raising its version: the list is not made again.
        var suspended = IsOwnedPanel ? CardFilterData.wantedFilter : CardFilterData.forTradeFilter;
        var wasOn = suspended.FilterState;
        suspended.SetFilterStateQuietly(false);
        try
        {
            var result = CardFilterData.Filter(item);
            return IsOwnedPanel && wasOn ? result && model.PartnerWantedIds.Contains((Guid)item.ArchetypeID) : result;
        }
        finally
        {
            suspended.SetFilterStateQuietly(wasOn);
        }
    }

    /// <summary>
    /// Makes the tab's list again: its items that match the search, of its kind, let through by the filters, in its order, each with
    /// the copies the player owns; and tells the owning panel whether there is anything to show.
    /// </summary>
    public IReadOnlyList<ArchetypeComponent> RefreshTab()
    {
        // The asked side of a private trade lists the partner's tags, which the dialog asks for again as the player looks.
        var partnerVersion = IsOwnedPanel ? 0 : Model?.PartnerFlagsVersion ?? 0;
        if (ownedStacks.Version != cachedVersion || partnerVersion != cachedPartnerVersion)
        {
            (cachedVersion, cachedPartnerVersion) = (ownedStacks.Version, partnerVersion);
            updateDataList();
        }
        // Filters, tags and time locks change what passes without changing the source.
        userFilteredItems!.Refilter();
        lastFilterState = AdvancedFiltersEnabled;
        renderData.Clear();
        var owned = CollectionModel.Instance.ArchetypesOwned;
        var shown = new List<ArchetypeComponent>(userFilteredItems.Count);
        foreach (var item in userFilteredItems)
        {
            var count = owned.TryGetValue(item.ArchetypeID, out var held) ? held : 0;
            if (!stackCache.TryGetValue(item.ArchetypeID, out var stack))
            {
                // The stack holds a copy of the archetype; the list hands on the item itself, which the rest of the dialog knows.
                stack = Finder.FindOrThrow<ArchetypesUtil>().GetTradeCardStack(item.ArchetypeID, count, 0, count);
                if (stack is null)
                    continue;
                stackCache[item.ArchetypeID] = stack;
            }
            (stack.CardCount, stack.MaxCount, stack.TradeCount) = (count, count, 0);
            renderData[stack] = count;
            shown.Add(item);
        }
        parentPanel?.CheckDisplayNoTaggedItemsPrompt(renderData.Count);
        return shown;
    }

    /// <summary>Whether the filters were switched on or off, or the owned counts changed, since the list was made.</summary>
    public bool NeedsRefresh => lastFilterState != AdvancedFiltersEnabled || ownedStacks.Version != cachedVersion;

    /// <summary>Stops following the card database's search; for when the tab goes.</summary>
    public void Cleanup() => baseQueryFilter?.Cleanup();

    // The source list, made from empty, and the tag filters that the side and the kind of trade start with: the player's side
    // offers what they tagged for trade (and, in a private trade, what the partner wants, when the partner wants anything); the asked
    // side of a private trade lists the partner's tagged cards, that of a public trade every item of the kind. A tab of packs or
    // items starts with neither tag filter, which its filter dialog could not turn off: one that kept only the partner's wishes would
    // stay empty for a partner who wants cards, and never let the player offer such an item.
    private void updateDataList()
    {
        datalist.Clear();
        var filters = CardFilterData;
        if (IsOwnedPanel)
        {
            if (Taggable && Model is { IsPrivateTrade: true } model)
                startWith(filters.wantedFilter, model.PartnerWantedIds.Count > 0);
            else
                filters.wantedFilter.DisplayedState = FilterModel.DisplayState.DISABLED;
            if (ownedStacks.HasStacks(dataType))
                ownedStacks.GetStacksOfType(datalist, dataType, includeOwned: true, includeUnowned: false, includeNotTradeLocked: true);
            if (Taggable)
                startWith(filters.forTradeFilter, true);
            else
                filters.forTradeFilter.DisplayedState = FilterModel.DisplayState.DISABLED;
        }
        else if (Model is { IsPrivateTrade: true } model)
        {
            filters.forTradeFilter.DisplayedState = FilterModel.DisplayState.CHECKED_DISABLED;
            datalist.AddRange(model.PartnerTradableStacks);
        }
        else
        {
            filters.forTradeFilter.DisplayedState = FilterModel.DisplayState.DISABLED;
            if (ownedStacks.HasStacks(dataType))
                ownedStacks.GetStacksOfType(datalist, dataType, includeOwned: true, includeUnowned: true, includeNotTradeLocked: false);
        }
        filters.newItemFilter.DisplayedState = FilterModel.DisplayState.DISABLED;
        sourceItems.Set(datalist.Select(stack => stack.Archetype).DistinctBy(item => item.ArchetypeID));
    }

    private void updateCardFilterState() => CardFilterData.UpdateFilter();

    // On or off as a start, to which the filter dialog also returns when an edit in it is dropped.
    private static void startWith(FilterModel filter, bool on)
    {
        filter.AppliedState = on;
        filter.SetFilterState(on);
    }

    // The search over the source items, the kind test over its result, and the player's filters and order over that.
    private void initList()
    {
        var database = Finder.FindOrThrow<AttributeDB>();
        var queries = new SearchQuerySet();
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(CultureInfo.InvariantCulture, UpdateStringSearchQuery.searchLikeQuerySingleTerm, ""),
                UpdateStringSearchQuery.textSearchQueryName,
                AttributeDB.SearchTables
            )
        );
        // Last, because one search text ends in a union whose own condition this join completes.
        queries.AddQuery(new VersionedSubQuery(AttributeDB.JoinQuery, JoinQueryName, AttributeDB.SearchTables));
        baseQueryFilter?.Cleanup();
        baseQueryFilter = new(
            sourceItems,
            database,
            new(SqlBaseQuery.QueryType.SELECTDISTINCT, AttributeDB.KeyColumn),
            queries,
            querySearch
        );
        if (StringFilter.Trim().Length > 0)
            updateStringSearchQuery.UpdateQuery(StringFilter, baseQueryFilter);
        baseFilteredItems = new(baseQueryFilter) { Filter = PreFilterItems };
        userFilteredItems = new(baseFilteredItems)
        {
            // The filter asks only the groups with a checked member, which it learns anew before each pass.
            PreFilter = updateCardFilterState,
            Filter = FilterItems,
            Sort = QuibSortUtil.GetComparer(SortBy).Compare,
        };

        bool querySearch(ArchetypeComponent item, HashSet<int> found) =>
            database.IntToArchetype.TryGetValue((Guid)item.ArchetypeID, out var key) && found.Contains(key);
    }
}
