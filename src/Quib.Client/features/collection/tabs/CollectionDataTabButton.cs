using System.Globalization;
using fhw.core.ui.audio;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.collection;

/// <summary>
/// One tab of the collection screen. While selected it builds its list from the owned stacks, narrows it by the search and
/// the tab's filters, sorts it by the drop-down and hands it to the views; an unselected tab does no work at all.
/// </summary>
public sealed class CollectionDataTabButton : VersionedView<OwnedStacks>, IListSorter<ArchetypeComponent>
{
    /// <summary>The view kind of the three card tabs; the item tabs use their filter name.</summary>
    public const string CardsViewKind = "CARDS";
    public const string TextSearchQueryName = UpdateStringSearchQuery.textSearchQueryName;
    public const string SingleCardQueryName = "SingleCard";

    private const string JoinQueryName = "SearchJoin";
    private const string SingleCardQuery = $"{AttributeDB.AttributeCache}.{AttributeDB.ArchetypeIdColumn}='{{0}}'";
    private const ulong VersionsBeforeData = 2;

    /// <summary>The names of the tabs' filters, with which the filter dialog chooses its page.</summary>
    public static class FilterNames
    {
        public const string VEXLING = "VEXLING";
        public const string TRAINERS = "TRAINERS";
        public const string ENERGY = "ENERGY";
        public const string PACKS = "PACKS";
        public const string GAMEPLAY = "GAMEPLAY";
        public const string AVATAR = "AVATAR";
    }

    [Authored]
    public CollectionDataType filterType;

    [Authored]
    public CollectionTileViewDataSource tileViewDataSource = null!;

    [Authored]
    public CollectionListViewDataSource listViewDataSource = null!;

    [Authored]
    public CollectionCarouselViewDataSource carouselViewDataSource = null!;

    [Authored]
    public CardViewDropdownSort dropdownSort = null!;

    [Authored]
    public CheckBox showOwnedCheckbox = null!;

    [Authored]
    public CheckBox showUnownedCheckbox = null!;

    [Authored]
    public CollectionSearchBehaviour searchBar = null!;

    [Authored]
    public CollectionFilterController filterController = null!;

    [Authored]
    public OwnedStacks stacks = null!;

    [Authored]
    public JuxFTPTextArea NoFilteredCardsToDisplayLabel = null!;

    /// <summary>
    /// The widest that the empty-result text's lines may be; its lines are evened out within it, so that no word stands alone.
    /// </summary>
    [Authored]
    public float NoFilteredCardsWidth;

    [Authored]
    public UpdateStringSearchQuery updateStringSearchQuery = null!;

    private readonly SearchQuerySet queries = new();
    private readonly VersionedList<ArchetypeComponent> dataList = [];
    private readonly List<CardStack> stackScratch = [];
    private CheckBox? checkBox;
    private AttributeDB attributeDB = null!;
    private NUXManager? nuxManager;
    private VersionedQueryFilter<ArchetypeComponent> queryFilter = null!;
    private FilteredVersionedList<ArchetypeComponent> collectionDataList = null!;
    private ulong cachedQuery = 1;
    private ulong cachedItemsMap;
    private bool cachedCheckboxState;
    private bool cachedShowUnowned;
    private bool cachedShowOwned;
    private bool dirty;
    private bool shouldApply;
    private bool waitForTextUpdate;
    private Sort cachedSortBy = Sort.UNSET;
    private SortMethodComparer? sortByComparer;
    private bool started;

    /// <summary>The search text remembered for this tab.</summary>
    public string activeSearchString { get; set; } = "";

    /// <summary>The left-most carousel index when the tab was last left.</summary>
    public int? cachedCarouselIndex { get; set; }

    public CollectionFilterModel? CardFilterData { get; private set; }

    public bool AdvancedFiltersEnabled { get; private set; } = true;

    public string CurrentFilter { get; private set; } = "";

    public bool IsSelected => checkBox is { IsChecked: true };

