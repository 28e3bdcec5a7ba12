namespace jux.trade;

/// <summary>Which side of a trade a card picker fills.</summary>
public enum ItemSelectionType
{
    PublicOffer = 0,
    PublicInExchangeFor = 1,
    PrivateOffer = 2,
    PrivateInExchangeFor = 3,
}

/// <summary>Where a card picker's cards come from.</summary>
public enum CardSelectionSet
{
    Collection = 0,
    AllArchetypes = 1,
    Other = 2,
}

/// <summary>Whether a card picker chooses what the player gets or what they give.</summary>
public enum ItemSelectFor
{
    Receiving = 0,
    Trading = 1,
    UNSET = 2,
}

/// <summary>The settings of the card picker of one side of a trade: where its cards come from, and its title and empty-list text.</summary>
public sealed class TradeItemSelectionModel
{
    public const string EmptyPublicKey = TradeTexts.CollectionEmpty;
    public const string EmptyPrivateOfferKey = TradeTexts.CollectionEmpty;
    public const string EmptyPrivateWantedKey = TradeTexts.PartnerTaggedEmpty;
    public const string SubFilterPublicOfferKey = TradeTexts.CollectionOwned;
    public const string SubFilterPrivateOfferKey = TradeTexts.CollectionOwnedFor;
    public const string SubFilterWantedKey = TradeTexts.CollectionAll;

    private readonly ItemSelectionType selectionType;
    private string emptyListKey = "";
    private string subFilterKey = "";

    public TradeItemSelectionModel(ItemSelectionType selectionType)
    {
        this.selectionType = selectionType;
        (selectionSet, selectFor, isPublicSelection) = selectionType switch
        {
            ItemSelectionType.PublicOffer => (CardSelectionSet.Collection, ItemSelectFor.Trading, true),
            ItemSelectionType.PublicInExchangeFor => (CardSelectionSet.AllArchetypes, ItemSelectFor.Receiving, true),
            ItemSelectionType.PrivateOffer => (CardSelectionSet.Collection, ItemSelectFor.Trading, false),
            ItemSelectionType.PrivateInExchangeFor => (CardSelectionSet.Other, ItemSelectFor.Receiving, false),
            _ => (CardSelectionSet.Collection, ItemSelectFor.UNSET, false),
        };
    }

    public CardSelectionSet selectionSet { get; }

    public ItemSelectFor selectFor { get; }

    public bool isPublicSelection { get; }

    public QuibSortUtil.CardSortMethods SortMethod { get; set; } = QuibSortUtil.CardSortMethods.UNSET;

    public string PartnerName { get; set; } = "";

    /// <summary>What the picker says when it lists nothing, naming the partner when there is one.</summary>
    public string EmptyListText =>
        baseEmptyListKey() is not { Length: > 0 } key ? ""
        : PartnerName.Length > 0 ? L.LT(key, PartnerName)
        : L.LT(key);

    /// <summary>The picker's title, naming the partner of a private trade.</summary>
    public string SubFilterTitle =>
        baseSubFilterKey() is not { Length: > 0 } key ? ""
        : PartnerName.Length > 0 && !isPublicSelection ? L.LT(key, PartnerName)
        : L.LT(key);

    private string baseEmptyListKey()
    {
        if (emptyListKey.Length == 0)
            emptyListKey = selectionType switch
            {
                ItemSelectionType.PrivateOffer => EmptyPrivateOfferKey,
                ItemSelectionType.PrivateInExchangeFor => EmptyPrivateWantedKey,
                ItemSelectionType.PublicOffer or ItemSelectionType.PublicInExchangeFor => EmptyPublicKey,
                _ => outOfRange(),
            };
        return emptyListKey;
    }

    private string baseSubFilterKey()
    {
        if (subFilterKey.Length == 0)
            subFilterKey = selectionType switch
            {
                ItemSelectionType.PublicOffer => SubFilterPublicOfferKey,
                ItemSelectionType.PrivateOffer => SubFilterPrivateOfferKey,
                ItemSelectionType.PublicInExchangeFor or ItemSelectionType.PrivateInExchangeFor => SubFilterWantedKey,
                _ => outOfRange(),
            };
        return subFilterKey;
    }

    private string outOfRange()
    {
        Log.Error($"A card picker cannot choose for {selectionType}.");
        return "";
    }
}
