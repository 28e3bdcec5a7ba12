namespace jux.trade;

/// <summary>Items that a player offers for the cards they want.</summary>
public sealed class TradeLot
{
    [JsonName("id")]
    public Guid ID;

    [JsonName]
    public Item[] Items = [];

    [JsonName]
    public float Price;

    [JsonName]
    public Guid Owner;

    [JsonName]
    public Guid LockID;

    /// <summary>In Unix milliseconds.</summary>
    [JsonName]
    public long ExpirationDate;

    [JsonName]
    public string? ExpirationHR;

    /// <summary>The trade partner; the empty id for none.</summary>
    [JsonName]
    public Guid LockedBy;

    [JsonName]
    public string? LockedByName;

    [JsonName]
    public bool IsDeck;

    /// <summary>The copies wanted, by archetype.</summary>
    [JsonName]
    public GuidDictionary<int> CardPrice = [];

    [JsonName]
    public string? Message;

    [JsonName]
    public string? OwnerName;

    [JsonName]
    public int ExpirationType;
}

/// <summary>Another player's answer to a lot.</summary>
public sealed class TradeCounterOffer
{
    [JsonName]
    public Item[] Contents = [];

    /// <summary>One archetype for each copy asked for.</summary>
    [JsonName]
    public Guid[] Countering = [];

    [JsonName]
    public Guid OfferID;

    [JsonName]
    public Guid LotID;

    [JsonName]
    public Guid LockID;

    [JsonName]
    public Guid Owner;

    [JsonName]
    public Guid OfferFor;
}
