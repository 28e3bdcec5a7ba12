using fhw.core.settings.serverSettings.save;

namespace fhw.core.settings.serverSettings;

/// <summary>A value that the server keeps for the account. A save counts as stored at once, even if the server then refuses it.</summary>
public sealed class ServerSetting<T>(
    int key,
    T defaultValue,
    ServerSettingTranslator<T> translator,
    Func<AccountID?> getAccountID,
    IEqualityComparer<T> comparer
) : CachedSetting<T>(defaultValue, comparer)
{
    private static readonly SaveNoop SaveNOOP = new();

    private AccountID? cachedID;

    protected override ISaveSettingRequest nothingToSave => SaveNOOP;

    protected override bool loadFromStorage(out T value) => translator.Load(key, out value);

    protected override ISaveSettingRequest writeToStorage(T value) => translator.Store(key, value);

    protected override ISaveSettingRequest removeFromStorage() => translator.DeleteKey(key);

    protected override void clearCacheIfNeeded()
    {
        var id = getAccountID();
        if (id != cachedID)
            clearCache();
        cachedID = id;
    }
}

/// <summary>Finds a server setting by its key.</summary>
public interface IServerSettingQuerySource<T>
{
    ServerSetting<T> GetServerSettingByKey(int key);
}
