namespace fhw.core.commerce.messages.outgoing;

/// <summary>Asks for every balance.</summary>
[FhwJsonMessage]
public sealed class GetWallet;

/// <summary>Asks which of the products that can be bought once have been.</summary>
[FhwJsonMessage]
public sealed class GetAllPurchasedDisplayProducts;

/// <summary>Asks for the products of some catalogues.</summary>
[FhwJsonMessage]
public sealed class GetAvailableProducts(string version, IEnumerable<string> catalogs)
{
    [JsonName]
    public string Version = version;

    [JsonName]
    public List<string> Catalogs = [.. catalogs];
}

/// <summary>Asks for the usual prices of single cards.</summary>
[FhwJsonMessage]
public sealed class RequestSinglesPrices;

/// <summary>Asks for the special prices of single cards.</summary>
[FhwJsonMessage]
public sealed class RequestOverridePrices;

/// <summary>Opens one owned product for each entry.</summary>
[FhwJsonMessage]
public sealed class OpenProductsByArchetypeID(params IEnumerable<ArchetypeID> products)
{
    [JsonName]
    public ArchetypeID[] Products = [.. products];
}

/// <summary>Buys products and opens them at once.</summary>
[FhwJsonMessage]
public sealed class PurchaseAndOpenProducts(
    string purchaseType,
    IEnumerable<ArchetypeID> products,
    IEnumerable<ArchetypeID>? selections = null
)
{
    [JsonName]
    public string PurchaseType = purchaseType;

    [JsonName("products")]
    public ArchetypeID[] ProductIDs = [.. products];

    [JsonName]
    public ArchetypeID[]? Selections = selections?.ToArray();
}

/// <summary>Buys single cards, optionally only at the costs that the player was shown.</summary>
[FhwJsonMessage]
public sealed class PurchaseArchetypes(
    Dictionary<ArchetypeID, uint> counts,
    string currencyName,
    Dictionary<ArchetypeID, int>? costs = null
)
{
    [JsonName]
    public Dictionary<ArchetypeID, uint> Archetypes = counts;

    [JsonName]
    public Dictionary<ArchetypeID, int>? OptionalPriceMap = costs;

    [JsonName]
    public string CurrencyName = currencyName;
}

/// <summary>Sells single cards, optionally only at the prices that the player was shown.</summary>
[FhwJsonMessage]
public sealed class SellArchetypes(Dictionary<ArchetypeID, uint> counts, string currencyName, List<SerializablePriceInfo>? prices = null)
{
    [JsonName]
    public Dictionary<ArchetypeID, uint> Archetypes = counts;

    [JsonName]
    public List<SerializablePriceInfo>? OptionalPriceMap = prices;

    [JsonName]
    public string CurrencyName = currencyName;
}
