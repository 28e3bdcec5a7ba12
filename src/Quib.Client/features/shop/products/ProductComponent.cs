/*
 * Reads an archetype's attributes once, at construction, into fixed properties, so a later change
 * to the attributes is not seen here. The Is properties are then worked out from the stored type,
 * category and image name on each call, and more than one can hold at a time. Prices come from
 * parsePrices and are looked up by currency. Equality and hash code rest on the archetype id
 * alone, which ProductProvider needs to find and replace an earlier product.
 */
using A = jux.cards.attributes.GameAttributes;

namespace jux.shop;

/// <summary>What an archetype is as a product: a pack, a deck, a cosmetic or a currency. Equal when the archetypes are.</summary>
public sealed class ProductComponent(ReadOnlyAttributes attrs, ArchetypeID archetypeID, ImageData? image, ProductTypes? type = null)
    : DataComponent,
        IEquatable<ProductComponent>
{
    private readonly string? category = attrs.Peek(A.ProductCategory);
    /// <summary>
    /// Looks at the image name that was passed in, not at ImageAsset; without an image it is false.
    /// </summary>
    private readonly bool picturedAsBundle = image?.ImageName?.Contains(ProductMarkers.BundleImage, StringComparison.Ordinal) ?? false;

    public ArchetypeID ArchetypeID => archetypeID;
    /// <summary>
    /// A type given by the caller wins over the attribute. With neither, construction throws, so a
    /// product in hand has a type.
    /// </summary>
    public ProductTypes ProductType { get; } =
        type ?? attrs.Peek(A.ProductType) ?? throw new InvalidOperationException($"Product {archetypeID} has no type.");
    public int NumberInPack { get; } = attrs.Peek(A.PackSize) ?? 0;

    /// <summary>Takes the place of the archetype's image name when it is not empty.</summary>
    public string? ImageAsset { get; } = attrs.Peek(A.ProductAsset);

    /// <summary>The deck that the product holds.</summary>
    public ArchetypeID? DeckArchetypeID { get; } = attrs.Peek(A.LinkedArchetypeID);

    public string SubtypeTag { get; } = attrs.Peek(A.ProductSubtype) ?? "";
    public bool IsFree { get; } = attrs.Peek(A.IsFree) ?? false;
    public bool HideWhenUnowned { get; } = attrs.Peek(A.ProductFlag201414) ?? false;
    public bool IsThemeDeck { get; } = attrs.Peek(A.IsThemeDeck) ?? false;
    /// <summary>
    /// Zero when the attribute is missing, which sorts the product before those with a positive
    /// date.
    /// </summary>
    public long AvailableOnDate { get; } = attrs.Peek(A.AvailableOnDate) ?? 0;
    public List<ProductPriceKey> Prices { get; } = [.. parsePrices(attrs)];

    /// <summary>
    /// A pack pictured as a bundle answers yes to both IsPack and IsBundle, so code that treats the
    /// two differently must mind which it asks first.
    /// </summary>
    public bool IsBundle => ProductType == ProductTypes.Bundles || (IsPack && picturedAsBundle);
    public bool IsAvatarItem => ProductType == ProductTypes.AvatarItems;
    public bool IsPack => ProductType == ProductTypes.Packs;
    public bool IsDeckBox => ProductType == ProductTypes.DeckBox;
    public bool IsDeck => ProductType == ProductTypes.Decks;
    public bool IsGameplayItem => ProductType is ProductTypes.DeckBox or ProductTypes.Coins or ProductTypes.Sleeve;
    public bool IsThemeDeckPack => category == ProductMarkers.ThemeDeckMarker;
    public bool IsBundlePack => category == ProductMarkers.BundlePackMarker;
    public bool IsBattleDeckPack => category == ProductMarkers.BattleDeckPackMarker;
    /// <summary>
    /// Wider than the type: a product of another type counts too once it links to a deck.
    /// </summary>
    public bool IsPackOrPCD => IsPack || IsDeck || DeckArchetypeID is not null;

    public bool HasPrice(ProductPriceKey.CurrencyTypes currency) => GetPrice(currency) is not null;

    /// <summary>
    /// Null when the product has no price in that currency. A currency occurs once at most, since
    /// parsePrices reads each price attribute once.
    /// </summary>
    public ProductPriceKey? GetPrice(ProductPriceKey.CurrencyTypes currency) => Prices.Find(price => price.Currency == currency);

    public bool Equals(ProductComponent? other) => ArchetypeID == other?.ArchetypeID;

    public override bool Equals(object? obj) => Equals(obj as ProductComponent);

    public override int GetHashCode() => ArchetypeID.GetHashCode();

    public override string ToString() =>
        $"{base.ToString()} type={ProductType} bundle={IsBundle} subtype={SubtypeTag} size={NumberInPack} image={ImageAsset} "
        + $"deck={DeckArchetypeID} free={IsFree} id={ArchetypeID}";

    private static IEnumerable<ProductPriceKey> parsePrices(ReadOnlyAttributes attrs)
    {
        // The order here is the order of Prices. Only a missing attribute is skipped: a price of 0
        // still gives an entry, so HasPrice is true for it. The attribute's key serves as the
        // currency, because the values of CurrencyTypes are those attribute ids.
        foreach (var currency in new[] { A.VirtualCurrencyPrice, A.EventTicketsPrice, A.RealCurrencyPrice })
        {
            if (attrs.Peek(currency) is { } price)
                yield return new ProductPrice(currency.Key, price);
        }
    }
}
