/*
 * Builds a message in memory, to be sent out by CopyTo once it is complete. A message writes its
 * own fields through the methods here, and WriteMessage calls back into WriteFields for nested
 * ones. Between calls the stream stands at its end, which WriteMessage relies on and restores.
 */
using System.Numerics;

namespace Protobuf;

/// <summary>Writes protocol-buffers fields. Optional ones are left out at their default.</summary>
internal sealed class WireWriter
{
    private const int VarintBitsPerByte = 7;

    private readonly MemoryStream stream = new();
    private readonly BinaryWriter primitives;

    public WireWriter() => primitives = new(stream);

    public void CopyTo(Stream destination) => stream.WriteTo(destination);

    public void WriteFields(ProtobufMessage message)
    {
        message.WriteFields(this);
        // Copied as they stand, without a header, so these bytes must already be whole fields.
        stream.Write(message.RetainedFields);
    }

    public void WriteMessage(int number, ProtobufMessage? message)
    {
        // Null writes nothing, whereas an empty message still writes its header and a length of 0.
        if (message is null)
            return;

        header(number, WireType.LengthDelimited);
        var start = (int)stream.Length;
        WriteFields(message);

        // Only now is it known how many bytes the length takes, so the content moves up to make room.
        var length = (int)stream.Length - start;
        // Seven bits fit in a byte: 127 gives 6 / 7 + 1 = 1 byte, 128 gives 2, and 0 gives 1.
        var lengthSize = BitOperations.Log2((uint)length) / VarintBitsPerByte + 1;
        // Growing may replace the buffer, so GetBuffer is called only afterwards. Array.Copy copes
        // with the overlapping ranges.
        stream.SetLength(stream.Length + lengthSize);
        Array.Copy(stream.GetBuffer(), start, stream.GetBuffer(), start + lengthSize, length);
        stream.Position = start;
        primitives.Write7BitEncodedInt(length);
        // Back to the end, or the next field would overwrite this content.
        stream.Position = stream.Length;
    }

    public void WriteMessages(int number, IEnumerable<ProtobufMessage> messages)
    {
        foreach (var message in messages)
            WriteMessage(number, message ?? throw new InvalidDataException("A repeated field holds null."));
    }

    public void WriteRequiredInt32(int number, int value) => header(number, WireType.Varint).Write7BitEncodedInt64(value);

    public void WriteVarint(int number, long value)
    {
        if (value != 0)
            header(number, WireType.Varint).Write7BitEncodedInt64(value);
    }

    /// <summary>
    /// Small negative numbers stay short: -3 becomes 5. The uint cast stops a large code from being
    /// sign-extended to ten bytes.
    /// </summary>
    public void WriteZigZag(int number, int value) => WriteVarint(number, (uint)((value << 1) ^ (value >> 31)));

    public void WriteBool(int number, bool value) => WriteVarint(number, value ? 1 : 0);

    public void WriteFixed64(int number, ulong value) => header(number, WireType.Fixed64).Write(value);

    public void WriteFloat(int number, float value)
    {
        if (value != 0)
            header(number, WireType.Fixed32).Write(value);
    }

    public void WriteString(int number, string? value)
    {
        // BinaryWriter puts the UTF-8 byte count before the text as a varint, which is just the
        // length-delimited layout. An empty string is written, null is not.
        if (value is not null)
            header(number, WireType.LengthDelimited).Write(value);
    }

    public void WriteOptionalString(int number, string? value) => WriteString(number, value == "" ? null : value);

    private BinaryWriter header(int number, WireType wireType)
    {
        primitives.Write7BitEncodedInt((number << WireReader.WireTypeBits) | (int)wireType);
        return primitives;
    }
}
