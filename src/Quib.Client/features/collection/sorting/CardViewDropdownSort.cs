using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.collection;

/// <summary>
/// The sort drop-down of a card view: the options of the shown tab by name, each tab's choice kept as a preference of the account.
/// On the collection screen the tabs read <see cref="SortBy"/>; elsewhere the chosen method goes to the view that the drop-down sorts.
/// </summary>
public sealed class CardViewDropdownSort : Behaviour
{
    private const string SortChangedEvent = "CollectionSortChanged";

    private static readonly (string Key, Sort Method, CollectionDataType[] Tabs)[] options =
    [
        ("collection.sort.nameAZ", Sort.AlphabeticalAZAndNewestToOldest, Enum.GetValues<CollectionDataType>()),
        ("collection.sort.nameZA", Sort.AlphabeticalZAAndNewestToOldest, Enum.GetValues<CollectionDataType>()),
        (
            "collection.sort.setNumber",
            Sort.SetAndNumber,
            [CollectionDataType.Vexling, CollectionDataType.Trainer, CollectionDataType.Packs]
        ),
        (
            "collection.sort.setNumberReverse",
            Sort.SetAndNumberReverse,
            [CollectionDataType.Vexling, CollectionDataType.Trainer, CollectionDataType.Packs]
        ),
        ("collection.sort.family", Sort.Family, [CollectionDataType.Vexling]),
        ("collection.sort.familyReverse", Sort.FamilyReverse, [CollectionDataType.Vexling]),
        ("collection.sort.outfit", Sort.AvatarItemCollectionName, [CollectionDataType.Avatars]),
        ("collection.sort.outfitReverse", Sort.AvatarItemCollectionNameReverse, [CollectionDataType.Avatars]),
        ("collection.sort.fewest", Sort.LowestQuantityFirst, Enum.GetValues<CollectionDataType>()),
        ("collection.sort.most", Sort.HighestQuantityFirst, Enum.GetValues<CollectionDataType>()),
    ];

    private const string TypeSortKey = "collection.sort.type";

    private static readonly Dictionary<CollectionDataType, Sort> typeSorts = new()
    {
        [CollectionDataType.Trainer] = Sort.CardType,
        [CollectionDataType.Energy] = Sort.CardType,
        [CollectionDataType.Packs] = Sort.ProductTypeName,
        [CollectionDataType.GameplayItem] = Sort.ProductType,
        [CollectionDataType.Avatars] = Sort.AvatarItemGroup,
    };

    [Authored]
    public FTPPopupList dropDown = null!;

    /// <summary>True on the collection screen, whose tabs sort themselves by <see cref="SortBy"/>.</summary>
    [Authored(Optional = true)]
    public bool isCollectionSort;

    [Authored(Optional = true)]
    public CollectionDataTabButton[] tabs = [];

    /// <summary>The deck builder's collection, when the drop-down sorts it.</summary>
    [Authored(Optional = true)]
    public QuibDeckBuilderCollectionController? deckBuilderCollectionController;

    /// <summary>The trade dialog's collection panel, when the drop-down sorts it; it must be an <see cref="IAdvancedFilterSet"/>.</summary>
    [Authored(Optional = true)]
    public Behaviour? tradePanel;

    [Authored(Optional = true)]
    public string kontagentCollectionSortName = "Collection";

    private readonly Dictionary<CollectionDataType, OrderedDictionary<string, Sort>> selectionMaps = [];
    private OrderedDictionary<string, Sort> selectionMap = null!;
    private CollectionDataType currentFilterType = CollectionDataType.Vexling;
    private IAdvancedFilterSet? nonCollectionSortDataSource;
    private bool filled;

    /// <summary>The text keys of every way of sorting that any tab offers, for a drop-down made wide enough for the longest.</summary>
    public static IEnumerable<string> OptionKeys => [.. options.Select(option => option.Key), TypeSortKey];

    public Sort SortBy { get; private set; } = Sort.AlphabeticalAZAndNewestToOldest;

    public void SetSortBy(Sort method)
    {
        if (!isCollectionSort && nonCollectionSortDataSource is { } host)
            host.SortBy = method;
        SortBy = method;
    }

    /// <summary>Offers the options of another tab, and applies its remembered choice. A value that is no tab keeps the options.</summary>
    public void UpdateSortOptions(CollectionDataType tab)
    {
        if (tab == currentFilterType)
            return;

        currentFilterType = tab;
        if (selectionMaps.TryGetValue(tab, out var map))
        {
            selectionMap = map;
            dropDown.Items = [.. map.Keys];
        }
        // Setting the selection that is already shown reports nothing, yet this tab's method must still be applied.
        var label = preferredLabel();
        if (dropDown.Selection == label)
            OnSelectionChange(label);
        else
            dropDown.Selection = label;
    }

    public void ChangeSelection(string label) => dropDown.Selection = label;

    public void RefreshTabs()
    {
        foreach (var tab in tabs)
            tab.RefreshCollectionData();
    }

    protected override void OnCreate()
    {
        foreach (var tab in Enum.GetValues<CollectionDataType>())
        {
            var map = new OrderedDictionary<string, Sort>();
            foreach (var (key, method, offered) in options)
            {
                if (offered.Contains(tab))
                    map[L.LT(key)!] = method;
            }
            if (typeSorts.TryGetValue(tab, out var byType))
                map[L.LT(TypeSortKey)!] = byType;
            selectionMaps[tab] = map;
        }
        selectionMap = selectionMaps[CollectionDataType.Vexling];
    }

    protected override IEnumerator OnStartRoutine()
    {
        yield return null;
        fill();
    }

    protected override void OnEnabled()
    {
        // Hidden while it waited to fill, it lost its start routine: it is filled as soon as it is shown again.
        if (HasStarted && !filled)
            fill();
        deckBuilderCollectionController.OrNull()?.SortInvert = false;
        if (dropDown.Selection is not { } label || !selectionMap.TryGetValue(label, out var method))
            return;

        SetSortBy(method);
        if (isCollectionSort)
            RefreshTabs();
    }

    private void fill()
    {
        filled = true;
        dropDown.EventReceiver = SceneObject;
        dropDown.Items = [.. selectionMap.Keys];
        if (!isCollectionSort)
            nonCollectionSortDataSource = tradePanel as IAdvancedFilterSet ?? deckBuilderCollectionController;
        dropDown.Selection = preferredLabel();
    }

    private string preferredLabel() =>
        GamePrefs.CardViewSorts.GetValueOrDefault(currentFilterType)?.Value is { Length: > 0 } remembered
        && dropDown.Items.Contains(remembered)
            ? remembered
            : dropDown.Items.FirstOrDefault() ?? selectionMap.GetAt(0).Key;

    private void OnSelectionChange(string label)
    {
        if (!selectionMap.TryGetValue(label, out var method))
            return;

        SetSortBy(method);
        if (isCollectionSort)
            RefreshTabs();
        if (GamePrefs.CardViewSorts.GetValueOrDefault(currentFilterType) is not { } preference || preference.Value == label)
            return;

        if (preference.Value.Length > 0)
            new KontagentEvent(SortChangedEvent, kontagentCollectionSortName, currentFilterType.ToString(), method.ToString()).Send();
        preference.Set(label);
    }
}
