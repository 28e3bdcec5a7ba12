namespace fhw.core.keshServer;

/// <summary>A connection to the gateway or to a game server.</summary>
public interface ISocket
{
    bool IsConnected { get; }

    void Connect(SocketOptions? socketOptions, bool closeOnThrow);
}
