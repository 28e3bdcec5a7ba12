namespace jux.account;

/// <summary>Records the account that the server has accepted, and loads its data unless a guest has only taken a name.</summary>
[method: MessageCommandConstructor]
public sealed class AuthenticationSuccessfulCommand(AuthenticationSuccessful message) : Command
{
    protected override IEnumerator execute()
    {
        // The session provider also serves programs that have no sign-in screen.
        if (Finder.TryFind<NetworkStatusMediator>() is null || UserModel.User() is not { } user)
            yield break;

        Finder.FindOrThrow<KontagentManager>().Reset();
        var account = user.Account = message.Account;
        user.ServerSessionInfo!.AccountID = account.AccountID;
        user.UserFlags = new UserFlags(account.Attributes);
        user.SessionID = message.SessionID;
        new KontagentEvent(AnalyticsWire.Events.Authenticated).Send();
        if (GamePrefs.LoginAfterMovie)
            GamePrefs.LoginAfterMovie.Set(false);
        new WhileConnected(new RequestSetDataCommand()).Execute();

        if (message.IsUpgrade)
        {
            user.IsDeviceIDAccount = user.AccountLoginInProgress = false;
            Finder.TryFind<SetLoggingInDisplay>()?.Complete();
            // The bar's word that the name is saved soon fades; the notice stays until the player has read it.
            StandardDialog.DefaultDialog(L.LT(SignInTexts.UpgradeDoneTitle, account.Username), L.LT(SignInTexts.UpgradeDoneMessage));
            new RequestSocialDataCommand().Execute();
        }
        else
        {
            JuxLoginViewMediator.Current?.HandleLoginComplete();
            yield return new WhileConnected(new PostLoginLoadCommand());
        }
        user.IsMarkedAccount = account.Attributes.GetAttribute(GameAttributes.AccountKind).Value == AccountWire.MarkedAccountKind;
    }
}

/// <summary>Takes over the attributes of an account that the server has changed.</summary>
[method: MessageCommandConstructor]
public sealed class AccountUpdatedCommand(AccountUpdated message) : Command
{
    protected override IEnumerator execute()
    {
        new ReplaceAccountAttributesCommand(message.Account).Execute();
        yield break;
    }
}
