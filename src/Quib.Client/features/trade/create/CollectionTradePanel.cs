namespace jux.trade;

/// <summary>
/// The items to move into one side of the trade, in six tabs. The create dialog holds two: the owned panel lists the player's own free
/// copies for the offer, the all panel every item there is for the request, or in a private trade the cards that the partner has
/// tagged for trade when they tagged any. Each tab keeps the order that the sort drop-down chose for its kind, and each narrows by the
/// collection's filter dialog of its kind.
/// </summary>
public sealed class CollectionTradePanel : Behaviour, IAdvancedFilterSet, IAdvancedFilterHost
{
    public enum DisplayModes
    {
        NONE = 0,
        Owned = 1,
        All = 2,
    }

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

    /// <summary>
    /// Makes each tab, with its own tiles, from the template of its key (the name of its <see cref="Tabs"/>), when first shown.
    /// </summary>
    [Authored]
    public KeyedInstantiator TabPanelFactory = null!;

    /// <summary>The six tabs, in the order of <see cref="Tabs"/>.</summary>
    [Authored]
    public CheckBox VexlingTabButton = null!;

    [Authored]
    public CheckBox TrainerTabButton = null!;

    [Authored]
    public CheckBox EnergyTabButton = null!;

    [Authored]
    public CheckBox PacksTabButton = null!;

    [Authored]
    public CheckBox GameplayTabButton = null!;

    [Authored]
    public CheckBox AvatarTabButton = null!;

    /// <summary>The band behind the heading and the frame round the tiles, in the colour of the side that the panel fills.</summary>
    [Authored]
    public SpriteWidget HeaderBackground = null!;

    [Authored]
    public SpriteWidget TabPanelSelectionGlow = null!;

    [Authored]
    public Color OwnedAccent;

    [Authored]
    public Color AllAccent;

    private CheckBox[] tabButtons =>
        [VexlingTabButton, TrainerTabButton, EnergyTabButton, PacksTabButton, GameplayTabButton, AvatarTabButton];

    /// <summary>The search field, the sort drop-down and the filter button, shown while the tab has filters.</summary>
    [Authored]
    public SceneObject FilterSortPanel = null!;

    [Authored]
    public JuxFTPTextArea TitleLabel = null!;

    /// <summary>Names the item chosen in a tab of packs or items, in the place of the filter controls while those are hidden.</summary>
    [Authored]
    public JuxFTPTextArea CurrentlySelectedItemLabel = null!;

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

    /// <summary>Handed to each tab as it is made: whether the player's filters apply from the start.</summary>
    public bool ApplyTradeFilters { get; set; } = true;

    public CreateTradeModel? Model { get; set; }

    private bool advancedFiltersEnabled = true;

    public Tabs CurrentTab { get; private set; } = Tabs.Vexling;

    /// <summary>Whether the panel lists the player's own copies (for the offer) or everything there is (for the request).</summary>
    public DisplayModes DisplayMode { get; private set; }

    /// <summary>The heading over the tabs, which names whose cards they are.</summary>
    public string TitleText { get; private set; } = "";

    private bool owned => DisplayMode == DisplayModes.Owned;

    // The trade tags, the player's and the partner's, as the list last showed them.
    private (ulong Own, ulong Partner) tagsVersion;

    // The tabs, made when first shown.
    private readonly TradeCollectionTabPanel?[] tabPanels = new TradeCollectionTabPanel?[TabKeys.Length];

    /// <summary>Copies asked to move into the trade from the tab shown, and drags of its tiles; at most one drag at a time.</summary>
    public event EventHandler<TradeMoveItemEventArgs>? TradeMoveItem;

    public event EventHandler<DragStartEventArgs>? DragStart;

    public event EventHandler<DragEndEventArgs>? DragEnd;

    private bool moving;
    private ArchetypeComponent? target;

    /// <summary>The tiles of the shown tab's kind.</summary>
    public TradeDisplayPanel? DisplayPanel => currentPanel.DisplayPanel;

    /// <summary>The tab shown.</summary>
    public TradeCollectionTabPanel currentPanel => tabPanel(CurrentTab);

