/*
 * Turns session events and a latency check in each frame into one Health value. Connecting sets it
 * to Good and disconnecting to Disconnected, while a threshold message stores its limits and
 * starts trackNetworkStatus. That routine rates the latency until Health is Disconnected, so after
 * a reconnect it takes a new threshold message to start it again.
 */
namespace fhw.core.keshServer;

/// <summary>Judges the session's latency by the server's thresholds, and may end a hopeless session.</summary>
public sealed class KeshNetworkStatusSource : VersionedModel, INetworkStatusSource
{
    private readonly SessionProvider sessionProvider;
    private readonly bool disconnectOnHighLatency;
    private int pongTimeoutWarning;
    private int pongTimeoutError;

    public KeshNetworkStatusSource(SessionProvider sessionProvider, bool disconnectOnHighLatency)
    {
        (this.sessionProvider, this.disconnectOnHighLatency) = (sessionProvider, disconnectOnHighLatency);
        sessionProvider.AddListener<SessionProvider.Connected>(handleConnect);
        sessionProvider.AddListener<NetworkStatusIndicatorConfiguration>(handleNetworkStatusConfig);
        sessionProvider.AddListener<SessionProvider.Disconnected>(handleDisconnect);
    }

    public NetworkHealth Health
    {
        get;
        private set
        {
            // Only a real change marks the model dirty, so the assignment in each frame does not
            // make views redraw.
            if (field != value)
                markDirty();
            field = value;
        }
    }
    public bool Initialized { get; private set; } = true;
    public int LantecyAverage => sessionProvider.Session.LatencyAverage;

    private void handleConnect() => (Health, Initialized) = (NetworkHealth.Good, true);

    private void handleDisconnect() => (Health, Initialized) = (NetworkHealth.Disconnected, false);

    private void handleNetworkStatusConfig(NetworkStatusIndicatorConfiguration message)
    {
        (pongTimeoutWarning, pongTimeoutError) = (message.PingWarningThreshold, message.PingErrorThreshold);
        CommandUtil.Execute(trackNetworkStatus());
    }

    private IEnumerator trackNetworkStatus()
    {
        while (Health != NetworkHealth.Disconnected)
        {
            var latency = LantecyAverage;
            // With limits of 200 and 500, a latency of 199 is Good, 200 is Warning, 500 is Error,
            // and 1001 ends the session if that is allowed. The long factor keeps the doubling
            // from overflowing an int.
            if (disconnectOnHighLatency && latency > 2L * pongTimeoutError)
            {
                // This also ends the loop, at its next check after the yield.
                Health = NetworkHealth.Disconnected;
                sessionProvider.Terminate(KeshSession.DisconnectReasons.Error);
            }
            else if (latency >= pongTimeoutError || sessionProvider.Session.Reconnecting)
                Health = NetworkHealth.Error;
            else
                Health = latency < pongTimeoutWarning ? NetworkHealth.Good : NetworkHealth.Warning;
            yield return null;
        }
    }
}
