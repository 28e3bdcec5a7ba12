using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Quib.LocalServer.Network;

/// <summary>One client's TLS stream. Sending never blocks: a client that stops reading is cut off instead.</summary>
internal sealed class Connection(Socket socket, SslStream stream, Server server)
{
    private const int MaxRequestBytes = 1024 * 1024;
    private const long MaxUnsentBytes = 2L * FrameWire.MaxBodyBytes;

    private readonly Channel<byte[]> unsent = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long unsentBytes;

    /// <summary>
    /// The name or address by which this client has reached the server. An IPv4 client of a listener on every IPv6 address arrives
    /// at a mapped address, which its certificate does not name: it has reached the IPv4 one.
    /// </summary>
    public string Host { get; } =
        stream.TargetHostName is { Length: > 0 } name ? name : Reached(((IPEndPoint)socket.LocalEndPoint!).Address).ToString();

    /// <summary>The host and port of a service beside this one, as a client dials it: an IPv6 address in brackets.</summary>
    public string EndPointOf(int port) => WebWire.EndPoint(Host, port);

    public bool IsCut { get; private set; }

    public Task<Frame?> ReadAsync(CancellationToken cancel) => Frame.ReadAsync(stream, MaxRequestBytes, cancel);

    public void Send(Frame frame)
    {
        var bytes = frame.ToBytes();
        if (Interlocked.Add(ref unsentBytes, bytes.Length) > MaxUnsentBytes)
        {
            Cut();
            return;
        }
        // Counted before it is queued, so that the writer never takes off what was not yet counted.
        server.Unsent(bytes.Length);
        if (!unsent.Writer.TryWrite(bytes))
            server.Unsent(-bytes.Length);
    }

    /// <summary>Ends the stream after what has been sent so far.</summary>
    public void Close() => unsent.Writer.TryComplete();

    public void CloseWithError(string reason)
    {
        Send(new(0, FrameWire.Flags.ConnectionError, Json.ToBytes(new { reason })));
        Close();
    }

    /// <summary>Resets the connection, as a failing network would.</summary>
    public void Cut()
    {
        IsCut = true;
        // In this order, or the client may see an orderly end.
        socket.Close(timeout: 0);
        Close();
    }

    private static IPAddress Reached(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    public async Task WriteUntilClosedAsync(CancellationToken cancel)
    {
        try
        {
            await foreach (var bytes in unsent.Reader.ReadAllAsync(cancel))
            {
                try
                {
                    await stream.WriteAsync(bytes, cancel);
                }
                finally
                {
                    Interlocked.Add(ref unsentBytes, -bytes.Length);
                    server.Unsent(-bytes.Length);
                }
            }
            socket.Shutdown(SocketShutdown.Send);
        }
        finally
        {
            // What is still queued will never go out, however the writing ended, nor will anything sent from now.
            unsent.Writer.TryComplete();
            while (unsent.Reader.TryRead(out var left))
                server.Unsent(-left.Length);
        }
    }
}
