using System.IO.Compression;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quib.Contract;
using Quib.LocalServer.Wire;

namespace Quib.LocalServer.Tests;

/// <summary>The least of a client: it sends requests by name and reads answers as JSON.</summary>
public sealed class WireClient : IDisposable
{
    private readonly TestServer server;
    private readonly Queue<Incoming> bundled = [];
    private uint lastId;

    /// <summary>Connects to the game server and says nothing yet.</summary>
    /// <param name="host">The address to reach it by, for a server that listens on more than its own.</param>
    public WireClient(TestServer server, int? port = null, string? host = null)
    {
        this.server = server;
        host ??= server.Host;
        Stream = new(new TcpClient(host, port ?? server.Server.Ports.Game) { NoDelay = true }.GetStream());
        var options = new SslClientAuthenticationOptions { TargetHost = host, CertificateChainPolicy = Trusting(server) };
        Patience.Await(Stream.AuthenticateAsClientAsync(options), "The end of the TLS handshake");
    }

    public SslStream Stream { get; }
    public Guid AccountId { get; private set; }
    public Incoming Account { get; private set; } = null!;

    public static WireClient WithSession(TestServer server, string? host = null)
    {
        var client = new WireClient(server, host: host);
        client.Ask(SessionWire.RequestSession, "GrantedSession");
        return client;
    }

    public static WireClient AsGuest(TestServer server, string deviceID = "device-1", string? host = null) =>
        WithSession(server, host).SignIn(AccountWire.AuthenticateDeviceID, new { deviceID });

    public static WireClient Named(TestServer server, string accountName, string password = "secret") =>
        WithSession(server)
            .SignIn(
                AccountWire.AuthenticateCASTicket,
                new
                {
                    accountName,
                    ticket = SignOn(server, accountName, password),
                    service = SignOnWire.Service,
                }
            );

