namespace jux.decks;

/// <summary>
/// Asks, then deletes a deck on the server. Declining ends it unsuccessfully; it succeeds on the first deletion after sending.
/// </summary>
public sealed class DeleteDeckTransaction : ClientTransaction
{
    private readonly DeckRecord deck;
    private MessageCenterBehaviour? center;
    private bool sent;

    public DeleteDeckTransaction(DeckRecord deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        this.deck = deck;
    }

    /// <summary>The flag is taken for the callers' sake and changes nothing.</summary>
    public DeleteDeckTransaction(DeckRecord deck, bool interrupt)
        : this(deck) { }

    private string? confirmTitle => L.LT(DeckTransactionTexts.DeleteTitle, deck.ShownName());
    private static string? confirmBody => L.LT(DeckTransactionTexts.DeleteBody);
    private static string? waitTitle => L.LT(DeckTransactionTexts.DeletingTitle);
    private string? waitBody => L.LT(DeckTransactionTexts.DeletingBody, deck.ShownName());

    protected override void start()
    {
        closeWaitDialog();
        center = MessageCenterBehaviour.Find();
        center.AddListener<DeckDeleted>(handleDeckDeleted);
        StandardDialog.ConfirmationDialog(
            confirmTitle,
            confirmBody,
            ActionConfirmed,
            ActionCanceled,
            CommonTexts.Confirm,
            CommonTexts.Cancel
        );
    }

    protected override void dispose() => center?.RemoveListener<DeckDeleted>(handleDeckDeleted);

    protected override void dispatchSuccess() => this.DispatchEvent(new DeleteComplete(true, description, deck.DeckID, transactionTime));

    protected override void dispatchFailure() => this.DispatchEvent(new DeleteComplete(false, description, deck.DeckID, transactionTime));

    private void ActionConfirmed(object? sender, EventArgs e)
    {
        displayWaitDialog(waitTitle, waitBody);
        sent = true;
        center!.SendMessage(DeckRequests.QuibDeleteDeck(deck.DeckID?.ToString() ?? Guid.Empty.ToString()));
    }

    private void ActionCanceled(object? sender, EventArgs e) => dispatchFailure();

    /// <summary>The wait dialog stays until the owner closes it.</summary>
    private void handleDeckDeleted()
    {
        if (sent)
            successWithoutDialog();
    }

    /// <summary>The deck has been deleted, or the player declined.</summary>
    public sealed class DeleteComplete(bool succeeded, string? description, DeckID? deckID, float transactionTime)
        : Complete(succeeded, description, transactionTime)
    {
        public DeckID? DeckID => deckID;
    }
}
