namespace fhw.core.switchboard.messages;

/// <summary>A part of the game that the server can open and close.</summary>
public sealed class Feature
{
    [JsonName]
    public string FeatureName;

    [JsonName]
    public string? DownMsg;

    [JsonName]
    public string? Treatment;
}

/// <summary>Asks for the status of every feature.</summary>
[FhwJsonMessage]
public sealed class GetFeatureStatuses_v2;

/// <summary>The status of every feature.</summary>
public sealed class AllFeatureStatuses_v2 : NetworkMessageEvent
{
    [JsonName]
    public string? Service;

    [JsonName]
    public Feature[] Open;

    [JsonName]
    public Feature[] Closed;
}

/// <summary>The older list of statuses, by name only.</summary>
public sealed class AllFeatureStatuses : NetworkMessageEvent
{
    [JsonName]
    public string? Service;

    [JsonName]
    public List<string> Open;

    [JsonName]
    public List<string> Closed;
}

/// <summary>A feature has closed on one platform.</summary>
public sealed class FeatureIsClosed : NetworkMessageEvent
{
    [JsonName]
    public Feature Feature;

    [JsonName]
    public LocalizableText? Reason;

    [JsonName]
    public int Platform;
}

/// <summary>A feature has opened on one platform.</summary>
public sealed class FeatureIsOpen : NetworkMessageEvent
{
    [JsonName]
    public Feature Feature;

    [JsonName]
    public int Platform;
}
