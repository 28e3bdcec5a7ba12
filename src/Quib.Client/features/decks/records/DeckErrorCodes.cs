namespace fhw.core.deck;

/// <summary>The error codes of refused deck requests.</summary>
public static class DeckErrorCodes
{
    public const int DECK_RETRIEVAL_FAILED = 2310000;
    public const int DECK_DELETE_FAILED = 2320000;
    public const int DECK_SAVE_FAILED = 2330000;
}
