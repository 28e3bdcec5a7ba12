/*
 * Walks protocol-buffers fields in a byte segment, one at a time. The caller alternates NextField,
 * which reads the header and remembers its wire type and start, with exactly one Read method or
 * SkipField, which consumes the value. ReadMessage narrows the shared end to the nested message,
 * lets the message read its own fields through ReadFields, and then restores it. A reader that has
 * thrown is not reset and must be dropped.
 */
using System.Text;

namespace Protobuf;

/// <summary>How a field's value is laid out.</summary>
internal enum WireType
{
    /// <summary>
    /// These numbers are the low three bits of a field header and part of the format. A header with
    /// another value, such as 3, matches no expect call, so even SkipField throws on it.
    /// </summary>
    Varint = 0,
    Fixed64 = 1,
    LengthDelimited = 2,
    Fixed32 = 5,
}

/// <summary>Reads protocol-buffers fields from bytes, trusting no length and no depth.</summary>
internal sealed class WireReader
{
    public const int WireTypeBits = 3;

    private readonly ArraySegment<byte> bytes;
    private readonly MemoryStream stream;
    private readonly BinaryReader primitives;
    private int end;
    private int depth;
    private int fieldStart;
    private WireType wireType;

    public WireReader(ArraySegment<byte> bytes)
    {
        this.bytes = bytes;
        stream = new(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
        primitives = new(stream);
        end = bytes.Count;
    }

    private int position => (int)stream.Position;

    /// <summary>Moves to the next field of the current message, if it has one.</summary>
    public bool NextField(out int number)
    {
        number = 0;
        fieldStart = position;
        // Varints and fixed-size values are not checked against end when read. One that overran
        // its message is caught here, because the position then lies beyond end.
        if (fieldStart >= end)
            return fieldStart == end ? false : throw new InvalidDataException("A field runs past the end of its message.");

        // A header of 18 gives field number 2 (18 >> 3) and wire type 2 (18 & 7). The unsigned
        // shift keeps the number from turning negative.
        var header = (uint)primitives.Read7BitEncodedInt();
        number = (int)(header >> WireTypeBits);
        wireType = (WireType)(header & ((1 << WireTypeBits) - 1));
        return number > 0 ? true : throw new InvalidDataException("A field has the number 0.");
    }

    /// <summary>Merges all fields up to the end of the current message into the given one.</summary>
    public T ReadFields<T>(T message)
        where T : ProtobufMessage
    {
        while (NextField(out var number))
            message.ReadField(number, this);
        return message;
    }

    public T ReadMessage<T>(T message)
        where T : ProtobufMessage
    {
        if (++depth > FrameWire.MaxDepth)
            throw new InvalidDataException("The messages are nested too deeply.");

        // The length is checked against the outer end, so it must be read before end is replaced.
        // With end 20 and position 5 after a length of 10, end becomes 15, then 20 again.
        var outerEnd = end;
        var length = readLength();
        end = position + length;
        ReadFields(message);
        end = outerEnd;
        depth--;
        return message;
    }

    public long ReadInt64() => expect(WireType.Varint).Read7BitEncodedInt64();

    /// <summary>
    /// Negative values arrive sign-extended to 64 bits, in ten bytes, which a 32-bit varint read
    /// would refuse.
    /// </summary>
    public int ReadInt32() => (int)ReadInt64();

    public bool ReadBool() => ReadInt64() != 0;

    public int ReadZigZag()
    {
        var coded = ReadInt32();
        // Undoes the zigzag code: 4 becomes 2, and 5 becomes 2 ^ -1 = -3.
        return (coded >>> 1) ^ -(coded & 1);
    }

    public ulong ReadFixed64() => expect(WireType.Fixed64).ReadUInt64();

    public float ReadFloat() => expect(WireType.Fixed32).ReadSingle();

    public string ReadString() => Encoding.UTF8.GetString(readBytes());

    /// <summary>A length-delimited field's bytes, which stay valid only while the message is read.</summary>
    public ReadOnlySpan<byte> ReadBytes() => readBytes();

    /// <summary>Passes over the current field and returns it whole, with its header.</summary>
    public ReadOnlySpan<byte> SkipField()
    {
        switch (wireType)
        {
            case WireType.Varint:
                ReadInt64();
                break;
            case WireType.Fixed64:
                ReadFixed64();
                break;
            case WireType.Fixed32:
                ReadFloat();
                break;
            default:
                readBytes();
                break;
        }
        return bytes.AsSpan(fieldStart, position - fieldStart);
    }

    private ReadOnlySpan<byte> readBytes()
    {
        var length = readLength();
        var content = bytes.AsSpan(position, length);
        // The span is taken straight from the array, so the stream has to be moved past it by
        // hand.
        stream.Position += length;
        return content;
    }

    private int readLength()
    {
        var length = expect(WireType.LengthDelimited).Read7BitEncodedInt();
        // Subtracting avoids the overflow that position + length could give for a huge length.
        return length >= 0 && length <= end - position
            ? length
            : throw new InvalidDataException("A length runs past the end of its message.");
    }

    private BinaryReader expect(WireType expected) =>
        wireType == expected ? primitives : throw new InvalidDataException($"A field has the wire type {wireType} instead of {expected}.");
}
