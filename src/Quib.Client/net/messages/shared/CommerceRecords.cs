/*
 * Holds the records for finished trades and for the shop, as plain data whose JsonName marks tie
 * the fields to JSON. A LotHistory carries both sides of a trade as arrays of HistoryOfferItem.
 * The fields have no initial values, so a reference that was not filled in is null and a Guid is
 * all zeros.
 */
namespace fhw.core.keshServer.messages;

/// <summary>How one public trade offer ended.</summary>
public sealed class LotHistory
{
    [JsonName]
    public Guid ID;

    [JsonName]
    public HistoryOfferItem[] Offer;

    [JsonName]
    public HistoryOfferItem[] CounterOffer;

    [JsonName]
    public Guid OfferedBy;

    [JsonName]
    public Guid AcceptedBy;

    [JsonName]
    public string OfferedByUsername;

    [JsonName]
    public string AcceptedByUsername;

    [JsonName]
    public int Price;

    [JsonName]
    public long AcceptedDttm;

    [JsonName]
    public bool IsPrivate;

    [JsonName]
    public Dictionary<Guid, int> CardPrice;

    /// <summary>One item that changed hands.</summary>
    public sealed class HistoryOfferItem
    {
        [JsonName]
        public Guid ItemID;

        [JsonName]
        public Guid OwnerID;

        [JsonName]
        public Guid ArchetypeID;

        /// <summary>
        /// The key is given explicitly, so renaming the field does not change it.
        /// </summary>
        [JsonName("created")]
        public float CreatedTimeStamp;

        [JsonName]
        public bool IsTradable;
    }
}

/// <summary>Something that the shop sells.</summary>
public sealed class Product
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public ReadOnlyAttributes Attributes;
}

/// <summary>The banner across a product in the shop.</summary>
public sealed class ProductBannerInfo : DataComponent
{
    [JsonName]
    public LocalizableText BannerText;

    [JsonName]
    public string BannerImage;

    /// <summary>
    /// A new field must be added here too, or clones will lack it. BannerText is assigned as it is,
    /// not cloned.
    /// </summary>
    public override ProductBannerInfo Clone() => new() { BannerText = BannerText, BannerImage = BannerImage };
}
