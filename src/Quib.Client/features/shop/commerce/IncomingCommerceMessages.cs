namespace fhw.core.commerce.messages.incoming;

/// <summary>Every balance of the player.</summary>
public sealed class CurrentWallet : NetworkMessageEvent
{
    [JsonName]
    public SerializableCurrency[] Currencies;
}

/// <summary>One balance has changed.</summary>
public sealed class CurrencyChanged : NetworkMessageEvent
{
    [JsonName]
    public SerializableCurrency NewAmount;
}

/// <summary>A refusal, whose text key says why.</summary>
public abstract class CommerceFailure : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;

    public override string ToString() => $"{base.ToString()}: {Error?.ID}";
}

/// <summary>The balances could not be read.</summary>
public sealed class GetWalletFailed : CommerceFailure;

/// <summary>Single cards were not bought.</summary>
public sealed class ArchetypesPurchaseFailure : CommerceFailure;

/// <summary>Single cards were not sold.</summary>
public sealed class ArchetypesSellFailure : CommerceFailure;

/// <summary>A product was not bought.</summary>
public sealed class ProductPurchaseFailure : CommerceFailure;

/// <summary>A product was not opened.</summary>
public sealed class ProductsOpenedFailure : CommerceFailure;

/// <summary>Single cards have been bought.</summary>
public sealed class ArchetypesPurchased : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<ArchetypeID, int> Archetypes;
}

/// <summary>Single cards have been sold.</summary>
public sealed class ArchetypesSold : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<ArchetypeID, int> Archetypes;
}

/// <summary>The usual prices of single cards.</summary>
public sealed class SinglesPrices : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, int> SellPrices;

    [JsonName]
    public Dictionary<string, int> BuyPrices;
}

/// <summary>The special prices of single cards.</summary>
public sealed class OverridePrices : NetworkMessageEvent
{
    [JsonName]
    public OverridePrice[] Prices;
}

/// <summary>One card's special price, for a time and a quantity.</summary>
public sealed class OverridePrice
{
    [JsonName]
    public ArchetypeID ArchetypeID;

    [JsonName("quantityForSell")]
    public int Quantity;

    [JsonName("newPrice")]
    public SerializableCurrency Price;

    [JsonName]
    public OverrideType BuySell;

    [JsonName]
    public KeshTime StartTime;

    [JsonName]
    public KeshTime EndTime;

    public enum OverrideType
    {
        Buy,
        Sell,
    }
}

/// <summary>Products have been opened, and these items were in them.</summary>
public sealed class ProductsOpened : NetworkNotificationMessage
{
    [JsonName]
    public AccountID AccountID;

    [JsonName]
    public Item[] Items = [];

    [JsonName]
    public Item[] Products = [];

    [JsonName]
    public Dictionary<string, object?>? AdditionalData;
}
