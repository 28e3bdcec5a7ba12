using fhw.core.keshServer;
using fhw.core.keshServer.connectors;
using Quib.LocalServer.Tests;

namespace Quib.Journeys.Harness;

/// <summary>
/// Has a journey's new server answer one exchange before the player's client connects, as the client does, and then ends it in
/// order. The first exchange in a process costs both sides eight times the processor time of the next, as none of its code has run
/// yet: on a machine loaded many times over its cores, that alone can take a step of the player's sign-in past the game's own time
/// limit. This one waits as long as a loaded machine may take; the player's then meets a server that is ready.
/// </summary>
internal static class FirstExchange
{
    // As long as a machine loaded many times over may take for it.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Whatever the answer, even a refusal that the journey's server is set up to give, the exchange has been made.</summary>
    public static void Make(TestServer server)
    {
        var parameters = new Dictionary<string, string>();
        new FHWSystemInfo().FillParameters(parameters);
        var options = new SocketOptions { ExchangeTimeout = Patience };
        var connector = new ThrottledGatewayConnector(
            server.Host,
            server.Server.Ports.Gateway,
            options,
            ClientVersionInfo.Version,
            parameters
        );
        connector.Connect(out _).Session?.CloseAfterSending(KeshSession.DisconnectReasons.Logout, Patience);
    }
}
