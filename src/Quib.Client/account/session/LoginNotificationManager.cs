namespace jux.account;

/// <summary>Shows the notices that wait for a player, once, on the first menu scene after sign-in.</summary>
public sealed class LoginNotificationManager : Behaviour
{
    private static readonly string[] NoticeScenes =
    [
        SceneNames.LandingPage,
        SceneNames.TCPlayScreen,
        SceneNames.VSPlayScreen,
        SceneNames.Collection,
        SceneNames.Shop,
    ];

    /// <summary>The notices after sign-in have all been shown; later dialogs no longer wait for them.</summary>
    public bool userInitiallyNotified { get; private set; }
    private Routine? notifications;

    public void Reset()
    {
        notifications?.Stop();
        userInitiallyNotified = false;
    }

    protected override void OnStart() => SceneLoader.Loaded += handleOnLevelWasLoaded;

    protected override void OnDestroyed() => SceneLoader.Loaded -= handleOnLevelWasLoaded;

    private void handleOnLevelWasLoaded(string scene, SceneLoadMode mode)
    {
        if (userInitiallyNotified || !NoticeScenes.Contains(SceneLoader.ActiveScene))
            return;

        notifications?.Stop();
        notifications = StartRoutine(displayNotifications());
    }

    private IEnumerator displayNotifications()
    {
        yield return null;
        // A boot into one of these scenes comes before anyone has signed in.
        if (UserModel.User()?.Account is null)
            yield break;

        Command[] notices =
        [
            new DeviceAccountUpsellCommand(),
            new ConfirmSpecialQuestStatusCommand(),
            new CurrencyCapWarningCommand(AttributeIds.Tokens),
            new CurrencyCapWarningCommand(AttributeIds.Tickets),
        ];
        foreach (var notice in notices)
        foreach (var wait in notice)
            yield return wait;
        userInitiallyNotified = true;
    }
}
