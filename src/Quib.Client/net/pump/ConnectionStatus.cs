namespace fhw.core.keshServer;

/// <summary>How the connection stands, which decides the notice that the player gets.</summary>
public enum ConnectionStatus
{
    Connected,
    Disconnected,
    TimedOut,
    Unsure,
    Failed,
    CouldNotConnect,
    Denied,
}
