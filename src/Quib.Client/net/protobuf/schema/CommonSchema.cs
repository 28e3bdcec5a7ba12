/*
 * Defines the messages that the rest of the schema is built from: the envelope, identifiers,
 * variant values, attributes, archetypes and the base of the archetype lists. Values nest, because
 * an Object holds further Objects directly or through KeyObjectPair, and WireReader.ReadMessage
 * limits that depth. Reading and writing meet only in the field numbers, so a change to ReadField
 * needs the same change in WriteFields. Object also depends on order, since its kind decides how
 * its text is kept.
 */
using System.Text;

namespace Protobuf;

/// <summary>The envelope: it names its payload and the field that carries it.</summary>
public sealed class ProtoMessage : ProtobufMessage
{
    private const int NameField = 1;
    private const int TagField = 2;

    /// <summary>
    /// Null, not empty, when the field is absent, which is how ProtobufProcessor recognises an
    /// envelope without a name.
    /// </summary>
    public string? MessageName { get; set; }
    /// <summary>
    /// The number of the field that holds the payload. It stays 0 when absent, and 0 is no valid
    /// field number.
    /// </summary>
    public int MessageTag { get; set; }

    /// <summary>Whether the field is the name or the tag, rather than a payload.</summary>
    internal static bool IsOwnField(int number) => number is NameField or TagField;

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case NameField:
                MessageName = reader.ReadString();
                break;
            case TagField:
                MessageTag = reader.ReadInt32();
                break;
            default:
                // In a full read the payload lands here and is retained as an unknown field.
                // ProtobufSerializer.ReadEnvelope skips such fields before they get this far.
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteString(NameField, MessageName);
        // Written even when it is 0, unlike the optional numbers of other messages.
        writer.WriteRequiredInt32(TagField, MessageTag);
    }
}

/// <summary>One entry of a dictionary variant.</summary>
public sealed class KeyObjectPair : ProtobufMessage
{
    /// <summary>
    /// WriteString omits only null, so an empty key survives writing and reading.
    /// </summary>
    public string? Key { get; set; }
    public Object? Value { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Key = reader.ReadString();
                break;
            case 2:
                Value = reader.ReadMessage(Value ?? new());
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteString(1, Key);
        writer.WriteMessage(2, Value);
    }
}

/// <summary>A GUID: the first sixteen hexadecimal digits of its text are Hi, the others Lo.</summary>
public sealed class UUID : ProtobufMessage
{
    /// <summary>
    /// The low half has the lower field number and comes first on the wire. Both halves are written
    /// even when zero, so the two fields take 18 bytes, one header byte and eight value bytes each.
    /// </summary>
    public ulong Lo { get; set; }
    public ulong Hi { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Lo = reader.ReadFixed64();
                break;
            case 2:
                Hi = reader.ReadFixed64();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteFixed64(1, Lo);
        writer.WriteFixed64(2, Hi);
    }
}

/// <summary>A value of any kind; the kind tells which field holds it.</summary>
public sealed class Object : ProtobufMessage
{
    /// <summary>The kinds of value.</summary>
    public enum Type
    {
        /// <summary>
        /// The position is the number on the wire, from UNKNOWN at 0 to JSON at 8, so the order
        /// must not change. A new kind goes at the end, and the upper bound in Checked has to move
        /// with it.
        /// </summary>
        UNKNOWN,
        ARRAY,
        DICT,
        STRING,
        BOOL,
        INT,
        FLOAT,
        UUID,
        JSON,
    }

    /// <summary>
    /// While text is null, utf8Text holds the value, and once text is set it is the one that
    /// counts. Setting StringValue to null would leave neither, and the getter would then throw.
    /// </summary>
    private string? text = "";
    private byte[]? utf8Text;

    public Type ObjectType { get; set; }
    public List<Object> ArrayValue => field ??= [];
    public List<KeyObjectPair> DictionaryValue => field ??= [];

    /// <summary>The text. A JSON value's arrives as UTF-8, which the JSON reader reads as it is; it is decoded only if asked for.</summary>
    public string StringValue
    {
        // The decoded string is kept, so the work is done once. From then on TryGetUtf8Text
        // returns false, although the bytes are still held.
        get => text ??= Encoding.UTF8.GetString(utf8Text!);
        set => (text, utf8Text) = (value, null);
    }

    /// <summary>The text as UTF-8, while it has not been made a string.</summary>
    internal bool TryGetUtf8Text(out ReadOnlySpan<byte> utf8)
    {
        // Set in either case, so callers must look at the result before using the span.
        utf8 = utf8Text;
        return text is null;
    }

    public bool BoolValue { get; set; }
    public int IntValue { get; set; }
    public float FloatValue { get; set; }
    public UUID? GuidValue { get; set; }

