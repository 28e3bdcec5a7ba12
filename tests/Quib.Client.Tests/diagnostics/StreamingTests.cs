using fhw.core.twitch;

namespace Quib.Client.Tests.diagnostics;

public sealed class StreamingTests : ServerFixture
{
    [Fact]
    public void A_change_is_broadcast_after_the_delay_and_stopping_sends_one_empty_record()
    {
        SignInQuietly();
        var stream = new Stream();
        var provider = Managers.AddComponent<TwitchProvider>();
        provider.SetConfig(stream);
        provider.RegisterPlaymatItem(new Card());
        StepSeconds(0.5f);
        Assert.Empty(stream.Sent);

        StepSeconds(3);
        stream.CurrentlyBroadcasting = false;
        Step(5);
        Assert.Collection(
            stream.Sent,
            first => Assert.Contains("""[{"type":"card","archetype":"moth"}]""", first),
            last => Assert.Matches("""^{"messageNumber":1,.*"playmatItems":\[\]""", last)
        );
    }

    private sealed class Card : VersionedModel, ITwitchDataCollector
    {
        public object GetData() => new TwitchDataCollector.ItemData("card", [new("archetype", "moth")]);
    }

    private sealed class Stream : ITwitchProviderConfig
    {
        public List<string> Sent { get; } = [];
        public string TwitchID => "7";
        public string TwitchUsername => "fern";
        public bool SyncedWithTwitch => true;
        public bool BroadcastingEnabled { get; set; } = true;
        public bool CurrentlyBroadcasting { get; set; } = true;
        public int ClientStreamDelay { get; set; }
        public DeckDisplayMode DeckDisplayMode { get; set; }
        public float DelayAfterDirty => 1;
        public Dictionary<string, string> AdditionalHeaderData => [];
        public string TwitchServiceEndpoint => "";
        public bool DebugEnabled => false;
        public IReadOnlyDictionary<string, TwitchPileDefinition> PileNameConversions => new Dictionary<string, TwitchPileDefinition>();

        public void SetDeckDisplayModeOverride(DeckDisplayMode? mode) { }

        public Command GetTransmissionCommand(object data) => new AtomicAction(() => Sent.Add(JSON.ToJSON(data)));

        public void LinkWithTwitch() { }

        public bool IsFeatureAvailable(string feature) => true;

        public DeckDisplayMode GetDisplayModeForPile(string pileName) => DeckDisplayMode;
    }
}
