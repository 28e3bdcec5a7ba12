/*
 * Connects the caching of CachedSetting to storage through three delegates for loading, storing
 * and deleting. Each storage step asks for storageKey anew, so a namespace, or the account key
 * that AccountPrefSetting substitutes, decides which stored value is meant.
 */
namespace fhw.core.settings.playerPrefs;

/// <summary>The live value of one preference, stored once for the installation or for each namespace.</summary>
public class PrefSetting<T>(
    string key,
    T defaultValue,
    PrefSetting<T>.Load load,
    PrefSetting<T>.Store store,
    PrefSetting<T>.DeleteKey deleteKey,
    IEqualityComparer<T>? comparer = null,
    ISetting<string>? namespaceSetting = null
) : CachedSetting<T>(defaultValue, comparer ?? EqualityComparer<T>.Default)
{
    /// <summary>
    /// One instance can serve every save because SaveRequest holds no state and reports completion
    /// at once.
    /// </summary>
    private static readonly SaveRequest SaveNOOP = new();

    private readonly ISetting<string> namespaceSetting = namespaceSetting ?? new RuntimeSetting<string>("");

    public delegate bool Load(string key, out T value);
    public delegate void Store(string key, T value);
    public delegate void DeleteKey(string key);

    /// <summary>
    /// The namespace's version is added so that a switch of namespace also shows as a change of
    /// this setting.
    /// </summary>
    public override ulong Version => base.Version + namespaceSetting.Version;

    /// <summary>Whether the value can be read now: an account's preference cannot be before sign-in.</summary>
    public virtual bool Readable => true;

    /// <summary>
    /// With the key volume and the namespace beta this gives volume_beta; an empty namespace leaves
    /// volume.
    /// </summary>
    protected virtual string storageKey => namespaceSetting.Get() is { Length: > 0 } suffix ? PrefStorage.WithSuffix(key, suffix) : key;

    protected override ISaveSettingRequest nothingToSave => SaveNOOP;

    protected override bool loadFromStorage(out T value) => load(storageKey, out value);

    protected override ISaveSettingRequest writeToStorage(T value)
    {
        store(storageKey, value);
        return SaveNOOP;
    }

    protected override ISaveSettingRequest removeFromStorage()
    {
        deleteKey(storageKey);
        return SaveNOOP;
    }
}
