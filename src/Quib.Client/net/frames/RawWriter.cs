/*
 * Turns a message into JSON text and puts it behind a header of three big-endian 32-bit numbers:
 * length, request ID and flags. Write passes through textOf and Frame to WriteBytes. It reuses the
 * writer's one buffer, so one call must end before the next begins on the same instance.
 */
using System.Buffers.Binary;
using System.Text;

namespace fhw.core.keshServer.raw;

/// <summary>Writes messages to a stream as JSON frames, each in one write.</summary>
public sealed class RawWriter(Stream stream, int bufferSize)
{
    internal const int RequestIDOffset = 4;
    internal const int FlagsOffset = 8;

    private readonly Stream stream = stream ?? throw new ArgumentNullException(nameof(stream));
    private readonly byte[] buffer = new byte[bufferSize];

    /// <summary>
    /// The byteCount is not the body's length alone: it includes FrameWire.CountedHeaderBytes,
    /// which RawMessage.FromHeader subtracts again to size the body.
    /// </summary>
    public static void PopulateHeader(byte[] buffer, int byteCount, uint requestID, uint flags)
    {
        ToBytes(byteCount, buffer, 0);
        ToBytes(requestID, buffer, RequestIDOffset);
        ToBytes(flags, buffer, FlagsOffset);
    }

    public static void ToBytes(int value, byte[] buffer, int offset) => ToBytes((uint)value, buffer, offset);

    public static void ToBytes(uint value, byte[] buffer, int offset) =>
        BinaryPrimitives.WriteUInt32BigEndian(buffer.AsSpan(offset), value);

    public static byte[] GetMessageBytes(object? message) => Encoding.UTF8.GetBytes(textOf(message));

    /// <summary>
    /// The empty buffer makes Frame allocate an array of exactly the frame's size, so the whole
    /// array can be returned.
    /// </summary>
    public static byte[] GetMessageBytesWithHeader(object? message, RawFlags flags, uint requestID = 0) =>
        Frame(textOf(message), flags, requestID, []).Array!;

    public void Write(object? message, RawFlags flags, uint requestID) => WriteBytes(Frame(textOf(message), flags, requestID, buffer));

    public void WriteBytes(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    /// <summary>Lays a frame out in the buffer, or in a new array of just its size when it does not fit.</summary>
    internal static ArraySegment<byte> Frame(string body, RawFlags flags, uint requestID, byte[] buffer)
    {
        var bodyBytes = Encoding.UTF8.GetByteCount(body);
        var size = FrameWire.HeaderSize + bodyBytes;
        var frame = size <= buffer.Length ? buffer : new byte[size];
        PopulateHeader(frame, FrameWire.CountedHeaderBytes + bodyBytes, requestID, flags.Word);
        Encoding.UTF8.GetBytes(body, frame.AsSpan(FrameWire.HeaderSize));
        // The buffer can be longer than the frame and still hold bytes of an earlier one, so the
        // segment marks where this frame ends.
        return new(frame, 0, size);
    }

    private static string textOf(object? message) => message is null ? "" : JSON.ToJSON(message);
}