    public static HttpClient Browser(TestServer server) =>
        new(
            new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                SslOptions = { CertificateChainPolicy = Trusting(server) },
            }
        );

    /// <returns>The ticket, or else the key of the refusal.</returns>
    public static string SignOn(TestServer server, string name, string password) =>
        Task.Run(() => SignOnAsync(server, name, password)).Result;

    public void Send(string name, object? body = null) =>
        Stream.Write(new Frame(++lastId, 0, Json.ToBytes(new Message(name, body))).ToBytes());

    /// <summary>Sends a request again under the number of the last one, as a client does that resends after a lost connection.</summary>
    public void SendAgain(string name, object? body = null) =>
        Stream.Write(new Frame(lastId, 0, Json.ToBytes(new Message(name, body))).ToBytes());

    public Incoming Ask(string request, string answer, object? body = null)
    {
        Send(request, body);
        return Await(answer);
    }

    /// <summary>Skips what the server sends unasked after a sign-in, of which the latency thresholds come last.</summary>
    public void AwaitGreetings() => Await("NetworkStatusIndicatorConfiguration");

    /// <summary>Skips to the next JSON message of this name.</summary>
    public Incoming Await(string name)
    {
        while (true)
        {
            if (Next(name) is var message && message.Name == name)
                return message;
        }
    }

    /// <summary>Skips to the next notification whose payload has this name, and gives the payload.</summary>
    public Incoming AwaitNotification(string payloadName)
    {
        while (true)
        {
            var payload = Incoming.Parse(Encoding.UTF8.GetBytes(Await("Notification").Get<string>("payload")));
            if (payload.Name == payloadName)
                return payload;
        }
    }

    /// <summary>
    /// Waits until the server has handled every request sent before: it answers a ping only after them. What arrives before the
    /// answer is kept, to be read next.
    /// </summary>
    /// <returns>What arrived before the answer.</returns>
    public IReadOnlyList<Incoming> RoundTrip()
    {
        Stream.Write(new Frame(0, FrameWire.Flags.PingPong, Json.ToBytes(new Message("Ping"))).ToBytes());
        var before = new List<Incoming>();
        for (var message = Next("Pong"); message.Name != "Pong"; message = Next("Pong"))
            before.Add(message);
        var arrived = before.ToList();
        before.AddRange(bundled);
        bundled.Clear();
        foreach (var message in before)
            bundled.Enqueue(message);
        return arrived;
    }

    /// <param name="awaited">What the test waits for, as a failure names it.</param>
    public Incoming Next(string awaited = "The next message")
    {
        if (bundled.TryDequeue(out var queued))
            return queued;

        var frame =
            Read(awaited) ?? throw new EndOfStreamException($"The server has hung up. {string.Concat(server.Server.Log.TakeProblems())}");
        // A session that can be resumed acknowledges each request; the acknowledgements carry no message.
        while (frame.Has(FrameWire.Flags.AcknowledgeRequest))
            frame = Read(awaited) ?? throw new EndOfStreamException("The server has hung up.");
        var message = frame.Has(FrameWire.Flags.Protobuf) ? new("Protobuf", default) : Incoming.Parse(Inflated(frame));
        foreach (var inner in message.Find<JsonElement[]>("messages") ?? [])
            bundled.Enqueue(Incoming.Parse(Json.ToBytes(inner)));
        return bundled.Count > 0 ? bundled.Dequeue() : message;
    }

    /// <param name="awaited">What the test waits for, as a failure names it, with the problems that the server logged meanwhile.</param>
    public Frame? Read(string awaited = "The next frame")
    {
        var reading = Task.Run(() => Frame.ReadAsync(Stream, FrameWire.MaxBodyBytes, default));
        return reading.Wait(Patience.Limit)
            ? reading.Result
            : throw new TimeoutException(
                $"{awaited} did not come within {Patience.Limit.TotalSeconds:0} seconds. {string.Concat(server.Server.Log.TakeProblems())}"
            );
    }

    /// <summary>
    /// Hangs up, and waits until the server has seen the account go offline. The server reads the end of the connection on a thread
    /// of its own, which a loaded machine may hold up past the test's next steps: a tournament's game found meanwhile would then be
    /// left by a player who had gone before it.
    /// </summary>
    public void Leave()
    {
        Dispose();
        Patience.Until(() => server.Server.Change(() => server.Server.Sessions.Of(AccountId) is null));
    }

    public void Dispose() => Stream.Dispose();

    private static byte[] Inflated(Frame frame)
    {
        if (!frame.Has(FrameWire.Flags.Compressed))
            return frame.Body;

        var plain = new MemoryStream();
        using var zlib = new ZLibStream(new MemoryStream(frame.Body), CompressionMode.Decompress);
        zlib.CopyTo(plain);
        return plain.ToArray();
    }

    private static X509ChainPolicy Trusting(TestServer server) =>
        new()
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
            CustomTrustStore = { X509CertificateLoader.LoadCertificateFromFile(server.RootPath) },
        };

    private static async Task<string> SignOnAsync(TestServer server, string name, string password)
    {
        using var browser = Browser(server);
        var address = server.SecureWebAddress + SignOnWire.Path;
        var loginTicket = Regex.Match(await browser.GetStringAsync(address), SignOnWire.LoginTicketPattern).Groups[1].Value;
        using var form = new FormUrlEncodedContent([
            new(SignOnWire.Fields.LoginTicket, loginTicket),
            new(SignOnWire.Fields.Username, name),
            new(SignOnWire.Fields.Password, password),
        ]);
        using var answer = await browser.PostAsync(address, form);
        return answer.StatusCode == HttpStatusCode.Found
            ? Regex.Match(answer.Headers.Location!.OriginalString, SignOnWire.TicketPattern).Groups[1].Value
            : Regex.Match(await answer.Content.ReadAsStringAsync(), SignOnWire.ErrorPattern).Groups[1].Value;
    }

    private WireClient SignIn(string request, object body)
    {
        Account = new("account", Ask(request, "AuthenticationSuccessful", body).Get<JsonElement>("account"));
        AccountId = Account.Get<Guid>("accountID");
        return this;
    }
}
