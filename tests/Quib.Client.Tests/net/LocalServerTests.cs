/*
 * Runs the client's sessions and message center against a local server and checks what comes over
 * the wire. The server is steered through its Faults, which are set before the request or ping
 * they should touch, and through Server.Change, which makes it send something. Answers come over a
 * live connection, so the tests wait with Await, PumpUntil or Patience.Until first; an assertion
 * made at once could run before the answer is there.
 */
using fhw.core.keshServer;
using fhw.core.keshServer.connectors;
using playmat.code.quib.common;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Cards;
using Quib.LocalServer.Decks;
using Quib.LocalServer.Tests;
using Quib.LocalServer.Wire;

namespace Quib.Client.Tests.net;

public sealed class LocalServerTests : ServerFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the definitions are in place before a test
    /// reads typed attributes.
    /// </summary>
    public LocalServerTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Fact]
    public void The_gateway_queues_a_client_and_then_lets_it_in()
    {
        Server.Faults.GatewayWaits.Enqueue(7);
        var connector = new ThrottledGatewayConnector(Host.Host, Server.Ports.Gateway, Patient, "1.0");

        // The first call is answered with a waiting time and no session. The second hands back the
        // SessionID from that answer, which is what lets the client in.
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
        Server.Faults.CutAt(DeckWire.GetAvatarDeckList);

        session.Write(SessionProvider.GenerateSimpleMessage(DeckWire.GetAvatarDeckList));
        // The broadcast must wait until the client has noticed the cut. Sent earlier, it would
        // prove nothing about messages for a client that is away.
        Patience.Until(() => session.Reconnecting);
        Server.Change(() => Server.Sessions.Broadcast(new Message("SystemMessage", new { message = Json.Text("while.away") })));

        Await<SystemMessage>(session);
        Assert.Single(Await<OnlineAvatarDecksFound>(session).Decks);
        // A request handled again after resuming would show as a second entry in the log.
        Assert.Single(Server.Log.Requests, request => request.Name == DeckWire.GetAvatarDeckList);
    }

    [Fact]
    public void A_request_reaches_the_server_as_it_was_when_written_whatever_its_writer_changes_after()
    {
        const int Requests = 50;
        var center = SignInQuietly();

        for (var i = 0; i < Requests; i++)
        {
            // The body is changed right after Write returns. If it were turned into text only
            // later, a request could carry the changed value; 50 rounds give such a race more
            // chances to show.
            var request = new RequestMap(NoticeWire.GetGuidOverride, (AccountWire.Keys.DeviceID, "as written"));
            center.Write(request);
            ((Dictionary<string, object?>)request[Envelope.Value]!)[AccountWire.Keys.DeviceID] = "changed after";
        }
        PumpUntil(() => Server.Log.Requests.Count(request => request.Name == NoticeWire.GetGuidOverride) == Requests);

        Assert.All(
            Server.Log.Requests.Where(request => request.Name == NoticeWire.GetGuidOverride),
            request => Assert.Equal("as written", request.Body.GetProperty(AccountWire.Keys.DeviceID).GetString())
        );
    }

    [Fact]
    public void The_connection_lights_follow_late_answers_to_pings()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        var center = SignInQuietly();
        (center.PingWarningThreshold, center.PingErrorThreshold) = (200, 2000);
        var lights = NetworkStatusTemplates.Lights().Spawn();
        var (slow, late) = (lights.FindChild("Slow")!, lights.FindChild("Late")!);
        Step();
        Assert.False(slow.ActiveSelf || late.ActiveSelf);

        // 500 lies between the thresholds of 200 and 2000, so only the slow light comes on. The
        // 2500 further down passes both, and the late light then replaces the slow one instead of
        // joining it.
        Server.Faults.PongDelay = TimeSpan.FromMilliseconds(500);
        PumpUntil(() => slow.ActiveSelf);
        Assert.False(late.ActiveSelf);
        // Under the pointer a light says what it warns of.
        Step();
        Assert.StartsWith("The server is answering slowly", slow.GetComponent<BasicStringUITooltipReceiver>()!.TooltipText);

        Server.Faults.PongDelay = TimeSpan.FromMilliseconds(2500);
        PumpUntil(() => late.ActiveSelf);
        Assert.False(slow.ActiveSelf);
        Step();
        Assert.StartsWith("The server has stopped answering", late.GetComponent<BasicStringUITooltipReceiver>()!.TooltipText);
    }

    [Fact]
    public void The_network_status_follows_the_servers_thresholds_and_ends_a_hopeless_session()
    {
        var center = SignInQuietly();
        var status = Managers.AddComponent<NetworkStatusProvider>();
        status.SetSource(new KeshNetworkStatusSource(center, disconnectOnHighLatency: true));
        Assert.Equal(NetworkHealth.Good, status.Health);

        // 500 lies between the thresholds of 200 and 1000 that the server sends next, so the
        // status has to settle on Warning.
        Server.Faults.PongDelay = TimeSpan.FromMilliseconds(500);
        Server.Change(() =>
            Server.Sessions.Broadcast(
                new Message(
                    nameof(NetworkStatusIndicatorConfiguration),
                    new
                    {
                        pingWarningThreshold = 200,
                        pingErrorThreshold = 1000,
                        thresholdProceduralSetting = 10,
                    }
                )
            )
        );
        PumpUntil(() => status.Health == NetworkHealth.Warning);

        // Unanswered pings count as ever later answers, until the latency is more than twice the error threshold. The message
        // center's own limit is set far above that, so that it is the status that ends the session.
        Server.Faults.PongDelay = Timeout.InfiniteTimeSpan;
        PumpUntil(() => center.LastDisconnect is not null);
        Assert.Equal((KeshSession.DisconnectReasons.Error, NetworkHealth.Disconnected), (center.LastDisconnect, status.Health));
        // Once the session has ended, the average goes back to -1, so no old latency is shown for
        // it.
        Assert.Equal(-1, status.LatencyAverage);
    }

    [Fact]
    public void Every_attribute_of_the_servers_cards_and_products_arrives_with_its_type()
    {
        var lists = Server.Service<ArchetypeLists>();
        var sent = lists.Keys.SelectMany(lists.Under).ToList();

        var found = ProtobufProcessor.Deserialize<Protobuf.Collection.ArchetypesFound>(ArchetypeLists.Encode(sent).ToArray());

        // The order matters beyond this check: the creature below is found in the decoded list by
        // its index in sent.
        Assert.Equal(sent.Select(archetype => archetype.Id), found.Archetypes.Select(archetype => archetype.Guid!.ToGuid()));
        Assert.All(
            found.Archetypes.SelectMany(archetype => archetype.Attributes),
            source =>
                Assert.True(source.TryToIAttribute(out var attribute) && attribute.ObjectValue is not null, $"Attribute {source.Name}")
        );
        var creature = found
            .Archetypes[sent.FindIndex(archetype => archetype.Id == Server.Catalog.Named("Sorrelorn").Id)]
            .Attributes.ToAttributes();
        var attack = creature.GetAttribute(GameAttributes.AbilityDescriptions).Value!.OfType<Attack>().Last();
        Assert.NotEmpty(attack.Cost!);
        Assert.NotNull(attack.AbilityID);
    }

    [Fact]
    public void A_new_account_and_its_decks_arrive_with_typed_attributes()
    {
        var session = SignIn(Connect());

        // The owner is taken from the signed-in session, so this has to come after SignIn.
        Server.Change(() =>
        {
            var owner = Server.Sessions.SignedIn[0].AccountId!.Value;
            Server.Service<AccountBook>().Publish(owner);
            Server.Sessions.Of(owner)!.Send(nameof(OnlineAvatarDecksFound), new { decks = Server.Service<DeckShelf>().Of(owner) });
        });

        var account = Await<AccountUpdated>(session).Account;
        var deck = Await<OnlineAvatarDecksFound>(session).Decks[0];
        // GetAttribute takes a typed definition, so the settings can be indexed by number and the
        // deck name has an ID without a cast.
        Assert.Equal(7, account.Attributes.GetAttribute(GameAttributes.AccountSettings).Value![95]);
        Assert.Equal(60, deck.Piles[DeckWire.MainPile].Length);
        Assert.Equal("product.greencathedral.name", deck.Attributes.GetAttribute(GameAttributes.DeckName).Value!.ID);
    }

    [Fact]
    public void Signing_in_elsewhere_ends_the_first_session_with_that_reason()
    {
        var center = SignInQuietly();
        // Kept before the second sign-in, so that the reason is read from the session that was
        // ended, whatever the center holds by then.
        var first = center.Session;

        SignIn(Connect());

        PumpUntil(() => !first.Active);
        Assert.Equal(KeshSession.DisconnectReasons.DuplicateLogin, first.DisconnectReason);
    }
}
