/*
 * Stands between the stream provider and the network in the streaming tests: the provider asks for
 * a transmission command, and running that command adds a line to a list. Tests change the
 * settable switches during a run to start, stop or reshape the broadcast.
 */
using fhw.core.decktracker;
using fhw.core.twitch;

namespace Quib.Client.Tests.diagnostics;

/// <summary>
/// The streaming settings of a linked account that keep each record the client would send, as JSON, instead of sending it.
/// </summary>
public sealed class RecordingStream(float delayAfterDirty = 1f) : ITwitchProviderConfig
{
    public List<string> Sent { get; } = [];
    public string TwitchID => "7";
    public string TwitchUsername => "fern";
    public bool SyncedWithTwitch => true;
    public bool BroadcastingEnabled { get; set; } = true;
    public bool CurrentlyBroadcasting { get; set; } = true;
    public int ClientStreamDelay { get; set; }
    public DeckDisplayMode DeckDisplayMode { get; set; }
    public float DelayAfterDirty => delayAfterDirty;
    public Dictionary<string, string> AdditionalHeaderData => [];
    public string TwitchServiceEndpoint => "";
    public bool DebugEnabled => false;
    public IReadOnlyDictionary<string, TwitchPileDefinition> PileNameConversions => new Dictionary<string, TwitchPileDefinition>();

    public void SetDeckDisplayModeOverride(DeckDisplayMode? mode) { }

    /// <summary>
    /// The data is turned into JSON when the command runs, not when it is made, so a command that
    /// is never executed leaves no record.
    /// </summary>
    public Command GetTransmissionCommand(object data) => new AtomicAction(() => Sent.Add(JSON.ToJSON(data)));

    public void LinkWithTwitch() { }

    public bool IsFeatureAvailable(string feature) => true;

    /// <summary>
    /// Every pile gets the one mode that the test has set, whatever its name.
    /// </summary>
    public DeckDisplayMode GetDisplayModeForPile(string pileName) => DeckDisplayMode;
}
