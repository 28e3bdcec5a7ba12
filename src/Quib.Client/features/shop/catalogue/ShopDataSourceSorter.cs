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

    /// <summary>Offers the orders again and shows the one chosen last, the first before any choice.</summary>
    protected override void OnEnabled()
    {
        if (SortingPopup is null)
            return;

        SortingPopup.Items = PopupOptions;
        SortingPopup.OnSelectionChange += SortSelectionChanged;
        var shown = selection is not null && popupOptions.Contains(selection) ? selection : popupOptions.FirstOrDefault();
        if (shown is not null)
            SortingPopup.Selection = shown;
    }

    protected override void SortSelectionChanged(string option)
    {
        selection = option;
        if (sortOrderDict.TryGetValue(option, out var order))
            ListSortOrder = order;
    }
}
