/*
 * Gives a test a TLS server on the loopback address that sends and reads single frames on command.
 * The constructor starts listening, Accept waits for a client, and the Link it returns has already
 * completed the handshake with the shared self-signed certificate. A frame is a 12-byte header
 * followed by a UTF-8 body. Dispose stops the listener and hangs up each link that was accepted.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Quib.LocalServer.Tests;

namespace Quib.Client.Tests.net;

/// <summary>A TLS listener that a test plays by hand, frame by frame, as the gateway and as the game server.</summary>
public sealed class TlsPeer : IDisposable
{
    /// <summary>
    /// The same address stands in the certificate's alternative names, so a client that connects by
    /// it finds a matching name.
    /// </summary>
    public const string Host = "127.0.0.1";

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; the constructor
    /// reads it then.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly List<Link> links = [];

    public TlsPeer()
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public static X509Certificate2 Certificate { get; } = makeCertificate();
    public int Port { get; }

    /// <summary>
    /// Blocks until a client connects and finishes its handshake, so the client must run on another
    /// thread or already be under way. With no connection within Patience.Limit, Result throws an
    /// AggregateException.
    /// </summary>
    public Link Accept()
    {
        using var limit = new CancellationTokenSource(Patience.Limit);
        var link = new Link(listener.AcceptSocketAsync(limit.Token).AsTask().Result);
        links.Add(link);
        return link;
    }

    public void StopListening() => listener.Stop();

    public void Dispose()
    {
        listener.Dispose();
        links.ForEach(link => link.HangUp());
    }

    private static X509Certificate2 makeCertificate()
    {
        var request = new CertificateRequest("CN=Test peer", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exported and loaded again because SslStream on Windows cannot serve with the ephemeral
        // key that CreateSelfSigned leaves.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
    }

    public sealed record Frame(uint Id, uint Flags, string Body);

    public sealed class Link
    {
        private readonly Socket socket;
        private readonly SslStream stream;

        public Link(Socket socket)
        {
            this.socket = socket;
            stream = new(new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)Patience.Limit.TotalMilliseconds });
            stream.AuthenticateAsServer(Certificate);
        }

        /// <summary>The next frame; pings are passed over unless one is what the test waits for.</summary>
        public Frame Receive(bool ping = false)
        {
            var header = new byte[12];
            stream.ReadExactly(header);
            // The length counts the 8 header bytes after it as well: for the body "{}" it reads
            // 10, so 2 bytes remain to be read.
            var body = new byte[BinaryPrimitives.ReadInt32BigEndian(header) - 8];
            stream.ReadExactly(body);
            var frame = new Frame(BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)), header[11], Encoding.UTF8.GetString(body));
            // Reads as (Flags == 4) == ping: with ping true, it is the other frames that are
            // passed over.
            return frame.Flags == 4 == ping ? frame : Receive(ping);
        }

        public void Send(string name, string body = "{}", uint id = 0, byte flags = 0) =>
            Send(Encoding.UTF8.GetBytes($$"""{"name":"{{name}}","value":{{body}}}"""), id, flags);

        /// <summary>
        /// A length that differs from the real one lets a test announce more than it sends and
        /// supply the rest with Write. A small piece splits the frame over several writes: 14 bytes
        /// with piece 5 go out as 5, 5 and 4.
        /// </summary>
        public void Send(byte[] body, uint id = 0, byte flags = 0, int piece = int.MaxValue, int? length = null)
        {
            byte[] frame = [.. new byte[11], flags, .. body];
            BinaryPrimitives.WriteInt32BigEndian(frame, length ?? body.Length + 8);
            BinaryPrimitives.WriteUInt32BigEndian(frame.AsSpan(4), id);
            foreach (var part in frame.Chunk(Math.Min(piece, frame.Length)))
                stream.Write(part);
        }

        /// <summary>Bytes of their own, such as the rest of a frame whose first part was sent.</summary>
        public void Write(byte[] bytes) => stream.Write(bytes);

        public void HangUp() => stream.Dispose();

        /// <summary>Breaks the connection as a network would, so that the client's read fails.</summary>
        public void Cut()
        {
            // Lingering for zero seconds makes Close reset the connection instead of ending it in
            // order.
            socket.LingerState = new(true, 0);
            socket.Close();
        }
    }
}
