namespace fhw.core.keshServer;

/// <summary>How well the connection works.</summary>
public enum NetworkHealth
{
    Good,
    Warning,
    Error,
    Disconnected,
}

/// <summary>Tells how well the connection works.</summary>
public interface INetworkStatusSource : IVersionedModel
{
    NetworkHealth Health { get; }
    int LantecyAverage { get; }
    bool Initialized { get; }
}
