using System.Globalization;

namespace jux.decks;

/// <summary>
/// The deck manager's list: a leading cell that starts a new deck, then the decks of the active tab that match the search. One
/// deck is selected, and the detail panel beside the list shows it.
/// </summary>
public class QuibDeckManagerDataSource : ListDataSource
{
    /// <summary>The cell of the first row, which starts a new deck.</summary>
    public const string NewDeckCellIdentifier = "NewDeckCell";

    /// <summary>The cell of a deck whose box has one picture.</summary>
    public const string DeckCellIdentifier = "DeckCell";

    /// <summary>The cell of a deck whose box is made of two halves.</summary>
    public const string TwoImageDeckCellIdentifier = "TwoImageDeckCell";

    /// <summary>Taken out of deck names before they are searched, so that energy symbols never match a word.</summary>
    public const string SearchIgnoredToken = "[e]";

    private const char WordSeparator = ' ';

    [Authored(Optional = true)]
    public SceneObject? showFewerDecksIcon;

    [Authored(Optional = true)]
    public UIInputMonitor? stringFilter;

    [Authored(Optional = true)]
    public QuibDeckManagerValidation? deckValidation;

    [Authored]
    public List<QuibDeckTabFilterButton> FiltersList = [];

    [Authored]
    public ListView uiList = null!;

    protected List<DeckListItem> data = [];
    protected List<DeckRecord> allDecks = [];
    protected DeckListItem? selectedRenderer;
    protected string activeSearch = "";

    private PlayScreenModel? scenarioModel;
    private bool scenarioModelSought;
    private ulong cachedArchetypesOwned;
    private ulong cachedDecksVersion;
    private DeckID? keptDeckID;

    /// <summary>The deck last saved, edited or played when the list last chose it.</summary>
    private DeckID? managedTaken;

    public QuibDeckTabFilterButton? activeTab { get; private set; }

    /// <summary>The items shown, in row order after the leading cell.</summary>
    public IReadOnlyList<DeckListItem> Data => data;

    public DeckListItem? SelectedItem => selectedRenderer;

    public string ActiveSearch => activeSearch;

    protected override void OnCreate()
    {
        allDecks = [.. DeckModel.Decks];
        Finder.FindOrThrow<DeckValidationManager>().ValidationListChanged += handleRefreshDecksForValidationUpdate;
        stringFilter?.Text.AddValueChangedHandler(HandleStringFilterTextValueChange);
        uiList.DataSource = this;
    }

    protected override void OnStart()
    {
        MessageCenterBehaviour.Find().AddListener<OnlineDecksFound>(RefreshDecks);
        var preference = DeckManagerStateModel.Current?.TabPreference ?? DeckManagerStateModel.AllDecksTab;
        foreach (var tab in FiltersList)
            tab.ManualRemoteStart(preference);
    }

    protected override void OnFrame()
    {
        // Saved, copied and deleted decks change the deck model without a new deck list.
        if (DeckModel.GetDeckModel() is { Version: var decks } && decks != cachedDecksVersion)
        {
            var first = cachedDecksVersion == 0;
            cachedDecksVersion = decks;
            if (!first)
                handleDeckUpdate();
        }

        var owned = CollectionModel.Instance.ArchetypesOwned.Version;
        if (owned == cachedArchetypesOwned)
            return;
        cachedArchetypesOwned = owned;
        handleCollectionArchetypesRetrieved();
    }

    protected override void OnDestroyed()
    {
        Finder.TryFind<MessageCenterBehaviour>()?.RemoveListener<OnlineDecksFound>(RefreshDecks);
        stringFilter?.Text.RemoveValueChangedHandler(HandleStringFilterTextValueChange);
        if (Finder.TryFind<DeckValidationManager>() is { } validation)
            validation.ValidationListChanged -= handleRefreshDecksForValidationUpdate;
    }

    public override int RowCount(ListView list) => data.Count + 1;

