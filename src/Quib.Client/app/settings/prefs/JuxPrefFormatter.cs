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

    /// <summary>The model registry lasts the whole run, so its absence is a fault, not an unknown account.</summary>
    private static AccountID? accountID =>
        (Finder.FindOrThrow<FHWDataManager>().Get(BaseUserModel.Name) as BaseUserModel)?.ServerSessionInfo?.AccountID;

    public string AccountPrefKey(string baseKey) => accountID is { } id ? PrefStorage.WithSuffix(baseKey, id) : baseKey;
}
