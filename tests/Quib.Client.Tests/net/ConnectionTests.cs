/*
 * Runs the client's connection code against TlsPeer, a scripted server on this machine that speaks
 * the same frames over TLS. The usual path is signIn: the peer plays the gateway, sends the client
 * on to itself, grants a session and accepts the login, after which the session is handed to the
 * message center. Tests then send frames from the peer and step the engine, and what the center
 * raises gathers in heard. Calls that block on both sides need the peer's half on another thread,
 * which is why it often runs in a Task.
 */
using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using Quib.LocalServer.Tests;
using static fhw.core.keshServer.KeshSession;

namespace Quib.Client.Tests.net;

public sealed class ConnectionTests : WireFixture
{
    private readonly TlsPeer peer = new();
    private readonly List<FHWEvent> heard = [];
    private readonly MessageCenterBehaviour center;

    public ConnectionTests()
    {
        // The peer's certificate has to be trusted before the first connection, or the TLS
        // handshake would be refused.
        CertificateTrust.AddRoot(TlsPeer.Certificate);

        center = Managers.AddComponent<MessageCenterBehaviour>();
        center.AddListener<FHWEvent>(hear);
    }

    // As patient as the peer, so that a busy machine slows the exchange down rather than failing it.
    private static SocketOptions patient => new() { ExchangeTimeout = Patience.Limit };

    /// <summary>
    /// A new connector is built at each read of this property, so no state passes from one attempt
    /// to the next.
    /// </summary>
    private ThrottledGatewayConnector connector => new(TlsPeer.Host, peer.Port, patient, "1.2.3");
    /// <summary>
    /// Evaluated anew at each use, so it shows what has been heard up to that moment.
    /// </summary>
    private IEnumerable<string> messageNames => heard.OfType<NetworkMessageEvent>().Select(message => message.MessageName);

