namespace fhw.core.keshServer;

/// <summary>Offers the health of the connection to views.</summary>
public sealed class NetworkStatusProvider : SourcedProvider<INetworkStatusSource>
{
    public bool Initialized => sourceOrNull is { Initialized: true };
    public NetworkHealth Health => source.Health;
    public int LatencyAverage => Initialized ? source.LantecyAverage : -1;
}
