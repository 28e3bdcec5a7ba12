/*
 * Obtains a session in two exchanges on the calling thread: the gateway names a game server, which
 * is then asked for a session and for a login. Connect runs the first exchange and openSession the
 * second, while refused records why an answer was turned down. Error is set to a failure before
 * the exchanges start and cleared on success, so read it after Connect returns.
 */
using System.Security.Cryptography.X509Certificates;

namespace fhw.core.keshServer.connectors;

/// <summary>Gets a session that is ready for authentication, or nothing.</summary>
public interface IKeshConnector
{
    KeshSession? Connect();
}

/// <summary>Why a <see cref="GatewayConnector"/> got no session, in words for the player.</summary>
public readonly record struct GatewayConnectorError(LocalizedString? Reason)
{
    public static implicit operator GatewayConnectorError(GatewayError error) => new(error.Reason);

    public static implicit operator GatewayConnectorError(UpgradeClient upgrade) => new(upgrade.Reason);
}

/// <summary>Gets a session through a gateway that has no queue, and switches on the options that the server grants. It blocks.</summary>
public sealed class GatewayConnector(
    string? hostname,
    int port,
    string clientVersion,
    SocketOptions? socketOptions,
    IDictionary<string, string>? clientParameters = null,
    KeshSocketLogConfiguration? logConfiguration = null
) : ConnectorBase(hostname, port, socketOptions, clientVersion, clientParameters, logConfiguration), IKeshConnector
{
    /// <summary>
    /// Packs the loose TLS arguments into a SocketOptions, whose other settings keep their
    /// defaults.
    /// </summary>
    public GatewayConnector(
        string? hostname,
        int port,
        bool useSSL,
        string clientVersion,
        IDictionary<string, string>? clientParameters = null,
        KeshSocketLogConfiguration? logConfiguration = null,
        X509CertificateCollection? serverCertificates = null,
        X509CertificateCollection? clientCertificates = null
    )
        : this(
            hostname,
            port,
            clientVersion,
            new SocketOptions
            {
                UseSSL = useSSL,
                ServerCertificates = serverCertificates,
                ClientCertificates = clientCertificates,
            },
            clientParameters,
            logConfiguration
        ) { }

    public GatewayConnectorError? Error { get; private set; }

    public KeshSession? Connect()
    {
        using var gateway = gatewaySocket();
        try
        {
            gateway.Connect(socketOptions);
        }
        catch (Exception failure)
        {
            ExceptionUtil.LogNetworkException(failure, networkFailureAsWarning: true);
            Error = new(ConnectionTexts.CouldNotConnect);
            return null;
        }

        // Stands whenever an exception ends the exchange.
        Error = new(ConnectionTexts.Failed);
        var answer = gateway.RequestConnectionService(new RequestConnectionServiceWithVersion(clientVersion));
        // The gateway socket serves one question only, so it is closed before the game server is
        // dialled. The later Dispose finds no stream and does nothing.
        gateway.Close();
        if (answer is not ConnectionService service)
            return refused(answer);

        // Declared outside the try, so that a socket whose exchange fails can still be closed
        // below.
        KeshSocket? socket = null;
        KeshSession? session = null;
        try
        {
            socket = gameSocket(service);
            session = openSession(socket);
        }
        catch (Exception failure)
        {
            ExceptionUtil.LogNetworkException(failure, networkFailureAsWarning: true);
        }

        // Both a refusal and an exception arrive here with a null session. On success the socket
        // must stay open, because the session works on it.
        if (session is null)
            socket?.Close();
        else
            Error = null;
        return session;
    }

    private KeshSession? openSession(KeshSocket socket)
    {
        socket.Connect(socketOptions, closeOnThrow: true);
        var answer = requestSession(socket);
        if (answer is not GrantedSession grant)
            return refused(answer);

        socket.Session = grant.Session;
        socket.SetClientOptions(grant.Options);
        if (socket.RequireRequestAcknowledgement)
            socket.AcknowledgeServerRequest(0);

        // If the server hangs up instead of answering, ask throws EndOfStreamException. Connect
        // logs it and Error keeps the preset ConnectionTexts.Failed.
        answer = requestLogin(socket);
        return answer is RequestedAuthType auth ? new(socket, grant, auth.ValidAuthTypes) : refused(answer);
    }

    /// <summary>
    /// A GatewayError or UpgradeClient replaces the preset error with its own reason through the
    /// implicit conversions. The result is null so that callers can record the refusal and return
    /// in one expression.
    /// </summary>
    private KeshSession? refused(object? answer)
    {
        Error = answer switch
        {
            GatewayError error => (GatewayConnectorError)error,
            UpgradeClient upgrade => (GatewayConnectorError)upgrade,
            _ => default(GatewayConnectorError?),
        };
        return null;
    }
}
