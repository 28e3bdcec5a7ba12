namespace jux.playmat;

/// <summary>Lets the player concede the match, after asking whether they mean it.</summary>
public sealed class QuitMatchButton : Behaviour
{
    private const string CancelKey = "common.cancel";

    private PopupManagerBehaviour? popupManager;
    private PopupData? popupData;

    public void OnLeftClick()
    {
        popupManager ??= Finder.TryFind<PopupManagerBehaviour>();
        var dialog = StandardDialog.ConfirmationDialog(
            PlaymatTexts.ConcedeHeader,
            PlaymatTexts.ConcedeBody,
            HandleConcedeConfirm,
            HandleConcedeCancel,
            PlaymatTexts.ConcedeConfirm,
            CancelKey
        );
        if (dialog is not null)
            popupData = dialog.PopupData;
    }

    public void HandleConcedeConfirm(object? sender, EventArgs args)
    {
        CommandUtil.Execute(new ResignGameCommand());
        popupManager?.DequeuePopup(Transform);
    }

    public void HandleConcedeCancel(object? sender, EventArgs args) => popupManager?.DequeuePopup(popupData);
}
