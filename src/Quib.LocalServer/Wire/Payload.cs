/*
 * Encodes a message as JSON or as protocol buffers into the flags and body of a frame, both by way
 * of Packed, which sets the compression flag together with compressing the body.
 */
using System.IO.Compression;

namespace Quib.LocalServer.Wire;

/// <summary>An encoded message, which can be kept and sent to any number of sessions.</summary>
public sealed record Payload(uint Flags, byte[] Body)
{
    private const int CompressAboveBytes = 4096;

    public static implicit operator Payload(Message message) => Packed(0, Json.ToBytes(message));

    /// <summary>Several messages in one frame.</summary>
    public static Payload Bundle(params IEnumerable<Message> messages) => new Message("MessageBundleMessage", new { messages });

    public static Payload Protobuf(string name, ProtoBuilder content) =>
        Packed(
            FrameWire.Flags.Protobuf,
            new ProtoBuilder().Text(1, name).Number(2, ProtobufWire.PayloadField).Message(ProtobufWire.PayloadField, content).ToArray()
        );

    private static Payload Packed(uint flags, byte[] body)
    {
        // A body of exactly 4096 bytes still goes as it is.
        if (body.Length <= CompressAboveBytes)
            return new(flags, body);

        var packed = new MemoryStream();
        // The zlib stream writes its end when it is disposed, so its block closes before the bytes
        // are taken.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
            zlib.Write(body);
        return new(flags | FrameWire.Flags.Compressed, packed.ToArray());
    }
}
