using System.Buffers.Binary;
using System.Net.Sockets;

namespace fhw.core.keshServer;

/// <summary>
/// The bottom of a connection's reading, beneath any TLS: it says whether bytes that the server sent are arriving, that is, wait on
/// the connection or have been taken from it and are still on their way up to the frames above.
/// </summary>
/// <remarks>
/// A read takes bytes off the connection some while before the layers above count them: the system's read and its completion, and
/// the TLS layer's decrypting, take real time on a busy machine. So a read first waits until bytes wait, without taking them, then
/// marks itself as holding, and only then takes them. It lets go when the layers above come back for more, as they do only once they
/// have passed on all that it gave them, unless a TLS record has come only in part: that one is held until it is whole.
/// </remarks>
internal sealed class ConnectionIntake(NetworkStream plain, bool secure) : Stream
{
    private const int RecordHeaderSize = 5;

    private readonly byte[] recordHeader = new byte[RecordHeaderSize];
    private int recordHeaderRead;
    private int recordLeft;
    private volatile bool holding;

    private bool recordBegun => recordLeft > 0 || recordHeaderRead > 0;

    /// <summary>Bytes wait on the connection, or bytes taken from it have not all been passed up whole.</summary>
    /// <remarks>The connection is asked first, as bytes leave it only once this holds them.</remarks>
    public bool Arriving
    {
        get
        {
            try
            {
                return plain.DataAvailable || holding;
            }
            catch (Exception closed) when (closed is ObjectDisposedException or IOException or SocketException)
            {
                return false;
            }
        }
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override bool CanTimeout => true;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int ReadTimeout
    {
        get => plain.ReadTimeout;
        set => plain.ReadTimeout = value;
    }

    public override int WriteTimeout
    {
        get => plain.WriteTimeout;
        set => plain.WriteTimeout = value;
    }

    /// <summary>Ends the sending side: the peer reads an orderly end, while this end may go on reading.</summary>
    public void EndSending() => plain.Socket.Shutdown(SocketShutdown.Send);

    // Blocking reads serve only the exchanges before the frames begin, which wait within the connection's own time limit.
    public override int Read(Span<byte> buffer)
    {
        holding = !buffer.IsEmpty || recordBegun;
        return taken(buffer, plain.Read(buffer));
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // A read of nothing, as the TLS layer makes to wait for bytes, also comes back for more.
        holding = recordBegun;
        await plain.ReadAsync(Memory<byte>.Empty, cancellationToken).ConfigureAwait(false);
        if (buffer.IsEmpty)
            return 0;
        holding = true;
        var count = await plain.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        return taken(buffer.Span, count);
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(ReadOnlySpan<byte> buffer) => plain.Write(buffer);

    public override void Write(byte[] buffer, int offset, int count) => plain.Write(buffer, offset, count);

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        plain.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        plain.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Flush() => plain.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => plain.FlushAsync(cancellationToken);

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            plain.Dispose();
        base.Dispose(disposing);
    }

    // Follows the TLS records through what was taken, so that one that has come only in part is known to be held.
    private int taken(ReadOnlySpan<byte> buffer, int count)
    {
        if (!secure)
            return count;

        var bytes = buffer[..count];
        while (!bytes.IsEmpty)
        {
            if (recordLeft > 0)
            {
                var skipped = Math.Min(recordLeft, bytes.Length);
                recordLeft -= skipped;
                bytes = bytes[skipped..];
                continue;
            }

            var copied = Math.Min(RecordHeaderSize - recordHeaderRead, bytes.Length);
            bytes[..copied].CopyTo(recordHeader.AsSpan(recordHeaderRead));
            recordHeaderRead += copied;
            bytes = bytes[copied..];
            if (recordHeaderRead < RecordHeaderSize)
                continue;

            // A record's length is the last two bytes of its header, and says how many follow it.
            recordLeft = BinaryPrimitives.ReadUInt16BigEndian(recordHeader.AsSpan(3));
            recordHeaderRead = 0;
        }
        return count;
    }
}
