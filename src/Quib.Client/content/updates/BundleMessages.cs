namespace jux.content;

/// <summary>The server pins the client to another folder of content.</summary>
public sealed class CurrentGuidOverride : NetworkMessageEvent
{
    [JsonName]
    public string Guid;
}

/// <summary>The client is to stay with the content it has.</summary>
public sealed class NoGuidOverride : NetworkMessageEvent;

/// <summary>The server could not say which content the client is to use: it stays with the content it has.</summary>
public sealed class GuidOverrideFailed : NetworkMessageEvent
{
    [JsonName]
    public LocalizableText? Error;
}

/// <summary>There may be a new manifest.</summary>
public sealed class ReloadManifest : NetworkMessageEvent;

/// <summary>The pictures of these cards and products will soon be needed.</summary>
public sealed class ForceLoadAssetBundle : NetworkMessageEvent
{
    [JsonName]
    public ArchetypeID[] BundleRequestArchIDs;
}

/// <summary>All parts of a content update have been sent.</summary>
public sealed class ContentCompleted : NetworkMessageEvent;
