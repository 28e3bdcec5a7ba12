namespace jux.preferences;

/// <summary>Forms storage keys for the account of the user model's session.</summary>
public sealed class JuxPrefFormatter : Behaviour, IAccountPrefFormatter
{
    private AccountID? cachedID;
    private ulong version;

    public bool Initialized => accountID is not null;

    public ulong Version
    {
        get
        {
            if (accountID is { } id && id != cachedID)
                (cachedID, version) = (id, version + 1);
            return version;
        }
    }

    private static AccountID? accountID => BaseUserModel.Current?.ServerSessionInfo?.AccountID;

    public string AccountPrefKey(string baseKey) => accountID is { } id ? PrefStorage.WithSuffix(baseKey, id) : baseKey;
}
