namespace jux.app;

/// <summary>The version of each kind of content.</summary>
public sealed class DynamicVersions : NetworkMessageEvent
{
    [JsonName]
    public Dictionary<string, string> VersionData = [];
}

/// <summary>The server could not give its versions: the client goes on without them.</summary>
public sealed class DynamicVersionsFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>Announces new content.</summary>
public sealed class ContentDataNotify : NetworkMessageEvent
{
    [JsonName]
    public string? MsgOverride;

    [JsonName]
    public StringPairCountRecord[] ContentUpdates = [];
}

/// <summary>A new revision of one kind of content.</summary>
public class ContentData : NetworkMessageEvent
{
    [JsonName]
    public string ContentType;

    [JsonName]
    public int Revision;
}

/// <summary>Changed card definitions.</summary>
public sealed class ArchetypeContentData : ContentData
{
    [JsonName("added")]
    public Archetype[]? AddedArchetypes;

    [JsonName("deleted")]
    public Guid[]? DeletedArchetypes;

    [JsonName("updated")]
    public Archetype[]? UpdatedArchetypes;
}

/// <summary>Changed texts.</summary>
public sealed class LocalizationContentData : ContentData
{
    [JsonName("added")]
    public Dictionary<string, string>? AddedLoc;

    [JsonName("deleted")]
    public string[]? DeletedLoc;

    [JsonName("updated")]
    public Dictionary<string, string>? UpdatedLoc;
}

/// <summary>Tells the player of new revisions of content.</summary>
public sealed class RefreshContent : NetworkNotificationMessage
{
    [JsonName]
    public Dictionary<string, int> Content;
}

/// <summary>New bundles have been published.</summary>
public sealed class BundleContentData : ContentData;
