namespace jux.avatar;

/// <summary>Questions about avatar decks and items.</summary>
public static class AvatarUtil
{
    /// <summary>The gender of the first avatar item in the deck's avatar pile; male when there is none.</summary>
    public static GenderTypes Gender(DeckRecord? deck)
    {
        if (deck is null || !deck.Piles.TryGetValue(AvatarDeck.AvatarPileName, out var pile))
            return GenderTypes.Male;

        var util = Finder.FindOrThrow<ArchetypesUtil>();
        foreach (var guid in pile)
        {
            if (util.GetArchetypeID(guid) is { } id && util.AvatarItems.Contains(id))
                return util.GetArchetype(id)?.Attributes.Peek(GameAttributes.Gender) ?? GenderTypes.Male;
        }
        return GenderTypes.Male;
    }

    /// <summary>The name of the pictures that draw an item, or null.</summary>
    public static string? AssetName(ArchetypeID? item) =>
        Finder.TryFind<ArchetypesUtil>()?.GetArchetype(item)?.Attributes.Peek(GameAttributes.AvatarSprite)?.ID is { Length: > 0 } name
            ? name
            : null;
}
