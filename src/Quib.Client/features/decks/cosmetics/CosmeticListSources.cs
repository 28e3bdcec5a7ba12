/*
 * Tells the shared list which coins and sleeves to offer and which of them is the deck's. The base
 * class walks the products, asks shouldAddItem about those not hidden, sorts what is left and then
 * looks for the initial or selected item. A choice is written to the CosmeticSelection found in
 * the list's data. For sleeves the default is kept out of that walk and put in front afterwards.
 */
using static jux.decks.CosmeticTabData;

namespace jux.decks;

/// <summary>The coins: the deck's own first, the everyday coin always among them.</summary>
public sealed class CosmeticCoinListSource : CosmeticListSource
{
    public static readonly ArchetypeID DefaultID = new(Guid.Parse(ProductMarkers.DefaultCoinId));

    protected override ArchetypeID getDefaultArchetypeIDForType() =>
        selection.SelectedDeck.Coin() is { } coin && coin != DefaultID ? coin : DefaultID;

    protected override CosmeticItemData createItemData(ArchetypeID itemID)
    {
        // An ID without an archetype borrows the default coin's picture and name, but the item
        // keeps its own ID, so selecting it still keeps that coin.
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

/// <summary>The sleeves: the everyday sleeve first, then the owned and free ones.</summary>
public sealed class CosmeticSleeveListSource : CosmeticListSource
{
    public static readonly ArchetypeID DefaultID = new(Guid.Parse(ProductMarkers.DefaultSleeveId));

    /// <summary>
    /// Needed beside listInitiallyBuilt, which the base call has already set by the time this class
    /// has to tell a first build from a later one.
    /// </summary>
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

    /// <summary>
    /// Refused here because createListFromDataItems inserts it itself; otherwise it could be listed
    /// twice.
    /// </summary>
    protected override bool shouldAddItem(ArchetypeID itemID, ScalingItem scalingItem) =>
        itemID != DefaultID && base.shouldAddItem(itemID, scalingItem);

    protected override void createListFromDataItems()
    {
        base.createListFromDataItems();
        // Leaves when the base added only the deck's item, or skipped a hidden tab's rebuild,
        // where another default would be inserted.
        if (SceneLoader.ActiveScene == DefaultItemsOnlyScene || (Model.CosmeticTab != CosmeticType.Sleeves && sleeveListInitiallyBuilt))
            return;

        sleeveListInitiallyBuilt = true;
        if (!selection.IsThemeOrChallengeDeck)
            addFirst(createItemData(DefaultID));
    }
}
