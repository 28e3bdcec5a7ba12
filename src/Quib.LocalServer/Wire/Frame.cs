using System.Buffers.Binary;

namespace Quib.LocalServer.Wire;

/// <summary>One unit of the byte stream between a client and the server.</summary>
public readonly record struct Frame(uint Id, uint Flags, byte[] Body)
{
    public bool Has(uint flag) => (Flags & flag) != 0;

    /// <summary>Null when the stream ends between two frames.</summary>
    /// <exception cref="InvalidDataException">The length is impossible or above the limit.</exception>
    /// <exception cref="EndOfStreamException">The stream ends within a frame.</exception>
    public static async Task<Frame?> ReadAsync(Stream stream, int maxBodyBytes, CancellationToken cancel)
    {
        var header = new byte[FrameWire.HeaderSize];
        if (await stream.ReadAsync(header.AsMemory(0, 1), cancel) == 0)
            return null;

        await stream.ReadExactlyAsync(header.AsMemory(1), cancel);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length < FrameWire.CountedHeaderBytes || length - FrameWire.CountedHeaderBytes > maxBodyBytes)
            throw new InvalidDataException($"A frame has the length {length}.");

        var body = new byte[length - FrameWire.CountedHeaderBytes];
        await stream.ReadExactlyAsync(body, cancel);
        return new(BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)), BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8)), body);
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[FrameWire.HeaderSize + Body.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, FrameWire.CountedHeaderBytes + Body.Length);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), Id);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), Flags);
        Body.CopyTo(bytes, FrameWire.HeaderSize);
        return bytes;
    }
}
