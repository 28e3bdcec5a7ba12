using Sort = jux.collection.QuibSortUtil.CardSortMethods;

namespace jux.decks;

/// <summary>
/// The sort drop-down of the deck builder's collection: one table of options for each kind of tab, and each kind's choice kept by
/// its label for the account, so that it survives a restart.
/// </summary>
public sealed class QuibDeckBuilderDropdownSort : Behaviour
{
    private const string AToZ = "collection.sort.nameAZ";
    private const string ZToA = "collection.sort.nameZA";
    private const string SetNumber = "collection.sort.setNumber";
    private const string SetNumberReverse = "collection.sort.setNumberReverse";
    private const string Family = "collection.sort.family";
    private const string FamilyReverse = "collection.sort.familyReverse";
    private const string Outfit = "collection.sort.outfit";
    private const string OutfitReverse = "collection.sort.outfitReverse";
    private const string Fewest = "collection.sort.fewest";
    private const string Most = "collection.sort.most";
    private const string Kind = "collection.sort.type";

    // Every kind of tab offers the name orders first and the quantity orders; the tables differ in what else they offer.
    private static readonly (string Key, Sort Method)[] byName =
    [
        (AToZ, Sort.AlphabeticalAZAndNewestToOldest),
        (ZToA, Sort.AlphabeticalZAAndNewestToOldest),
    ];
    private static readonly (string Key, Sort Method)[] bySet =
    [
        (SetNumber, Sort.SetAndNumber),
        (SetNumberReverse, Sort.SetAndNumberReverse),
    ];
    private static readonly (string Key, Sort Method)[] byQuantity =
    [
        (Fewest, Sort.LowestQuantityFirst),
        (Most, Sort.HighestQuantityFirst),
    ];

    private static readonly Dictionary<CollectionDataType, (string Key, Sort Method)[]> options = new()
    {
        [CollectionDataType.Vexling] = [.. byName, .. bySet, (Family, Sort.Family), (FamilyReverse, Sort.FamilyReverse), .. byQuantity],
        [CollectionDataType.Trainer] = [.. byName, .. bySet, .. byQuantity, (Kind, Sort.CardType)],
        [CollectionDataType.Energy] = [.. byName, .. byQuantity, (Kind, Sort.CardType)],
        [CollectionDataType.Packs] = [.. byName, .. bySet, .. byQuantity, (Kind, Sort.ProductTypeName)],
        [CollectionDataType.GameplayItem] = [.. byName, .. byQuantity, (Kind, Sort.ProductType)],
        [CollectionDataType.Avatars] =
        [
            .. byName,
            (Outfit, Sort.AvatarItemCollectionName),
            (OutfitReverse, Sort.AvatarItemCollectionNameReverse),
            .. byQuantity,
            (Kind, Sort.AvatarItemGroup),
        ],
    };

    [Authored]
    public FTPPopupList dropDown = null!;

    [Authored]
    public QuibDeckBuilderCollectionController quibCollection = null!;

    // The option tables, from label to method, made when the component is created.
    private OrderedDictionary<string, Sort> vexlingSortOptions = [];
    private OrderedDictionary<string, Sort> trainerSortOptions = [];
    private OrderedDictionary<string, Sort> energySortOptions = [];
    private OrderedDictionary<string, Sort> packSelectionMap = [];
    private OrderedDictionary<string, Sort> gameplayItemSelectionMap = [];
    private OrderedDictionary<string, Sort> avatarSelectionMap = [];

    private Dictionary<CollectionDataType, OrderedDictionary<string, Sort>> tables =>
        new()
        {
            [CollectionDataType.Vexling] = vexlingSortOptions,
            [CollectionDataType.Trainer] = trainerSortOptions,
            [CollectionDataType.Energy] = energySortOptions,
            [CollectionDataType.Packs] = packSelectionMap,
            [CollectionDataType.GameplayItem] = gameplayItemSelectionMap,
            [CollectionDataType.Avatars] = avatarSelectionMap,
        };
    private bool cachedCollectionSortInvert;

    /// <summary>The table of options in use, from label to method.</summary>
    public OrderedDictionary<string, Sort> SelectionMap { get; set; } = [];

    public CollectionDataType currentSortType { get; private set; } = CollectionDataType.Vexling;

    /// <summary>Offers the options of another kind of tab, and that kind's remembered choice.</summary>
    public void UpdateSortingOptions(CollectionDataType type)
    {
        var known = tables.ContainsKey(type);
        SelectionMap = known ? tables[type] : energySortOptions;
        currentSortType = known ? type : CollectionDataType.Energy;
        dropDown.Items = [.. SelectionMap.Keys];
        var label = storedOption();
        // Out of sight, while the list view's column headers choose the order, the drop-down keeps its choice until it is shown.
        if (dropDown.Selection == label && SceneObject.ActiveInHierarchy)
            OnSelectionChange(label);
        else
            dropDown.Selection = label;
    }

    protected override void OnCreate()
    {
        OrderedDictionary<string, Sort> table(CollectionDataType type)
        {
            var map = new OrderedDictionary<string, Sort>();
            foreach (var (key, method) in options[type])
                map[L.LT(key) ?? key] = method;
            return map;
        }
        (vexlingSortOptions, trainerSortOptions, energySortOptions) = (
            table(CollectionDataType.Vexling),
            table(CollectionDataType.Trainer),
            table(CollectionDataType.Energy)
        );
        (packSelectionMap, gameplayItemSelectionMap, avatarSelectionMap) = (
            table(CollectionDataType.Packs),
            table(CollectionDataType.GameplayItem),
            table(CollectionDataType.Avatars)
        );
        SelectionMap = vexlingSortOptions;
    }

    protected override void OnStart()
    {
        dropDown.EventReceiver = SceneObject;
        dropDown.Items = [.. SelectionMap.Keys];
        var label = storedOption();
        dropDown.Selection = label;
        quibCollection.SortBy = SelectionMap[label];
    }

    // While the drop-down chooses the order, the header buttons' reversal stays off, and its own choice is the order again.
    protected override void OnEnabled()
    {
        cachedCollectionSortInvert = quibCollection.SortInvert;
        quibCollection.SortInvert = false;
        if (dropDown.Selection is { } label && SelectionMap.TryGetValue(label, out var method))
            quibCollection.SortBy = method;
    }

    protected override void OnDisabled() => quibCollection.SortInvert = cachedCollectionSortInvert;

    private string storedOption()
    {
        var stored = GamePrefs.CardViewSorts[currentSortType].Value;
        return stored.Length > 0 && SelectionMap.ContainsKey(stored) ? stored : SelectionMap.GetAt(0).Key;
    }

    private void OnSelectionChange(string label)
    {
        if (!SelectionMap.TryGetValue(label, out var method))
            return;

        quibCollection.SortBy = method;
        GamePrefs.CardViewSorts[currentSortType].Set(label);
    }
}
