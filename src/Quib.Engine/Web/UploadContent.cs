/*
 * Writes the body in chunks and reports after each write, so 40000 bytes go out as 16384, 16384
 * and 7232, reported as about 0.41, 0.82 and 1. An empty body reports nothing.
 */
using System.Net;

namespace Quib.Engine.Web;

/// <summary>A request body that reports which fraction of it has been sent.</summary>
internal sealed class UploadContent(byte[] bytes, Action<float> report) : HttpContent
{
    private const int ChunkSize = 16 * 1024;

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellation)
    {
        for (var sent = 0; sent < bytes.Length; )
        {
            var count = Math.Min(ChunkSize, bytes.Length - sent);
            await stream.WriteAsync(bytes.AsMemory(sent, count), cancellation);
            sent += count;
            report(sent / (float)bytes.Length);
        }
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    /// <summary>
    /// A known length lets the client send a Content-Length header instead of chunked encoding.
    /// </summary>
    protected override bool TryComputeLength(out long length)
    {
        length = bytes.Length;
        return true;
    }
}