    public override ListCell CellForRow(ListView list, int row)
    {
        if (row == 0)
            return list.Dequeue(NewDeckCellIdentifier);

        var item = data[row - 1];
        var identifier = item.SecondaryDeckImage.Length > 0 ? TwoImageDeckCellIdentifier : deckCellIdentifier;
        var cell = list.Dequeue(identifier);
        item.Index = row - 1;
        var renderer = cell.RequireComponent<GridCellDeckRenderer>();
        renderer.SetselectedDeckManager(deckValidation);
        renderer.eventReceiver = SceneObject;
        renderer.SetData(item);
        if (item.Selected)
        {
            selectedRenderer = item;
            selectedRendererUpdate();
        }
        return cell;
    }

    /// <summary>The deck cells choose themselves, after a short wait that a double click cancels.</summary>
    public override void OnListSelect(ListCell cell) { }

    protected virtual string deckCellIdentifier => DeckCellIdentifier;

    public void SetactiveTab(QuibDeckTabFilterButton? tab)
    {
        if (tab is null)
            return;
        if (tab.searchCriteria != DeckManagerStateModel.AllDecksTab && tab.FilteredDeckList.Count == 0)
        {
            handleReselectTabs();
            return;
        }

        activeTab = tab;
        DeckManagerStateModel.Current?.TabPreference = tab.searchCriteria;
        updateSearchSet();
    }

    public void HandleStringFilterTextValueChange(object? sender, ValueChangeEventArgs<string> change)
    {
        if (change.NewValue != change.OldValue)
            searchFor(change.NewValue ?? "");
    }

    public void searchFor(string text)
    {
        activeSearch = text.ToLower(CultureInfo.CurrentCulture);
        updateSearchSet();
    }

    /// <summary>The decks of a tab, each as a new unselected item.</summary>
    public List<DeckListItem> createSearchSet(string criterion)
    {
        var validation = Finder.FindOrThrow<DeckValidationManager>();
        var themeNamesSeen = new HashSet<string>();
        var listed = new List<DeckListItem>();
        var position = 0;
        foreach (var deck in allDecks)
        {
            if (deck.DeckID is not { } id || !validation.DeckModels.TryGetValue(id, out var model))
                continue;
            if (DeckManagerTabs.Lists(criterion, deck, model))
            {
                var shown = deck;
                var onePerName = criterion is DeckManagerTabs.Theme or DeckManagerStateModel.AllDecksTab && model.IsValidThemeDeck;
                if (onePerName)
                    shown = themeNamesSeen.Add(deck.DeckName()) ? getFavoritedOrBestThemeDeck(deck) : null;
                if (shown is not null)
                    listed.Add(new DeckListItem(shown, selected: false, position));
            }
            position++;
        }
        return listed;
    }

    /// <summary>Of the theme decks that share this one's name, the first that is a favourite, or else this one.</summary>
    public DeckRecord getFavoritedOrBestThemeDeck(DeckRecord deck) =>
        DeckModel.Decks.FirstOrDefault(other => other.IsThemeDeck() && other.DeckName() == deck.DeckName() && other.IsFavorite()) ?? deck;

    /// <summary>A deck cell was clicked once.</summary>
    public void handleItemSelection(DeckListItem item)
    {
        var expanded = GetComponentInParent<ToggleExpandedDeckDisplay>();
        if (expanded is { ToggleAnimating: true } || ReferenceEquals(item, selectedRenderer) && item.Selected)
            return;

        if (!ReferenceEquals(item, selectedRenderer))
        {
            if (selectedRenderer is { Selected: true } previous)
            {
                previous.Selected = false;
                previous.RefreshCallback?.Invoke();
            }
            selectedRenderer = item;
        }

        // Choosing a deck only shows it: the deck last used is the one last saved, edited or played.
        item.Selected = !item.Selected;
        selectedRendererUpdate();
        // The wide grid covers the chosen deck's panel: a deck chosen there narrows it again, so that its panel shows.
        if (expanded is { Toggled: true } && item.Selected)
            expanded.ToggleView(false);
    }

    /// <summary>Selects the shown cell of a deck record.</summary>
    public void SelectDeck(DeckRecord deck)
    {
        for (var row = 0; row < data.Count; row++)
        {
            if (
                uiList.CellAt(row + 1)?.GetComponent<GridCellDeckRenderer>() is { Data.DeckInfo: { } shown }
                && ReferenceEquals(shown, deck)
            )
            {
                selectedRenderer = data[row];
                break;
            }
        }
        selectedRendererUpdate();
    }

