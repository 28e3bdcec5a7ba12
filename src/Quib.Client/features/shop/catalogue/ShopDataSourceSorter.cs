using System.Globalization;

namespace jux.shop;

/// <summary>Offers the shop's sort orders in a popup list and sorts a tab's products by the one chosen.</summary>
public sealed class ShopDataSourceSorter : DataSourceSorter<ArchetypeComponent>
{
    /// <summary>Takes the member name of the order.</summary>
    public const string LabelKeyPattern = "shop.sort.{0}";

    public enum SortOrder
    {
        Newest = 0,
        Oldest = 1,
        LowestTokenCost = 2,
        HighestTokenCost = 3,
        AlphabeticalAZ = 4,
        AlphabeticalZA = 5,
    }

    /// <summary>The orders offered, in the order shown.</summary>
    [Authored]
    public SortOrder[] sortList = [.. Enum.GetValues<SortOrder>()];

    private readonly Dictionary<string, SortOrder> sortOrderDict = [];
    private readonly List<string> popupOptions = [];
    private string? selection;
    private bool connected;

    /// <summary>Set until the first enabling, which comes at scene start and does not yet connect the popup.</summary>
    private bool ignoreSceneStart = true;

    public SortOrder ListSortOrder
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            SetVersion(Version + 1);
        }
    }

    /// <summary>The tab list hands in one comparison for each order, indexed by its value.</summary>
    public void SetComparisons(Comparison<ArchetypeComponent>[] byOrder) => comparisons = byOrder;

    protected override List<string> PopupOptions
    {
        get
        {
            popupOptions.Clear();
            sortOrderDict.Clear();
            foreach (var order in sortList)
            {
                var label = L.LT(string.Format(CultureInfo.InvariantCulture, LabelKeyPattern, order));
                popupOptions.Add(label);
                sortOrderDict[label] = order;
            }
            return popupOptions;
        }
    }

    /// <summary>Not stable: products that compare equal may come out in any order.</summary>
    public override void Sort(List<ArchetypeComponent> items)
    {
        if ((int)ListSortOrder < comparisons.Length)
            items.Sort(comparisons[(int)ListSortOrder]);
    }

    /// <summary>
    /// Offers the orders again and shows the one chosen last, the first before any choice. The first enabling comes while the
    /// scene is still being put together, before the tab's list has its comparisons: it only shows the order, and the sorter
    /// starts to follow the popup once it has started.
    /// </summary>
    protected override void OnEnabled()
    {
        if (SortingPopup is null)
            return;

        SortingPopup.Items = PopupOptions;
        if (ignoreSceneStart)
            ignoreSceneStart = false;
        else
            connect();
        var shown = selection is not null && popupOptions.Contains(selection) ? selection : popupOptions.FirstOrDefault();
        if (shown is not null)
            SortingPopup.Selection = shown;
    }

    /// <summary>From here on the popup steers the order, beginning with the order that it shows now.</summary>
    protected override void OnStart()
    {
        if (SortingPopup is null || connected)
            return;

        connect();
        if (SortingPopup.Selection is { } shown)
            SortSelectionChanged(shown);
    }

    protected override void OnDisabled()
    {
        if (SortingPopup is not null && connected)
            SortingPopup.OnSelectionChange -= SortSelectionChanged;
        connected = false;
    }

    private void connect()
    {
        SortingPopup!.OnSelectionChange += SortSelectionChanged;
        connected = true;
    }

    protected override void SortSelectionChanged(string option)
    {
        selection = option;
        if (sortOrderDict.TryGetValue(option, out var order))
            ListSortOrder = order;
    }
}
