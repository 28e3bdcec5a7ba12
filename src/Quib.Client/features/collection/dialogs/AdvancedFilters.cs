namespace jux.collection;

/// <summary>A screen whose list the advanced filters narrow.</summary>
public interface IAdvancedFilterHost
{
    /// <summary>The name of the current tab.</summary>
    string CurrentFilter();

    void RefreshData();

    bool AdvancedFiltersEnabled { get; set; }
}

/// <summary>The filter model of each tab of a screen.</summary>
public interface IAdvancedFilterSet
{
    CollectionFilterModel? AdvancedCardVexlingFilter();

    CollectionFilterModel? AdvancedCardTrainerFilter();

    CollectionFilterModel? AdvancedCardEnergyFilter();

    CollectionFilterModel? AdvancedPacksFilter();

    CollectionFilterModel? AdvancedGameplayFilter();

    CollectionFilterModel? AdvancedAvatarFilter();

    QuibSortUtil.CardSortMethods SortBy { get; set; }
}
