using System.Buffers;
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace fhw.core.keshServer.raw;

/// <summary>One frame as it was received.</summary>
public sealed class RawMessage(uint requestID, RawFlags flags, byte[] body)
{
    public const int ERROR_PARSE_TIME = 4000;

    // Room for the first read of an inflated body, in bodies: a card list inflates to about five times its size.
    private const int InflatedPerCompressedByte = 8;
    private const int LeastInflatedBytes = 16 * 1024;

    public uint RequestID { get; } = requestID;
    public RawFlags Flags { get; } = flags;
    public byte[] Body { get; } = body;

    public bool IsPingPong => Flags.PingPong || (Body.Length == FrameWire.PongBodyBytes && AsJsonString().Contains(FrameWire.PongMarker));

    public string AsJsonString() => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Decodes the body; an empty one gives null. JSON that is no message gives an <see cref="Unparseable"/>, also when it is malformed,
    /// which is logged. Failures of inflating and of protocol buffers are raised.
    /// </summary>
    public object? Deserialize(UTF8TextReader textReader)
    {
        // The once-a-process scan for the messages' classes is no part of this message's decoding, so it is not timed with it: the
        // first message that a process reads would otherwise be logged as slow whenever the scan was.
        ReflectionTypeInitializer.Initialize();
        var started = Stopwatch.GetTimestamp();
        var result = Flags.Protobuf ? decode(ProtobufProcessor.Deserialize) : readJson(textReader);
        if (result is not null && Stopwatch.GetElapsedTime(started).TotalMilliseconds is >= ERROR_PARSE_TIME and var elapsed)
            Log.Error($"Decoding a {result.GetType().Name} of {Body.Length} bytes took {elapsed:F0} ms.");
        return result;
    }

    /// <summary>The frame that a header announces, with a body that is yet to be filled.</summary>
    internal static RawMessage FromHeader(ReadOnlySpan<byte> header)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is < FrameWire.CountedHeaderBytes or > FrameWire.CountedHeaderBytes + FrameWire.MaxBodyBytes)
            throw new InvalidOperationException($"Invalid frame length: {length}.");

        return new(
            BinaryPrimitives.ReadUInt32BigEndian(header[RawWriter.RequestIDOffset..]),
            new(BinaryPrimitives.ReadUInt32BigEndian(header[RawWriter.FlagsOffset..])),
            new byte[length - FrameWire.CountedHeaderBytes]
        );
    }

    private object? readJson(UTF8TextReader textReader)
    {
        if (Body.Length == 0)
            return null;

        var text = decode(bytes =>
        {
            textReader.DiscardBufferedData();
            textReader.SetStream(new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false, publiclyVisible: true));
            try
            {
                return textReader.ReadToEnd();
            }
            finally
            {
                textReader.SetStream(Stream.Null);
            }
        });
        var value = JSON.Deserialize(text);
        return value is NetworkMessageEvent or MessageBundleMessage ? value : new Unparseable(value);
    }

    /// <summary>
    /// Hands the body's content to <paramref name="read"/>, inflated first when it is compressed. An inflated body lies in a pooled
    /// buffer that is given back once the read is done, so the read must keep nothing of the bytes themselves; the card lists of a
    /// sign-in would otherwise leave a buffer grown by doubling for each of them.
    /// </summary>
    private T decode<T>(Func<ArraySegment<byte>, T> read)
    {
        if (!Flags.Compressed)
            return read(Body);

        var inflated = inflate();
        try
        {
            return read(inflated);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(inflated.Array!);
        }
    }

    private ArraySegment<byte> inflate()
    {
        using var inflater = new DeflateStream(
            new MemoryStream(Body) { Position = FrameWire.CompressionHeaderSize },
            CompressionMode.Decompress
        );
        // One byte more than the most that a body may inflate to tells a body that is too large from one that just fits.
        var most = FrameWire.MaxInflatedBytes + 1;
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Clamp(Body.Length * InflatedPerCompressedByte, LeastInflatedBytes, most));
        var length = 0;
        try
        {
            while (inflater.Read(buffer.AsSpan(length, Math.Min(buffer.Length, most) - length)) is > 0 and var count)
            {
                length += count;
                if (length > FrameWire.MaxInflatedBytes)
                    throw new InvalidDataException($"A body inflates to more than {FrameWire.MaxInflatedBytes} bytes.");
                if (length == buffer.Length)
                    buffer = grown(buffer, length, most);
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
        return new(buffer, 0, length);
    }

    private static byte[] grown(byte[] buffer, int length, int most)
    {
        var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(2L * buffer.Length, most));
        buffer.AsSpan(0, length).CopyTo(larger);
        ArrayPool<byte>.Shared.Return(buffer);
        return larger;
    }
}
