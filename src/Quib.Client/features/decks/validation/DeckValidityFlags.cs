namespace jux.decks;

/// <summary>What the client can tell about a deck without asking the server.</summary>
public readonly record struct DeckValidityFlags(
    bool IsValidModified,
    bool IsThemeOnly,
    bool IsComplete,
    bool IsFavoriteDeck,
    bool IsUnfinished,
    bool IsTrainerChallenge,
    bool HasBasicVexling,
    bool HasDeckSize
);
