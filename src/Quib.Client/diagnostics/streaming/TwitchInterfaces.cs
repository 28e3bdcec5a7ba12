namespace fhw.core.twitch;

/// <summary>Gives some of the values that describe one thing on screen.</summary>
public interface ITwitchDataReporter : IVersionedModel
{
    IEnumerable<KeyValuePair<string, object?>> GetData();
}

/// <summary>Gives the record of one thing on screen.</summary>
public interface ITwitchDataCollector : IVersionedModel
{
    object GetData();
}

/// <summary>All that is particular to the streaming service and to the player's link with it.</summary>
public interface ITwitchProviderConfig
{
    string TwitchID { get; }
    string TwitchUsername { get; }
    bool SyncedWithTwitch { get; }
    bool BroadcastingEnabled { get; set; }
    bool CurrentlyBroadcasting { get; }
    int ClientStreamDelay { get; set; }
    DeckDisplayMode DeckDisplayMode { get; set; }
    float DelayAfterDirty { get; }
    Dictionary<string, string> AdditionalHeaderData { get; }
    string TwitchServiceEndpoint { get; }
    bool DebugEnabled { get; }
    IReadOnlyDictionary<string, TwitchPileDefinition> PileNameConversions { get; }
    void SetDeckDisplayModeOverride(DeckDisplayMode? mode);
    Command GetTransmissionCommand(object data);
    void LinkWithTwitch();
    bool IsFeatureAvailable(string feature);
    DeckDisplayMode GetDisplayModeForPile(string pileName);
}

/// <summary>How much of the player's deck viewers see.</summary>
public enum DeckDisplayMode
{
    Fallback = -1,
    Disabled,
    DrawnOnly,
    FullStatic,
    FullLive,
    ComboLive,
}

/// <summary>The name under which viewers see a pile, and how much of it.</summary>
public sealed record TwitchPileDefinition(string PileName, DeckDisplayMode DisplayMode);
