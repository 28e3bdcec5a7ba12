using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace fhw.core.keshServer.raw;

/// <summary>One frame as it was received.</summary>
public sealed class RawMessage(uint requestID, RawFlags flags, byte[] body)
{
    public const int ERROR_PARSE_TIME = 4000;

    private const int InflateChunkBytes = 16 * 1024;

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
        var started = Stopwatch.GetTimestamp();
        var result = Flags.Protobuf ? ProtobufProcessor.Deserialize(content()) : readJson(textReader);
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

        var bytes = content();
        textReader.DiscardBufferedData();
        textReader.SetStream(new MemoryStream(bytes.Array!, 0, bytes.Count));
        var value = JSON.Deserialize(textReader.ReadToEnd());
        textReader.SetStream(Stream.Null);
        return value is NetworkMessageEvent or MessageBundleMessage ? value : new Unparseable(value);
    }

    private ArraySegment<byte> content()
    {
        if (!Flags.Compressed)
            return Body;

        using var inflater = new DeflateStream(
            new MemoryStream(Body) { Position = FrameWire.CompressionHeaderSize },
            CompressionMode.Decompress
        );
        var inflated = new MemoryStream();
        var chunk = new byte[InflateChunkBytes];
        while (inflater.Read(chunk) is > 0 and var count)
        {
            if (inflated.Length + count > FrameWire.MaxInflatedBytes)
                throw new InvalidDataException($"A body inflates to more than {FrameWire.MaxInflatedBytes} bytes.");
            inflated.Write(chunk, 0, count);
        }
        return new(inflated.GetBuffer(), 0, (int)inflated.Length);
    }
}