    /// <summary>
    /// After the grid widened or narrowed: the top of the list, or, while a deck is chosen in the narrow grid, that deck's row.
    /// </summary>
    public void UpdateDeckView()
    {
        if (GetComponentInParent<ToggleExpandedDeckDisplay>() is { Toggled: true } || selectedRenderer is not { Selected: true } chosen)
        {
            uiList.Position = 0f;
            return;
        }

        var row = data.FindIndex(item => ReferenceEquals(item, chosen));
        if (row < 0)
            return;

        uiList.ScrollToRow(row + 1);
        chosen.RefreshCallback?.Invoke();
    }

    /// <summary>Builds every tab again from the deck model, keeping the chosen deck while it is still listed.</summary>
    public void RefreshDecks()
    {
        rebuildTabs();
        deckValidation?.updateActiveData();
    }

    protected void rebuildTabs()
    {
        // The rows move when decks come, go or change tabs, so the chosen deck is found again by its id, not by its row.
        keptDeckID = selectedRenderer is { Selected: true, DeckInfo.DeckID: { } id } ? id : null;
        allDecks = [.. DeckModel.Decks];
        data = [.. allDecks.Select((deck, index) => new DeckListItem(deck, selected: false, index))];
        var selected = selectedRenderer?.Index ?? 0;
        try
        {
            foreach (var tab in FiltersList)
                tab.refreshFilterList(selected, keptDeckID);
        }
        finally
        {
            keptDeckID = null;
        }
    }

    protected virtual void selectedRendererUpdate()
    {
        selectedRenderer?.RefreshCallback?.Invoke();
        showFewerDecksIcon?.SetActive(selectedRenderer is { Selected: false });
    }

    protected virtual void handleCollectionArchetypesRetrieved() => RefreshDecks();

    protected virtual void handleDeckUpdate() => RefreshDecks();

    private void handleRefreshDecksForValidationUpdate(object? sender, EventArgs arguments) => uiList.ReloadData();

    private void handleReselectTabs()
    {
        foreach (var tab in FiltersList)
            tab.ManualRemoteStart(DeckManagerStateModel.AllDecksTab);
    }

    private PlayScreenModel? findScenarioModel()
    {
        if (!scenarioModelSought)
            (scenarioModel, scenarioModelSought) = (PlayScreenModel.Find(), true);
        return scenarioModel;
    }

    private void setData(List<DeckListItem> list)
    {
        data = list;
        uiList.ReloadData();
    }

    private void updateSearchSet()
    {
        if (activeTab is null)
            return;

        var words = activeSearch.Split(WordSeparator);
        var tabItems = activeTab.FilteredDeckList;
        bool matches(DeckListItem item)
        {
            var name = item.Name.ToLower(CultureInfo.CurrentCulture).Replace(SearchIgnoredToken, "", StringComparison.Ordinal);
            return words.All(word => name.Contains(word, StringComparison.Ordinal));
        }
        bool listed(DeckID? id) => id is not null && tabItems.Any(item => item.DeckInfo?.DeckID == id && matches(item));

        // A deck saved, edited or played since the list last chose it comes first, then the deck chosen before the list was built
        // again, then the deck last saved, edited or played.
        var managed = findScenarioModel()?.ManagedDeckID;
        var preselected =
            managed != managedTaken && listed(managed) ? managed
            : listed(keptDeckID) ? keptDeckID
            : listed(managed) ? managed
            : null;
        if (preselected is not null && preselected == managed)
            managedTaken = managed;
        var shown = new List<DeckListItem>();
        var target = -1;
        for (var position = 0; position < tabItems.Count; position++)
        {
            var item = tabItems[position];
            if (!matches(item))
                continue;

            item.Selected = position == 0 && preselected is null || preselected is not null && item.DeckInfo?.DeckID == preselected;
            shown.Add(item);
            if (item.Selected)
                target = shown.Count - 1;
        }
        if (target < 0 && shown.Count > 0)
        {
            shown[0].Selected = true;
            target = 0;
        }

        uiList.ReloadTarget = target < 0 ? null : target + 1;
        setData(shown);
    }
}
