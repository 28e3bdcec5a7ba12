/*
 * Sends the local server a request that it has no handler for, over a bare gateway connection, and
 * checks that the journey's outcome reports it.
 */
using fhw.core.keshServer.connectors;

namespace Quib.Journeys.Harness;

public sealed class ServerJourneys
{
    [Fact]
    public void A_journey_has_a_trusted_server_whose_problems_fail_it()
    {
        var outcome = Journey.Attempt(player =>
        {
            var server = player.Stage.StartServer();
            var connector = new GatewayConnector(server.Options.Address.ToString(), server.Ports.Gateway, "1.0", new());
            connector.Connect()!.Write(SessionProvider.GenerateSimpleMessage("GetUnicorns"));
            // This condition never turns null, so the wait cannot succeed.
            player.Stage.StepPast(() => "the server has not complained.", Player.Patience);
        });

        Assert.Contains("No handler takes the request GetUnicorns", outcome!.Output);
    }
}
