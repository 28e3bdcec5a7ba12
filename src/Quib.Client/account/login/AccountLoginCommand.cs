using jux.ui;

namespace jux.account;

/// <summary>Turns a signed-in guest into a full account, and tries again while the sign-on service cannot be reached.</summary>
public sealed class AccountLoginCommand(string username, string password) : Command
{
    private const int MaxAttempts = 3;
    private const float RetrySeconds = 120;

    private readonly SessionProvider session = SessionProvider.Find();
    private readonly BaseUserModel user = BaseUserModel.Required;

    protected override IEnumerator execute()
    {
        yield return new SetLoginCredentialsCommand(username, password);
        user.AccountLoginInProgress = true;
        Finder.TryFind<SetLoggingInDisplay>()?.Display();
        for (var attempt = 1; session.Initialized; attempt++)
        {
            var signOn = new CasLoginCommand(CasLoginCommand.DefaultTimeoutSeconds, upsell: true);
            signOn.Execute();
            while (!signOn.Completed && session.Initialized)
                yield return null;
            if (!session.Initialized)
            {
                signOn.Interrupted();
                break;
            }

            if (
                attempt == MaxAttempts
                || signOn.Status is CasAuthStatus.Success or CasAuthStatus.Failure or CasAuthStatus.AwaitingEmailVerification
            )
            {
                CompleteAuthAttempts(signOn.Status, signOn.CustomPrompt);
                yield break;
            }

            for (var retryAt = Clock.Time + RetrySeconds; Clock.Time < retryAt && session.Initialized; )
                yield return null;
        }
        giveUp();
    }

    private void CompleteAuthAttempts(CasAuthStatus status, string? customPrompt)
    {
        if (status == CasAuthStatus.Success)
            return;

        giveUp();
        // A guest may only take a name that nobody has. Where the name has a login already, the guest cannot know its password, so
        // the sign-on's refusal of the password says only that the name is taken.
        if (customPrompt == AccountTexts.WrongPassword)
            customPrompt = AccountTexts.NameTaken;
        var (title, message) = status switch
        {
            CasAuthStatus.AwaitingEmailVerification => (SignInTexts.VerifyTitle, SignInTexts.VerifyMessage),
            // The guest stays signed in: the title speaks of the name that was not taken, not of a sign-in.
            CasAuthStatus.Failure => (
                SignInTexts.UpgradeFailedTitle,
                string.IsNullOrEmpty(customPrompt) ? SignInTexts.FailedMessage : customPrompt
            ),
            _ => (SignInTexts.ProblemTitle, SignInTexts.ProblemMessage),
        };
        StandardDialog.DefaultDialog(L.LT(title), L.LT(message), status == CasAuthStatus.Failure ? askAgain : null);
    }

    // A refused name is the guest's to change: the form comes back holding it, rather than the way to it asking for the offer again.
    private void askAgain(object? sender, EventArgs arguments)
    {
        if (BaseUserModel.Current is { IsDeviceIDAccount: true, AccountLoginInProgress: false })
            new ShowAccountLoginPopupCommand(username).Execute();
    }

    private void giveUp()
    {
        user.AccountLoginInProgress = false;
        Finder.TryFind<SetLoggingInDisplay>()?.Fail();
    }
}