    public QuibSortUtil.CardSortMethods SortBy
    {
        get => currentPanel.SortBy;
        set
        {
            if (currentPanel.SortBy == value)
                return;
            currentPanel.SortBy = value;
            Refresh();
        }
    }

    /// <summary>Whether the player's filters apply; the tab shown takes it over, now and whenever another is chosen.</summary>
    public bool AdvancedFiltersEnabled
    {
        get => advancedFiltersEnabled;
        set
        {
            advancedFiltersEnabled = value;
            tabPanels[(int)CurrentTab]?.AdvancedFiltersEnabled = value;
        }
    }

    public CollectionFilterModel? AdvancedCardVexlingFilter() => tabPanel(Tabs.Vexling).CardFilterData;

    public CollectionFilterModel? AdvancedCardTrainerFilter() => tabPanel(Tabs.Trainer).CardFilterData;

    public CollectionFilterModel? AdvancedCardEnergyFilter() => tabPanel(Tabs.Energy).CardFilterData;

    public CollectionFilterModel? AdvancedPacksFilter() => tabPanel(Tabs.Packs).CardFilterData;

    public CollectionFilterModel? AdvancedGameplayFilter() => tabPanel(Tabs.Gameplay).CardFilterData;

    public CollectionFilterModel? AdvancedAvatarFilter() => tabPanel(Tabs.Avatars).CardFilterData;

    public string CurrentFilter() => currentPanel.CurrentFilter();

    /// <summary>A filter dialog was applied or closed: the tab is listed again.</summary>
    public void RefreshData() => Refresh();

    /// <summary>The copies already on the offer, which are free no more.</summary>
    public int Offered(ArchetypeID card) => Model?.OfferStacks.CountOf(card) ?? 0;

    /// <summary>The partner of a private trade or counter-offer, as the player reads the name; none for a public trade.</summary>
    public string? PartnerName => Model?.TradePartner?.ShownName;

    /// <summary>What the panel picks for: its side, in a public or a private trade.</summary>
    public TradeItemSelectionModel Selection =>
        new(
            (owned, PartnerName) switch
            {
                (true, null) => ItemSelectionType.PublicOffer,
                (false, null) => ItemSelectionType.PublicInExchangeFor,
                (true, _) => ItemSelectionType.PrivateOffer,
                _ => ItemSelectionType.PrivateInExchangeFor,
            }
        )
        {
            PartnerName = PartnerName ?? "",
        };

    /// <summary>
    /// Set once, when the dialog is made: which side the panel fills, its heading and the trade. Whether the trade is private is read
    /// from the model, so <paramref name="privateTrade"/> is not used.
    /// </summary>
    public void Init(DisplayModes displayMode, string titleText, CreateTradeModel model, bool applyTradeFilters, bool privateTrade = false)
    {
        (DisplayMode, TitleText, Model, ApplyTradeFilters) = (displayMode, titleText, model, applyTradeFilters);
        // Tabs asked for before (by the sort or the filter button) are made again for this trade.
        disconnectTabs();
        foreach (var tab in Enum.GetValues<Tabs>())
            TabPanelFactory.DestroyInstance(tab.ToString());
        Array.Clear(tabPanels);
        TitleLabel.Text = titleText;
        var accent = displayMode switch
        {
            DisplayModes.Owned => OwnedAccent,
            DisplayModes.All => AllAccent,
            _ => HeaderBackground.Color,
        };
        HeaderBackground.Color = accent.WithAlpha(0.14f);
        TabPanelSelectionGlow.Color = accent.WithAlpha(0.55f);
    }

