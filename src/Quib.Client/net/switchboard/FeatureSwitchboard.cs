/*
 * Keeps a table of open flags, filled by the server's full list and then adjusted by single
 * notices. Request records that the list is wanted, and requestIfDue sends the query once the
 * session is ready, being tried again at the start and on each connect. A disconnect empties the
 * flags, and since the wish is kept, the next connect asks anew. Views follow the changes through
 * Version.
 */
using fhw.core.switchboard.messages;

namespace fhw.core.switchboard;

/// <summary>Knows which features the server has opened. Names are lower case, and an unknown feature is closed.</summary>
public sealed class FeatureSwitchboard : Behaviour, IVersionedModel, IAsyncData
{
    private readonly Dictionary<string, bool> features = [];
    private readonly Dictionary<string, Feature> details = [];
    private SessionProvider? session;
    private bool requested;
    private bool loading;

    public ulong Version { get; private set; } = 1;
    public bool Initialized { get; private set; }

    /// <summary>
    /// The name is looked up as given, so callers must pass it in lower case, as FeatureBehaviour
    /// does.
    /// </summary>
    public bool GetStatus(string feature) => features.GetValueOrDefault(feature);

    public Feature? GetDetails(string featureName) => details.GetValueOrDefault(featureName);

    public void Request()
    {
        requested = true;
        requestIfDue();
    }

    protected override void OnStart()
    {
        session = SessionProvider.Find();
        session.AddListener<AllFeatureStatuses_v2>(onStatuses);
        session.AddListener<FeatureIsOpen>(onOpened);
        session.AddListener<FeatureIsClosed>(onClosed);
        session.AddListener<SessionProvider.Disconnected>(onDisconnected);
        session.AddListener<SessionProvider.Connected>(requestIfDue);
        requestIfDue();
    }

    protected override void OnDestroyed()
    {
        session?.RemoveListener<AllFeatureStatuses_v2>(onStatuses);
        session?.RemoveListener<FeatureIsOpen>(onOpened);
        session?.RemoveListener<FeatureIsClosed>(onClosed);
        session?.RemoveListener<SessionProvider.Disconnected>(onDisconnected);
        session?.RemoveListener<SessionProvider.Connected>(requestIfDue);
    }

    private void requestIfDue()
    {
        // A Request made before OnStart finds no session and sends nothing; the call at the end of
        // OnStart makes up for it. The loading flag stops a second query while one is under way.
        if (Initialized || !requested || loading || session is not { Initialized: true })
            return;

        loading = true;
        session.Write(new GetFeatureStatuses_v2());
    }

    private void onStatuses(AllFeatureStatuses_v2 statuses)
    {
        // The list replaces the earlier flags, so a feature missing from it counts as closed.
        // Closed features are noted last and win over an entry in both lists.
        features.Clear();
        foreach (var feature in statuses.Open)
            note(feature, open: true);
        foreach (var feature in statuses.Closed)
            note(feature, open: false);
        Initialized = true;
    }

    private void onOpened(FeatureIsOpen notice)
    {
        // Single notices name a platform, and one meant for another platform must not change the
        // flags here.
        if (notice.Platform == FeaturePlatform.Current)
            note(notice.Feature, open: true);
    }

    private void onClosed(FeatureIsClosed notice)
    {
        if (notice.Platform == FeaturePlatform.Current)
            note(notice.Feature, open: false);
    }

    private void onDisconnected()
    {
        features.Clear();
        // A query still unanswered when the connection drops would otherwise leave loading set and
        // block the next one.
        loading = Initialized = false;
        Version++;
    }

    private void note(Feature feature, bool open)
    {
        // Both tables share this lower-case key, so a later notice replaces the entry whatever
        // case the server uses.
        var key = feature.FeatureName.ToLowerInvariant();
        (features[key], details[key]) = (open, feature);
        Version++;
    }
}
