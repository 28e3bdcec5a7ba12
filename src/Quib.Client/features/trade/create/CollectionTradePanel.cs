namespace jux.trade;

/// <summary>
/// The items to move into the trade, in six tabs: for the offer the player's own free copies, for the request every item there is,
/// or in a private trade the cards that the partner has tagged for trade when they tagged any. Each tab keeps the order that the sort
/// drop-down chose for its kind, and each narrows by the collection's filter dialog of its kind.
/// </summary>
public sealed class CollectionTradePanel : Behaviour, IAdvancedFilterSet, IAdvancedFilterHost
{
    public enum Tabs
    {
        Vexling = 0,
        Trainer = 1,
        Energy = 2,
        Packs = 3,
        Gameplay = 4,
        Avatars = 5,
    }

    public static readonly string[] TabKeys =
    [
        TradeTexts.TabVexlings,
        TradeTexts.TabTrainers,
        TradeTexts.TabEnergy,
        TradeTexts.TabPacks,
        TradeTexts.TabGameplay,
        TradeTexts.TabAvatars,
    ];

    [Authored]
    public SmallTradePanelDataSource DataSource = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    [Authored]
    public SceneObject NoItemsLabel = null!;

    /// <summary>The text of the empty-tab prompt, which tells why the tab is empty.</summary>
    [Authored]
    public JuxFTPTextArea NoTaggedItemsPromptLabel = null!;

    [Authored]
    public UIInputMonitor StringFilter = null!;

    /// <summary>Where tiles dragged out of a side of the trade are dropped, to take one copy back out of it.</summary>
    [Authored]
    public TradePanelDragTarget TabPanelDragTarget = null!;

    /// <summary>The sort drop-down over the tiles, which offers the orders of the shown tab's kind.</summary>
    [Authored]
    public CardViewDropdownSort sortDropdown = null!;

    private QuibSortUtil.CardSortMethods sortBy = QuibSortUtil.CardSortMethods.AlphabeticalAZAndNewestToOldest;

    public Tabs CurrentTab { get; private set; } = Tabs.Vexling;

    public QuibSortUtil.CardSortMethods SortBy
    {
        get => sortBy;
        set
        {
            if (sortBy == value)
                return;
            sortBy = value;
            Refresh();
        }
    }

    // The names by which the filter button knows the tabs, in the tabs' order.
    private static readonly string[] filterNames =
    [
        OpenFiltersDialog.VEXLING,
        OpenFiltersDialog.TRAINERS,
        OpenFiltersDialog.ENERGY,
        OpenFiltersDialog.PACKS,
        OpenFiltersDialog.GAMEPLAY,
        OpenFiltersDialog.AVATAR,
    ];

    // One model for each tab, in the tabs' order, made as the dialog is: they read the collection.
    private CollectionFilterModel[] advancedFilters = [];

    public bool AdvancedFiltersEnabled { get; set; } = true;

    public CollectionFilterModel? AdvancedCardVexlingFilter() => filterOf(Tabs.Vexling);

    public CollectionFilterModel? AdvancedCardTrainerFilter() => filterOf(Tabs.Trainer);

    public CollectionFilterModel? AdvancedCardEnergyFilter() => filterOf(Tabs.Energy);

    public CollectionFilterModel? AdvancedPacksFilter() => filterOf(Tabs.Packs);

    public CollectionFilterModel? AdvancedGameplayFilter() => filterOf(Tabs.Gameplay);

    public CollectionFilterModel? AdvancedAvatarFilter() => filterOf(Tabs.Avatars);

    public string CurrentFilter() => filterNames[(int)CurrentTab];

    private CollectionFilterModel? filterOf(Tabs tab) => advancedFilters.ElementAtOrDefault((int)tab);

    /// <summary>A filter dialog was applied or closed: the tab is listed again.</summary>
    public void RefreshData() => Refresh();

    public PointerPositions Side { get; private set; } = PointerPositions.Right;

    /// <summary>The copies already on the offer, which are free no more.</summary>
    public IReadOnlyDictionary<Guid, int> Offered { get; set; } = new Dictionary<Guid, int>();

    /// <summary>The cards that the partner of a private trade has tagged for trade; none for a public one.</summary>
    public HashSet<Guid> PartnerTradable { get; set; } = [];

    /// <summary>The partner of a private trade or counter-offer; none for a public trade.</summary>
    public string? PartnerName { get; set; }

    /// <summary>What the panel picks for: the side the pointer stands at, in a public or a private trade.</summary>
    public TradeItemSelectionModel Selection =>
        new(
            (Side, PartnerName) switch
            {
                (PointerPositions.Right, null) => ItemSelectionType.PublicOffer,
                (PointerPositions.Left, null) => ItemSelectionType.PublicInExchangeFor,
                (PointerPositions.Right, _) => ItemSelectionType.PrivateOffer,
                _ => ItemSelectionType.PrivateInExchangeFor,
            }
        )
        {
            PartnerName = PartnerName ?? "",
        };

    // The tabs stand in the order of the collection's kinds.
    public void ShowTab(Tabs tab)
    {
        CurrentTab = tab;
        sortDropdown.UpdateSortOptions((CollectionDataType)tab);
        Refresh();
    }

    public void ShowSide(PointerPositions side)
    {
        Side = side;
        Refresh();
    }

    /// <summary>Lists the tab's items again, with the free copies now left.</summary>
    public void Refresh()
    {
        TitleLabel.Text = Selection.SubFilterTitle;
        var items = Side == PointerPositions.Right ? owned() : wanted();
        DataSource.RenderData.SetItems(items);
        CheckDisplayNoTaggedItemsPrompt(DataSource.RenderData.Count);
    }

