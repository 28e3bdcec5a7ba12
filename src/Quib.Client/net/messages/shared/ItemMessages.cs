namespace fhw.core.keshServer.messages;

/// <summary>The player has gained items.</summary>
public sealed class ItemsAddedToCollection : NetworkMessageEvent
{
    [JsonName]
    public Item[] Items;
}

/// <summary>The player has lost items.</summary>
public sealed class ItemsRemovedFromCollection : NetworkMessageEvent
{
    [JsonName]
    public Item[] Items;
}

/// <summary>Products have been delivered.</summary>
public class ProductsFulfilled : NetworkNotificationMessage
{
    [JsonName]
    public Item[] Items;
}

/// <summary>Products have been delivered as a bonus.</summary>
public sealed class BonusProductsFulfilled : ProductsFulfilled;

/// <summary>A purchase has gone through.</summary>
public sealed class ProductsPurchased : NetworkNotificationMessage
{
    [JsonName]
    public string InvoiceID;

    [JsonName("items")]
    public List<Item> ItemsPurchased;

    public override string ToString() => $"{base.ToString()} invoice={InvoiceID} items={string.Join(", ", ItemsPurchased ?? [])}";
}

/// <summary>The server could not list its products.</summary>
public sealed class ProductRetrievalFailure : NetworkMessageEvent;

/// <summary>The shop has closed.</summary>
public sealed class StoreIsClosed : NetworkMessageEvent;

/// <summary>The shop has opened.</summary>
public sealed class StoreIsOpen : NetworkMessageEvent;

/// <summary>The listings that were asked for.</summary>
public sealed class ListingsRetrieved : NetworkMessageEvent
{
    [JsonName]
    public Listing[] Listings;
}
