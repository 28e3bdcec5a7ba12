using static jux.decks.DeckDefinitions;

namespace jux.decks;

/// <summary>Says which decks may be used for which kind of play.</summary>
public static class DeckValidityUtil
{
    /// <summary>False for a deck that has not been validated yet.</summary>
    public static bool ValidFor(DeckType playType, DeckRecord? deck)
    {
        if (deck is null || Finder.FindOrThrow<DeckValidationManager>().ModelOf(deck) is not { } model)
            return false;

        var custom = !model.IsValidThemeDeck && !model.IsValidTrainerChallengeDeck;
        return playType switch
        {
            DeckType.NONE => false,
            DeckType.Unlimited => custom && model.IsValidUnlimitedDeck,
            DeckType.Unfinished => !model.IsValidUnlimitedDeck && !model.IsValidAvatarDeck && !model.IsValidTrainerChallengeDeck,
            DeckType.Modified => custom && model.IsValidModifiedDeck && AllCardsOwned(deck),
            DeckType.ThemeDeck => model.IsValidThemeDeck,
            DeckType.TrainerChallengeDeck => model.IsValidTrainerChallengeDeck,
            DeckType.Expanded => custom && (model.IsValidExpandedDeck || model.IsValidModifiedDeck) && AllCardsOwned(deck),
            DeckType.Legacy => custom && model.IsValidLegacyDeck && AllCardsOwned(deck),
            _ => true,
        };
    }

    /// <summary>The kinds of deck that a game of this kind takes: a friend's game in Unlimited takes the ready-made decks too.</summary>
    public static DeckType[] DeckTypesFor(DeckType playType, bool friendGame) =>
        friendGame && playType == DeckType.Unlimited ? [DeckType.Unlimited, DeckType.ThemeDeck] : [playType];

    public static DeckValidityFlags ValidForAll(DeckRecord deck) => deck.IsValidAll();

    /// <summary>Free energy belongs to everyone.</summary>
    public static bool AllCardsOwned(DeckRecord deck) =>
        deck.KnownCards()
            .Where(card => !card.IsFreeEnergy())
            .CountBy(card => card.ArchetypeID)
            .All(copies => CollectionModel.Instance.OwnedCount(copies.Key) >= copies.Value);

    /// <summary>The decks valid for any of the types, favourites first and then by name, with one theme deck of each name.</summary>
    public static List<DeckRecord> GetValidDecks(DeckModel deckModel, params DeckType[] deckTypes)
    {
        var themeNames = new HashSet<string?>();
        return
        [
            .. deckModel
                .AllDecks.Values.Where(deck =>
                    deckTypes.Any(type => ValidFor(type, deck)) && (!deck.IsThemeDeck() || themeNames.Add(deck.Name))
                )
                .OrderByDescending(deck => deck.IsFavorite())
                .ThenBy(deck => deck.DeckName(), StringComparer.CurrentCulture),
        ];
    }

    public static bool HasBannedCard(DeckRecord deck) => bansOf(deck).Any();

    public static bool HasBannedCardForFormat(DeckRecord deck, string format) => bansOf(deck).Any(formats => formats.Contains(format));

    private static IEnumerable<HashSet<string>> bansOf(DeckRecord deck)
    {
        var bans = Finder.FindOrThrow<BannedItemManager>().BannedItemsMap;
        return deck.ToCardIDs().Where(bans.ContainsKey).Select(id => bans[id]);
    }
}