    /// <summary>The tab for a kind of item, made the first time it is asked for.</summary>
    public TradeCollectionTabPanel CreateTabPanel(Tabs tab)
    {
        var panels = tabPanels;
        if (panels[(int)tab] is { } made)
            return made;
        var panel =
            TabPanelFactory.Instantiate<TradeCollectionTabPanel>(tab.ToString())
            ?? throw new InvalidOperationException($"{Name} has no template for the {tab} tab.");
        // Only the tab shown shows its tiles; one made for its filters (the filter dialog asks every tab) waits hidden.
        panel.SceneObject.SetActive(tab == CurrentTab);
        panel.Init(Model, owned, ApplyTradeFilters, this);
        if (tab == CurrentTab)
            panel.AdvancedFiltersEnabled = advancedFiltersEnabled;
        panel.TradeMoveItem += handleTradeMoveItem;
        panel.DragStart += handleTabDragStart;
        panel.DragEnd += handleTabDragEnd;
        return panels[(int)tab] = panel;
    }

    private TradeCollectionTabPanel tabPanel(Tabs tab) => CreateTabPanel(tab);

    // The tabs stand in the order of the collection's kinds. Each keeps the text typed while it was shown.
    public void ShowTab(Tabs tab)
    {
        CurrentTab = tab;
        for (var index = 0; index < tabPanels.Length; index++)
            tabPanels[index]?.SceneObject.SetActive(index == (int)tab);
        currentPanel.AdvancedFiltersEnabled = advancedFiltersEnabled;
        currentPanel.CurrentlySelectedItemLabel = CurrentlySelectedItemLabel;
        FilterSortPanel.SetActive(currentPanel.CurrentFilter().Length > 0);
        // The chosen item's name stands where the filter controls would, and a new tab starts with none chosen.
        CurrentlySelectedItemLabel.SceneObject.SetActive(!FilterSortPanel.ActiveSelf);
        CurrentlySelectedItemLabel.Text = "";
        sortDropdown.UpdateSortOptions((CollectionDataType)tab);
        showTabText();
    }

    /// <summary>Shows the panel, listing its tab afresh, or hides it.</summary>
    public void SetVisible(bool visible)
    {
        SceneObject.SetActive(visible);
        if (visible && Model is not null)
            showTabText();
    }

    /// <summary>Lists the tab's items again, each with the player's free copies and those already offered.</summary>
    public void Refresh()
    {
        var cards = currentPanel.RefreshTab();
        if (DisplayPanel is not { } display)
            return;
        var onCarousel = display is TradeCardDisplayPanel;
        var side = owned ? PointerPositions.Right : PointerPositions.Left;
        var stacks = new Dictionary<TradeCardStack, int>();
        if (onCarousel)
            // A card on the carousel is the tab's own copy of it, which carries its stack and keeps it from one listing to the next:
            // the carousel keeps the tiles of the cards it still shows, and each follows the counts of its stack.
            foreach (var stack in currentPanel.RenderData.Keys)
            {
                var free = TradeUtil.GetOwnedUnlockedCount(stack.Archetype.ArchetypeID);
                (stack.CardCount, stack.MaxCount, stack.TradeCount) = (
                    free,
                    free,
                    Model?.Side(side).CountOf(stack.Archetype.ArchetypeID) ?? 0
                );
                stacks[stack] = free;
            }
        else
            foreach (var card in cards)
            {
                var free = TradeUtil.GetOwnedUnlockedCount(card.ArchetypeID);
                var traded = Model?.Side(side).CountOf(card.ArchetypeID) ?? 0;
                stacks[new TradeCardStack(card, free, traded, free)] = free;
            }
        display.Init(stacks);
    }

    /// <summary>After copies of a card moved to or from the panel's side, its tile shows how many are left.</summary>
    public void RefreshMovedArchetypeData(ArchetypeComponent arch, int count) => DisplayPanel?.UpdateItemRendererCount(arch, count);

    /// <summary>Shows the empty-tab prompt only while the tab lists nothing, with the reason that fits the side and the trade.</summary>
    public void CheckDisplayNoTaggedItemsPrompt(int itemsDisplayed)
    {
        UpdateNoCardsErrorMessage();
        NoItemsLabel.SetActive(itemsDisplayed == 0);
    }

