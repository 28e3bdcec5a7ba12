namespace jux.trade;

/// <summary>
/// One tab of the create dialog's collection, for one side of the trade: the kind of item it lists, the text, order and filters the
/// player gave it, and the list they make. The player's side lists their own free copies; the asked side lists every item there is,
/// or in a private trade the cards that the partner tagged for trade when they tagged any.
/// </summary>
public abstract class TradeCollectionTabPanel
{
    private CollectionTradePanel? parentPanel;
    private readonly OwnedStacks ownedStacks = TradeProvider.Find().Stacks;
    private readonly List<CardStack> datalist = [];

    // The version of the owned stacks that the source list was last made from; 0 until it first is.
    private ulong cachedVersion;
    private List<ArchetypeComponent> baseFilteredItems = [];
    private List<ArchetypeComponent> userFilteredItems = [];

    // Whether the player's filters applied when the list was last made; a change shows on the next refresh.
    private bool lastFilterState;

    /// <summary>Lists the player's own copies (the offer) rather than what can be asked for.</summary>
    public bool IsOwnedPanel { get; private set; }

    public CreateTradeModel? Model { get; private set; }

    /// <summary>Whether the player's filters of this tab apply.</summary>
    public bool AdvancedFiltersEnabled { get; set; } = true;

    /// <summary>The tab's filter model, which the collection's filter dialog edits.</summary>
    public CollectionFilterModel CardFilterData { get; set; } = null!;

    /// <summary>The text typed into the search field while this tab was shown.</summary>
    public string StringFilter { get; set; } = "";

    public QuibSortUtil.CardSortMethods SortBy { get; set; } = QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest;

    /// <summary>The tab's items that match the search and are of its kind.</summary>
    public IReadOnlyList<ArchetypeComponent> BaseFilteredItems => baseFilteredItems;

    /// <summary>Those that the filters let through as well, in the tab's order: what the tab shows.</summary>
    public IReadOnlyList<ArchetypeComponent> UserFilteredItems => userFilteredItems;

    public int CollectionSize => userFilteredItems.Count;

    /// <summary>The group of the owned stacks that the tab lists.</summary>
    protected abstract CollectionDataType dataType { get; }

    /// <summary>The name by which the filter button knows the tab's kind.</summary>
    public abstract string CurrentFilter();

    /// <summary>Whether the item is of the tab's kind and may be traded from this side.</summary>
    public abstract bool PreFilterItems(ArchetypeComponent item);

    /// <summary>Makes the tab's filter model, for the player's own copies or for every item.</summary>
    public abstract void CreateFilterData(bool owned);

    /// <summary>Set once, when the tab is first shown.</summary>
    public void Init(CreateTradeModel? model, bool owned, bool applyTradeFilters, CollectionTradePanel? parentPanel)
    {
        this.parentPanel = parentPanel;
        if (CardFilterData is not null)
            return;
        CreateFilterData(owned);
        AdvancedFiltersEnabled = applyTradeFilters;
        (IsOwnedPanel, Model) = (owned, model);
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

    /// <summary>Makes the tab's list again: its items that match the search, of its kind, let through by the filters, in its order.</summary>
    public IReadOnlyList<ArchetypeComponent> RefreshTab()
    {
        lastFilterState = AdvancedFiltersEnabled;
        var typed = StringFilter.Trim();
        baseFilteredItems =
        [
            .. updateDataList().Where(item => matchesSearch(item, typed) && PreFilterItems(item)).DistinctBy(item => item.ArchetypeID),
        ];
        userFilteredItems = [.. baseFilteredItems.Where(FilterItems).OrderBy(item => item, QuibSortUtil.GetComparer(SortBy))];
        parentPanel?.CheckDisplayNoTaggedItemsPrompt(userFilteredItems.Count);
        return userFilteredItems;
    }

    /// <summary>Whether the filters were switched on or off, or the owned counts changed, since the list was made.</summary>
    public bool NeedsRefresh => lastFilterState != AdvancedFiltersEnabled || ownedStacks.Version != cachedVersion;

    // The player's stacks with a free copy; or, to ask for, the partner's tagged cards in a private trade where they tagged any, else
    // every stack of the kind.
    private IEnumerable<ArchetypeComponent> updateDataList()
    {
        cachedVersion = ownedStacks.Version;
        datalist.Clear();
        if (Model is { IsPrivateTrade: true, PartnerTradableStacks.Count: > 0 } model && !IsOwnedPanel)
            datalist.AddRange(model.PartnerTradableStacks);
        else if (ownedStacks.HasStacks(dataType))
            ownedStacks.GetStacksOfType(
                datalist,
                dataType,
                includeOwned: true,
                includeUnowned: !IsOwnedPanel,
                includeNotTradeLocked: IsOwnedPanel
            );
        return datalist.Select(stack => stack.Archetype);
    }

    private static bool matchesSearch(ArchetypeComponent item, string typed) =>
        typed.Length == 0 || (item.TryGetOne<NameLookup>()?.Name ?? "").Contains(typed, StringComparison.CurrentCultureIgnoreCase);
}

/// <summary>Creature cards.</summary>
public sealed class VexlingTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Vexling;

    public override string CurrentFilter() => OpenFiltersDialog.VEXLING;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsVexling() || item.IsTessil() || item.IsTamsel();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Vexling);
}

/// <summary>Trainer cards.</summary>
public sealed class TrainerTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Trainer;

    public override string CurrentFilter() => OpenFiltersDialog.TRAINERS;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsTrainer();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Trainer);
}

/// <summary>Energy cards, but for the basic ones that everybody has without end.</summary>
public sealed class EnergyTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Energy;

    public override string CurrentFilter() => OpenFiltersDialog.ENERGY;

    public override bool PreFilterItems(ArchetypeComponent item) => item.IsEnergy() && !item.IsFreeEnergy();

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Energy);
}

/// <summary>Boosters, theme decks and bundles.</summary>
public sealed class PacksTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Packs;

    public override string CurrentFilter() => OpenFiltersDialog.PACKS;

    public override bool PreFilterItems(ArchetypeComponent item) =>
        item.IsPackOrPCD() || item.TryGetOne<ProductComponent>() is { IsBundle: true };

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Packs);
}

/// <summary>Deck boxes, coins and sleeves that have to be earned; the player never offers the last copy of one in use.</summary>
public sealed class GameplayTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.GameplayItem;

    public override string CurrentFilter() => OpenFiltersDialog.GAMEPLAY;

    public override bool PreFilterItems(ArchetypeComponent item)
    {
        if (!item.IsGameplayItem() || item.IsFree())
            return false;
        if (!IsOwnedPanel || !item.IsEquippedGameplayItem())
            return true;
        return CollectionModel.Instance.ItemsMap.TryGetValue(item.ArchetypeID, out var archCount) is false || archCount.Tradable > 1;
    }

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Gameplay);
}

/// <summary>Avatar items that have to be earned; the player never offers the last copy of one they wear.</summary>
public sealed class AvatarTabPanel : TradeCollectionTabPanel
{
    protected override CollectionDataType dataType => CollectionDataType.Avatars;

    public override string CurrentFilter() => OpenFiltersDialog.AVATAR;

    public override bool PreFilterItems(ArchetypeComponent item) => CollectionTradePanel.OnAvatarTab(item);

    public override void CreateFilterData(bool owned) => CardFilterData = new(CollectionFilterModel.Filters.Avatar);
}
