namespace jux.ui;

/// <summary>Closes the popup around it once the player has confirmed.</summary>
public sealed class ConfirmClosePopupBehaviour : Behaviour
{
    private const string ConfirmKey = "common.confirm";
    private const string CancelKey = "common.cancel";

    [Authored, TextKey]
    public string Title = "";

    [Authored, TextKey]
    public string Body = "";

    public void OnClick() => StandardDialog.ConfirmationDialog(L.LT(Title), L.LT(Body), handleConfirmClose, null, ConfirmKey, CancelKey);

    private void handleConfirmClose(object? sender, EventArgs arguments) =>
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}
