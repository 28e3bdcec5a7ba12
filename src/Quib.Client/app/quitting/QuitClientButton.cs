namespace jux.app;

/// <summary>A button that offers to quit or to sign out.</summary>
public class QuitClientButton : Behaviour
{
    public const string ChooseActionTemplate = "app/QuitOrSignOut";

    public static void QuitGame()
    {
        if (SceneLoader.ActiveScene == SceneNames.Login)
            AppLifetime.RequestQuit();
        else
            new QuitClientCommand().Execute();
    }

    public static void LogoutGame() => new LogoutCommand().Execute();

    public virtual void OnLeftClick() =>
        Finder
            .FindOrThrow<PopupManagerBehaviour>()
            .EnqueuePopup(ChooseActionTemplate, isModal: true, new DataComposition(new PopupDialogModel(null)));

    protected void showQuitDialog() =>
        StandardDialog.ConfirmationDialog("quit.title", "quit.message", HandleQuitConfirm, null, "quit.confirm", "common.cancel");

    protected void showLogoutDialog() =>
        StandardDialog.ConfirmationDialog(
            "quit.logout.title",
            "quit.logout.message",
            HandleLogoutConfirm,
            null,
            "quit.logout",
            "common.cancel"
        );

    private void HandleQuitConfirm(object? sender, EventArgs arguments) => QuitGame();

    private void HandleLogoutConfirm(object? sender, EventArgs arguments) => LogoutGame();
}
