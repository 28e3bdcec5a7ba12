/*
 * Opens a session in two stages over two sockets. The connect method asks the gateway for a
 * connection service; its answer leads on to the game server, orders a wait or becomes an error.
 * For a service, openSession connects a second socket, requests a session and then a login, and
 * hands the socket to a KeshSession. A caller told to wait tries again through the Connect
 * overload that takes a token. Connection and request failures come back through the error
 * parameter.
 */
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace fhw.core.keshServer.connectors;

/// <summary>A session, or the gateway's order to wait. With neither, the attempt has failed.</summary>
public readonly record struct ConnectionResponse(KeshSession? Session, GatewayThrottled? GatewayThrottled = null);

/// <summary>
/// Gets a session through the gateway, which may queue the client first. It blocks, and leaves the session's options off.
/// </summary>
public sealed class ThrottledGatewayConnector(
    string? hostname,
    int port,
    SocketOptions? socketOptions,
    string clientVersion,
    IDictionary<string, string>? clientParameters = null,
    KeshSocketLogConfiguration? logConfiguration = null
) : ConnectorBase(hostname, port, socketOptions, clientVersion, clientParameters, logConfiguration)
{
    /// <summary>
    /// Set by the one constructor that takes a factory. While it is null, ExecuteCommand does
    /// nothing, but answers are still evaluated and returned.
    /// </summary>
    private readonly IMessageToCommandFactory? messageFactory;

    public ThrottledGatewayConnector(
        string? hostname,
        int port,
        bool useSSL,
        string clientVersion,
        IDictionary<string, string>? clientParameters,
        KeshSocketLogConfiguration? logConfiguration,
        X509CertificateCollection? serverCertificates,
        X509CertificateCollection? clientCertificates
    )
        : this(
            hostname,
            port,
            new SocketOptions
            {
                UseSSL = useSSL,
                ServerCertificates = serverCertificates,
                ClientCertificates = clientCertificates,
            },
            clientVersion,
            clientParameters,
            logConfiguration
        ) { }

    public ThrottledGatewayConnector(
        string? hostname,
        int port,
        bool useSSL,
        string clientVersion,
        IDictionary<string, string>? clientParameters,
        IMessageToCommandFactory? messageFactory,
        KeshSocketLogConfiguration? logConfiguration = null
    )
        : this(hostname, port, new SocketOptions { UseSSL = useSSL }, clientVersion, clientParameters, logConfiguration) =>
        this.messageFactory = messageFactory;

    public ConnectionResponse Connect(out ErrorInfo error) => connect(new RequestConnectionServiceWithVersion(clientVersion), out error);

    /// <summary>Tries again with the token of a <see cref="GatewayThrottled"/> answer.</summary>
    public ConnectionResponse Connect(SessionID LQToken, out ErrorInfo error) =>
        connect(new RequestConnectionServiceWithLQToken(clientVersion, LQToken), out error);

    /// <summary>Starts an answer's command, as the session provider would.</summary>
    public void ExecuteCommand(object? message)
    {
        if (message is not null)
            messageFactory?.Create(message)?.Execute();
    }

    /// <summary>
    /// Logs the whole exception, then lets the implicit conversion to ErrorInfo make the caller's
    /// error from it.
    /// </summary>
    private static ErrorInfo unexpected(Exception failure)
    {
        Log.Warning($"Connecting failed: {failure}");
        return failure;
    }

    private ConnectionResponse connect(object request, out ErrorInfo error)
    {
        using var gateway = gatewaySocket();
        // On failure tryConnect has already set the error, so the empty response is enough.
        if (!tryConnect(gateway, out error, isGateway: true))
            return default;

        try
        {
            var answer = gateway.RequestConnectionService(request);
            // The gateway's part ends with its answer, so its socket is closed before the game
            // server is contacted and isn't held open through the login.
            gateway.Close();
            ExecuteCommand(answer);
            return GetConnectionResponse(answer, out error);
        }
        catch (Exception failure)
        {
            // The socket failure may be wrapped in another exception, so inner ones are searched
            // too. This catch also covers openSession: an exception from the session or login
            // request arrives here after the game socket has been closed.
            error = failure.GetInnerExceptionOfType<SocketException>() is { } cause
                ? GatewayErrorCodes.GetSocketError(cause)
                : unexpected(failure);
            return default;
        }
    }

    /// <summary>
    /// Turns an exception into an error and reports success by the return value. The isGateway flag
    /// picks the family of codes: a bad port gives GatewayErrorCodes.PORT_INVALID for the gateway,
    /// but ConnectionErrorCodes.PORT_INVALID for the game server.
    /// </summary>
    private bool tryConnect(ISocket socket, out ErrorInfo error, bool isGateway)
    {
        try
        {
            // With closeOnThrow the socket cleans up after a failed attempt itself, so openSession
            // can return at once without closing it.
            socket.Connect(socketOptions, closeOnThrow: true);
            error = ErrorInfo.NONE;
        }
        catch (Exception failure)
        {
            error = failure switch
            {
                InvalidHostname => new(
                    isGateway ? GatewayErrorCodes.HOSTNAME_INVALID : ConnectionErrorCodes.HOSTNAME_INVALID,
                    failure.InnerException
                ),
                InvalidPort => new(isGateway ? GatewayErrorCodes.PORT_INVALID : ConnectionErrorCodes.PORT_INVALID, failure.InnerException),
                SocketException cause => isGateway ? GatewayErrorCodes.GetSocketError(cause) : ConnectionErrorCodes.GetSocketError(cause),
                _ => unexpected(failure),
            };
        }
        return error.Succeeded;
    }

    private ConnectionResponse GetConnectionResponse(object? answer, out ErrorInfo error)
    {
        // From here on the error is openSession's to set; the switch below handles answers that
        // open no second connection.
        if (answer is ConnectionService service)
            return new(openSession(gameSocket(service), out error));

        // An order to wait counts as no error although no session exists, so a caller must look at
        // GatewayThrottled before taking ErrorInfo.NONE for a session.
        error = answer switch
        {
            null => GatewayErrorCodes.SOCKET_CLOSED,
            GatewayThrottled => ErrorInfo.NONE,
            GatewayError refusal => GatewayErrorCodes.GetServerError(refusal),
            _ => GatewayErrorCodes.UNEXPECTED_RESPONSE,
        };
        return new(null, answer as GatewayThrottled);
    }

    /// <summary>
    /// Takes over the socket: on success the returned session holds it, otherwise it is closed
    /// before this method ends. On success the error keeps the NONE that tryConnect gave it.
    /// </summary>
    private KeshSession? openSession(KeshSocket socket, out ErrorInfo error)
    {
        if (!tryConnect(socket, out error, isGateway: false))
            return null;

        KeshSession? session = null;
        try
        {
            var first = requestSession(socket);
            ExecuteCommand(first);
            if (first is GrantedSession grant)
            {
                var second = requestLogin(socket);
                ExecuteCommand(second);
                // The assignment inside the return matters: the finally block reads the variable,
                // and would close the socket of a good session if it were still null.
                if (second is RequestedAuthType auth)
                    return session = new(socket, grant, auth.ValidAuthTypes);
            }
            // Reached when either answer has the wrong type. A GrantedSession followed by anything
            // but RequestedAuthType gives UNEXPECTED_RESPONSE; an UpgradeClient is recognised as
            // the first answer alone.
            error = first is UpgradeClient ? ConnectionErrorCodes.GetUpgradeError() : ConnectionErrorCodes.UNEXPECTED_RESPONSE;
            return null;
        }
        finally
        {
            if (session is null)
                socket.Close();
        }
    }
}
