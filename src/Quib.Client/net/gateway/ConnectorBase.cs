using System.Globalization;

namespace fhw.core.keshServer.connectors;

/// <summary>What both connectors know: where the gateway is, how the client introduces itself, and how a game server is asked.</summary>
public abstract class ConnectorBase(
    string? hostname,
    int port,
    SocketOptions? socketOptions,
    string clientVersion,
    IDictionary<string, string>? clientParameters,
    KeshSocketLogConfiguration? logConfiguration
)
{
    protected readonly SocketOptions socketOptions = socketOptions ?? new();
    protected readonly string clientVersion = clientVersion;

    private readonly IDictionary<string, string> clientParameters = clientParameters ?? new FHWSystemInfo();

    protected GatewaySocket gatewaySocket() => new(hostname, port);

    protected KeshSocket gameSocket(ConnectionService service)
    {
        var parts = service.ConnectionEndPoint.Split(':', 2);
        return new(parts[0], int.Parse(parts.ElementAtOrDefault(1) ?? "", CultureInfo.InvariantCulture), logConfiguration);
    }

    protected NetworkMessageEvent requestSession(KeshSocket socket) =>
        ask(socket, Outgoing.RequestSession(TextLocalization.CurrentLocale, clientVersion, clientParameters));

    protected NetworkMessageEvent requestLogin(KeshSocket socket) => ask(socket, Outgoing.RequestLogin());

    private NetworkMessageEvent ask(KeshSocket socket, RequestMap request)
    {
        socket.Write(request);
        return socket.Read(socketOptions.ExchangeTimeout) ?? throw new EndOfStreamException("The game server hung up without an answer.");
    }
}