    /// <summary>On the energy tab, one card for each group of prints; otherwise nothing, and the filtered list is shown.</summary>
    private List<ArchetypeComponent>? shown;

    /// <summary>What the views show: the search result, filtered and sorted.</summary>
    public IReadOnlyList<ArchetypeComponent> Shown =>
        !started ? []
        : shown is null ? collectionDataList
        : shown;

    public void RefreshCollectionData()
    {
        if (IsSelected)
            dirty = true;
    }

    /// <summary>Filters the shown cards again after only the advanced filters changed; they keep their order, which saves a sort.</summary>
    public void RefilterCollectionData()
    {
        if (started)
            collectionDataList.Refilter();
    }

    public void SetAdvancedFiltersEnabled(bool enabled)
    {
        if (enabled == AdvancedFiltersEnabled)
            return;

        AdvancedFiltersEnabled = enabled;
        var sound = GetComponent<UICheckboxAudioController>();
        sound?.Enabled = false;
        checkBox?.IsChecked = enabled;
        sound?.Enabled = true;
    }

    /// <summary>Restricts the tab to one product or card for the rest of its life.</summary>
    public void FilterForIRenderableCard(ArchetypeComponent archetype)
    {
        var text = string.Format(CultureInfo.InvariantCulture, SingleCardQuery, (Guid)archetype.ArchetypeID);
        if (queries.GetQuery(SingleCardQueryName) is { } query)
            query.Update(SingleCardQuery, ((Guid)archetype.ArchetypeID).ToString());
        else
            queries.AddQuery(new VersionedSubQuery(text, SingleCardQueryName, AttributeDB.AttributeCache));
        dirtyUpdate();
    }

    /// <summary>Whether every shown archetype passes the tab's filter model.</summary>
    public bool ValidateCards()
    {
        var valid = true;
        foreach (var archetype in collectionDataList)
        {
            if (filterType is CollectionDataType.Vexling or CollectionDataType.Trainer or CollectionDataType.Energy)
                valid &= CardFilterData?.Filter(archetype) ?? true;
            else
            {
                SetAdvancedFiltersEnabled(false);
                CurrentFilter = "";
            }
        }
        return valid;
    }

    public void searchFor(string text, UpdateStringSearchQuery updater, bool reset)
    {
        if (reset)
            activeSearchString = text;
        updater.UpdateQuery(text, queryFilter);
        // A search changes only which cards are listed, so they keep the order that they had.
        if (started)
            collectionDataList.Refilter();
    }

    /// <summary>Hands the shown list to the views and binds the search bar to this tab.</summary>
    public void applyData(bool resetScroll)
    {
        if (dropdownSort.SceneObject.ActiveInHierarchy)
            dropdownSort.UpdateSortOptions(filterType);
        var kind = viewKind(filterType);
        shown = filterType == CollectionDataType.Energy ? collapsedEnergies() : null;
        tileViewDataSource.setData(kind, Shown, resetScroll);
        listViewDataSource.setData(kind, Shown, resetScroll);
        carouselViewDataSource.setData(kind, Shown, this);
        searchBar.SetSearchData(this);
        updateFilterButton();
        updateFilterResultsText();
    }

    /// <summary>Shows the sentence of an empty result, once the list has settled.</summary>
    public void updateFilterResultsText() => StartRoutine(waitAFrameThenUpdateFilterText());

