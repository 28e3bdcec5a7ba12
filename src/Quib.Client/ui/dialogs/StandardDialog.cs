/*
 * Constructing a dialog builds its model and at once queues a modal popup that carries it. When
 * the model reports the close, its result picks which of the two callbacks runs. The static
 * methods choose the template and texts; those that check the app state return null when the app
 * is not running, so callers must expect no dialog and no callback.
 */
namespace jux.ui;

/// <summary>Opens one of the stock dialogs, and calls back at most once when it closes.</summary>
public sealed class StandardDialog
{
    public const string NoButtonTemplate = "JuxNoButtonDefaultDialog";
    public const string DefaultTemplate = "JuxDefaultDialog";
    public const string ConfirmTemplate = "JuxDefaultConfirmDialog";
    public const string MoreInfoTemplate = "JuxMoreInfoDialog";
    /// <summary>
    /// These must match the results that a template's buttons pass to NotifyClose. The model's
    /// result is 0 before any close too, so it means confirmed only once the dialog has closed.
    /// </summary>
    public const int Confirmed = 0;
    public const int Cancelled = 1;

    private readonly PopupDialogModel model;
    private readonly EventHandler? callbackOk;
    private readonly EventHandler? callbackCancel;

    private StandardDialog(
        string template,
        string? header,
        string? body,
        string? confirm,
        string? cancel,
        EventHandler? ok,
        EventHandler? cancelled
    )
    {
        (callbackOk, callbackCancel) = (ok, cancelled);
        // The model has to exist before the popup is queued, since the views read their texts from
        // it and closing reaches onClose through it.
        model = new PopupDialogModel(header, body, confirm, cancel, onClose);
        PopupData = Finder.FindOrThrow<PopupManagerBehaviour>().EnqueuePopup(template, isModal: true, new DataComposition(model));
    }

    public PopupData PopupData { get; }

    /// <summary>Whether the dialog still stands, shown or waiting to be.</summary>
    public bool IsOpen => Finder.TryFind<PopupManagerBehaviour>()?.Popups.Contains(PopupData) == true;

    /// <summary>Gives the open dialog new words for its body, which it shows in place of the old ones.</summary>
    public void ChangeBody(string? body)
    {
        // Setting the message alone changes nothing on screen; Refresh marks the model dirty so
        // that its views read it again.
        model.Message = body;
        model.Refresh();
    }

    /// <summary>
    /// With both callbacks null, closing tells the caller nothing; BlockingDialogCommand closes it
    /// through its PopupData.
    /// </summary>
    public static StandardDialog? DefaultDialogNoButtons(string? header, string? body) =>
        AppStateManager.Running() ? new(NoButtonTemplate, header, body, CommonTexts.Ok, "", null, null) : null;

    public static StandardDialog? DefaultDialog(string? header, string? body, EventHandler? callback = null) =>
        DefaultDialog(header, body, CommonTexts.Ok, callback);

    public static StandardDialog? DefaultDialog(string? header, string? body, string? okButton, EventHandler? callback) =>
        AppStateManager.Running() ? new(DefaultTemplate, header, body, okButton, "", callback, null) : null;

    public static StandardDialog? ConfirmationDialog(
        string? header,
        string? body,
        EventHandler? callbackOk,
        EventHandler? callbackCancel,
        string? confirmString,
        string? cancelString
    ) => AppStateManager.Running() ? new(ConfirmTemplate, header, body, confirmString, cancelString, callbackOk, callbackCancel) : null;

    /// <summary>
    /// The cancel text carries the more-info label, and callbackClose runs only for the Confirmed
    /// result. No app state is checked here, so the result is never null.
    /// </summary>
    public static StandardDialog MoreInfoDialog(
        string? header,
        string? body,
        string? moreInfoButton,
        string? confirmString,
        EventHandler? callbackClose,
        EventHandler? shouldCloseCallback
    )
    {
        var dialog = new StandardDialog(MoreInfoTemplate, header, body, confirmString, moreInfoButton, callbackClose, null);
        // NotifyClose stores the result before it raises this event, so the handler can tell which
        // button was pressed and clear CloseAllowed to keep the dialog open.
        dialog.model.ShouldCloseCallback += shouldCloseCallback;
        return dialog;
    }

    /// <summary>
    /// A result other than 0 or 1 closes the dialog without calling anyone.
    /// </summary>
    private void onClose(object? sender, EventArgs arguments) =>
        (
            model.Result switch
            {
                Confirmed => callbackOk,
                Cancelled => callbackCancel,
                _ => null,
            }
        )?.Invoke(sender, arguments);
}
