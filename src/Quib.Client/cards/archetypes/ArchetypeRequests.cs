namespace ArchetypeCommands;

/// <summary>Asks for all archetypes, unless the checksum is still current.</summary>
public sealed class GetProtobufAllArchetypesList(string? checksum) : NetworkMessageEvent
{
    [JsonName]
    public string? Checksum = checksum;
}

/// <summary>Asks for one keyed list of archetypes.</summary>
public sealed class GetProtobufArchetypesList(string key, string checksum) : NetworkMessageEvent
{
    [JsonName]
    public string Key = key;

    [JsonName]
    public string Checksum = checksum;
}

/// <summary>Asks for several keyed lists at once.</summary>
public sealed class GetProtobufArchetypesLists(Dictionary<string, string> keyedChecksums) : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, string> KeyedChecksums = keyedChecksums;
}
