namespace jux.avatar;

/// <summary>The deck in which the server stores the items that an avatar wears.</summary>
public sealed class AvatarDeck(DeckID? deckID, string? name, MutableAttributes attributes, Dictionary<string, Guid[]> piles)
    : DeckRecord(deckID, name, null, attributes, piles)
{
    public const string AvatarPileName = DeckWire.AvatarPile;

    /// <summary>The deck keeps <paramref name="attributes"/>, after writing its flags into them.</summary>
    public static AvatarDeck FromAvatarItems(
        DeckID? deckID,
        string? name,
        MutableAttributes attributes,
        IEnumerable<ArchetypeID?> items,
        bool saveAsDefault
    )
    {
        Guid[] worn = [.. items.OfType<ArchetypeID>().Select(item => (Guid)item)];
        attributes.SetAttribute(GameAttributes.IsAvatarDeck, saveAsDefault);
        attributes.SetAttribute(GameAttributes.IsDefaultAvatar, saveAsDefault);
        attributes.SetAttribute(GameAttributes.Name, new LocalizableText(""));
        return new(deckID, name, attributes, worn.Length == 0 ? [] : new() { [AvatarPileName] = worn });
    }
}
