namespace fhw.core.deck;

/// <summary>Sends a deck request and waits for the first answer of either kind. The end of the session counts as a refusal.</summary>
public abstract class DeckServerCommand<TDone, TRefused>(object request, int refusalCode) : Command, IFailable
    where TDone : NetworkMessageEvent
    where TRefused : NetworkMessageEvent
{
    private bool refused;

    public ErrorInfo Status => new(refused ? refusalCode : 0);
    public bool Success => !refused;

    protected TDone? answer { get; private set; }

    protected override IEnumerator execute()
    {
        var session = SessionProvider.Find();
        session.AddListener<TDone>(onDone);
        session.AddListener<TRefused>(onRefused);
        session.AddListener<SessionProvider.Disconnected>(onRefused);
        session.Write(request);
        while (answer is null && !refused)
            yield return null;
        session.RemoveListener<TDone>(onDone);
        session.RemoveListener<TRefused>(onRefused);
        session.RemoveListener<SessionProvider.Disconnected>(onRefused);
    }

    private void onDone(TDone message) => answer ??= refused ? null : message;

    private void onRefused() => refused = answer is null;
}

/// <summary>Stores one deck on the server.</summary>
public sealed class SaveDeckToServer(SerializableDeck deck)
    : DeckServerCommand<DeckSaved, DeckSaveFailed>(new SaveDeck(deck), DeckErrorCodes.DECK_SAVE_FAILED)
{
    public SerializableDeck? SavedDeck => answer?.Deck;
    public DeckValidationResult[]? Validation => answer?.Validation;
}

/// <summary>Deletes one deck from the server.</summary>
public sealed class DeleteDeckFromServer(DeckID deckID)
    : DeckServerCommand<DeckDeleted, DeleteDeckFailed>(new DeleteDeck(deckID), DeckErrorCodes.DECK_DELETE_FAILED);
