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
        var (host, port) = splitEndPoint(service.ConnectionEndPoint);
        return new(host, int.Parse(port, CultureInfo.InvariantCulture), logConfiguration);
    }

    // A host and its port part at the first colon, unless the host is an IPv6 address, which comes in brackets for its own colons.
    private static (string Host, string Port) splitEndPoint(string endPoint)
    {
        var closing = endPoint.StartsWith('[') ? endPoint.IndexOf(']', StringComparison.Ordinal) : -1;
        if (closing > 0)
            return (endPoint[1..closing], endPoint[(closing + 1)..].StartsWith(':') ? endPoint[(closing + 2)..] : "");

        var parts = endPoint.Split(':', 2);
        return (parts[0], parts.ElementAtOrDefault(1) ?? "");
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
