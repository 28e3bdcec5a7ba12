namespace jux.decks;

/// <summary>
/// The deck's list: its groups of the chosen tab between two placeholders, or every group in the show-all view spread over the
/// collection's side, the rows drawn anew when the deck changes, and the scrolling to a group that a card joined.
/// </summary>
public sealed partial class QuibDeckBuilderDeckDataSource
{
    /// <summary>The groups of the deck that the chosen tab shows, placeholders included, as the list shows them.</summary>
    public IReadOnlyList<List<ArchetypeComponent>?> Viewable => viewable;

    public QuibCollectionTabFilterButton? activeTab
    {
        get;
        set
        {
            if (value is null)
                return;

            var rebuild = value != field ? true : value.listChanged || value.searchCriteria != currentFilter;
            rebuildViewableList |= rebuild;
            field = value;
            value.listChanged = false;
            if (previousFilter != value.searchCriteria)
                scrollToTop();
            previousFilter = value.searchCriteria;
            setData(AllCardsDisplayed ? DeckBuilderTabs.AllCards : value.searchCriteria);
        }
    }

    /// <summary>The groups of a tab by their key: the grouping's own lists for a card tab, copies of all for the all-cards view.</summary>
    public Dictionary<string, List<ArchetypeComponent>> getFilterList(string tab) =>
        tab switch
        {
            DeckBuilderTabs.Vexling => DeckCoallator.vexlingMap,
            DeckBuilderTabs.Trainer => DeckCoallator.trainerMap,
            DeckBuilderTabs.Energy => DeckCoallator.energyMap,
            DeckBuilderTabs.AllCards => DeckCoallator.coallatedDeckMap.ToDictionary(group => group.Key, group => group.Value.ToList()),
            _ => [],
        };

    /// <summary>Shows every group of the deck over the whole width, or goes back to the chosen tab.</summary>
    public void ToggleShowAll()
    {
        if (WidgetInput.CurrentTouchId < WidgetPointer.LeftButton || expandedView.ToggleAnimating)
            return;

        showAllButton.IsEnabled = false;
        var selection = currentFilter == DeckBuilderTabs.AllCards ? previousFilter : DeckBuilderTabs.AllCards;
        foreach (var tab in tabs)
            tab.toggleSelection(selection);
        AllCardsDisplayed = selection == DeckBuilderTabs.AllCards;
        collectionController.ToggleDropAreasActive(!AllCardsDisplayed);
        rebuildViewableList = true;
        setData(selection);
        showAllLabel.Text = L.LT(AllCardsDisplayed ? ShowTabKey : ShowAllKey) ?? "";
    }

    /// <summary>The rows of the deck list, in the order of <see cref="Viewable"/>.</summary>
    public IEnumerable<QuibDeckBuilderCardsInDeckRenderer> Rows => deckList.Items.OfType<QuibDeckBuilderCardsInDeckRenderer>();

    private void updateGrouping()
    {
        DeckCoallator.SetDeckStacks(new VersionedList<CardStack>(DeckStacks.Stacks.Values.Where(stack => stack.CardCount > 0)));
        data = filtered(currentFilter);
        rebuildViewable();
        foreach (var tab in tabs)
            tab.RefreshActiveView();
    }

    private FilteredVersionedList<List<ArchetypeComponent>> filtered(string tab)
    {
        var groups = DeckCoallator.CoallatedDeck;
        groups.Filter = group => shows(tab, group);
        return groups;
    }

    private IEnumerable<List<ArchetypeComponent>> dataOf(string tab) => filtered(tab);

    private static bool shows(string tab, List<ArchetypeComponent> group)
    {
        if (group.Count == 0)
            return true;

        var card = group[0];
        return tab switch
        {
            DeckBuilderTabs.Vexling => card.IsVexling() || card.IsTessil() || card.IsTamsel(),
            DeckBuilderTabs.Trainer => card.IsTrainer() || card.Attributes.Peek(GameAttributes.FlagText200200) is not null,
            DeckBuilderTabs.Energy => card.IsEnergy(),
            _ => true,
        };
    }

    /// <summary>
    /// The deck list's scroll area takes this size. Its right edge stays where it is, so a wider area spreads over the collection's
    /// side on its left, and the drop area under it follows.
    /// </summary>
    public void setScrollAreaSize(Vector2 size)
    {
        var at = deckScrollArea.Transform.LocalPosition;
        var right = at.X + deckScrollArea.Size.X / 2f;
        deckScrollArea.Size = size;
        deckScrollArea.Transform.LocalPosition = at with { X = right - size.X / 2f };
        // The window of a list that shrinks must not stay beyond its new end.
        deckScrollArea.TargetViewportPos = deckScrollArea.TargetViewportPos;
    }

    private void rebuildViewable()
    {
        viewable.Clear();
        var placeholders = currentFilter != DeckBuilderTabs.AllCards;
        if (placeholders)
            viewable.Add(null);
        viewable.AddRange(data ?? filtered(currentFilter));
        if (placeholders)
            viewable.Add(null);
        deckList.Data = new VersionedList<object?>(viewable);
        // A row handed the same group again draws its counts anew.
        foreach (var row in Rows)
            row.Show(row.Group, DeckStacks);
        noCardsPlaceholder.SetActive(viewable.All(group => group is null));
        if (noCardsLabel is not null)
            noCardsLabel.Key = NoCardsText(currentFilter, DeckStacks.CardsInDeck);
    }

    private void setData(string filter)
    {
        var changed = filter != currentFilter;
        if (changed)
        {
            currentFilter = filter;
            data = filtered(filter);
        }
        if (rebuildViewableList || changed)
        {
            rebuildViewableList = false;
            rebuildViewable();
        }
        if (!changed)
            return;

        if (filter == DeckBuilderTabs.AllCards)
            scrollToTop();
        expandedView.ToggleView(filter == DeckBuilderTabs.AllCards);
        StartRoutine(afterToggling());
    }

    private IEnumerator afterToggling()
    {
        while (expandedView.ToggleAnimating)
            yield return null;
        if (!expandedView.Toggled)
            showAllIcon.SetState(true);
        showAllButton.IsEnabled = true;
        deckList.LayoutArea.Layout?.PerformLayout();
    }

    private void updateDeckStacksList()
    {
        var groups = getFilterList(currentFilter);
        foreach (var row in Rows)
        {
            if (row.GroupName() is { } name && groups.ContainsKey(name))
                row.Show(row.Group, DeckStacks);
        }
    }

    private IEnumerator scrollToGroup(ArchetypeComponent card)
    {
        var name = DeckCoallationUtil.GroupKey(card);
        yield return null;
        var row = viewable.FindIndex(group => group is [var first, ..] && DeckCoallationUtil.GroupKey(first) == name);
        // The placeholder before the first group takes no line of its own, so the group's line is one less than its index.
        if (row >= 0)
            deckScrollArea.ScrollToIndex(viewable[0] is null ? row - 1 : row, scrollV: true);
    }

    private void scrollToTop()
    {
        deckScrollArea.Viewport.SetScroll(Vector2.Zero);
        deckScrollArea.TargetViewportPos = Vector2.Zero;
    }
}
