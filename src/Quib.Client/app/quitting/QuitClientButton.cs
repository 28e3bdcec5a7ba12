/*
 * Leads from a press on a button, through a dialog, to the commands that quit or sign out.
 * OnLeftClick opens the popup of choices, and a derived class can override it to call one of the
 * protected confirmation methods instead. Their confirm handlers end in QuitGame or LogoutGame,
 * which are static so that QuitClientOnSelect can call them without a button.
 */
namespace jux.app;

/// <summary>A button that offers to quit or to sign out.</summary>
public class QuitClientButton : Behaviour
{
    public const string ChooseActionTemplate = "app/QuitOrSignOut";

    private PopupManagerBehaviour? popupManager;
    private PopupData? quitData;

    public static void QuitGame()
    {
        // On the login scene the quit is requested directly; elsewhere the command may lead to the
        // tutorial scene first.
        if (SceneLoader.ActiveScene == SceneNames.Login)
            AppLifetime.RequestQuit();
        else
            new QuitClientCommand().Execute();
    }

    public static void LogoutGame() => new LogoutCommand().Execute();

    public virtual void OnLeftClick() => showChooseActionDialog();

    protected void showChooseActionDialog() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(ChooseActionTemplate, isModal: true, new DataComposition(new PopupDialogModel(null)));

    protected void showQuitDialog() =>
        quitData =
            StandardDialog
                .ConfirmationDialog(
                    QuitTexts.Title,
                    QuitTexts.Message,
                    HandleQuitConfirm,
                    HandleQuitCancel,
                    QuitTexts.Quit,
                    CommonTexts.Cancel
                )
                ?.PopupData
            ?? quitData;

    protected void showLogoutDialog() =>
        StandardDialog.ConfirmationDialog(
            "quit.logout.title",
            "quit.logout.message",
            HandleLogoutConfirm,
            null,
            QuitTexts.SignOut,
            CommonTexts.Cancel
        );

    private void HandleQuitConfirm(object? sender, EventArgs arguments) => QuitGame();

    // The dialog is closing already; closing its popup again is harmless and leaves nothing behind.
    private void HandleQuitCancel(object? sender, EventArgs arguments)
    {
        popupManager = Finder.TryFind<PopupManagerBehaviour>();
        popupManager?.DequeuePopup(quitData);
        quitData = null;
    }

    private void HandleLogoutConfirm(object? sender, EventArgs arguments) => LogoutGame();
}
