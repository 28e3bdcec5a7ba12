/*
 * Answers HTTP requests from a background loop that starts in the constructor and ends when
 * Dispose cancels the token. Clients are served one after another: the request is read and
 * recorded, then the fixed status and body are sent and the connection is closed. With a
 * certificate the same exchange runs inside TLS.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Quib.Engine.Tests.Web;

/// <summary>Gives one fixed answer to every request on a free loopback port, and can break off or stall before its end.</summary>
internal sealed class TestServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which Url reads once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();

    public TestServer()
    {
        listener.Start();
        // Init properties are set after the constructor, so the loop reads them per request and
        // not here.
        Task.Run(ServeAsync);
    }

    public int Status { get; init; } = 200;
    public byte[] Body { get; set; } = [];
    /// <summary>
    /// Taken off the body's end but not off Content-Length: 3 missing of 10 announces 10 and sends
    /// 7. It must lie between 0 and the body's length.
    /// </summary>
    public int MissingBytes { get; set; }
    public bool Stalls { get; init; }
    public X509Certificate2? Certificate { get; init; }
    public List<string> Requests { get; } = [];
    public string Url => $"{(Certificate is null ? "http" : "https")}://{listener.LocalEndpoint}";

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync(stopping.Token);
            try
            {
                await AnswerAsync(client.GetStream());
            }
            catch (Exception failure) when (failure is IOException or AuthenticationException)
            {
                // The client hung up, as it should on a certificate that it does not trust.
            }
        }
    }

    private async Task AnswerAsync(Stream stream)
    {
        if (Certificate is not null)
        {
            var secured = new SslStream(stream);
            await secured.AuthenticateAsServerAsync(Certificate);
            stream = secured;
        }

        var reader = new StreamReader(stream);
        var head = new List<string>();
        // An empty line ends the head, and so does a closed connection, where the line is null.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
            head.Add(line);
        var body = new char[int.Parse(head.Find(line => line.StartsWith("Content-Length"))?.Split(' ')[1] ?? "0")];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        // Recorded before the answer goes out, so a client that has its answer can already find
        // its request here.
        Requests.Add($"{string.Join('\n', head)}\n{new string(body)}");

        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {Status} Said\r\nConnection: close\r\nContent-Length: {Body.Length}\r\n\r\n")
        );
        await stream.WriteAsync(Body.AsMemory(..^MissingBytes));
        if (Stalls)
            await Task.Delay(Timeout.Infinite, stopping.Token);
    }
}
