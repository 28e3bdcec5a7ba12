namespace fhw.core.commerce;

/// <summary>Reads the additional data of opened products.</summary>
public static class ProductsOpenedUtil
{
    /// <summary>Whether the opened products leave the collection.</summary>
    public static bool GetDecrementItemCount(this ProductsOpened message) =>
        message.GetBoolOrDefault(ShopWire.Keys.DecrementItemCount, true);

    public static bool GetBoolOrDefault(this ProductsOpened message, string key, bool defaultValue) =>
        message.AdditionalData?.GetValueOrDefault(key) as bool? ?? defaultValue;

    /// <summary>
    /// The deck that an opened deck product became: the one that the opening names for its copy, or else the one filed under the
    /// product's id, as a player's first copy of a theme deck is.
    /// </summary>
    public static DeckID DeckOpenedFrom(this ProductsOpened message, Item product)
    {
        if (message.AdditionalData?.GetValueOrDefault(ShopWire.Keys.OpenedDecks) is IDictionary<string, object?> decks)
        {
            foreach (var (copy, deck) in decks)
            {
                if (
                    Guid.TryParse(copy, out var copyId)
                    && copyId == (Guid)product.ItemID
                    && Guid.TryParse(deck?.ToString(), out var deckId)
                )
                    return new DeckID(deckId);
            }
        }
        return new DeckID((Guid)product.ArchetypeID);
    }
}
