using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace fhw.core.keshServer;

/// <summary>Opens the TCP connection of a socket, normally under TLS. The stream that it gives owns the connection.</summary>
internal static class Dialer
{
    private const SslProtocols TLS_PROTOCOLS = SslProtocols.Tls12;

    public static Stream Open(string? hostname, int port, SocketOptions options)
    {
        var addresses = resolve(hostname);

        // Dual mode where the system has IPv6, and IPv4 where it has not.
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = options.NoDelay };
        try
        {
            connect(socket, addresses, hostname!, port, options.ExchangeTimeout);
            var stream = new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)options.ExchangeTimeout.TotalMilliseconds };
            return options.UseSSL ? authenticate(stream, hostname!, options) : stream;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static SocketException TimedOut() => new((int)SocketError.TimedOut);

    /// <summary>
    /// Ends the sending side of a stream that this opened, beneath any TLS: the peer reads an orderly end, while this end may go on
    /// reading. False for a stream of another kind.
    /// </summary>
    public static bool EndSending(Stream stream)
    {
        switch (stream)
        {
            case SecureStream secure:
                secure.EndSending();
                return true;
            case NetworkStream plain:
                plain.Socket.Shutdown(SocketShutdown.Send);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether bytes have reached this end of a stream that this opened and wait there to be read, beneath any TLS. False for a stream
    /// of another kind, or one that has been closed.
    /// </summary>
    public static bool HasBytesWaiting(Stream stream)
    {
        try
        {
            return stream switch
            {
                SecureStream secure => secure.HasBytesWaiting,
                NetworkStream plain => plain.DataAvailable,
                _ => false,
            };
        }
        catch (Exception closed) when (closed is ObjectDisposedException or IOException or SocketException)
        {
            return false;
        }
    }

    private static IPAddress[] resolve(string? hostname)
    {
        try
        {
            ArgumentException.ThrowIfNullOrEmpty(hostname);
            return Dns.GetHostAddresses(hostname);
        }
        catch (ArgumentException error)
        {
            throw new InvalidHostname(error);
        }
    }

    private static void connect(Socket socket, IPAddress[] addresses, string hostname, int port, TimeSpan timeout)
    {
        try
        {
            using var limit = new CancellationTokenSource(timeout);
            socket.ConnectAsync(addresses, port, limit.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw TimedOut();
        }
        catch (ArgumentOutOfRangeException error)
        {
            throw new InvalidPort(error);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressNotAvailable)
        {
            Log.Error($"No address of {hostname}:{port} is available: {string.Join<IPAddress>(", ", addresses)}");
            throw;
        }
    }

    private static SslStream authenticate(NetworkStream plain, string hostname, SocketOptions options)
    {
        var validator = new CertificateValidator(options.ServerCertificates);
        var secure = new SecureStream(plain, validator);
        try
        {
            secure.AuthenticateAsClient(
                new SslClientAuthenticationOptions
                {
                    TargetHost = hostname,
                    ClientCertificates = options.ClientCertificates,
                    LocalCertificateSelectionCallback = validator.SelectLocalCertificate!,
                    EnabledSslProtocols = TLS_PROTOCOLS,
                    CertificateRevocationCheckMode = X509RevocationMode.Online,
                }
            );
            return secure;
        }
        catch
        {
            secure.Dispose();
            throw;
        }
    }
}
