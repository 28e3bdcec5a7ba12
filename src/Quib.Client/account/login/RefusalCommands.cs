using jux.ui;

namespace jux.account;

/// <summary>Ends a refused sign-in. A guest whose upgrade was refused stays signed in.</summary>
[method: MessageCommandConstructor]
public sealed class AuthenticationFailedCommand(AuthenticationFailed message) : Command
{
    protected override IEnumerator execute()
    {
        if (BaseUserModel.Required is { AccountLoginInProgress: true } user)
        {
            user.AccountLoginInProgress = false;
            Finder.TryFind<SetLoggingInDisplay>()?.Fail();
            StandardDialog.DefaultDialog(
                L.LT(SignInTexts.UpgradeFailedTitle),
                message.Reason?.DisplayText ?? L.LT(SignInTexts.FailedMessage),
                null
            );
            yield break;
        }

        MessageCenterBehaviour.Find().Disconnect();
        JuxLoginViewMediator.Current?.HandleAuthenticationFailed(message);
        Finder.TryFind<NetworkStatusMediator>()?.HandleAuthorizationFailed();
    }
}

/// <summary>Says that the server could not check the sign-in, and then returns to the login scene.</summary>
public sealed class AuthenticationErrorCommand : Command
{
    private bool done;

    [MessageCommandConstructor]
    public AuthenticationErrorCommand(AuthenticationError message) { }

    protected override IEnumerator execute()
    {
        StandardDialog.DefaultDialog(L.LT(SignInTexts.ProblemTitle), L.LT(SignInTexts.ProblemMessage), GoToLogin);
        while (!done)
            yield return null;
    }

    private void GoToLogin(object? sender, EventArgs arguments)
    {
        done = true;
        MessageCenterBehaviour.Find().Disconnect();
        Finder.TryFind<NetworkStatusMediator>()?.HandleAuthorizationFailed();
        new ChangeSceneCommand(SceneNames.Login).Execute();
    }
}

/// <summary>Ends the session of a client that is too old for the server.</summary>
[method: MessageCommandConstructor]
public sealed class UpgradeClientCommand(UpgradeClient message) : Command
{
    public string? Reason => message.Reason?.DisplayText;

    protected override IEnumerator execute()
    {
        MessageCenterBehaviour.Find().Disconnect();
        JuxLoginViewMediator.Current?.HandleUpgradeClient(Reason);
        Finder.TryFind<NetworkStatusMediator>()?.HandleUpgradeClient();
        yield break;
    }
}