    protected override void OnStart()
    {
        attributeDB = Finder.FindOrThrow<AttributeDB>();
        nuxManager = Finder.TryFind<NUXManager>();
        checkBox = GetComponent<CheckBox>();
        Model = stacks;
        initFilterData();
        updateDisplayedData();
        queries.AddQuery(
            new VersionedSubQuery(
                string.Format(CultureInfo.InvariantCulture, UpdateStringSearchQuery.searchLikeQuerySingleTerm, ""),
                TextSearchQueryName,
                AttributeDB.SearchTables
            )
        );

        // Last, because one search text ends in a union whose own condition this join completes.
        queries.AddQuery(new VersionedSubQuery(AttributeDB.JoinQuery, JoinQueryName, AttributeDB.SearchTables));
        queryFilter = new(dataList, attributeDB, new(SqlBaseQuery.QueryType.SELECTDISTINCT, AttributeDB.KeyColumn), queries, querySearch);
        collectionDataList = new(queryFilter)
        {
            Sort = sortCollection,
            Filter = filterItems,
            PreFilter = updateCardFilterState,
        };
        started = true;
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (waitForTextUpdate || !IsSelected)
            return;

        if (CollectionModel.IsAvailable && CollectionModel.Instance.Version != cachedItemsMap)
        {
            cachedItemsMap = CollectionModel.Instance.Version;
            shouldApply = true;
        }

        changed(ref cachedShowOwned, showOwnedCheckbox.IsChecked);
        changed(ref cachedShowUnowned, showUnownedCheckbox.IsChecked);
        changed(ref cachedCheckboxState, IsSelected);

        if (dropdownSort.SortBy != cachedSortBy)
        {
            cachedSortBy = dropdownSort.SortBy;
            sortByComparer = null;
            if (!dirty)
            {
                // Another method changes only the order of the cards that pass.
                collectionDataList.Resort();
                shouldApply = true;
            }
        }

        var query = queryFilter.Version + collectionDataList.Version;
        if (query != cachedQuery)
        {
            cachedQuery = query;
            shouldApply = true;
        }

        base.OnFrame();
        if (dirty)
        {
            dirtyUpdate();
            shouldApply = true;
        }
        if (shouldApply)
        {
            shouldApply = false;
            applyData(resetScroll: false);
        }
    }

    protected override void dirtyUpdate()
    {
        if (IsSelected)
            updateDisplayedData();
        dirty = false;
    }

    private void OnClick()
    {
        if (nuxManager is { IsInFunnel: true })
            return;

        searchBar.ResetText(false);
        applyData(resetScroll: true);
    }

    private void updateFilterButton() => filterController.ShowFilterButtons(CurrentFilter != "", AdvancedFiltersEnabled);

    private void changed(ref bool cached, bool state)
    {
        if (state == cached)
            return;

        cached = state;
        dirty = true;
    }

    private void initFilterData()
    {
        (CardFilterData, CurrentFilter) = filterType switch
        {
            CollectionDataType.Vexling => (new CollectionFilterModel(CollectionFilterModel.Filters.Vexling), FilterNames.VEXLING),
            CollectionDataType.Trainer => (new(CollectionFilterModel.Filters.Trainer), FilterNames.TRAINERS),
            CollectionDataType.Energy => (new(CollectionFilterModel.Filters.Energy), FilterNames.ENERGY),
            CollectionDataType.Packs => (new(CollectionFilterModel.Filters.Packs), FilterNames.PACKS),
            CollectionDataType.GameplayItem => (new(CollectionFilterModel.Filters.Gameplay), FilterNames.GAMEPLAY),
            CollectionDataType.Avatars => (new(CollectionFilterModel.Filters.Avatar), FilterNames.AVATAR),
            _ => (null, ""),
        };
        if (CardFilterData is null)
            SetAdvancedFiltersEnabled(false);
    }

    private void updateDisplayedData()
    {
        stacks.GetStacksOfType(
            stackScratch,
            filterType,
            showOwnedCheckbox.IsChecked,
            showUnownedCheckbox.IsChecked,
            includeNotTradeLocked: false
        );
        dataList.Clear();
        dataList.AddRange(stackScratch.Select(stack => stack.Archetype));
        // The counts that some orders are made of may have changed with the stacks.
        if (started)
            collectionDataList.MarkDirty();
    }

    private bool querySearch(ArchetypeComponent archetype, HashSet<int> found) =>
        attributeDB.IntToArchetype.TryGetValue((Guid)archetype.ArchetypeID, out var key) && found.Contains(key);