    /// <summary>Shows the empty-tab prompt only while the tab lists nothing, with the reason that fits the side and the trade.</summary>
    public void CheckDisplayNoTaggedItemsPrompt(int itemsDisplayed)
    {
        UpdateNoCardsErrorMessage();
        NoItemsLabel.SetActive(itemsDisplayed == 0);
    }

    /// <summary>
    /// The player's side says they hold nothing of the kind free; the asked side of a private trade that the partner tagged cards
    /// for says the partner tagged none of the kind; otherwise nothing of the kind matches.
    /// </summary>
    public void UpdateNoCardsErrorMessage() =>
        NoTaggedItemsPromptLabel.Text =
            Side == PointerPositions.Right ? L.LT(TradeTexts.OwnedEmpty)
            : PartnerTradable.Count > 0 ? Selection.EmptyListText
            : L.LT(TradeTexts.CollectionEmpty);

    /// <summary>Of the chosen tab's kind, named with the typed text if any, and let through by the tab's filters.</summary>
    public bool InTab(ArchetypeComponent card) =>
        matchesSearch(card)
        && (!AdvancedFiltersEnabled || filterOf(CurrentTab)?.Filter(card) != false)
        && CurrentTab switch
        {
            Tabs.Vexling => card.IsVexling(),
            Tabs.Trainer => card.IsTrainer(),
            Tabs.Energy => card.IsEnergy() && !card.IsFreeEnergy(),
            Tabs.Packs => card.IsPackOrPCD() || card.TryGetOne<ProductComponent>() is { IsBundle: true },
            Tabs.Gameplay => card.IsGameplayItem(),
            _ => OnAvatarTab(card),
        };

    /// <summary>
    /// An avatar item that has to be earned and has a counterpart for the other figure, unless it is the last copy of one that the
    /// player wears.
    /// </summary>
    public static bool OnAvatarTab(ArchetypeComponent item)
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        if (!item.IsAvatarItem() || !cards.AvatarItems.Contains(item.ArchetypeID) || item.IsFree())
            return false;
        if (
            item.Attributes.Peek(GameAttributes.GenderMatchGroup) is not ({ } group and >= 1)
            || !cards.GenderMatchLookup.TryGetValue(group, out var counterparts)
            || counterparts.Count < 2
        )
            return false;
        TradeUtil.CalculateOwnedCounts(item.ArchetypeID, out var unlocked, out var locked);
        return unlocked + locked > 1 || !item.IsEquippedAvatarItem();
    }

    protected override void OnCreate()
    {
        advancedFilters =
        [
            new(CollectionFilterModel.Filters.Vexling),
            new(CollectionFilterModel.Filters.Trainer),
            new(CollectionFilterModel.Filters.Energy),
            new(CollectionFilterModel.Filters.Packs),
            new(CollectionFilterModel.Filters.Gameplay),
            new(CollectionFilterModel.Filters.Avatar),
        ];
        StringFilter.Text.ValueChanged += handleSearchChanged;
    }

    protected override void OnDestroyed() => StringFilter.Text.ValueChanged -= handleSearchChanged;

    private void handleSearchChanged(object? sender, ValueChangeEventArgs<string> change) => Refresh();

    private bool matchesSearch(ArchetypeComponent card) =>
        StringFilter.Text.Value.Trim() is not { Length: > 0 } typed
        || (card.TryGetOne<NameLookup>()?.Name ?? "").Contains(typed, StringComparison.CurrentCultureIgnoreCase);

    private IEnumerable<SmallUnivItemData> owned()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        return CollectionModel
            .Instance.ItemsMap.Values.Where(count => count.Tradable > 0)
            .Select(count =>
                (
                    Card: cards.GetArchetype(count.ArchetypeID),
                    Unlocked: TradeUtil.GetOwnedUnlockedCount(count.ArchetypeID),
                    Free: TradeUtil.GetOwnedUnlockedCount(count.ArchetypeID) - Offered.GetValueOrDefault(count.Guid)
                )
            )
            // A card whose every free copy is on the offer stays, at 0, where the player last saw it.
            .Where(entry => entry.Card is not null && entry.Unlocked > 0 && InTab(entry.Card))
            .OrderBy(entry => entry.Card!, QuibSortUtil.GetComparer(SortBy))
            .Select(entry => new SmallUnivItemData(entry.Card, entry.Free, SmallUnivItemRenderer.RenderStyles.NonTrade));
    }

    private IEnumerable<SmallUnivItemData> wanted() =>
        Archetypes
            .Find()
            .All.Values.Where(card => InTab(card) && (PartnerTradable.Count == 0 || PartnerTradable.Contains((Guid)card.ArchetypeID)))
            .OrderBy(card => card, QuibSortUtil.GetComparer(SortBy))
            .Select(card => new SmallUnivItemData(
                card,
                TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID),
                SmallUnivItemRenderer.RenderStyles.NonTrade
            ));
}

/// <summary>One of the collection panel's tabs: choosing it lists its kind of item.</summary>
public sealed class CollectionTradeTab : Behaviour
{
    [Authored]
    public CollectionTradePanel Panel = null!;

    [Authored]
    public CollectionTradePanel.Tabs Tab;

    protected override void OnCreate() => RequireComponent<CheckBox>().StateChanged.Add(handleStateChanged);

    private void handleStateChanged(bool isChecked)
    {
        if (isChecked)
            Panel.ShowTab(Tab);
    }
}
