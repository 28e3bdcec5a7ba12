/*
 * Connects the session's messages to the account provider. Initialize registers the listeners,
 * after which the account arrives by one of two ways: with a session that is already
 * authenticated, or with the later authentication answer. Updates and removals then go through
 * accountOf, which checks that they concern the signed-in account, and a disconnect clears the
 * provider.
 */
namespace jux.account;

/// <summary>Fills the account provider when a session connects and applies the server's changes.</summary>
public sealed class KeshAccountSource(AccountProvider provider, SessionProvider sessionProvider) : KeshSource(sessionProvider)
{
    public override void Initialize()
    {
        sessionProvider.AddListener<SessionProvider.Connected>(onConnected);
        sessionProvider.AddListener<AuthenticationSuccessful>(onAuthenticated);
        sessionProvider.AddListener<SessionProvider.Disconnected>(provider.Clear);
        sessionProvider.AddListener<AccountPropertiesUpdated>(onUpdated);
        sessionProvider.AddListener<AccountPropertyRemoved>(onRemoved);
        sessionProvider.AddListener<AccountPropertyRemoved2>(onRemovedById);
        // A session that connected before the listeners were added will not announce it again, so
        // its account is taken up here.
        if (sessionProvider.Initialized)
            onConnected();
    }

    private void onConnected()
    {
        // Without a successful authentication the provider stays as it is, and onAuthenticated
        // fills it later.
        if (sessionProvider.Session.Authentication?.Success is { } success)
            provider.Initialize(success.Account);
    }

    /// <summary>A session that is granted before its sign-in is answered learns the account from the answer.</summary>
    private void onAuthenticated(AuthenticationSuccessful message) => provider.Initialize(message.Account);

    private void onUpdated(AccountPropertiesUpdated message) => accountOf(message.AccountID)?.UpdateWith(message.Attributes);

    private void onRemoved(AccountPropertyRemoved message)
    {
        // The attribute is nullable in the message; a missing one throws here, before the account
        // is looked up.
        ArgumentNullException.ThrowIfNull(message.Attribute);
        accountOf(message.AccountID)?.Remove(message.Attribute.Name);
    }

    private void onRemovedById(AccountPropertyRemoved2 message) => accountOf(message.AccountID)?.Remove(message.Attribute);

    /// <summary>
    /// Gives the account when the id matches and throws when it belongs to another. With no account
    /// yet it logs and returns null, so the callers' "?." drops the change.
    /// </summary>
    private AccountComponent? accountOf(AccountID id)
    {
        if (provider.Initialized)
            return id == provider.Account.AccountID ? provider.Account : throw new ArgumentException($"{id} is not the signed-in account");

        Log.Warning("A change of the account arrived before the account");
        return null;
    }
}
