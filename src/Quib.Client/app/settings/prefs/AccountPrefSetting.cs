namespace fhw.core.settings.playerPrefs;

/// <summary>A preference stored for each account. While nobody is signed in, reading it throws and writing it is ignored.</summary>
public sealed class AccountPrefSetting<T>(
    string key,
    T defaultValue,
    PrefSetting<T>.Load load,
    PrefSetting<T>.Store save,
    PrefSetting<T>.DeleteKey delete,
    IAccountPrefFormatter? accountPrefFormatter,
    IEqualityComparer<T>? comparer = null
) : PrefSetting<T>(key, defaultValue, load, save, delete, comparer)
{
    private string? accountKey;
    private ulong cachedVersion;

    protected override string storageKey => accountKey ?? base.storageKey;

    // A setting made before the manager object exists picks the formatter up later.
    private IAccountPrefFormatter? formatter => accountPrefFormatter ?? SimpleSettings.AccountPrefFormatter;
    private bool hasAccount => formatter is { Initialized: true };

    public override bool Readable => hasAccount;

    public override T Get() =>
        hasAccount ? base.Get() : throw new InvalidOperationException($"The preference {base.storageKey} cannot be read before sign-in");

    public override ISaveSettingRequest Save() => hasAccount ? base.Save() : nothingToSave;

    protected override void clearCacheIfNeeded()
    {
        var source = hasAccount ? formatter : null;
        var version = source?.Version ?? 0;
        if (source is not null && version == cachedVersion)
            return;

        cachedVersion = version;
        accountKey = source?.AccountPrefKey(base.storageKey);
        clearCache();
    }
}
