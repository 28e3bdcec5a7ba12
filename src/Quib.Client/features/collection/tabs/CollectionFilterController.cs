using fhw.core.ui.audio;

namespace jux.collection;

/// <summary>
/// Knows which tab of the collection is selected, and opens the collection on the tab and product another screen asked for.
/// </summary>
public sealed class CollectionFilterController : Behaviour, IAdvancedFilterHost, IAdvancedFilterSet, ICollapsedCardsCache
{
    [Authored]
    public CollectionDataTabButton[] Panels = [];

    /// <summary>The switch of the advanced filters, shown with the filter button.</summary>
    [Authored(Optional = true)]
    public CheckBox? FilterCheckbox;

    [Authored(Optional = true)]
    public SceneObject? FilterButton;

    /// <summary>Publishes the screen's selected item to the views below it.</summary>
    [Authored(Optional = true)]
    public SubscriptionProvider? selectedItemProvider;

    public bool AdvancedFiltersEnabled { get; private set; }

    /// <summary>The energy tab's groups of prints, by group key; nothing until that tab first showed its cards.</summary>
    public Dictionary<string, List<CardStack>>? CachedCollapsedCards { get; private set; }

    public void SetCachedCollapsedCards(Dictionary<string, List<CardStack>> groups) => CachedCollapsedCards = groups;

    /// <summary>The prints gathered with an energy card, in group order; nothing for a card that stands alone.</summary>
    public IReadOnlyList<ArchetypeComponent>? GetCardStackForArchetype(ArchetypeComponent archetype) =>
        CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(archetype)) is { } group
            ? [.. group.Select(stack => stack.Archetype)]
            : null;

    public CollectionDataTabButton? currentPanel => Array.Find(Panels, panel => panel.IsSelected);

    public string CurrentFilter => currentPanel?.CurrentFilter ?? "";

    public CollectionFilterModel? CurrentFilterData => currentPanel?.CardFilterData;

    public CollectionFilterModel? GetFilterFor(CollectionDataType type) =>
        Array.Find(Panels, panel => panel.filterType == type)?.CardFilterData;

    /// <summary>The advanced filters of the selected tab changed: it filters its cards again.</summary>
    public void RefreshData() => currentPanel?.RefilterCollectionData();

    string IAdvancedFilterHost.CurrentFilter() => CurrentFilter;

    bool IAdvancedFilterHost.AdvancedFiltersEnabled
    {
        get => AdvancedFiltersEnabled;
        set => SetAdvancedFiltersEnabled(value);
    }

    public CollectionFilterModel? AdvancedCardVexlingFilter() => GetFilterFor(CollectionDataType.Vexling);

    public CollectionFilterModel? AdvancedCardTrainerFilter() => GetFilterFor(CollectionDataType.Trainer);

    public CollectionFilterModel? AdvancedCardEnergyFilter() => GetFilterFor(CollectionDataType.Energy);

    public CollectionFilterModel? AdvancedPacksFilter() => GetFilterFor(CollectionDataType.Packs);

    public CollectionFilterModel? AdvancedGameplayFilter() => GetFilterFor(CollectionDataType.GameplayItem);

    public CollectionFilterModel? AdvancedAvatarFilter() => GetFilterFor(CollectionDataType.Avatars);

    public QuibSortUtil.CardSortMethods SortBy
    {
        get => Panels.FirstOrDefault()?.dropdownSort.SortBy ?? default;
        set => Panels.FirstOrDefault()?.dropdownSort.SetSortBy(value);
    }

    public bool ValidateCards() => currentPanel?.ValidateCards() ?? true;

    public void SetAdvancedFiltersEnabled(bool enabled)
    {
        AdvancedFiltersEnabled = enabled;
        currentPanel?.SetAdvancedFiltersEnabled(enabled);
    }

    public void ShowFilterButtons(bool show, bool enable)
    {
        FilterCheckbox?.SceneObject.SetActive(show);
        FilterButton?.SetActive(show);
        if (show)
            FilterCheckbox?.IsChecked = enable;
    }

    protected override IEnumerator OnStartRoutine()
    {
        var models = Finder.FindOrThrow<FHWDataManager>();
        var request = models.Get<GoToCollectionModel>(GoToCollectionModel.Name);
        selectedItemProvider?.SetData(new DataComposition(new SelectedData(request?.SelectedProduct?.Composition)));
        if (request is null)
            yield break;

        if (Array.Find(Panels, panel => panel.filterType == request.Tab) is { } tab)
        {
            yield return new WaitForEndOfFrame();
            var sound = tab.GetComponent<UICheckboxAudioController>();
            sound?.Enabled = false;
            tab.GetComponent<CheckBox>()?.IsChecked = true;
            sound?.Enabled = true;
            if (request.SelectedProduct is { } product)
                tab.FilterForIRenderableCard(product);
        }
        models.Remove(GoToCollectionModel.Name);
    }
}
