using fhw.core.keshServer;
using fhw.core.keshServer.connectors;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.net;

public sealed class LocalServerTests : ServerFixture
{
    [Fact]
    public void The_gateway_queues_a_client_and_then_lets_it_in()
    {
        Server.Faults.GatewayWaits.Enqueue(7);
        var connector = new ThrottledGatewayConnector(Host.Host, Server.Ports.Gateway, new SocketOptions(), "1.0");

        var wait = connector.Connect(out _).GatewayThrottled!;
        var session = connector.Connect(wait.SessionID, out _).Session!;

        Assert.Equal(7, wait.WaitTime);
        Assert.Contains(AccountWire.AuthTypes.Device, session.ValidAuthTypes);
    }

    [Fact]
    public void A_cut_session_resumes_and_each_request_is_handled_once()
    {
        Server.Faults.OffersResuming = true;
        var session = SignIn(Connect());

        Server.Change(() =>
        {
            var theirs = Server.Sessions.SignedIn[0];
            theirs.Cut();
            theirs.Send("SystemMessage", new { message = Json.Text("while.away") });
        });
        session.Write(SessionProvider.GenerateSimpleMessage(DeckWire.GetAvatarDeckList));

        Await<SystemMessage>(session);
        Assert.Single(Await<OnlineAvatarDecksFound>(session).Decks);
        Assert.Single(Server.Log.Requests, request => request.Name == DeckWire.GetAvatarDeckList);
    }

    [Fact]
    public void Signing_in_elsewhere_ends_the_first_session_with_that_reason()
    {
        var center = SignInQuietly();
        var first = center.Session;

        SignIn(Connect());

        PumpUntil(() => !first.Active);
        Assert.Equal(KeshSession.DisconnectReasons.DuplicateLogin, first.DisconnectReason);
    }
}