    /// <summary>
    /// A cast from int to an enum accepts any number, so the range is tested by hand, on reading
    /// and on writing. A kind of 9 or -1 throws.
    /// </summary>
    internal static Type Checked(Type kind) =>
        kind is >= Type.UNKNOWN and <= Type.JSON ? kind : throw new InvalidDataException($"{(int)kind} is no member of {typeof(Type)}.");

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                ObjectType = Checked((Type)reader.ReadInt32());
                break;
            case 2:
                ArrayValue.Add(reader.ReadMessage(new Object()));
                break;
            case 3:
                DictionaryValue.Add(reader.ReadMessage(new KeyObjectPair()));
                break;
            // Works only when the kind came before the text, the order in which WriteFields puts
            // them. With the text first, the case below decodes it at once, to the same string.
            // The bytes are copied because the span is valid only while the message is read.
            case 4 when ObjectType == Type.JSON:
                (text, utf8Text) = (null, reader.ReadBytes().ToArray());
                break;
            case 4:
                StringValue = reader.ReadString();
                break;
            case 5:
                BoolValue = reader.ReadBool();
                break;
            case 6:
                IntValue = reader.ReadInt32();
                break;
            case 7:
                FloatValue = reader.ReadFloat();
                break;
            case 8:
                GuidValue = reader.ReadMessage(GuidValue ?? new());
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        // The kind goes first, and even when it is 0, so that a reader knows it before it meets
        // the text in field 4.
        writer.WriteRequiredInt32(1, (int)Checked(ObjectType));
        // The fields are written whatever the kind is. Those that do not belong to it normally sit
        // at their defaults and so take no space.
        writer.WriteMessages(2, ArrayValue);
        writer.WriteMessages(3, DictionaryValue);
        // Asking for StringValue decodes JSON text that was still UTF-8, so writing a value also
        // ends its undecoded state.
        writer.WriteOptionalString(4, StringValue);
        writer.WriteBool(5, BoolValue);
        writer.WriteVarint(6, IntValue);
        writer.WriteFloat(7, FloatValue);
        writer.WriteMessage(8, GuidValue);
    }
}

/// <summary>One property of an archetype, item or scenario, named by the key of its definition.</summary>
public sealed class Attribute : ProtobufMessage
{
    /// <summary>
    /// Zigzag-coded on the wire, so a negative key stays short: -1 is coded as 1, where a plain
    /// varint would need ten bytes. Reading it with ReadInt32 would give wrong keys.
    /// </summary>
    public int Name { get; set; }
    /// <summary>
    /// Each of the three values may be missing on its own, and null says so. One that is present
    /// but empty is still written, with its kind.
    /// </summary>
    public Object? Value { get; set; }
    public Object? OriginalValue { get; set; }
    public Object? ModValue { get; set; }

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Name = reader.ReadZigZag();
                break;
            case 2:
                Value = reader.ReadMessage(Value ?? new());
                break;
            case 3:
                OriginalValue = reader.ReadMessage(OriginalValue ?? new());
                break;
            case 4:
                ModValue = reader.ReadMessage(ModValue ?? new());
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteZigZag(1, Name);
        writer.WriteMessage(2, Value);
        writer.WriteMessage(3, OriginalValue);
        writer.WriteMessage(4, ModValue);
    }
}

/// <summary>The definition of a card or item.</summary>
public sealed class Archetype : ProtobufMessage
{
    public UUID? Guid { get; set; }
    public List<Attribute> Attributes => field ??= [];

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Guid = reader.ReadMessage(Guid ?? new());
                break;
            case 2:
                // Nothing here merges or sorts attributes by name, so code that looks one up has
                // to expect repeats.
                Attributes.Add(reader.ReadMessage(new Attribute()));
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessage(1, Guid);
        writer.WriteMessages(2, Attributes);
    }
}

/// <summary>
/// Archetypes with the checksum of their list: the first two fields of each message that delivers a list of archetypes, which may add
/// fields of its own after them.
/// </summary>
public abstract class ArchetypeListMessage : ProtobufMessage
{
    /// <summary>
    /// Numbers 1 and 2 are taken for all derived messages. A subclass with more fields starts at 3
    /// and passes the numbers it does not handle to this class, as ArchetypesFound does.
    /// </summary>
    public List<Archetype> Archetypes => field ??= [];
    public string Checksum { get; set; } = "";

    internal override void ReadField(int number, WireReader reader)
    {
        switch (number)
        {
            case 1:
                Archetypes.Add(reader.ReadMessage(new Archetype()));
                break;
            case 2:
                // Only stored. Nothing in this class compares it with the archetypes, and changing
                // the list does not update it.
                Checksum = reader.ReadString();
                break;
            default:
                Retain(reader);
                break;
        }
    }

    internal override void WriteFields(WireWriter writer)
    {
        writer.WriteMessages(1, Archetypes);
        writer.WriteOptionalString(2, Checksum);
    }
}
