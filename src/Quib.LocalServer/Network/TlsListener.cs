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

    public TlsListener(Server server, int port, SslStreamCertificateContext certificate, Func<Connection, CancellationToken, Task> serve)
    {
        (this.server, this.certificate, this.serve) = (server, certificate, serve);
        listener = new(server.Options.Address, port);
        try
        {
            listener.Start();
        }
        catch (SocketException failure)
        {
            listener.Dispose();
            throw new CannotListenException(server.Options.Address, port, failure);
        }
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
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
            var connection = new Connection(socket, stream);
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
