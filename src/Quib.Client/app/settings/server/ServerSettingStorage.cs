using System.Collections.Concurrent;
using fhw.core.settings.serverSettings.save;
using SaveRequest = fhw.core.settings.serverSettings.save.SaveRequest;

namespace fhw.core.settings.serverSettings;

/// <summary>Reads the account's server-stored settings, and queues changes from any thread for a subclass to save.</summary>
public abstract class ServerSettingStorage : DataProvider
{
    private readonly ConcurrentQueue<SaveRequest> pendingSaves = [];

    public int PendingSaves => pendingSaves.Count;

    protected static AccountProvider accountProvider => AccountProvider.Find();

    private ServerSettingsData? storage;
    private AccountProvider? storageSource;
    private ulong cachedProvider;

    public static ServerSettingStorage? Find() => Finder.TryFind<ServerSettingStorage>();

    public bool Get(int key, out int value) => assertSettings().TryGetValue(key, out value);

    public Dictionary<int, int> GetAll() => assertSettings().GetAll();

    /// <summary>The account's settings as the server will hold them once it has handled the stores on their way.</summary>
    public Dictionary<int, int> GetExpected() => assertSettings().Expected();

    public AccountID? GetAccountID() => accountProvider.Initialized ? accountProvider.Account.AccountID : null;

    public SaveOne Save(int key, int value) => Save(new SaveOne(key, value));

    public T Save<T>(T save)
        where T : SaveRequest
    {
        pendingSaves.Enqueue(save);
        return save;
    }

    private ServerSettingsData assertSettings()
    {
        updateStorage();
        return storage ?? throw new InvalidOperationException("No account is loaded to read server-stored settings from");
    }

    // The settings component is looked up again only when the account provider has changed.
    private void updateStorage()
    {
        var provider = accountProvider;
        if (provider == storageSource && provider.Version == cachedProvider)
            return;

        (storageSource, cachedProvider, storage) = (provider, provider.Version, null);
        if (provider.Initialized)
            storage = provider.Account.GetOne<ServerSettingsData>();
    }

    protected List<SaveRequest> drainQueue()
    {
        var saves = new List<SaveRequest>();
        while (pendingSaves.TryDequeue(out var save))
            saves.Add(save);
        return saves;
    }
}
