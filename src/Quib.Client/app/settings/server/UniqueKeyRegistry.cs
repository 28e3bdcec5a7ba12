namespace fhw.core.settings.serverSettings;

/// <summary>Hears of each server setting that is declared.</summary>
public interface IUniqueKeyRegistry
{
    void RegisterKey(int key, ISettingDefinition setting);
}

/// <summary>In a development build, refuses a second setting with the same key.</summary>
public sealed class UniqueKeyRegistry : IUniqueKeyRegistry
{
    private readonly Dictionary<int, ISettingDefinition> registeredKeys = [];

    public void RegisterKey(int key, ISettingDefinition setting)
    {
        if (AppInfo.IsDevelopmentBuild && !registeredKeys.TryAdd(key, setting))
            throw new ArgumentException($"{setting} takes the key {key}, which belongs to {registeredKeys[key]}");
    }
}
