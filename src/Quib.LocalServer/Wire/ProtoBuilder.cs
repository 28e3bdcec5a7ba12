/*
 * Appends fields in the protocol-buffers wire format to one growing buffer. The public field
 * methods return the builder they are called on, so calls chain, and their order is the order of
 * the fields in the bytes. A nested message is filled in a builder of its own and then copied in
 * behind its length.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Quib.LocalServer.Wire;

/// <summary>Writes one protocol-buffers message, field by field.</summary>
public sealed class ProtoBuilder
{
    private readonly ArrayBufferWriter<byte> bytes = new();

    private enum WireType
    {
        Varint = 0,
        Fixed64 = 1,
        Delimited = 2,
    }

    private enum VariantKind
    {
        String = 3,
        Bool = 4,
        Int = 5,
        Uuid = 7,
        Json = 8,
    }

    /// <summary>
    /// A negative value is cast to its 64-bit pattern, so -1 takes ten bytes.
    /// </summary>
    public ProtoBuilder Number(int field, long value) => Tag(field, WireType.Varint).Varint((ulong)value);

    public ProtoBuilder Text(int field, string value) => Delimited(field, Encoding.UTF8.GetBytes(value));

    public ProtoBuilder Message(int field, ProtoBuilder message) => Delimited(field, message.bytes.WrittenSpan);

    /// <summary>
    /// An empty sequence writes nothing, not even a tag.
    /// </summary>
    public ProtoBuilder Messages(int field, IEnumerable<ProtoBuilder> messages) =>
        messages.Aggregate(this, (_, message) => Message(field, message));

    /// <summary>
    /// The id's last eight bytes go in field 1 and its first eight in field 2.
    /// </summary>
    public ProtoBuilder Id(int field, Guid id)
    {
        var inTextOrder = id.ToByteArray(bigEndian: true);
        return Message(field, new ProtoBuilder().Half(1, inTextOrder.AsSpan(8)).Half(2, inTextOrder));
    }

    public ProtoBuilder Attributes(int field, AttributeMap attributes) =>
        Messages(field, attributes.Select(entry => new ProtoBuilder().Number(1, ZigZag(entry.Key)).Message(2, Variant(entry.Value))));

    public byte[] ToArray() => bytes.WrittenSpan.ToArray();

    /// <summary>
    /// Interleaves the signs so that small negatives stay short: 0, -1, 1 and -2 become 0, 1, 2 and
    /// 3.
    /// </summary>
    private static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    // Lists go as JSON, because the array kind fits only attributes whose type in the client is an array.
    private static ProtoBuilder Variant(object value) =>
        value switch
        {
            string or Enum => Of(VariantKind.String).Text(4, value.ToString()!),
            bool flag => Of(VariantKind.Bool).Number(5, flag ? 1 : 0),
            int number => Of(VariantKind.Int).Number(6, number),
            Guid id => Of(VariantKind.Uuid).Id(8, id),
            _ => Of(VariantKind.Json).Text(4, Json.ToText(value)),
        };

    private static ProtoBuilder Of(VariantKind kind) => new ProtoBuilder().Number(1, (int)kind);

    private ProtoBuilder Half(int field, ReadOnlySpan<byte> bigEndian)
    {
        Tag(field, WireType.Fixed64);
        // A fixed 64-bit field is little-endian on the wire, so the half's bytes come out
        // reversed.
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.GetSpan(sizeof(ulong)), BinaryPrimitives.ReadUInt64BigEndian(bigEndian));
        bytes.Advance(sizeof(ulong));
        return this;
    }

    private ProtoBuilder Delimited(int field, ReadOnlySpan<byte> content)
    {
        Tag(field, WireType.Delimited).Varint((ulong)content.Length);
        bytes.Write(content);
        return this;
    }

    private ProtoBuilder Tag(int field, WireType type) => Varint(((ulong)field << 3) | (uint)type);

    private ProtoBuilder Varint(ulong value)
    {
        // Seven bits go in each byte, lowest first, with the top bit set while more follow: 300
        // becomes AC 02.
        for (; value >= 0x80; value >>= 7)
            bytes.Write([(byte)(value | 0x80)]);
        bytes.Write([(byte)value]);
        return this;
    }
}
