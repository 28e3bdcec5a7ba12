using System.Globalization;
using fhw.core.decktracker;

namespace fhw.core.twitch;

/// <summary>While the player streams, broadcasts what is on screen a little after each change. It is idle until it is configured.</summary>
public sealed class TwitchProvider : Behaviour, IBlockingApplicationQuitHandler
{
    public const string LINKREQUESTURLFORMAT =
        "{0}?client_id={1}&redirect_uri={2}&response_type=code&scope=openid%20viewing_activity_read&state={3}";

    private const float BroadcastTimeout = 10;
    private const string LinkRedirectPath = "/account/v1/twitchLink";

    private readonly DeepVersionedSet<ITwitchDataCollector> playmatItems = [];
    private readonly DeepVersionedList<ITwitchDataCollector> handItems = [];
    private DeckTrackerProvider? deckTracker;
    private (ulong Playmat, ulong Hand, ulong Deck) sentVersions;
    private float? queuedAt;
    private bool wasBroadcasting;
    private int messageCount;

    public ITwitchProviderConfig? Config { get; private set; }
    public bool BroadcastingEnabled => Config is { BroadcastingEnabled: true };
    public bool CurrentlyBroadcasting => Config is { CurrentlyBroadcasting: true };

    /// <summary>Without a deck tracker there is no deck to show.</summary>
    public DeckDisplayMode DeckDisplayMode =>
        deckTracker is not null && Config is { } config ? config.DeckDisplayMode : DeckDisplayMode.Disabled;

    private static SessionProvider session => Finder.FindOrThrow<SessionProvider>();
    private (ulong, ulong, ulong) versions => (playmatItems.Version, handItems.Version, deckTracker?.Version ?? 0);

    /// <summary>
    /// Opens the streaming service's sign-in page, which sends the player back to the account service with a code. The
    /// authorization endpoint and the company id come from the host's configuration; an empty endpoint means linking is off.
    /// </summary>
    public static void DefaultLinkWithTwitchMethod(string endpoint, string companyID, string redirectBase, string platformToken)
    {
        if (endpoint.Length == 0)
            return;

        Launcher.OpenAddress(LinkRequestUrl(endpoint, companyID, redirectBase, platformToken));
    }

    /// <summary>Every value is escaped, so that none can add a parameter of its own to the request.</summary>
    public static string LinkRequestUrl(string endpoint, string companyID, string redirectBase, string platformToken) =>
        string.Format(
            CultureInfo.InvariantCulture,
            LINKREQUESTURLFORMAT,
            endpoint,
            Uri.EscapeDataString(companyID),
            Uri.EscapeDataString(redirectBase + LinkRedirectPath),
            Uri.EscapeDataString(platformToken)
        );

    public void SetConfig(ITwitchProviderConfig config) => Config = config;

    public void SetDeckTrackerProvider(DeckTrackerProvider? tracker) => deckTracker = tracker;

    public bool IsFeatureAvailable(string feature) => Config?.IsFeatureAvailable(feature) == true;

    public void RegisterPlaymatItem(ITwitchDataCollector collector) => playmatItems.Add(collector);

    public void UnregisterPlaymatItem(ITwitchDataCollector collector) => playmatItems.Remove(collector);

    public void RegisterHandItem(ITwitchDataCollector collector) => handItems.Add(collector);

    public void UnregisterHandItem(ITwitchDataCollector collector) => handItems.Remove(collector);

    public Command HandleBlockingApplicationQuit() =>
        Config is { CurrentlyBroadcasting: true } config ? sendGameEndedMessage(config) : new Noop();

    protected override void OnFrame()
    {
        if (Config is not { } config)
            return;

        if (!config.CurrentlyBroadcasting)
        {
            if (wasBroadcasting)
                CommandUtil.Execute(sendGameEndedMessage(config));
        }
        else if (Clock.Time - queuedAt > BroadcastTimeout || (queuedAt is null && !session.Initialized))
        {
            markAsSent();
        }
        else if (queuedAt is null && versions != sentVersions)
        {
            (queuedAt, wasBroadcasting) = (Clock.Time, true);
            StartRoutine(delayedBroadcast(config, describe(config)));
        }
    }

    private IEnumerator delayedBroadcast(ITwitchProviderConfig config, TwitchData record)
    {
        yield return new WaitForSeconds(config.DelayAfterDirty);
        record.PlaymatItems.AddRange(playmatItems.Select(item => item.GetData()));
        record.HandItems.AddRange(handItems.Select(item => item.GetData()));
        if (config.DebugEnabled)
            Log.Info($"Streaming: broadcast {messageCount}");
        CommandUtil.Execute(config.GetTransmissionCommand(record));
        messageCount++;
        markAsSent();
    }

    private Command sendGameEndedMessage(ITwitchProviderConfig config)
    {
        wasBroadcasting = false;
        deckTracker?.Clear();
        var record = describe(config);
        markAsSent();
        return config.GetTransmissionCommand(record);
    }

    private void markAsSent()
    {
        StopAllRoutines();
        (sentVersions, queuedAt) = (versions, null);
    }

    private TwitchData describe(ITwitchProviderConfig config) =>
        new()
        {
            MessageNumber = messageCount,
            TwitchId = config.TwitchID,
            Delay = config.ClientStreamDelay,
            AdditionalData = config.AdditionalHeaderData,
            Timestamp = timeNow(),
            Deck =
                DeckDisplayMode == DeckDisplayMode.Disabled
                    ? null
                    : deckTracker!.GetDeckForTwitch((int)DeckDisplayMode, config.PileNameConversions, config.GetDisplayModeForPile),
        };

    // A game-ended record can be due before the server has ever told its time, when the client quits early; the device's clock stands in.
    private static long timeNow() =>
        session.Initialized ? session.Session.ServerTimeNow().Timestamp
        : ServerClock.Known ? (long)ServerClock.CurrentServerTime.ToUnixTimeMilliseconds()
        : Clock.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>One broadcast; the one that ends a game has no items.</summary>
    public sealed class TwitchData
    {
        [JsonName]
        public int MessageNumber;

        [JsonName]
        public string TwitchId = "";

        [JsonName("streamDelay")]
        public int Delay;

        [JsonName]
        public long Timestamp;

        [JsonName]
        public Dictionary<string, string> AdditionalData = [];

        [JsonName]
        public List<object> PlaymatItems = [];

        [JsonName]
        public List<object> HandItems = [];

        [JsonName]
        public TwitchDeckData? Deck;
    }
}
