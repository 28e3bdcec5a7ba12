/*
 * Puts a confirmation dialog between a wish to leave and the command that carries it out. Scene
 * changes arrive through HandleSignal and depend on the model filed in the data manager, which
 * holds the commands to run. Signing out and quitting come through the two coroutines and depend
 * on SceneVerificationModel instead. Without a reason to ask, both paths go straight to the
 * approved handler.
 */
namespace jux.ui;

/// <summary>Asks the player before they leave a screen with unsaved work, and also before they sign out or quit from it.</summary>
public abstract class PromptOnSceneChangeIfNeeded : SceneChangeRequestMediatorBehaviour
{
    private FHWDataManager dataManager = null!;
    private string headerText = "";
    private string bodyText = "";

    /// <summary>Set by the screen while it has unsaved work.</summary>
    [NotCopied]
    public SceneChangeVerificationModel? SceneVerificationModel { get; set; }

    /// <summary>
    /// Looked up on each use, so it follows the model being filed, replaced or removed, and is null
    /// when there is none.
    /// </summary>
    private SceneChangeVerificationModel? registered =>
        dataManager.Get<SceneChangeVerificationModel>(ModelNames.SceneChangeVerificationModel);

    public sealed override void HandleSignal(object? payload)
    {
        if (registered is { SkipPrompt: false } && shouldDisplayPrompt())
            StandardDialog.ConfirmationDialog(
                headerText,
                bodyText,
                handleExitTransactionComplete,
                handleCancelIgnoreSceneChange,
                CommonTexts.Confirm,
                CommonTexts.Cancel
            );
        else
            handleExitTransactionComplete(this, EventArgs.Empty);
    }

    public IEnumerator HandleDisconnect()
    {
        yield return null;
        askThen(handleLogoutApproved);
    }

    public IEnumerator HandleConfirmQuit(bool forceQuit)
    {
        yield return null;
        askThen(forceQuit ? handleForceQuitApproved : handleQuitApproved);
    }

    protected override void OnCreate() => dataManager = Finder.FindOrThrow<FHWDataManager>();

    /// <summary>
    /// Both texts are fetched once, so later changes in what the getters return don't reach the
    /// dialog.
    /// </summary>
    protected override void start() => (headerText, bodyText) = (getPromptHeaderText(), getPromptBodyText());

    protected virtual bool shouldDisplayPrompt() => true;

    protected abstract string getPromptHeaderText();

    protected abstract string getPromptBodyText();

    private void askThen(EventHandler approved)
    {
        // SkipPrompt and shouldDisplayPrompt() have no say here, and cancelling runs no command.
        if (SceneVerificationModel is not null)
            StandardDialog.ConfirmationDialog(headerText, bodyText, approved, null, CommonTexts.Confirm, CommonTexts.Cancel);
        else
            approved(this, EventArgs.Empty);
    }

    private void handleExitTransactionComplete(object? sender, EventArgs arguments)
    {
        // The command has to run before the removal, because registered would find no model
        // afterwards.
        registered?.LeaveCommand?.Execute();
        dataManager.Remove(ModelNames.SceneChangeVerificationModel);
    }

    /// <summary>
    /// The model stays filed after a cancel, so the next attempt to leave can ask again.
    /// </summary>
    private void handleCancelIgnoreSceneChange(object? sender, EventArgs arguments) => registered?.CancelCommand?.Execute();

    private static void handleLogoutApproved(object? sender, EventArgs arguments) => new LogoutCommand().Execute();

    private static void handleQuitApproved(object? sender, EventArgs arguments) => new QuitCommand(false).Execute();

    private static void handleForceQuitApproved(object? sender, EventArgs arguments) => new QuitCommand(true).Execute();
}
