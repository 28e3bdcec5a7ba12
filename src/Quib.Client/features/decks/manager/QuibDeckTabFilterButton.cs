/*
 * Fills one tab of the deck manager and decides which of its rows is selected. The data source
 * finds the decks through createSearchSet; this class then sorts them, marks one as Selected and
 * writes the count. The first fill comes from ManualRemoteStart, which also sets the tick from the
 * stored preference, or from OnStart when that call has not come before it. Control goes back to
 * the data source through SetactiveTab, both when the checkbox is ticked and at the end of a
 * refill while it is ticked.
 */
using System.Globalization;

namespace jux.decks;

/// <summary>A tab of the deck manager: the decks of its criterion, sorted favourites first, and the count it shows.</summary>
public sealed class QuibDeckTabFilterButton : Behaviour
{
    [Authored]
    public string searchCriteria = "";

    [Authored]
    public QuibDeckManagerDataSource listController = null!;

    [Authored]
    public CheckBox checkbox = null!;

    [Authored]
    public Collider buttonCollider = null!;

    [Authored(Optional = true)]
    public ButtonBase? imageButton;

    [Authored(Optional = true)]
    public JuxFTPTextArea? filterDeckCount;

    private List<Comparison<DeckListItem>>? comparers;
    /// <summary>
    /// Set only by ManualRemoteStart, so that OnStart does not fill the tab a second time and move
    /// the selection back to row 0.
    /// </summary>
    private bool initialized;

    public List<DeckListItem> FilteredDeckList { get; private set; } = [];

    protected override void OnStart()
    {
        comparers ??= buildComparers();
        if (!initialized)
            refreshFilterList(0);
        checkbox.StateChanged.AddListener(handleTabSelected);
    }

    protected override void OnDestroyed() => checkbox.StateChanged.RemoveListener(handleTabSelected);

    /// <summary>Ticks the tab whose criterion the player last chose, and fills every tab.</summary>
    public void ManualRemoteStart(string tabPreference)
    {
        // The tick is set before the fill, because the last step of the fill reads it to decide
        // whether this tab becomes the active one.
        checkbox.IsChecked = searchCriteria == tabPreference;
        refreshFilterList(0);
        initialized = true;
    }

    public void handleTabSelected(bool state)
    {
        if (state && listController.activeTab != this)
            listController.SetactiveTab(this);
    }

    /// <summary>Lists the tab's decks again and selects one: the kept deck while the tab lists it, else the row of that index.</summary>
    public void refreshFilterList(int selectedIndex, DeckID? keptDeckID = null)
    {
        FilteredDeckList = listController.createSearchSet(searchCriteria);
        updateDisplayFromListCount();
        if (FilteredDeckList.Count > 0)
        {
            comparers ??= buildComparers();
            sortList();
            // FindIndex gives -1 once the kept deck has left the tab, and then the caller's index
            // stands.
            if (keptDeckID is not null && FilteredDeckList.FindIndex(item => item.DeckInfo?.DeckID == keptDeckID) is var kept and >= 0)
                selectedIndex = kept;
            var saved = Finder.FindOrThrow<FHWDataManager>().Get<DeckSavedModel>(DeckSavedModel.Name);
            // A deck that was just saved wins over both the kept deck and the index. The record is
            // removed only by the tab that finds the deck, so a tab without it leaves the record
            // for another tab's refill. The tab of all decks neither uses nor removes it.
            if (saved is { RecordSavedDeckID: true } && searchCriteria != DeckManagerTabs.All)
            {
                var index = FilteredDeckList.FindIndex(item => item.DeckInfo?.DeckID is { } id && id == saved.SavedDeckID);
                if (index >= 0)
                {
                    checkbox.IsChecked = true;
                    Finder.FindOrThrow<FHWDataManager>().Remove(DeckSavedModel.Name);
                    selectedIndex = index;
                }
            }

            // An index outside the list falls to the last row: with three decks, both 3 and -1
            // select row 2.
            var chosen = selectedIndex >= 0 && selectedIndex < FilteredDeckList.Count ? selectedIndex : FilteredDeckList.Count - 1;
            FilteredDeckList[chosen].Selected = true;
        }

        filterDeckCount?.Text = FilteredDeckList.Count.ToString(CultureInfo.CurrentCulture);
        // This runs for an empty list too, so a ticked tab without decks still becomes active.
        if (checkbox.IsChecked)
            listController.SetactiveTab(this);
    }

    private void updateDisplayFromListCount()
    {
        var listsDecks = FilteredDeckList.Count > 0;
        buttonCollider.Enabled = listsDecks;
        imageButton?.IsEnabled = listsDecks;
    }

    private void sortList()
    {
        // The platform's sort: equal decks may end in any order.
        var ordered = comparers!;
        FilteredDeckList.Sort(
            (x, y) =>
            {
                // The first comparer that tells the two decks apart decides; later ones only break
                // ties, so their order in the list is the order of importance.
                foreach (var compare in ordered)
                {
                    if (compare(x, y) is var result and not 0)
                        return result;
                }
                return 0;
            }
        );
    }

    private List<Comparison<DeckListItem>> buildComparers()
    {
        // y comes before x because false sorts below true, and favourites have to come first.
        List<Comparison<DeckListItem>> list = [(x, y) => y.DeckInfo.IsFavorite().CompareTo(x.DeckInfo.IsFavorite())];
        if (searchCriteria == DeckManagerTabs.Theme)
        {
            list.Add((x, y) => compareMissingLast(themeKey(x), themeKey(y)));
            list.Add(
                (x, y) => compareMissingLast(x.DeckInfo.Peek(GameAttributes.DeckSortValue), y.DeckInfo.Peek(GameAttributes.DeckSortValue))
            );
        }
        list.Add((x, y) => string.Compare(x.Name, y.Name, CultureInfo.CurrentCulture, CompareOptions.None));
        return list;
    }

    /// <summary>The place of a theme deck's code among the known basic decks, or none.</summary>
    private static int? themeKey(DeckListItem item)
    {
        var code = (item.DeckInfo.Peek(GameAttributes.BoxImage) ?? "").ToLowerInvariant();
        // The name check keeps Parse from throwing on an unknown code and from accepting a bare
        // number as a value.
        return Enum.GetNames<CardConstants.BasicDecks>().Contains(code, StringComparer.Ordinal)
            ? (int)Enum.Parse<CardConstants.BasicDecks>(code)
            : null;
    }

    /// <summary>
    /// A deck without a key goes after one that has it: (null, 3) gives 1, (3, null) gives -1. Two
    /// without a key tie and leave the choice to the next comparer.
    /// </summary>
    private static int compareMissingLast(int? x, int? y) =>
        (x, y) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            _ => x.Value.CompareTo(y.Value),
        };
}
