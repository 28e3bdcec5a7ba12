using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Text.Json;

namespace Quib.LocalServer.Network;

/// <summary>Accepts TLS connections and serves each apart, so that whatever one client does ends only its own connection.</summary>
internal sealed class TlsListener : IDisposable
{
    private const int MaxConnections = 512;
    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ClosingLimit = TimeSpan.FromSeconds(10);

    private readonly TcpListener listener;
    private readonly Server server;
    private readonly SslStreamCertificateContext certificate;
    private readonly Func<Connection, CancellationToken, Task> serve;
    private readonly CancellationTokenSource stopping = new();
    private int connections;

    /// <param name="floats">
    /// Whether any free port will do when the one asked for is held, as for a port that clients are told of rather than one they know.
    /// </param>
    public TlsListener(
        Server server,
        int port,
        SslStreamCertificateContext certificate,
        Func<Connection, CancellationToken, Task> serve,
        bool floats = false
    )
    {
        (this.server, this.certificate, this.serve) = (server, certificate, serve);
        var address = server.Options.Address;
        var (opened, failure) = Open(address, port);
        if (failure is { SocketErrorCode: SocketError.AddressAlreadyInUse } && floats && port != 0)
        {
            // Besides another server, a connection of another program can hold a port, and does so for a while after it has
            // closed, in a wait that no listener may cut short, when the port lies in the range that the system lends such
            // connections.
            server.Log.Note($"Port {port} is held; the sessions are served on another one.");
            (opened, failure) = Open(address, 0);
        }
        listener = opened ?? throw new CannotListenException(address, port, failure!);
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    private static (TcpListener? Listener, SocketException? Failure) Open(IPAddress address, int port)
    {
        var listener = new TcpListener(address, port);
        try
        {
            // Every IPv6 address means every address, as it does to the web host.
            if (address.Equals(IPAddress.IPv6Any))
                listener.Server.DualMode = true;
            listener.Start();
            return (listener, null);
        }
        catch (SocketException failure)
        {
            listener.Dispose();
            return (null, failure);
        }
    }

    public int Port { get; }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private static bool IsLostConnection(Exception failure) =>
        failure is IOException or SocketException or ObjectDisposedException or OperationCanceledException or TimeoutException;

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                _ = RunAsync(await listener.AcceptSocketAsync(stopping.Token));
            }
            catch (Exception failure) when (IsLostConnection(failure) || stopping.IsCancellationRequested)
            {
                if (!stopping.IsCancellationRequested)
                    server.Log.Note($"Accepting on port {Port} failed: {failure.Message}");
            }
        }
    }

    private async Task RunAsync(Socket accepted)
    {
        using var socket = accepted;
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        try
        {
            if (Interlocked.Increment(ref connections) > MaxConnections)
                throw new IOException("The server has too many connections.");

            socket.NoDelay = true;
            await using var stream = new SslStream(new NetworkStream(socket));
            await stream
                .AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificateContext = certificate }, ending.Token)
                .WaitAsync(HandshakeLimit);
            var connection = new Connection(socket, stream, server);
            Task[] halves = [ServeAsync(connection, ending.Token), connection.WriteUntilClosedAsync(ending.Token)];
            await Task.WhenAny(halves);
            ending.CancelAfter(ClosingLimit);
            await Task.WhenAll(halves);
        }
        catch (Exception failure) when (IsLostConnection(failure) || failure is AuthenticationException)
        {
            server.Log.Note($"A connection ended: {failure.Message}");
        }
        catch (Exception failure)
        {
            server.Log.Problem($"Serving a connection failed: {failure}");
        }
        finally
        {
            Interlocked.Decrement(ref connections);
        }
    }

    private async Task ServeAsync(Connection connection, CancellationToken cancel)
    {
        try
        {
            await serve(connection, cancel);
        }
        catch (Exception failure) when (failure is InvalidDataException or JsonException)
        {
            server.Log.Problem($"A client sent bad data: {failure.Message}");
            connection.CloseWithError(failure.Message);
        }
        finally
        {
            connection.Close();
        }
    }
}