    private bool filterItems(ArchetypeComponent archetype) =>
        !archetype.IsFree() && (!AdvancedFiltersEnabled || CardFilterData is null || CardFilterData.Filter(archetype));

    private void updateCardFilterState() => CardFilterData?.UpdateFilter();

    bool IListSorter<ArchetypeComponent>.SortsLike(Comparison<ArchetypeComponent> comparison) =>
        comparison == (Comparison<ArchetypeComponent>)sortCollection;

    void IListSorter<ArchetypeComponent>.SortList(List<ArchetypeComponent> items)
    {
        if (sortsGroups)
            items.Sort(sortCollection);
        else
            (sortByComparer ??= QuibSortUtil.GetComparer(dropdownSort.SortBy)).SortList(items);
    }

    /// <summary>Whether the energies go by the copies of their whole groups, which only the pairwise comparison counts.</summary>
    private bool sortsGroups =>
        filterType == CollectionDataType.Energy
        && filterController.CachedCollapsedCards is not null
        && dropdownSort.SortBy is Sort.LowestQuantityFirst or Sort.HighestQuantityFirst;

    private int sortCollection(ArchetypeComponent x, ArchetypeComponent y)
    {
        var method = dropdownSort.SortBy;
        if (sortsGroups)
        {
            var difference = groupQuantity(x) - groupQuantity(y);
            return method == Sort.LowestQuantityFirst ? difference : -difference;
        }
        return (sortByComparer ??= QuibSortUtil.GetComparer(method)).Compare(x, y);
    }

    private int groupQuantity(ArchetypeComponent card) =>
        filterController.CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card)) is { } group
            ? group.Sum(stack => stack.CardCount)
            : card.TryGetOne<CardStack>()?.CardCount ?? 0;

    /// <summary>
    /// Energies of a trainer kit printed several times over, of one type and finish, show as one card, the lowest numbered;
    /// the controller keeps the groups for the counts of the cells.
    /// </summary>
    private List<ArchetypeComponent> collapsedEnergies()
    {
        var groups = CollectionAndProductsUtil.CollapseCardStacks(collectionDataList);
        filterController.SetCachedCollapsedCards(groups);
        var byNumber = QuibSortUtil.GetComparer(Sort.CollectionNumber);
        var cards = groups
            .Values.Where(group => group.Count > 0)
            .Select(group =>
                group.Select(stack => stack.Archetype).Aggregate((best, next) => byNumber.Compare(next, best) <= 0 ? next : best)
            )
            .ToList();
        cards.Sort(sortCollection);
        return cards;
    }

    private IEnumerator waitAFrameThenUpdateFilterText()
    {
        waitForTextUpdate = true;
        if (stacks.Version <= VersionsBeforeData || collectionDataList.Version <= VersionsBeforeData)
        {
            waitForTextUpdate = false;
            yield break;
        }

        yield return null;
        var text =
            collectionDataList.Count > 0 ? ""
            : filterType is CollectionDataType.Vexling or CollectionDataType.Trainer or CollectionDataType.Energy
                ? L.LT("collection.empty.cards")
            : L.LT("collection.empty.items");
        NoFilteredCardsToDisplayLabel.Text = text ?? "";
        if (NoFilteredCardsWidth > 0f)
            NoFilteredCardsToDisplayLabel.MaxWidth = BalancedLines.Width(
                NoFilteredCardsToDisplayLabel,
                NoFilteredCardsToDisplayLabel.Text,
                NoFilteredCardsWidth
            );
        waitForTextUpdate = false;
    }

    private static string viewKind(CollectionDataType type) =>
        type switch
        {
            CollectionDataType.Vexling or CollectionDataType.Trainer or CollectionDataType.Energy => CardsViewKind,
            CollectionDataType.Packs => FilterNames.PACKS,
            CollectionDataType.GameplayItem => FilterNames.GAMEPLAY,
            CollectionDataType.Avatars => FilterNames.AVATAR,
            _ => "",
        };
}
