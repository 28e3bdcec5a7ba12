namespace fhw.core.settings.playerPrefs;

/// <summary>Forms storage keys for the account that the account provider holds.</summary>
public sealed class AccountPrefFormatter : IAccountPrefFormatter
{
    public bool Initialized => accountProvider is { Initialized: true };
    public ulong Version => accountProvider?.Version ?? 0;

    private static AccountProvider? accountProvider => Finder.TryFind<AccountProvider>();

    public string AccountPrefKey(string baseKey) =>
        accountProvider is { Initialized: true } provider ? PrefStorage.WithSuffix(baseKey, provider.Account.AccountID) : baseKey;
}
