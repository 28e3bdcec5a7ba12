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

    private static ServerSettingsData storage => accountProvider.Account.GetOne<ServerSettingsData>();

    public static ServerSettingStorage? Find() => Finder.TryFind<ServerSettingStorage>();

    public bool Get(int key, out int value) => storage.TryGetValue(key, out value);

    public Dictionary<int, int> GetAll() => storage.GetAll();

    public AccountID? GetAccountID() => accountProvider.Initialized ? accountProvider.Account.AccountID : null;

    public SaveOne Save(int key, int value) => Save(new SaveOne(key, value));

    public T Save<T>(T save)
        where T : SaveRequest
    {
        pendingSaves.Enqueue(save);
        return save;
    }

    protected List<SaveRequest> drainQueue()
    {
        var saves = new List<SaveRequest>();
        while (pendingSaves.TryDequeue(out var save))
            saves.Add(save);
        return saves;
    }
}
