/*
 * Asks for confirmation on a click and closes the popup that holds this object only from the
 * confirm handler, so without a confirmation the popup stays open.
 */
namespace jux.ui;

/// <summary>Closes the popup around it once the player has confirmed.</summary>
public sealed class ConfirmClosePopupBehaviour : Behaviour
{
    [Authored, TextKey]
    public string Title = "";

    [Authored, TextKey]
    public string Body = "";

    public void OnClick() =>
        StandardDialog.ConfirmationDialog(L.LT(Title), L.LT(Body), handleConfirmClose, null, CommonTexts.Confirm, CommonTexts.Cancel);

    private void handleConfirmClose(object? sender, EventArgs arguments) =>
        Finder.FindOrThrow<PopupManagerBehaviour>().DequeuePopup(Transform);
}
