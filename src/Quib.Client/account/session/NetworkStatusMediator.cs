/*
 * Turns the ways a connection can end into a dialog, a return to the sign-in scene, or silence.
 * The handlers share one flag: HandleLoginStarted clears it, and a notice or an ending that needs
 * none sets it, so that later failures of the same attempt stay quiet. Notices either appear in
 * place or follow a scene change, in which case they wait until the scene has settled.
 * HandleDisconnectCommand and LogoutCommand are among the callers.
 */
using static Quib.Contract.LoginTexts;

namespace jux.account;

/// <summary>Tells the player, once for each attempt or session, why the connection ended, and returns to the sign-in scene.</summary>
public sealed class NetworkStatusMediator : Behaviour
{
    /// <summary>Lets the sign-in scene load first, which closes every popup.</summary>
    private const float NoticeDelaySeconds = 1f;

    /// <summary>
    /// True once the player has been told, or needs no telling; failures that check it then show
    /// nothing.
    /// </summary>
    private bool userHasBeenNotified;

    private static PopupManagerBehaviour popupManager => Finder.FindOrThrow<PopupManagerBehaviour>();

    public static NetworkStatusMediator Find() => Finder.FindOrThrow<NetworkStatusMediator>();

    public void HandleLoginStarted() => userHasBeenNotified = false;

    /// <summary>
    /// LogoutCommand calls this before it disconnects, so the flag is already set when the
    /// connection closes and no failure is reported for it. A null scene name means the sign-in
    /// scene.
    /// </summary>
    public void HandleUserDisconnecting(string? sceneName)
    {
        disableAutoLogin();
        continueWithoutNotification();
        doDisconnectCleanup(sceneName);
    }

    public void HandleAuthorizationFailed() => continueWithoutNotification();

    public void HandleAccountLocked() => continueWithoutNotification();

    public void HandleAwaitingEmailVerification() => continueWithoutNotification();

    public void HandleUpgradeClient() => continueWithoutNotification();

    /// <summary>
    /// Leaves the scene and automatic sign-in as they are.
    /// </summary>
    public void HandleNetworkTimeOut()
    {
        if (shouldDisplayNotification())
            notifyInPlace(TimeoutTitle, TimeoutMessage);
    }

    public void HandleCouldNotConnect()
    {
        if (!shouldDisplayNotification())
            return;

        // On the sign-in scene there is nowhere to return to, so the dialog opens over it.
        if (SceneLoader.ActiveScene == SceneNames.Login)
            notifyInPlace(OfflineTitle, ConnectionTexts.CouldNotConnect);
        else
            returnToLogin(LostTitle, ConnectionTexts.CouldNotConnect);
        Finder.TryFind<TransitionManager>()?.ZidoduzuController?.FadeOut();
    }

    public void HandleNetworkFailure(string? failureReason)
    {
        // Done before the flag is checked, so automatic sign-in goes off even when the notice is
        // held back.
        disableAutoLogin();
        if (!shouldDisplayNotification())
            return;

        // A null or empty reason, such as the default of HandleDisconnectCommand, gets the general
        // text.
        if (string.IsNullOrEmpty(failureReason))
            returnToLogin(NetworkTitle, NetworkMessage);
        else
            returnToLogin(LostTitle, failureReason);
    }

    public void HandleServerMaintenance(string? reason)
    {
        disableAutoLogin();
        if (!shouldDisplayNotification())
            return;

        MessageCenterBehaviour.Find().Disconnect();
        returnToLogin(MaintenanceTitle, string.IsNullOrEmpty(reason) ? MaintenanceMessage : reason);
    }

    public void HandleDuplicateLogin() => returnToLogin(DuplicateTitle, DuplicateMessage);

    private static void disableAutoLogin() => GamePrefs.AutoLogin.Set(false);

    private static IEnumerator waitForLevelToLoadThenGoToLogin(string sceneName, TransitionManager transitionManager)
    {
        // Lets the load under way finish before asking for another scene.
        while (transitionManager.LoadingScene)
            yield return null;
        new ChangeSceneCommand(sceneName).Execute();
    }

    private static IEnumerator displayUserNotification(string title, string message)
    {
        yield return new WaitForSeconds(NoticeDelaySeconds);
        // The delay alone may be too short for a slow transition, so the dialog also waits for its
        // end. Without a TransitionManager it opens right after the delay.
        while (Finder.TryFind<TransitionManager>() is { IsInSceneTransition: true })
            yield return null;
        StandardDialog.DefaultDialog(title, message);
    }

    private void continueWithoutNotification() => userHasBeenNotified = true;

    private bool shouldDisplayNotification() => !userHasBeenNotified;

    private void notifyInPlace(string title, string message)
    {
        userHasBeenNotified = true;
        // Must precede the dialog, which would otherwise be closed along with the rest.
        popupManager.ClearAll();
        StandardDialog.DefaultDialog(title, message);
    }

    private void returnToLogin(string title, string message)
    {
        userHasBeenNotified = true;
        // Comes before the scene change, so that the sign-in form can show the name that was
        // tried.
        JuxLoginViewMediator.KeepTheTriedNameForTheReload();
        doDisconnectCleanup(SceneNames.Login);
        // Delayed, since the cleanup has just cleared the popups and the scene change may only be
        // starting.
        StartRoutine(displayUserNotification(title, message));
    }

    private void doDisconnectCleanup(string? sceneName)
    {
        popupManager.ClearAll();
        // Stops notices still being shown and lets them appear again after the next sign-in.
        Finder.FindOrThrow<LoginNotificationManager>().Reset();
        Finder.FindOrThrow<PromotionsMediator>().Reset();
        sceneName ??= SceneNames.Login;
        // A load in progress is waited for in a routine; otherwise the change is forced at once.
        if (Finder.TryFind<TransitionManager>() is { LoadingScene: true } transitions)
            StartRoutine(waitForLevelToLoadThenGoToLogin(sceneName, transitions));
        else
            new ChangeSceneCommand(sceneName, forceLoad: true).Execute();
    }
}
