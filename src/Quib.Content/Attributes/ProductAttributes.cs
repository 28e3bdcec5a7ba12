/*
 * Builds the attribute map of a shop product. Of writes the entries common to all products, then a
 * switch on the product's class adds the product type and whatever that class needs; Row turns
 * each slot of a pack into a labelled line. The order matters, because a case may overwrite a
 * common entry through the indexer, as the one for currency does.
 */
namespace Quib.Content.Attributes;

/// <summary>Turns a product into the attributes by which the client knows it.</summary>
public static class ProductAttributes
{
    public static AttributeMap Of(Product product)
    {
        // The key rests on the image's name, as in TextKeys.ProductName, so a product's name and
        // description share the same stem.
        var key = $"product.{TextKeys.Slug(product.Image)}";
        var map = new AttributeMap
        {
            [AttributeIds.ArchetypeID] = product.Id,
            [AttributeIds.Name] = TextKeys.ProductName(product),
            [AttributeIds.Description] = new KeyedText($"{key}.about", product.Description),
            [AttributeIds.Set] = product.Set.Code,
            [AttributeIds.SetNumber] = product.Set.Number,
            [AttributeIds.ItemImage] = product.Image,
            [AttributeIds.IsTradable] = !product.IsFree,
        };
        // A free theme deck gets no IsFree entry, though IsTradable above is still false for it.
        map.AddIfAny(AttributeIds.IsFree, product.IsFree && product is not ThemeDeck);
        // A price of 0 becomes null, so the product has no price entry at all instead of one that
        // says 0.
        map.AddIfAny(AttributeIds.VirtualCurrencyPrice, product.Price > 0 ? product.Price : null);
        switch (product)
        {
            case Pack pack:
                map[AttributeIds.ProductType] = ProductTypes.Packs;
                map[AttributeIds.PackSize] = pack.Size;
                map[AttributeIds.PackName] = TextKeys.SetName(pack.Set);
                // Rows keep the order of the pack's slots.
                map[AttributeIds.PackRarities] = pack.Slots.Select(Row).ToArray();
                break;
            case ThemeDeck deck:
                map[AttributeIds.ProductType] = ProductTypes.Decks;
                map[AttributeIds.IsThemeDeck] = true;
                map[AttributeIds.ProductCategory] = ProductMarkers.ThemeDeckMarker;
                map[AttributeIds.BoxImage] = deck.Image;
                map[AttributeIds.ContainedArchetypes] = deck.Cards.Select(card => card.Id).ToArray();
                // The deck that the product holds is known by the product's own id, in the server's table of theme deck contents too.
                map[AttributeIds.LinkedArchetypeID] = deck.Id;
                break;
            case Sleeve:
                map[AttributeIds.ProductType] = ProductTypes.Sleeve;
                break;
            case Coin:
                map[AttributeIds.ProductType] = ProductTypes.Coins;
                map[AttributeIds.CoinAsset] = BundleNames.CoinBack;
                break;
            case TreasureBox box:
                // Drawn and listed as a pack; its set tells it apart, and it opens as a box.
                map[AttributeIds.ProductType] = ProductTypes.Packs;
                map[AttributeIds.Rarity] = box.CardRarity;
                break;
            case CurrencyItem:
                map[AttributeIds.ProductType] = ProductTypes.Currency;
                // Replaces the value from the initializer, so currency is not tradable even when
                // it isn't free. Add would throw here.
                map[AttributeIds.IsTradable] = false;
                break;
            case DeckBox:
                map[AttributeIds.ProductType] = ProductTypes.DeckBox;
                // Both colours come from the same type; a deck box without one gets neither entry.
                map.AddIfAny(AttributeIds.DeckBoxColor, product.Type?.ToString());
                map.AddIfAny(AttributeIds.DeckBoxAccentColor, product.Type?.ToString());
                break;
        }

        return map;
    }

    /// <summary>
    /// The key follows the rarity alone, so slots of equal rarity share a label in every pack. Only
    /// the English for Rare differs from the member's name: its key is "pack.slot.rare", its
    /// wording "Rare or better".
    /// </summary>
    private static PackRarityRow Row(PackSlot slot) =>
        new(
            slot.Rarity,
            new(
                $"pack.slot.{TextKeys.Slug(slot.Rarity.ToString())}",
                slot.Rarity == Rarities.Rare ? "Rare or better" : slot.Rarity.ToString()
            ),
            slot.Count
        );
}
