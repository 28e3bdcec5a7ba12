using System.Globalization;

namespace jux.decks;

/// <summary>
/// One card tab of the deck builder. It switches both the collection and the deck list to its cards, keeps its own search text and
/// carousel place, counts the deck's cards of its kind on its label, and knows whether they are all legal in Standard.
/// </summary>
public sealed class QuibCollectionTabFilterButton : Behaviour
{
    [Authored]
    public string searchCriteria = DeckBuilderTabs.Vexling;

    [Authored]
    public CollectionDataType sortType;

    [Authored]
    public QuibDeckBuilderCollectionController collectionListController = null!;

    [Authored]
    public QuibDeckBuilderDeckDataSource deckListController = null!;

    [Authored]
    public JuxFTPTextArea filterListCount = null!;

    [Authored]
    public QuibDeckBuilderActiveCardsInDeckTally activeTally = null!;

    [Authored]
    public FTPInputField searchInputField = null!;

    [Authored(Optional = true)]
    public QuibDeckBuilderDropdownSort? sortDropdown;

    /// <summary>The scroll bars of the tile and list views, which a tab chosen anew sets back to the top.</summary>
    [Authored]
    public ScrollBar tileScrollBar = null!;

    [Authored]
    public ScrollBar listScrollBar = null!;

    private CheckBox button = null!;
    private FormatLegalityProvider formatProvider = null!;
    private Routine? counting;

    public string ActiveSearchString { get; set; } = "";

    public int? cachedCarouselIndex { get; set; }

    /// <summary>Distinct cards of this kind in the deck at the last count.</summary>
    public int itemCount { get; private set; }

    /// <summary>The last count changed <see cref="itemCount"/>; the deck list reads and clears it.</summary>
    public bool listChanged { get; set; }

    public bool isModifiedLegal { get; private set; } = true;

    public bool IsSelected => button.IsChecked;

    /// <summary>
    /// Counts the deck's cards of this tab again: at once when the deck is loaded, so that the tab and the tally follow also while
    /// the show-all view has put the collection's side, and with it this tab, away; otherwise once the deck has loaded.
    /// </summary>
    public void RefreshActiveView()
    {
        StopRoutine(counting);
        counting = null;
        if (button is not null && deckListController.DeckLoaded)
            countNow();
        else
            counting = StartRoutine(count());
    }

    public void toggleSelection(string tab) => button.IsChecked = tab == searchCriteria;

    public bool GetUpdatedModifiedLegalStatus()
    {
        isModifiedLegal = deckListController
            .getFilterList(searchCriteria)
            .Values.SelectMany(cards => cards)
            .All(card => formatProvider.IsModifiedLegal(card.ArchetypeID));
        return isModifiedLegal;
    }

    protected override void OnStart()
    {
        formatProvider = Finder.FindOrThrow<FormatLegalityProvider>();
        button = GetComponent<CheckBox>() ?? throw new InvalidOperationException($"The deck tab {SceneObject.Path} has no check box.");
        button.StateChanged.AddListener(handleCheckbox);
        filterListCount.Text = "0";
        RefreshActiveView();
    }

    protected override void OnDestroyed()
    {
        button?.StateChanged.RemoveListener(handleCheckbox);
    }

    private IEnumerator count()
    {
        while (!deckListController.DeckLoaded)
            yield return null;
        countNow();
    }

    private void countNow()
    {
        var (legal, cards, entries) = (true, 0, 0);
        foreach (var group in deckListController.getFilterList(searchCriteria).Values)
        {
            foreach (var card in group)
            {
                cards += card.TryGetOne<CardStack>()?.CardCount ?? 0;
                entries++;
                legal = legal && formatProvider.IsModifiedLegal(card.ArchetypeID);
            }
        }
        isModifiedLegal = legal;
        filterListCount.Text = cards.ToString(CultureInfo.CurrentCulture);
        activeTally.updateTally(searchCriteria, cards);
        deckListController.notifyDeckStatusListeners();
        if (entries != itemCount)
            listChanged = true;
        itemCount = entries;
        handleCheckbox(button.IsChecked);
    }

    private void handleCheckbox(bool on)
    {
        if (!on)
            return;

        if (searchCriteria != DeckBuilderTabs.AllCards)
        {
            if (collectionListController.activeTab != this)
            {
                var search = ActiveSearchString == searchInputField.DefaultText ? "" : ActiveSearchString;
                ActiveSearchString = search;
                collectionListController.SearchFor(search, false);
                searchInputField.Text = search;
                (tileScrollBar.Value, listScrollBar.Value) = (0f, 0f);
            }
            sortDropdown?.UpdateSortingOptions(sortType);
            collectionListController.activeTab = this;
        }
        deckListController.activeTab = this;
    }
}
