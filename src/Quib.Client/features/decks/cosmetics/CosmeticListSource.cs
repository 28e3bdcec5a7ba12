using static jux.decks.CosmeticTabData;

namespace jux.decks;

/// <summary>
/// One of the save dialog's three sideways lists: the coins, deck boxes or sleeves that the player may give the deck, the deck's own
/// chosen the first time it is met. Only the list of the shown tab is filled, and each once at the start.
/// </summary>
public abstract class CosmeticListSource : SelectableItemListDataSource<CosmeticTabData>
{
    [Authored]
    public CosmeticType DisplayTab;

    [Authored]
    public ProductTypes typeToDisplay = ProductTypes.UNSET;

    protected ArchetypesUtil archUtil = null!;
    protected ProductProvider productProvider = null!;
    protected bool initialSelectionSet;
    protected bool listInitiallyBuilt;

    /// <summary>The number of items of the first build that had any; it does not change afterwards.</summary>
    public int ListCount { get; private set; }

    /// <summary>The items listed now, in their order.</summary>
    public IEnumerable<CosmeticItemData> Items => listItemData.Select(item => item.Data).OfType<CosmeticItemData>();

    protected CosmeticSelection selection => Data.TryGetOne<CosmeticSelection>()!;

    protected abstract ArchetypeID getDefaultArchetypeIDForType();

    protected abstract CosmeticItemData createItemData(ArchetypeID itemID);

    protected abstract bool itemIsInitialSelection(ArchetypeID archID);

    protected abstract bool itemIsSelected(ArchetypeID archID);

    protected abstract void selectItem(CosmeticItemData? itemData);

    /// <summary>Owned items, and free ones.</summary>
    protected virtual bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem)
    {
        TradeUtil.CalculateOwnedCounts(itemID, out var unlocked, out var locked);
        return unlocked + locked > 0 || archUtil.GetArchetype(itemID)?.IsFree() == true;
    }

    protected override void start()
    {
        archUtil = Finder.FindOrThrow<ArchetypesUtil>();
        productProvider = Finder.FindOrThrow<ProductProvider>();
    }

    protected override void createListFromDataItems()
    {
        if (Model.CosmeticTab != DisplayTab && listInitiallyBuilt)
            return;

        listInitiallyBuilt = true;
        if (selection.IsThemeOrChallengeDeck)
        {
            add(createItemData(getDefaultArchetypeIDForType()));
            return;
        }
        if (SceneLoader.ActiveScene == DefaultItemsOnlyScene)
        {
            add(createItemData(defaultItemOfType()));
            return;
        }

        var items = new List<CosmeticItemData>();
        foreach (var product in productProvider.Products.GetValueOrDefault(typeToDisplay, []))
        {
            var item = createItemData(product.ArchetypeID);
            if (archUtil.GetArchetype(product.ArchetypeID)?.IsHidden() == true || !shouldAddItem(product.ArchetypeID, itemOf(item)))
                continue;
            if (!items.Contains(item))
                items.Add(item);
        }
        foreach (var item in items.OrderBy(isFree).ThenBy(item => item.ItemName, StringComparer.Ordinal))
            add(item);
    }

    protected override void setSelectedDataIfNeeded()
    {
        var position = 0;
        var selectedHere = false;
        for (var index = 0; index < listItemData.Count; index++)
        {
            if (listItemData[index].Data is not CosmeticItemData item)
                continue;
            if (!initialSelectionSet && itemIsInitialSelection(item.ArchID))
            {
                selectItem(item);
                (initialSelectionSet, selectedHere, position) = (true, true, index);
                continue;
            }
            if (itemIsSelected(item.ArchID))
            {
                position = index;
                break;
            }
        }
        if (
            !selectedHere
            && listItemData.Count > 0
            && !listItemData.Any(item => item.Data is CosmeticItemData data && itemIsSelected(data.ArchID))
        )
            selectItem(listItemData[0].Data as CosmeticItemData);
        StartRoutine(showChosenItem(position));
    }

    /// <summary>Inserts an item before the others.</summary>
    protected void addFirst(CosmeticItemData item) => listItemData.Insert(0, itemOf(item));

    private void add(CosmeticItemData item) => listItemData.Add(itemOf(item));

    private ScalingItem itemOf(CosmeticItemData item) => new(new Bounds(ItemCenterVector, ItemSizeVector), item);

    private bool isFree(CosmeticItemData item) => archUtil.GetArchetype(item.ArchID)?.IsFree() == true;

    private ArchetypeID defaultItemOfType() =>
        typeToDisplay switch
        {
            ProductTypes.Sleeve => selection.DefaultSleeve ?? CosmeticSleeveListSource.DefaultID,
            ProductTypes.DeckBox => selection.DefaultDeckbox ?? CosmeticDeckboxListSource.DefaultID,
            _ => selection.DefaultCoin ?? CosmeticCoinListSource.DefaultID,
        };

    private IEnumerator showChosenItem(int position)
    {
        yield return null;
        bringIntoView(position);
        if (ListCount == 0)
            ListCount = listItemData.Count;
    }

    /// <summary>Away from the deck scene, where a deck is only looked at, each list offers the deck's own item alone.</summary>
    public const string DefaultItemsOnlyScene = SceneNames.Playmat;

    protected static (string? Image, string? Name) looksOf(ArchetypeComponent? item) =>
        (item?.TryGetOne<ImageLookup>()?.ImageName, item?.TryGetOne<NameLookup>()?.Name);
}
