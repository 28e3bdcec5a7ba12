/*
 * Hands a deck to a callback supplied by the caller, with or without a confirmation first. The
 * first transaction asks only when there are changes to lose and picks its wording by the avatar
 * flag; the second asks on each start. In both, agreeing runs the callback and then reports
 * success, while declining leaves the callback uncalled and reports failure.
 */
namespace jux.decks;

/// <summary>Loads a deck into whatever is being edited, asking first when that would drop changes.</summary>
public sealed class LoadDeckTransaction(DeckRecord deck, Action<DeckRecord> load, bool changesMade = true, bool isAvatarTransaction = false)
    : ClientTransaction
{
    private static string? confirmTitle => L.LT(DeckTransactionTexts.LoadTitle);
    private static string? confirmBody => L.LT(DeckTransactionTexts.LoadBody);
    private static string? alt_confirmTitle => L.LT(DeckTransactionTexts.LoadAvatarTitle);
    private static string? alt_confirmBody => L.LT(DeckTransactionTexts.LoadAvatarBody);

    /// <summary>
    /// Without changes the avatar flag has no effect, since no dialog is shown.
    /// </summary>
    protected override void start()
    {
        if (!changesMade)
            loadsSimple();
        else if (isAvatarTransaction)
            displayConfirmDialog(alt_confirmTitle, alt_confirmBody, handleConfirmClosedOk, handleConfirmClosedFail);
        else
            displayConfirmDialog(confirmTitle, confirmBody, handleConfirmClosedOk, handleConfirmClosedFail);
    }

    /// <summary>
    /// Nothing to release: no message listeners are registered here.
    /// </summary>
    protected override void dispose() { }

    private void loadsSimple()
    {
        // The callback runs before success is reported, so whoever hears the completion finds it
        // done. If it throws, no success is reported.
        load(deck);
        successWithoutDialog();
    }

    private void handleConfirmClosedOk(object? sender, EventArgs e)
    {
        load(deck);
        successWithoutDialog();
    }

    private void handleConfirmClosedFail(object? sender, EventArgs e) => dispatchFailure();
}

/// <summary>Loads a deck after the player has always been asked.</summary>
public sealed class ConfirmLoadDeckTransaction(DeckRecord deck, Action<DeckRecord> load) : ClientTransaction
{
    private static string? confirmTitle => L.LT(DeckTransactionTexts.LoadTitle);
    private static string? confirmBody => L.LT(DeckTransactionTexts.LoadAvatarBody);

    /// <summary>
    /// There is no flag for unsaved changes here, so the callback can only run from the confirm
    /// handler.
    /// </summary>
    protected override void start() => displayConfirmDialog(confirmTitle, confirmBody, confirmHandlerOk, confirmHandlerFail);

    protected override void dispose() { }

    private void confirmHandlerOk(object? sender, EventArgs e)
    {
        load(deck);
        successWithoutDialog();
    }

    private void confirmHandlerFail(object? sender, EventArgs e) => failureWithoutDialog();
}