    /// <summary>
    /// The center logs out first, while the peer is still there to talk to; the engine is torn down
    /// last.
    /// </summary>
    public override void Dispose()
    {
        center.Logout();
        peer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_client_waits_in_the_queue_and_then_gets_its_session()
    {
        var connect = new Connect(connector);
        connect.Execute();
        var gateway = peer.Accept();
        Assert.Equal(new(0, 0, """{"name":"RequestConnectionServiceWithVersion","value":{"clientVersion":"1.2.3"}}"""), gateway.Receive());
        gateway.Send("GatewayThrottled", $$"""{"sessionID":"{{Id}}","positionInQueue":3,"waitTime":0}""");

        // Being queued closes nothing for good: the client comes back to the gateway, and that
        // second request must carry the session id it was given in the queue.
        var served = Task.Run(() => serveExchange(expectedAtGateway: Id));
        PumpUntil(() => connect.Completed && served.IsCompleted);

        Assert.True(served.IsCompletedSuccessfully && connect.Status.Succeeded);
        StepSeconds(90);
        Assert.Equal(["Digest"], connect.Session!.ValidAuthTypes);
        // The granted session set the server's time to 5,000 ms. Stepping 90 seconds adds 90,000,
        // so about 95,000 is expected, with 100 ms allowed either way.
        Assert.InRange(connect.Session.ServerTimeNow().Timestamp, 94_900, 95_100);
        connect.Session.Close(DisconnectReasons.Logout);
    }

    /// <summary>
    /// A row without an answer lets the gateway hang up in silence. The last three rows give a
    /// faulty address: one without a port, one with a port above 65535, and one with a port where
    /// the connection fails.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1010050)]
    [InlineData("StoreIsOpen", "{}", 1000020)]
    [InlineData("GatewayError", """{"reason":"gateway.error.full"}""", 1010040)]
    [InlineData("GatewayError", """{"reason":"other"}""", 1010000)]
    [InlineData("ConnectionService", """{"connectionEndPoint":"127.0.0.1"}""", -1)]
    [InlineData("ConnectionService", """{"connectionEndPoint":"127.0.0.1:70000"}""", 1200010)]
    [InlineData("ConnectionService", """{"connectionEndPoint":"127.0.0.1:1"}""", 1310061)]
    public void Each_refusal_of_the_gateway_has_its_code(string? answer, string? body, int code)
    {
        var error = failWhile(() =>
        {
            var gateway = peer.Accept();
            gateway.Receive();
            if (answer is not null)
                gateway.Send(answer, body!);
            gateway.HangUp();
        });
        Assert.Equal(code, error.Code);
    }

    [Fact]
    public void A_server_that_wants_an_upgrade_or_never_answers_ends_the_exchange()
    {
        Assert.Equal(1210000, failWhile(() => passGateway().Send("UpgradeClient")).Code);

        // The test doesn't accept this connection, so no answer comes. TLS is off so that the 200
        // ms run out in the wait for the answer and not in a handshake.
        var impatient = new SocketOptions { ExchangeTimeout = TimeSpan.FromMilliseconds(200), UseSSL = false };
        new ThrottledGatewayConnector(TlsPeer.Host, peer.Port, impatient, "1").Connect(out var error);
        Assert.Equal(1110060, error.Code);
    }

    [Theory]
    [InlineData(false, TlsPeer.Host)]
    [InlineData(true, "localhost")]
    public void A_certificate_that_is_untrusted_or_for_another_host_is_refused(bool trusted, string host)
    {
        // This row uses the right host name, so only the missing trust can cause the refusal;
        // starting the engine anew drops the root added by the constructor. The other row keeps
        // the root and asks for a name that the certificate doesn't cover.
        if (!trusted)
            EngineHost.Start(stepped: true);

        _ = Task.Run(peer.Accept);
        var socket = new KeshSocket(host, peer.Port);
        Assert.Throws<System.Security.Authentication.AuthenticationException>(() => socket.Connect(null, closeOnThrow: true));
        Assert.False(socket.Active);
    }

    /// <summary>
    /// The number is the size of the pieces in which frames are written; the largest value sends
    /// them whole. The euro sign takes three bytes in UTF-8, so pieces of 1 and 7 bytes also split
    /// characters.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void Every_kind_of_frame_arrives_in_order_however_it_is_split(int piece)
    {
        var server = signIn();
        var longText = new string('€', 4000);
        server.Send(utf8($$$"""{"name":"LeaderBoards","value":{"names":["{{{longText}}}"]}}"""), piece: piece);
        // A frame cut off inside a name and then inside a character. It costs one logged error,
        // and the frames after it must still be read.
        server.Send([.. utf8("""{"name":"StoreIsOpen","va"""), 0xE2], piece: piece);
        server.Send(deflate(utf8("""{"name":"StoreIsClosed","value":{}}""")), flags: 1, piece: piece);
        server.Send("NoSuchMessage");
        // The null entry is skipped, and the messages on either side of it are raised one by one
        // under their own names.
        server.Send("MessageBundleMessage", """{"messages":[{"name":"StoreIsOpen","value":{}},null,{"name":"Pong","value":{}}]}""");
        server.Send("Notification", """{"payload":"{\"name\":\"ProductRetrievalFailure\",\"value\":{}}"}""");
        server.HangUp();

        var end = awaitEnd();
        // The unknown message leaves no trace, the bundle shows only its contents, and the
        // notification comes before the message packed in its payload.
        Assert.Equal(["LeaderBoards", "StoreIsClosed", "StoreIsOpen", "Pong", "Notification", "ProductRetrievalFailure"], messageNames);
        Assert.Equal(longText, heard.OfType<LeaderBoards>().Single().Names[0]);
        Assert.NotEqual(0, center.LastPong);
        Assert.Contains("column", Assert.Single(TakeErrors()).Message);
        Assert.Equal((DisconnectReasons.ReadNull, SocketError.ConnectionRefused), (end.Reason, end.SocketError));
        Assert.Throws<InvalidOperationException>(() => center.SendSimpleMessage("Late"));
    }

    /// <summary>
    /// Each row gives a way to end the session, the reason to be reported and the number of errors
    /// logged. An orderly end or a cut connection logs none, while a malformed frame logs one.
    /// </summary>
    [Theory]
    [InlineData("duplicate login", DisconnectReasons.DuplicateLogin, 0)]
    [InlineData("logout", DisconnectReasons.Logout, 0)]
    [InlineData("connection error", DisconnectReasons.ReadNull, 0)]
    [InlineData("cut", DisconnectReasons.ReadNull, 0)]
    [InlineData("empty frame", DisconnectReasons.ReadNull, 1)]
    [InlineData("negative length", DisconnectReasons.ReadNull, 1)]
    [InlineData("absurd length", DisconnectReasons.ReadNull, 1)]
    [InlineData("endless inflation", DisconnectReasons.Error, 1)]
    [InlineData("random protocol buffers", DisconnectReasons.Error, 1)]
    public void A_session_ends_once_with_its_reason(string cause, DisconnectReasons reason, int errors)
    {
        var server = signIn();
        Action act = cause switch
        {
            "duplicate login" => () => server.Send("AccountDuplicateLogin"),
            "logout" => center.Disconnect,
            "connection error" => () => server.Send("ConnectionError", flags: 16),
            "cut" => server.Cut,
            "empty frame" => () => server.Send([]),
            "negative length" => () => server.Send([], length: -1),
            "absurd length" => () => server.Send([], length: int.MaxValue),
            "endless inflation" => () => server.Send(deflate(new byte[FrameWire.MaxInflatedBytes + 1]), flags: 1),
            _ => () => server.Send([0xFF, 0x13, 0x80], flags: 2),
        };
        act();

        Assert.Equal(reason, awaitEnd().Reason);
        Assert.Empty(messageNames);
        Assert.Equal(errors, TakeErrors().Count);
    }

    // A missing session once reached the reader's thread, where its failed close went uncaught and ended the process.
    [Fact]
    public void No_session_is_refused_on_the_callers_thread()
    {
        Assert.Throws<ArgumentNullException>(() => center.Initialize(null!));
        Assert.False(center.Initialized);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_connection_status_follows_the_session_and_a_connection_error_fails_only_a_live_one()
    {
        // With no session there is nothing to fail, so the status stays Disconnected. The same
        // message below, sent during a live session, turns it to Failed.
        center.DispatchOfflineMessage(new ConnectionError());
        Assert.Equal(ConnectionStatus.Disconnected, center.ConnectionStatus);

        var server = signIn();
        Assert.Equal(ConnectionStatus.Connected, center.ConnectionStatus);
        center.DispatchOfflineMessage(new ConnectionError());
        Assert.Equal(ConnectionStatus.Failed, center.ConnectionStatus);

        server.HangUp();
        awaitEnd();
        Assert.Equal(ConnectionStatus.Disconnected, center.ConnectionStatus);
    }

    [Fact]
    public void A_sign_in_is_unsure_while_it_connects_and_failed_when_the_gateway_hangs_up()
    {
        Managers.AddComponent(new KontagentManager { Enabled = false });
        var models = Finder.FindOrThrow<FHWDataManager>();
        models.Add(new GlobalConfigModel(ConfigFile.FromFileContents("")));
        models.Add(new UserModel { LoginCredentials = new("Wren", "secret", TlsPeer.Host, peer.Port) });
        ConnectionStatus? whileConnecting = null;
        var gatewaySide = Task.Run(() =>
        {
            var gateway = peer.Accept();
            // Read after the accept and before the hang-up, when the client can't have finished
            // its sign-in yet.
            whileConnecting = center.ConnectionStatus;
            gateway.Receive();
            gateway.HangUp();
        });

        Run(new LoginCommand(asGuest: false));
        PumpUntil(() => gatewaySide.IsCompleted);
        Assert.True(gatewaySide.IsCompletedSuccessfully);
        Assert.Equal(ConnectionStatus.Unsure, whileConnecting);
        Assert.Equal(ConnectionStatus.Failed, center.ConnectionStatus);
        Assert.Contains("error code", Assert.Single(TakeErrors()).Message);
    }

    [Fact]
    public void The_tournament_channel_is_left_on_the_wire_only_while_the_connection_is_sound()
    {
        var server = signIn();
        var tournaments = Managers.AddComponent<TournamentManager>();
        Step();

        tournaments.Subscribe();
        Assert.Contains(TournamentWire.SubscribeToTournamentChannel, receiveRequest(server).Body);
        tournaments.Unsubscribe();
        Assert.Contains(TournamentWire.UnsubscribeFromTournamentChannel, receiveRequest(server).Body);

        tournaments.Subscribe();
        receiveRequest(server);
        // This marks the connection as failed while the socket still works, so a wrongly sent
        // message would reach the peer.
        center.DispatchOfflineMessage(new ConnectionError());
        tournaments.Unsubscribe();
        // The marker is written after the unsubscribe on the same connection. If it is the next
        // request to arrive, the unsubscribe wrote nothing.
        center.SendSimpleMessage("Marker");
        Assert.Contains("Marker", receiveRequest(server).Body);
    }

    [Fact]
    public void A_sign_out_that_the_server_never_ends_its_side_of_closes_after_its_limit_and_says_so()
    {
        // The peer's link is ignored from here on, so the client gets no sign that the server has
        // ended its side and has to close by its own time limit.
        var (popups, _) = signOutAfterALastMessage();
        var end = awaitEnd();

        Assert.Equal(DisconnectReasons.Logout, end.Reason);
        Assert.Single(popups.Popups);
        Assert.Contains(
            Logged,
            entry => entry is { Severity: LogSeverity.Warning } && entry.Message.Contains("before the server had ended")
        );
    }

    [Fact]
    public void A_sign_out_whose_connection_the_server_resets_after_the_clients_end_is_not_taken_as_confirmed()
    {
        var (popups, server) = signOutAfterALastMessage();
        // The client has ended its side; the server breaks the connection rather than ending its own.
        Assert.ThrowsAny<IOException>(() => server.Receive());
        server.Cut();
        var end = awaitEnd();

        Assert.Equal(DisconnectReasons.Logout, end.Reason);
        Assert.True(center.LastEndUnconfirmed);
        Assert.Single(popups.Popups);
    }

    [Fact]
    public void Pings_measure_the_latency_and_unanswered_ones_end_the_session()
    {
        var server = signIn();
        Assert.Equal(new(0, 4, """{"name":"Ping","value":null}"""), server.Receive(ping: true));
        // Only the first ping is answered. This Pong comes with flag 4 and is used up by the
        // latency measurement, so it isn't heard as a message, unlike a Pong inside a bundle.
        server.Send("Pong", flags: 4);

        var sinceFirstPing = System.Diagnostics.Stopwatch.StartNew();
        server.Receive(ping: true);
        Assert.InRange(sinceFirstPing.ElapsedMilliseconds, 2500, 5000);
        (center.PingErrorThreshold, center.PingDisconnectCount) = (1000, 2);
        // The limits were lowered only after the second ping had arrived, so that the spacing of
        // the pings could be measured first. The peer now stays silent, and the session must end
        // with Timeout.
        var end = awaitEnd();
        Assert.Equal(DisconnectReasons.Timeout, end.Reason);
        Assert.True(end.RecentLatencySamples[0] > 2000);
        Assert.Empty(messageNames);
    }

    [Fact]
    public void A_cut_connection_resumes_and_sends_unconfirmed_requests_again_in_order()
    {
        var server = signInResumable();
        foreach (var name in new[] { "First", "Second", "Third" })
            center.SendSimpleMessage(name);
        var sent = new[] { receiveRequest(server), receiveRequest(server), receiveRequest(server) };
        // An empty frame with flag 32 confirms the request whose id it carries. Only "Second" is
        // confirmed, so "First" and "Third" are still owed when the connection is cut.
        server.Send([], sent[1].Id, flags: 32);
        server.Send("StoreIsOpen", id: 9);
        Assert.Equal(new(9, 32, ""), server.Receive());

        server.Cut();
        var resumed = peer.Accept();
        // Sent while the session isn't resumed yet, so it has to wait its turn behind the requests
        // that are repeated.
        center.SendSimpleMessage("Fourth");
        Assert.Equal(
            (64u, """{"name":"ReconnectSession","value":{"session":"s1"}}"""),
            resumed.Receive() is var request ? (request.Flags, request.Body) : default
        );
        resumed.Send("GrantedSession", flags: 128);
        // The repeated frames equal the first ones in full, ids included, which lets a server
        // recognise one it has already handled.
        Assert.Equal([sent[0], sent[2]], [resumed.Receive(), resumed.Receive()]);
        Assert.Contains("Fourth", resumed.Receive().Body);

        // Id 9 was delivered before the cut, so its repeat is dropped. Waiting for id 10, which
        // follows it, shows that the repeat has been dealt with.
        resumed.Send("StoreIsOpen", id: 9);
        resumed.Send("StoreIsClosed", id: 10);
        PumpUntil(() => heard.OfType<StoreIsClosed>().Any());
        Assert.Equal(["StoreIsOpen", "StoreIsClosed"], messageNames);
        Assert.Single(heard.OfType<SilentReconnectSucceded>());
    }

    /// <summary>
    /// A reachable server accepts the attempt to resume and hangs up, which ends the session
    /// without SilentReconnectFailed. An unreachable one lets the 300 ms allowed for reconnecting
    /// run out, and that does raise it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_session_that_the_server_does_not_resume_ends(bool reachable)
    {
        var server = signInResumable(milliseconds: reachable ? 60000 : 300);
        if (!reachable)
            peer.StopListening();
        server.Cut();
        // For the unreachable row the first condition is false, so Accept, which would wait for a
        // connection that can't come, isn't called.
        if (reachable && peer.Accept() is var again && again.Receive().Flags == 64)
            again.HangUp();

        Assert.Equal(DisconnectReasons.ReadNull, awaitEnd().Reason);
        Assert.Equal(!reachable, heard.OfType<SilentReconnectFailed>().Any());
    }

    [Fact]
    public void A_request_waits_for_the_answer_that_its_filter_accepts_or_for_the_end()
    {
        var server = signIn();
        var answered = new WriteToSessionAndAwaitResponse<LeaderBoards>(center, new RequestMap("A"), boards => boards.Names.Length == 1);
        // No answer to this one is sent. It completes only because the logout ends the session,
        // with the result Error and code -1.
        var abandoned = new WriteToSessionAndAwaitResponse<StoreIsOpen, StoreIsClosed>(center, new RequestMap("B"));
        answered.Execute();
        abandoned.Execute();
        server.Send("LeaderBoards", """{"names":["x"]}""");
        server.Send("LeaderBoards", """{"names":[]}""");
        PumpUntil(() => answered.Completed);
        center.Logout();
        PumpUntil(() => abandoned.Completed);

        Assert.Equal(["x"], answered.Response!.Names);
        Assert.Equal((SessionResponseResult.Error, -1), (abandoned.ResponseResult, abandoned.ErrorInfo.Code));

        // The request is dispatched locally and is itself of the type awaited, so it is its own
        // answer and the command is finished on its first step.
        var offline = new WriteToSessionAndAwaitResponse<StoreIsOpen>(center, new StoreIsOpen(), dispatchOffline: true);
        Assert.False(offline.MoveNext());
    }

    /// <summary>
    /// Three requests share one refusal that names none of them: each refusal, even in the frame of the other answers, falls to the
    /// earliest request still unanswered, as the server answers in order, and one that comes after every answer falls to none.
    /// </summary>
    [Theory]
    [InlineData("Refused StoreIsClosed LeaderBoards", "Failure Success Success")]
    [InlineData("StoreIsOpen Refused LeaderBoards", "Success Failure Success")]
    [InlineData("StoreIsOpen StoreIsClosed Refused", "Success Success Failure")]
    [InlineData("Refused Refused LeaderBoards", "Failure Failure Success")]
    [InlineData("StoreIsOpen StoreIsClosed LeaderBoards Refused", "Success Success Success")]
    public void A_refusal_that_names_no_request_answers_the_earliest_unanswered_one(string answers, string outcomes)
    {
        var server = signIn();
        var refusals = new RefusalsInOrder<ProductRetrievalFailure>(center);
        var (first, second, third) = (
            refusals.Ask<StoreIsOpen>(new RequestMap("A")),
            refusals.Ask<StoreIsClosed>(new RequestMap("B")),
            refusals.Ask<LeaderBoards>(new RequestMap("C"))
        );
        // Run in parallel, but the requests go out in the order given, and that order decides
        // which of them a refusal belongs to. With "Refused Refused LeaderBoards" the first two
        // fail and the third succeeds.
        var all = new ExecuteParallel(first, second, third);
        all.Execute();
        var bundle = answers
            .Split(' ')
            .Select(name => name == "Refused" ? nameof(ProductRetrievalFailure) : name)
            .Select(name => $$$"""{"name":"{{{name}}}","value":{}}""");
        server.Send("MessageBundleMessage", $$"""{"messages":[{{string.Join(',', bundle)}}]}""");
        PumpUntil(() => all.Completed);

        Assert.Equal(outcomes, $"{first.ResponseResult} {second.ResponseResult} {third.ResponseResult}");
    }

    /// <summary>
    /// A word of the server's is under way from the first bytes of its frame, while the rest is awaited, and, once read whole and
    /// queued, until a frame of the game's takes it, however long the game takes to come to it; then nothing is under way.
    /// </summary>
    [Fact]
    public void A_servers_word_is_under_way_from_the_first_bytes_of_its_frame_until_a_frame_of_the_game_has_taken_it()
    {
        var server = signIn();
        Step();
        Assert.True(SpinWait.SpinUntil(() => !center.Receiving, Patience.Limit), "the greetings were still under way");
        var body = utf8("""{"name":"StoreIsOpen","value":{}}""");
        // The stated length covers the whole body while only its first 8 bytes are sent, so the
        // reader is left waiting in the middle of the frame. Write below adds the rest without a
        // new header.
        server.Send(body[..8], length: body.Length + 8);
        Assert.True(SpinWait.SpinUntil(() => center.Receiving, Patience.Limit), "the first bytes of a frame were not under way");

        server.Write(body[8..]);
        var throughout = true;
        // Looks 20 times, 5 ms apart, without stepping the engine, so the finished message stays
        // queued for about 100 ms.
        for (var look = 0; look < 20; look++)
        {
            Thread.Sleep(5);
            throughout &= center.Receiving;
        }
        Assert.True(throughout, "the word was not under way all the while that no frame of the game's took it");
        Assert.DoesNotContain("StoreIsOpen", messageNames);
        Step();
        Assert.Contains("StoreIsOpen", messageNames);
        Assert.True(SpinWait.SpinUntil(() => !center.Receiving, Patience.Limit), "a word taken by the game was still under way");
    }

    [Fact]
    public void A_listener_can_hold_back_the_messages_that_follow()
    {
        var server = signIn();
        // The listener suspends the queue while the first message of the bundle is being raised,
        // so the second must be held back although both came in one frame.
        center.AddListener<StoreIsOpen>(center.SuspendQueue);
        server.Send("MessageBundleMessage", """{"messages":[{"name":"StoreIsOpen","value":{}},{"name":"StoreIsClosed","value":{}}]}""");
        PumpUntil(() => center.QueueSuspended);
        // Reporting an error still works with the queue suspended, since only incoming messages
        // are held. The text of 300,000 characters goes out cut to 256,000.
        center.HandleError(new string('x', 300_000), "trace", "context");
        Assert.Contains($"\"{new string('x', 256_000)}\"", server.Receive().Body);
        Step(3);
        Assert.Equal(["StoreIsOpen"], messageNames);

        center.ResumeQueue();
        PumpUntil(() => messageNames.Count() == 2);
    }

    // The read thread has queued a message and then met the end; the listener of that message answers it in the last frame.
    [Fact]
    public void What_a_listener_writes_on_hearing_the_last_message_before_a_cut_is_dropped_without_an_error()
    {
        var server = signIn();
        center.AddListener<StoreIsOpen>(askForTheWallet);
        server.Send("StoreIsOpen", "{}");
        server.Cut();
        // Waits without stepping the engine, so the message is still queued when the session ends
        // and its listener writes to a connection already gone.
        Patience.Until(() => !center.Initialized);

        Assert.Equal(DisconnectReasons.ReadNull, awaitEnd().Reason);
        Assert.Equal(["StoreIsOpen"], messageNames);
        Assert.Empty(TakeErrors());
        // The leniency covers only the listener's write during the last frame; the same call made
        // after the end is an error of the caller's.
        Assert.Throws<InvalidOperationException>(askForTheWallet);
    }

    private void askForTheWallet() => center.WriteSimpleMessage(CollectionWire.GetWallet);

    private static byte[] utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] deflate(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The stream must be disposed before the bytes are taken, as it writes its last block and
        // checksum only then.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
            zlib.Write(bytes);
        return packed.ToArray();
    }

    /// <summary>
    /// Passes over frames with flags, such as pings and confirmations, whose timing the tests don't
    /// control, and returns the first plain request.
    /// </summary>
    private static TlsPeer.Frame receiveRequest(TlsPeer.Link link) =>
        link.Receive() is { Flags: 0 } request ? request : receiveRequest(link);

    private void hear(FHWEvent message) => heard.Add(message);

    /// <summary>
    /// Plays the gateway and names the peer's own address as the connection service, so the
    /// client's second connection arrives at the same listener. An empty expected text matches
    /// whatever the client sends.
    /// </summary>
    private TlsPeer.Link passGateway(string expected = "")
    {
        var gateway = peer.Accept();
        Assert.Contains(expected, gateway.Receive().Body);
        gateway.Send("ConnectionService", $$"""{"connectionEndPoint":"{{TlsPeer.Host}}:{{peer.Port}}"}""");
        return peer.Accept();
    }

    private TlsPeer.Link serveExchange(string options = "{}", string expectedAtGateway = "")
    {
        var server = passGateway(expectedAtGateway);
        var sessionRequest = server.Receive();
        // Compares only the beginning, as the client parameters that follow the version aren't
        // fixed here.
        Assert.StartsWith(
            """{"name":"RequestSession","value":{"connectionInfo":"""
                + """{"hostName":"quib","countryCode":"en_US","clientParameters":{"clientVersion":"1.2.3",""",
            sessionRequest.Body
        );
        server.Send("GrantedSession", $$"""{"version":"9","serverTime":5000,"session":"s1","options":{{options}}}""");
        var login = receiveRequest(server);
        Assert.Equal("""{"name":"RequestLogin","value":{}}""", login.Body);
        server.Send([], login.Id, flags: 32);
        server.Send("RequestedAuthType", """{"validAuthTypes":["Digest"]}""");
        return server;
    }

    private TlsPeer.Link signIn() => signIn(() => connector.Connect(out _).Session, "{}");

    /// <summary>Signs in with the popups on hand, sends a last message and signs out; the server has received the message.</summary>
    private (PopupManagerBehaviour Popups, TlsPeer.Link Server) signOutAfterALastMessage()
    {
        Managers.AddComponent<AppStateManager>();
        var popups = Managers.AddComponent<PopupManagerBehaviour>();
        var server = signIn();

        center.SendSimpleMessage("Last");
        center.Logout();
        Assert.Contains("Last", receiveRequest(server).Body);
        return (popups, server);
    }

    /// <summary>
    /// The same sign-in with confirmation, reconnecting and the dropping of duplicates turned on by
    /// the granted options; milliseconds is how long the client may try to reconnect.
    /// </summary>
    private TlsPeer.Link signInResumable(int milliseconds = 60000) =>
        signIn(
            new GatewayConnector(TlsPeer.Host, peer.Port, "1.2.3", patient).Connect,
            $$"""
            {"requireAcknowledgement":"true","reconnectEnabled":"true","dropDuplicates":"true","reconnectDuration":"{{milliseconds}}"}
            """
        );

    private TlsPeer.Link signIn(Func<KeshSession?> connect, string options)
    {
        var server = Task.Run(() => serveExchange(options));
        var session = connect();
        // Waiting on the server's side first brings up its own failure, such as a mismatch in a
        // request, which says more than a missing session does.
        if (session is null)
            throw new InvalidOperationException(
                $"No session was granted; the server's side {(server.Wait(Patience.Limit) ? "ended" : "hung")}."
            );
        center.Initialize(session);
        return server.Result;
    }

    private ErrorInfo failWhile(Action serve)
    {
        var served = Task.Run(serve);
        Assert.Equal(default, connector.Connect(out var error));
        // Rethrows whatever failed on the peer's side, which would otherwise be lost with the
        // task.
        served.Wait();
        return error;
    }

    private SessionProvider.Disconnected awaitEnd()
    {
        PumpUntil(() => center.LastDisconnect is not null);
        // Two more frames give a second end event the chance to appear, so that Assert.Single
        // really shows that the session ended once.
        Step(2);
        return Assert.Single(heard.OfType<SessionProvider.Disconnected>());
    }
}
