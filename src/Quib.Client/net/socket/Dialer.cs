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
            var plain = new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)options.ExchangeTimeout.TotalMilliseconds };
            var intake = new ConnectionIntake(plain, secure: options.UseSSL);
            return options.UseSSL ? authenticate(intake, hostname!, options) : intake;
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
        if (intakeOf(stream) is not { } intake)
            return false;
        intake.EndSending();
        return true;
    }

    /// <summary>
    /// Whether bytes have reached this end of a stream that this opened and are on their way up: waiting there to be read, or taken
    /// and not yet passed up whole through any TLS. False for a stream of another kind, or one that has been closed.
    /// </summary>
    public static bool IsArriving(Stream stream) => intakeOf(stream) is { Arriving: true };

    private static ConnectionIntake? intakeOf(Stream stream) =>
        stream switch
        {
            SecureStream secure => secure.Intake,
            ConnectionIntake intake => intake,
            _ => null,
        };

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

    private static SslStream authenticate(ConnectionIntake intake, string hostname, SocketOptions options)
    {
        var validator = new CertificateValidator(options.ServerCertificates);
        var secure = new SecureStream(intake, validator);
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
