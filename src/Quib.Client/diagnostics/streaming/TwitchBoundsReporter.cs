using fhw.core.layout;
using fhw.core.subscriptions;

namespace fhw.core.twitch;

/// <summary>
/// Tells the collector above it where its card lies on the screen, as fractions of the view measured from the top left, so that the
/// streaming extension can lay its own marks over the video. It asks after every other render request and removes itself unless
/// broadcasting is enabled.
/// </summary>
public class TwitchBoundsReporter : RenderRequester, ISubscriber, ITwitchDataReporter
{
    public const string LeftKey = "left";
    public const string TopKey = "top";
    public const string WidthKey = "width";
    public const string HeightKey = "height";

    private const int ReportingLayer = 64;

    // Squared, in world units: smaller moves keep the last report.
    private const float LeastReportedMove = 0.001f;

    private TwitchProvider? provider;
    private TwitchDataCollector? collector;
    private MonoBounds? bounds;
    private SubscriptionProvider? subscriptions;
    private Vector3 lastPosition;
    private List<KeyValuePair<string, object?>> reported = [];

    public override int Layer => ReportingLayer;
    public ulong Version { get; private set; } = 1;
    public DataComposition? Data { get; private set; }

    public IEnumerable<KeyValuePair<string, object?>> GetData() => reported;

    public void Republish()
    {
        if (subscriptions?.Data is { } data)
            Data = data;
    }

    public void ManagedUpdate() { }

    /// <summary>Whether the bounds turn with the object, for cards that lie rotated.</summary>
    protected virtual bool shouldRotate() => false;

    protected override void awake()
    {
        provider = Finder.TryFind<TwitchProvider>() is { BroadcastingEnabled: true } found ? found : null;
        if (provider is null)
        {
            // Switched off first, so that it never registers with a renderer manager.
            Enabled = false;
            Destroy();
            return;
        }

        bounds = GetComponent<MonoBounds>();
        collector = GetComponentInParent<TwitchDataCollector>();
    }

    protected override void OnEnabled() => collector?.Register(this);

    protected override void OnDisabled() => collector?.Unregister(this);

    protected override void start()
    {
        SubscriptionProvider.Subscribe(this, out var found, updateDataImmediately: false);
        subscriptions = found;
        Republish();
    }

    protected override void onDestroy() => SubscriptionProvider.Unsubscribe(subscriptions, this);

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        if (provider is not { CurrentlyBroadcasting: true } || Data is null || !cards.ContainsKey(Data))
            return;

        var position = getConfig(cards, Data).Transform.Position;
        if ((position - lastPosition).SqrMagnitude <= LeastReportedMove || Camera.Main is not { } camera)
            return;

        Version++;
        lastPosition = position;
        var extents = ((Bounds)bounds).Extents;
        if (shouldRotate())
            extents = Transform.TransformVector(extents);
        var (lower, upper) = (camera.WorldToViewportPoint(position - extents), camera.WorldToViewportPoint(position + extents));
        reported = [new(LeftKey, lower.X), new(TopKey, 1 - upper.Y), new(WidthKey, upper.X - lower.X), new(HeightKey, upper.Y - lower.Y)];
    }
}
