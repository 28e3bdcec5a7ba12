namespace fhw.core.keshServer;

/// <summary>A connection to the gateway that is good for one question and its answer.</summary>
public sealed class GatewaySocket(string? hostname, int port) : ISocket, IDisposable
{
    private readonly Lock lockObject = new();
    private SocketOptions? options;
    private Stream? netStream;

    public bool IsConnected => netStream is not null;

    /// <summary>A failure always leaves the socket closed.</summary>
    public void Connect(SocketOptions? socketOptions, bool closeOnThrow = true)
    {
        lock (lockObject)
        {
            if (options is not null)
                throw new InvalidOperationException("The gateway socket has been connected before.");

            options = socketOptions ?? new();
            netStream = Dialer.Open(hostname, port, options);
        }
    }

    /// <summary>Null when the gateway hangs up without an answer.</summary>
    public object? RequestConnectionService(object connectionRequest)
    {
        var stream = netStream ?? throw new InvalidOperationException("The gateway socket is not connected.");
        new RawWriter(stream, options!.WriteBufferSize).Write(connectionRequest, RawFlags.DEFAULT, requestID: 0);
        return new RawReader(stream).Read()?.Deserialize(new UTF8TextReader());
    }

    public void Dispose() => Close();

    public void Close()
    {
        lock (lockObject)
        {
            netStream?.Dispose();
            netStream = null;
        }
    }
}
