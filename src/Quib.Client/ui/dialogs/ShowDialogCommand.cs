namespace jux.ui;

/// <summary>Opens a dialog and ends when it is closed; its model then holds the result.</summary>
public sealed class ShowDialogCommand : Command
{
    private readonly string popup;
    private readonly bool modal;
    private readonly DataComponent[] components;
    private bool isOpen = true;

    /// <param name="popup">The path of the view's template.</param>
    /// <param name="isModel">Whether the dialog is modal; the name is the one its callers have always used.</param>
    /// <param name="context">A waiting dialog that makes room for this one, at once.</param>
    public ShowDialogCommand(
        string? title,
        string? message,
        string? cancel,
        string? confirm,
        string popup,
        bool isModel,
        DialogContext? context = null,
        params DataComponent[]? components
    )
    {
        context?.Close();
        (this.popup, modal, this.components) = (popup, isModel, components ?? []);
        Model = new PopupDialogModel(title, message, confirm, cancel, onCloseDialog);
    }

    public PopupDialogModel Model { get; }

    protected override IEnumerator execute()
    {
        var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
        var record = popups.EnqueuePopup(popup, modal, new DataComposition([.. components, Model]));
        while (isOpen)
            yield return null;

        popups.DequeuePopup(record);
    }

    private void onCloseDialog(object? sender, EventArgs e) => isOpen = false;
}
