/*
 * Mirrors the account's decks in a map that follows the session's messages. The constructor adds
 * the listeners, Request asks for the list, and onFound fills the map and marks it initialized.
 * Saves, deletions and property updates then go through change, which ignores them until the list
 * is there. Failure messages go to the error handler and leave the map as it is.
 */
using fhw.core.errorInfo;

namespace fhw.core.deck;

/// <summary>Loads the account's decks once in a session and follows the server's changes.</summary>
public sealed class KeshDecksSource : VersionedModel, IDeckSource
{
    private readonly SessionProvider sessionProvider;
    private readonly IDeckFactory factory;
    private readonly IHandleErrorInfo errorHandler;
    private readonly Dictionary<DeckID, DeckComponent> decks = [];
    private bool loading;

    public KeshDecksSource(SessionProvider sessionProvider, IDeckFactory factory, IHandleErrorInfo? errorHandler = null)
    {
        (this.sessionProvider, this.factory, this.errorHandler) = (sessionProvider, factory, errorHandler ?? new ErrorLogger());
        // Wraps the live dictionary, so edits and clears show through the same object.
        All = new(decks);
        sessionProvider.AddListener<SessionProvider.Disconnected>(onDisconnected);
        sessionProvider.AddListener<DeckDeleted>(onDeleted);
        sessionProvider.AddListener<DecksDeleted>(onManyDeleted);
        sessionProvider.AddListener<DeckSaved>(onSaved);
        sessionProvider.AddListener<DeckPropertiesSaved>(onPropertiesSaved);
        sessionProvider.AddListener<OnlineDecksFound>(onFound);
        sessionProvider.AddListener<DeckSaveFailed>(onSaveFailed);
        sessionProvider.AddListener<DeleteDeckFailed>(onDeleteFailed);
        sessionProvider.AddListener<DeckRetrievalFailed>(onRetrievalFailed);
    }

    public bool Initialized { get; private set; }
    public ReadOnlyDictionary<DeckID, DeckComponent> All { get; }

    public DeckComponent Create(SerializableDeck deck) => factory.Create(deck);

    public void Request()
    {
        if (Initialized || loading)
            return;

        sessionProvider.WriteSimpleMessage(DeckWire.GetDeckList);
        // Set only after the write, so a write that throws leaves the next call free to try again.
        loading = true;
    }

    private void onFound(OnlineDecksFound message)
    {
        if (Initialized)
            return;

        // The indexer overwrites, so if an id comes twice the last deck stands.
        foreach (var deck in message.Decks)
            decks[deck.DeckID] = Create(deck);
        (Initialized, loading) = (true, false);
        markDirty();
    }

    private void onDisconnected()
    {
        decks.Clear();
        // Both flags fall together, so that Request can ask again in the next session even if this
        // one ended while the list was awaited.
        Initialized = loading = false;
        markDirty();
    }

    private void onDeleted(DeckDeleted message) => change(() => decks.Remove(message.DeckID));

    private void onManyDeleted(DecksDeleted message) => change(() => Array.ForEach(message.DeckIDs, id => decks.Remove(id)));

    /// <summary>
    /// A deck that is not held is passed over, though the source is still marked as changed.
    /// </summary>
    private void onPropertiesSaved(DeckPropertiesSaved message) =>
        change(() => decks.GetValueOrDefault(message.DeckID)?.UpdateAttributes(message.Attributes));

    private void onSaved(DeckSaved message) =>
        change(() =>
        {
            // A known deck is updated in place, so code that already holds the component sees the
            // saved version; only an unknown id gets a new component.
            if (decks.TryGetValue(message.DeckID, out var deck))
                deck.UpdateWith(message.Deck);
            else
                decks[message.DeckID] = Create(message.Deck);
        });

    private void onSaveFailed() => errorHandler.Handle(DeckErrorCodes.DECK_SAVE_FAILED);

    private void onDeleteFailed() => errorHandler.Handle(DeckErrorCodes.DECK_DELETE_FAILED);

    private void onRetrievalFailed() => errorHandler.Handle(DeckErrorCodes.DECK_RETRIEVAL_FAILED);

    /// <summary>
    /// Runs the edit only once the list has arrived, then marks the source as changed even if the
    /// edit found nothing to do, such as removing an unknown id.
    /// </summary>
    private void change(Action edit)
    {
        if (!Initialized)
            return;

        edit();
        markDirty();
    }
}