    /// <summary>
    /// Why the tab is empty, by the tag filters that hold it back, with how to see more: on the player's side the partner's wishes of
    /// a private trade, then the for-trade and review tags, else no free copies; on the asked side of a private trade the player's own
    /// wanted and review tags, then the partner's tags, or for a kind that no one tags, that none of it can be asked for; on that of a
    /// public trade, nothing of the kind.
    /// </summary>
    public void UpdateNoCardsErrorMessage()
    {
        var filters = currentPanel.CardFilterData;
        var privateTrade = Model is { IsPrivateTrade: true };
        // Off, the tabs' filters hold nothing back, whatever they say.
        bool on(FilterModel filter) => currentPanel.AdvancedFiltersEnabled && filter.FilterState;
        NoTaggedItemsPromptLabel.Text =
            owned
                ? L.LT(
                    privateTrade && on(filters.wantedFilter) ? TradeTexts.WantedEmpty
                    : on(filters.forTradeFilter) ? TradeTexts.ForTradeEmpty
                    : on(filters.reviewFilter) ? TradeTexts.ReviewEmpty
                    : TradeTexts.OwnedEmpty
                )
            : !privateTrade ? L.LT(TradeTexts.CollectionEmpty)
            : !currentPanel.Taggable ? L.LT(TradeTexts.PartnerUntaggedEmpty, PartnerName ?? "")
            : on(filters.wantedFilter) ? L.LT(TradeTexts.WantedEmpty)
            : on(filters.reviewFilter) ? L.LT(TradeTexts.ReviewEmpty)
            : L.LT(TradeTexts.PartnerTaggedEmpty, PartnerName ?? "");
    }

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
        StringFilter.Text.ValueChanged += handleSearchChanged;
        for (var index = 0; index < tabButtons.Length; index++)
            tabButtons[index].StateChanged.Add(handleTabStateChanged, (Tabs)index);
    }

    // A tab chosen is shown; one let go, or never made, needs nothing.
    private void handleTabStateChanged(Tabs tab)
    {
        if (!tabButtons[(int)tab].IsChecked)
            return;
        ShowTab(tab);
        TabChosen?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>The player chose a tab; a private trade asks then for the partner's tags as they stand.</summary>
    public event EventHandler? TabChosen;

    protected override void OnFrame()
    {
        // Filters switched on or off, new owned counts and new tags (the zoom's boxes tag a card here) show at the next frame.
        var tags = (ArchetypeFlagsData.Instance.Version, Model?.PartnerFlagsVersion ?? 0);
        if (Model is not null && (currentPanel.NeedsRefresh || tags != tagsVersion))
            Refresh();
        tagsVersion = tags;
    }

    protected override void OnDestroyed()
    {
        StringFilter.Text.ValueChanged -= handleSearchChanged;
        disconnectTabs();
    }

    private void disconnectTabs()
    {
        foreach (var panel in tabPanels.OfType<TradeCollectionTabPanel>())
        {
            panel.TradeMoveItem -= handleTradeMoveItem;
            panel.DragStart -= handleTabDragStart;
            panel.DragEnd -= handleTabDragEnd;
        }
    }

    private void handleTradeMoveItem(object? sender, TradeMoveItemEventArgs e) => TradeMoveItem?.Invoke(this, e);

    // A second drag while one is under way is not reported, nor is the end of a drag that was not.
    private void handleTabDragStart(object? sender, DragStartEventArgs e)
    {
        if (DragStart is null || moving)
            return;
        DragStart.Invoke(this, e);
        (moving, target) = (true, e.RenderableItem);
    }

    private void handleTabDragEnd(object? sender, DragEndEventArgs e)
    {
        if (DragEnd is null || !moving)
            return;
        DragEnd.Invoke(this, new(target!, e.DropTarget));
        (moving, target) = (false, null);
    }

    // The search field shows the tab's own text; setting it lists the tab, and so does an unchanged one.
    private void showTabText()
    {
        var before = StringFilter.Text.Value;
        StringFilter.SetInputString(currentPanel.StringFilter);
        if (StringFilter.Text.Value == before)
            Refresh();
    }

    private void handleSearchChanged(object? sender, ValueChangeEventArgs<string> change)
    {
        currentPanel.StringFilter = change.NewValue ?? "";
        Refresh();
    }
}
