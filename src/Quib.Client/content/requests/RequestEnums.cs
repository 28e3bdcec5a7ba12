namespace jux.content;

/// <summary>Higher priorities are downloaded first. The fast lane has downloaders of its own.</summary>
public enum RequestPriority
{
    Low,
    Normal,
    High,
    FastLane,
}

/// <summary>How far a request for an asset or a bundle has come.</summary>
public enum AssetRequestStates
{
    Initialized,
    Loading,
    Loaded,
    Failed,
    Interrupted,
}
