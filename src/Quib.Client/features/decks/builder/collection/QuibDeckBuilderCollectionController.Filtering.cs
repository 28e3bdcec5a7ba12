/*
 * Turns the current tab, search, filters, sort and show-unowned switch into the list of cards that
 * the carousel, tiles and list display. Changes to tab, sort, search or switch end in setData,
 * which stores the tab and switch, gathers candidate cards from the owned stacks, and reads them
 * back through FilteredCollection. That list calls tabFilter and sortCollection, which take their
 * settings from the controller's fields, so fields must be set before setData runs. On the energy
 * tab the result is also collapsed into groups, which quantity later reads for sorting.
 */
using static jux.collection.CollectionFilterModel;
using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// Which of the player's cards the collection side shows, and in what order: the tab's cards, narrowed by the search, the tab's
/// filters (the deck's formats checked in them) and the show-unowned switch, sorted as the drop-down says, the energies of a kind
/// gathered under one print.
/// </summary>
public sealed partial class QuibDeckBuilderCollectionController
{
    public QuibCollectionTabFilterButton? activeTab
    {
        get;
        set
        {
            if (value is null || value == field)
                return;

            // Both tabs share one carousel, so the outgoing tab's position is saved before the
            // incoming one's is restored. A tab without a saved position opens at 0, and on the
            // first selection there is no outgoing tab to save for.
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
            // Neither the tab nor the switch differs here, so filtersChanged has to be true, or
            // setData would skip the rebuild and keep the old order.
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
        // The query must hold the new text before setData reads the filtered cards, or they would
        // still match the previous search.
        updateStringSearchQuery.UpdateQuery(text, queryFilter);
        setData(currentFilter, currentShowUnowned, true, false);
    }

    /// <summary>
    /// The field is not flipped here: setData sees that the passed value differs from it, which
    /// triggers the rebuild, and stores it itself.
    /// </summary>
    public void ToggleShowUnowned() => setData(currentFilter, !currentShowUnowned, false, false);

    public void RefreshData()
    {
        // Without an active tab nothing is refreshed.
        if (activeTab is { } tab)
            setData(tab.searchCriteria, currentShowUnowned, true, false);
    }

    /// <summary>Checks the formats that the deck was built for in the three card filters.</summary>
    public void initializeFiltersForModified(bool isModified, bool isExpanded, bool isLegacy)
    {
        // No refresh follows, unlike in SetStandardFilters, so the cards shown change only when
        // setData next rebuilds.
        foreach (var model in cardFilters())
        {
            if (isModified)
                check(model.modifiedFilter, () => model.formatModified = true);
            if (isExpanded)
                check(model.expandedFilter, () => model.formatExpanded = true);
            if (isLegacy)
                check(model.legacyFilter, () => model.formatLegacy = true);
            if (!isModified && !isExpanded && !isLegacy)
                check(model.unlimitedFilter, () => model.formatUnlimited = true);
        }
    }

    /// <summary>Leaves only the Standard format checked, for a deck made Standard.</summary>
    public void SetStandardFilters()
    {
        foreach (var model in cardFilters())
        {
            (model.formatModified, model.formatExpanded, model.formatLegacy, model.formatUnlimited) = (true, false, false, false);
            foreach (
                var (filter, on) in new[]
                {
                    (model.modifiedFilter, true),
                    (model.expandedFilter, false),
                    (model.legacyFilter, false),
                    (model.unlimitedFilter, false),
                }
            )
            {
                filter.SetFilterState(on);
                filter.AppliedState = on;
            }
        }
        // One refresh after the loop is enough, as only the current tab's cards are shown; the
        // other tabs apply their models when they are opened.
        RefreshData();
    }

    /// <summary>
    /// Rebuilds the shown cards if the tab or the switch differs from the stored one, or if either
    /// flag forces it; the two flags have the same effect. The new values are stored first because
    /// rebuildCandidates, tabFilter and sortCollection read the fields, not these parameters.
    /// </summary>
    public void setData(string tabName, bool showUnowned, bool filtersChanged, bool ownedDataChanged)
    {
        if (tabName != currentFilter || showUnowned != currentShowUnowned || filtersChanged || ownedDataChanged)
        {
            (currentFilter, currentShowUnowned) = (tabName, showUnowned);
            rebuildCandidates();
            FilteredCollection.MarkDirty();
            if (tabName == DeckBuilderTabs.Energy)
            {
                // The groups are assigned before the sort because sortCollection adds up their
                // copies when ordering by quantity. Each group then contributes a single card, so
                // three prints under one key become one entry.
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
        // Runs even when nothing was rebuilt, so the label always matches the current list.
        NoFilteredCardsToDisplayLabel.Text = CollapsedCollection.Count == 0 ? L.LT(NoCardsKey) ?? "" : "";
    }

    /// <summary>
    /// Built anew on each call, so a model swapped in by UpdateAdvancedCardVexlingFilter is
    /// included from then on.
    /// </summary>
    private IEnumerable<CollectionFilterModel> cardFilters() =>
        [advancedCardVexlingFilter, advancedCardTrainerFilter, advancedCardEnergyFilter];

    private static void check(FormatFilter filter, Action flag)
    {
        flag();
        filter.SetFilterState(true);
        filter.AppliedState = true;
    }

    private void rebuildCandidates()
    {
        // An unknown tab name keeps the previous type, so the stacks of the last known tab are
        // gathered.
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
        // Several stacks may share an archetype, and free energies are appended after the owned
        // stacks, so duplicates are dropped by ID to show each card once.
        dataList.Set(stackScratch.Select(stack => stack.Archetype).DistinctBy(card => card.ArchetypeID));
    }

    /// <summary>
    /// The search yields integer keys, so the card's ID is translated first; a card without a key
    /// in the attribute database never matches.
    /// </summary>
    private bool querySearch(ArchetypeComponent card, HashSet<int> found) =>
        attributeDB.IntToArchetype.TryGetValue((Guid)card.ArchetypeID, out var key) && found.Contains(key);

    private bool tabFilter(ArchetypeComponent card)
    {
        // A card without type data can't be assigned to a tab, so it passes unchecked.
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
        // Switching the advanced filters off lifts only the model's check; the card must still
        // belong to the tab.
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
            // With 5 copies against 2, CompareTo is positive and the negation for highest first
            // puts the 5 ahead; SortInvert flips the sign once more and puts the 2 ahead.
            result = quantity(x).CompareTo(quantity(y));
            if (sortBy == Sort.HighestQuantityFirst)
                result = -result;
        }
        else
            result = sortComparer.Compare(x, y);
        return sortInvert ? -result : result;
    }

    /// <summary>
    /// A collapsed card stands for its whole group, so prints with 2 and 3 copies count as 5. A
    /// card without a group falls back to its own stack, or to 0 if it has none.
    /// </summary>
    private int quantity(ArchetypeComponent card) =>
        CachedCollapsedCards?.GetValueOrDefault(CollectionAndProductsUtil.CollapsedGroupKey(card)) is { } prints
            ? prints.Sum(stack => stack.CardCount)
            : card.TryGetOne<CardStack>()?.CardCount ?? 0;

    // The print that stands for a trainer kit's energies of one kind, set and foil.
    private static ArchetypeComponent lowestNumbered(List<CardStack> prints) =>
        prints.Aggregate((best, next) => number(next) <= number(best) ? next : best).Archetype;

    /// <summary>
    /// A print without set data counts as 0 and so comes before those with positive numbers. In
    /// lowestNumbered a tie goes to the later print: of 5, 3 and 3, the last is chosen.
    /// </summary>
    private static int number(CardStack stack) => stack.Archetype.TryGetOne<CardSetData>()?.CollectionNumber ?? 0;
}
