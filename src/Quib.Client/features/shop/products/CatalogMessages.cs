namespace jux.shop;

/// <summary>What the shop sells, and at which prices.</summary>
public sealed class AvailableProducts : NetworkMessageEvent
{
    [JsonName("availableProducts")]
    public ArchetypeID[] Products;

    [JsonName]
    public Dictionary<ArchetypeID, Attribute<Attribute<int?>[]>> PriceMap = [];

    [JsonName]
    public Archetype[]? NewArchetypes;

    [JsonName("archetypeProperties")]
    public Dictionary<ArchetypeID, ProductBannerInfo> BannerArchetypes = [];
}

/// <summary>The products that can be bought once and have been.</summary>
public sealed class AllPurchasedDisplayProducts : NetworkMessageEvent
{
    [JsonName("displayProducts")]
    public ArchetypeID[] Products;
}

/// <summary>The most that a player can hold of each currency.</summary>
public sealed class CurrencyCaps : NetworkMessageEvent
{
    [JsonName]
    public SerializableCurrency[] Currencies;
}

/// <summary>The most popular products.</summary>
public sealed class TopSellingProducts : NetworkNotificationMessage
{
    [JsonName]
    public string InvoiceID;

    [JsonName]
    public Archetype[] Products;
}

/// <summary>The shop's advertisements.</summary>
public sealed class FeaturedProducts : NetworkMessageEvent
{
    [JsonName]
    public UrlImageLoader[] Products;
}
