namespace fhw.core.keshServer;

/// <summary>
/// Reads through to a connection's stream and counts what has come out of it against what whole frames have taken, so that another
/// thread can tell whether a frame is partly read: its first bytes have come, and its rest is awaited or still being cut out.
/// </summary>
internal sealed class FrameArrivals(Stream inner) : Stream
{
    private long arrived;
    private long framed;

    public bool FramePartlyRead => Interlocked.Read(ref arrived) > Interlocked.Read(ref framed);

    /// <summary>A whole frame has been cut out of what came.</summary>
    public void Framed(RawMessage frame) => Interlocked.Add(ref framed, FrameWire.HeaderSize + frame.Body.Length);

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => counted(inner.Read(buffer, offset, count));

    public override int Read(Span<byte> buffer) => counted(inner.Read(buffer));

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        counted(await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    private int counted(int bytes)
    {
        Interlocked.Add(ref arrived, bytes);
        return bytes;
    }
}
