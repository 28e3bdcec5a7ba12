namespace fhw.core.settings.serverSettings;

/// <summary>The account attribute that holds the server-stored settings, as a part of the account's data.</summary>
public sealed class ServerSettingsData(Attribute<Dictionary<int, int>> attribute) : DataComponent, IVersionedModel
{
    public ulong Version => attribute.Version;

    public bool TryGetValue(int key, out int value)
    {
        value = 0;
        return attribute.Value is { } map && map.TryGetValue(key, out value);
    }

    public Dictionary<int, int> GetAll() => new(attribute.Value ?? []);

    public override DataComponent Clone() => new ServerSettingsData(attribute);
}
