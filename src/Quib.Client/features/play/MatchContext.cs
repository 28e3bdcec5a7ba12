namespace jux.play;

/// <summary>What the play screen, the match and the deck builder hand to each other.</summary>
public static class MatchContext
{
    static MatchContext() =>
        StaticState.OnReset(() =>
        {
            (DeckToOpen, CurrentGameID, MatchInProgress) = (null, new(Guid.Empty), false);
            LastUsedDeckID = LastUsedTCDeckID = SerializableDeck.EMPTY_DECKID;
        });

    /// <summary>The deck that the deck builder opens next.</summary>
    public static DeckRecord? DeckToOpen { get; set; }

    public static DeckID LastUsedDeckID { get; set; } = SerializableDeck.EMPTY_DECKID;
    public static DeckID LastUsedTCDeckID { get; set; } = SerializableDeck.EMPTY_DECKID;
    public static GameID CurrentGameID { get; set; } = new(Guid.Empty);
    public static bool MatchInProgress { get; set; }
}
