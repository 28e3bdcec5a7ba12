using fhw.core.settings.serverSettings;

namespace jux.account;

/// <summary>Makes the account's model from what the server sent.</summary>
public interface IAccountFactory
{
    AccountComponent Create(SerializableAccount account);
}

/// <summary>Makes an account that carries its server-stored settings.</summary>
public sealed class AccountFactory : IAccountFactory
{
    public AccountComponent Create(SerializableAccount account)
    {
        var component = new AccountComponent(account);
        return new DataComposition(
            component,
            new ServerSettingsData(component.GetAttribute(GameAttributes.AccountSettings))
        ).GetOne<AccountComponent>();
    }
}
