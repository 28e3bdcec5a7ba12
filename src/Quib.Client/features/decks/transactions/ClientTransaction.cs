namespace jux.decks;

/// <summary>
/// One operation that the player asked for, with its dialogs: an optional question, a wait dialog while the server works, a success or
/// failure notice, and exactly one <see cref="Complete"/> at the end. The owner adds its listener, calls <see cref="Start"/>, keeps the
/// transaction until it has completed, and then calls <see cref="CloseWaitDialog"/>.
/// </summary>
/// <remarks>
/// Listeners are held weakly, so whoever starts a transaction holds it. There is no finaliser: it would run off the main thread.
/// </remarks>
public abstract class ClientTransaction : IDisposable
{
    private float startTime;
    private PopupManagerBehaviour? popupManager;
    private bool started;
    private bool disposed;
    private PopupData? currentPopup;

    /// <summary>Every completion also ends the transaction; this listener comes before any owner's.</summary>
    protected ClientTransaction() => this.AddListener<Complete>(Dispose);

    public bool IsDisposed => disposed;

    /// <summary>Handed out with the completion event.</summary>
    protected string? description { get; set; }

    protected float transactionTime => Clock.Time - startTime;

    /// <summary>Runs the first step once. The scene must have a popup manager.</summary>
    public void Start()
    {
        if (started)
            return;

        start();
        startTime = Clock.Time;
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        started = true;
    }

    public void Dispose()
    {
        if (disposed)
            return;

        this.RemoveListener<Complete>(Dispose);
        dispose();
        disposed = true;
    }

    /// <summary>Closes the wait or question dialog that this opened last; it still works after the completion.</summary>
    public void CloseWaitDialog() => closeWaitDialog();

    protected abstract void start();

    /// <summary>Stops listening to the server.</summary>
    protected abstract void dispose();

    protected virtual void displayConfirmDialog(string? title, string? body, EventHandler? callbackOk, EventHandler? callbackFail)
    {
        closeWaitDialog();
        keep(StandardDialog.ConfirmationDialog(title, body, callbackOk, callbackFail, CommonTexts.Confirm, CommonTexts.Cancel));
    }

    protected virtual void displayWaitDialog(string? title, string? body)
    {
        closeWaitDialog();
        keep(StandardDialog.DefaultDialogNoButtons(title, body));
    }

    protected virtual void successWithoutDialog() => dispatchSuccess();

    protected void failureWithoutDialog() => dispatchFailure();

    protected virtual void displayFailure(string? title, string? body)
    {
        closeWaitDialog();
        StandardDialog.DefaultDialog(title, body, failHandler);
    }

    protected virtual void successHandler(object? sender, EventArgs e) => dispatchSuccess();

    protected virtual void failHandler(object? sender, EventArgs e) => dispatchFailure();

    protected virtual void dispatchSuccess() => this.DispatchEvent(new Complete(true, description, transactionTime));

    protected virtual void dispatchFailure() => this.DispatchEvent(new Complete(false, description, transactionTime));

    protected virtual void closeWaitDialog()
    {
        if (currentPopup is not null)
            (popupManager ?? Finder.FindOrThrow<PopupManagerBehaviour>()).DequeuePopup(currentPopup);
    }

    /// <summary>A dialog that was not opened, as while the application quits, is not kept.</summary>
    private void keep(StandardDialog? dialog)
    {
        if (dialog is not null)
            currentPopup = dialog.PopupData;
    }

    /// <summary>The transaction has ended, successfully or not.</summary>
    public class Complete(bool succeeded, string? description, float transactionTime) : FHWEvent
    {
        public bool Succeeded => succeeded;
        public string? Description => description;

        /// <summary>Seconds from the start to the end.</summary>
        public float TransactionTime => transactionTime;
    }
}
