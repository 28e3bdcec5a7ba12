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

/// <summary>The coins: the deck's own first, the everyday coin always among them.</summary>
public sealed class CosmeticCoinListSource : CosmeticListSource
{
    public static readonly ArchetypeID DefaultID = new(Guid.Parse(ProductMarkers.DefaultCoinId));

    protected override ArchetypeID getDefaultArchetypeIDForType() =>
        selection.SelectedDeck.Coin() is { } coin && coin != DefaultID ? coin : DefaultID;

    protected override CosmeticItemData createItemData(ArchetypeID itemID)
    {
        var (image, name) = looksOf(archUtil.GetArchetype(itemID) ?? archUtil.GetArchetype(DefaultID));
        return new CosmeticCoinData(itemID, image, name, selection);
    }

    protected override bool itemIsInitialSelection(ArchetypeID archID) => archID == (selection.DefaultCoin ?? DefaultID);

    protected override bool itemIsSelected(ArchetypeID archID) => selection.SelectedCoin.Selected?.ArchID == archID;

    protected override void selectItem(CosmeticItemData? itemData)
    {
        if (itemData is CosmeticCoinData coin)
            selection.SelectedCoin.Selected = coin;
    }

    protected override bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem) =>
        base.shouldAddItem(itemID, scalingItem) || itemID == DefaultID;
}

/// <summary>
/// The deck boxes: owned ones, and free ones in the deck's colours. Plain two-colour boxes come only to those who own them, and a
/// box of no colour only when it is the Society's own.
/// </summary>
public sealed class CosmeticDeckboxListSource : CosmeticListSource
{
    public const string ColourlessBoxName = "lantern deck box";

    public static readonly ArchetypeID DefaultID = new(Guid.Empty);

    /// <summary>How many boxes the list shows at once; past that, a step of its arrows or the wheel is half of such a page.</summary>
    [Authored]
    public int pageSize = 6;

    /// <summary>The panel that the list's arrows and the wheel move.</summary>
    [Authored(Optional = true)]
    public ScrollPanel? scrollArea;

    /// <summary>
    /// The share of the list's whole range that one step moves, along each axis; none until the list is longer than a page.
    /// </summary>
    public Vector2? StepSize { get; private set; }

    protected override void setSelectedDataIfNeeded()
    {
        base.setSelectedDataIfNeeded();
        if (pageSize >= ListCount)
            return;

        var step = new Vector2(pageSize * 0.5f / (ListCount - pageSize), 0f);
        StepSize = step;
        if (scrollArea is null)
            return;

        // The panel counts a step in pixels: that share of how far the boxes reach past its window.
        var gap = List.GetComponent<TileArea>()?.Gap.X ?? 0f;
        var reach = ListCount * (ItemSizeVector.X + gap) - gap - scrollArea.Panel.ClipSize.X;
        if (reach > 0f)
            scrollArea.WheelDistance = step.X * reach;
    }

    protected override ArchetypeID getDefaultArchetypeIDForType() => DefaultID;

    protected override CosmeticItemData createItemData(ArchetypeID itemID)
    {
        var box = archUtil.GetArchetype(itemID);
        return new CosmeticDeckboxData(
            itemID,
            box?.TryGetOne<ImageLookup>()?.ImageName ?? "",
            box?.TryGetOne<NameLookup>()?.Name ?? "",
            selection
        );
    }

    // A deck without a box of its own is shown in the Society's everyday box, which the list offers among the others: the list marks
    // that one for it, so that a look at the boxes and a save leave the deck in the box it wore, where the list's first was taken.
    protected override bool itemIsInitialSelection(ArchetypeID archID) =>
        selection.DefaultDeckbox is { } own && own != DefaultID
            ? archID == own
            : archUtil.GetArchetype(archID)?.TryGetOne<ImageLookup>()?.ImageName == BundleNames.DefaultDeckBox;

    protected override bool itemIsSelected(ArchetypeID archID) => selection.SelectedDeckbox.Selected?.ArchID == archID;

    protected override void selectItem(CosmeticItemData? itemData)
    {
        if (itemData is CosmeticDeckboxData box)
            selection.SelectedDeckbox.Selected = box;
    }

    protected override bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem)
    {
        if (itemID == DefaultID)
            return false;

        TradeUtil.CalculateOwnedCounts(itemID, out var unlocked, out var locked);
        if (unlocked + locked > 0)
            return true;

        var box = archUtil.GetArchetype(itemID);
        var name = box?.TryGetOne<NameLookup>()?.Name?.ToLowerInvariant() ?? "";
        if (box?.IsFree() != true || QuibDeckExtensions.TwoColorDeckBoxes.Contains(name))
            return false;

        var (first, second) = (box.Attributes.Peek(GameAttributes.DeckBoxColor), box.Attributes.Peek(GameAttributes.DeckBoxAccentColor));
        var deckColours = selection.SelectedDeck.GetDeckBoxColors();
        return (first.IsEmpty(), second.IsEmpty()) switch
        {
            (false, false) => deckColours.Contains(first!) && deckColours.Contains(second!),
            (false, true) => deckColours.Contains(first!),
            (true, false) => deckColours.Contains(second!),
            _ => name == ColourlessBoxName,
        };
    }
}

/// <summary>The sleeves: the everyday sleeve first, then the owned and free ones.</summary>
public sealed class CosmeticSleeveListSource : CosmeticListSource
{
    public static readonly ArchetypeID DefaultID = new(Guid.Parse(ProductMarkers.DefaultSleeveId));

    private bool sleeveListInitiallyBuilt;

    protected override ArchetypeID getDefaultArchetypeIDForType() =>
        selection.SelectedDeck.Sleeve() is { } sleeve && sleeve != DefaultID ? sleeve : DefaultID;

    protected override CosmeticItemData createItemData(ArchetypeID itemID)
    {
        var (image, name) = looksOf(archUtil.GetArchetype(itemID) ?? archUtil.GetArchetype(DefaultID));
        return new CosmeticSleeveData(itemID, image, name, selection);
    }

    protected override bool itemIsInitialSelection(ArchetypeID archID) => archID == (selection.DefaultSleeve ?? DefaultID);

    protected override bool itemIsSelected(ArchetypeID archID) => selection.SelectedSleeve.Selected?.ArchID == archID;

    protected override void selectItem(CosmeticItemData? itemData)
    {
        if (itemData is CosmeticSleeveData sleeve)
            selection.SelectedSleeve.Selected = sleeve;
    }

    protected override bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem) =>
        itemID != DefaultID && base.shouldAddItem(itemID, scalingItem);

    protected override void createListFromDataItems()
    {
        base.createListFromDataItems();
        if (SceneLoader.ActiveScene == DefaultItemsOnlyScene || (Model.CosmeticTab != CosmeticType.Sleeves && sleeveListInitiallyBuilt))
            return;

        sleeveListInitiallyBuilt = true;
        if (!selection.IsThemeOrChallengeDeck)
            addFirst(createItemData(DefaultID));
    }
}
