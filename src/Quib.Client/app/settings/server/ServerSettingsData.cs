namespace fhw.core.settings.serverSettings;

/// <summary>
/// The account attribute that holds the server-stored settings, as a part of the account's data, with the stores of them that are on
/// their way to the server.
/// </summary>
public sealed class ServerSettingsData(Attribute<Dictionary<int, int>> attribute, AccountSettingStores stores)
    : DataComponent,
        IVersionedModel
{
    public ServerSettingsData(Attribute<Dictionary<int, int>> attribute)
        : this(attribute, new()) { }

    public ulong Version => attribute.Version;

    public AccountSettingStores Stores => stores;

    public bool TryGetValue(int key, out int value)
    {
        value = 0;
        return attribute.Value is { } map && map.TryGetValue(key, out value);
    }

    public Dictionary<int, int> GetAll() => new(attribute.Value ?? []);

    /// <summary>The settings as the server will hold them once it has handled the stores on their way.</summary>
    public Dictionary<int, int> Expected() => stores.Expected(attribute.Value);

    public override DataComponent Clone() => new ServerSettingsData(attribute, stores);
}
