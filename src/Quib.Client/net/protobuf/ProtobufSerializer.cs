namespace Protobuf;

/// <summary>Turns a message of the schema, a list of them or a variant kind into bytes and back. It raises every failure.</summary>
public sealed class ProtobufSerializer
{
    private const int ElementField = 1;

    private static readonly Type[] knownTypes =
    [
        typeof(Archetype),
        typeof(Attribute),
        typeof(quib.item.AllAvatarArchetypesFound),
        typeof(Collection.AllArchetypesFound),
        typeof(Collection.ArchetypesFound),
        typeof(Collection.ArchetypesUpdated),
        typeof(Collection.Collection),
        typeof(Collection.CollectionCount),
        typeof(Collection.CollectionCountFound),
        typeof(Collection.CollectionFound),
        typeof(Collection.CollectionFoundPart),
        typeof(Collection.Item),
        typeof(KeyObjectPair),
        typeof(Object),
        typeof(Object.Type),
        typeof(Progression.AllScenarios),
        typeof(Progression.Scenario),
        typeof(ProtoMessage),
        typeof(UUID),
    ];

    public static IReadOnlyList<Type> KnownTypes => knownTypes;

    /// <summary>The type's place in <see cref="KnownTypes"/>, or -1.</summary>
    public int TypeKey(Type type) => Array.IndexOf(knownTypes, type);

    public void Serialize(Stream destination, object? value)
    {
        var writer = new WireWriter();
        if (value is ProtobufMessage message)
            writer.WriteFields(message);
        else if (value is IEnumerable<ProtobufMessage> list)
            writer.WriteMessages(ElementField, list);
        else if (value is Object.Type kind)
            writer.WriteFields(new Object { ObjectType = kind });
        else
            throw unexpected(value?.GetType());
        writer.CopyTo(destination);
    }

    public object Deserialize(ArraySegment<byte> bytes, Type type)
    {
        var reader = new WireReader(bytes);
        if (type == typeof(Object.Type))
            return ReadType(reader);
        if (TypeKey(type) >= 0)
            return reader.ReadFields(create(type));

        var elementType = type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault();
        if (elementType is null || TypeKey(elementType) < 0)
            throw unexpected(type);

        var list = SequenceShape.For(type) ?? throw unexpected(type);
        var elements = list.Create();
        while (reader.NextField(out var number))
        {
            if (number == ElementField)
                elements.Add(reader.ReadMessage(create(elementType)));
            else
                reader.SkipField();
        }
        return list.Finish(elements);
    }

    /// <summary>
    /// Merges all occurrences of a field that the message does not define, read from its fields as they were received; null when there
    /// is none.
    /// </summary>
    public ProtobufMessage? ReadExtension(ArraySegment<byte> fields, int number, Type type)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(number);

        ProtobufMessage? extension = null;
        var reader = new WireReader(fields);
        while (reader.NextField(out var found))
        {
            if (found == number)
                extension = reader.ReadMessage(extension ?? create(type));
            else
                reader.SkipField();
        }
        return extension;
    }

    /// <summary>
    /// An envelope's name and tag, passing over its other fields without keeping them: its payload, most of the frame, is then read
    /// from the same bytes instead of from a copy.
    /// </summary>
    public ProtoMessage ReadEnvelope(ArraySegment<byte> bytes)
    {
        var envelope = new ProtoMessage();
        var reader = new WireReader(bytes);
        while (reader.NextField(out var number))
        {
            if (ProtoMessage.IsOwnField(number))
                envelope.ReadField(number, reader);
            else
                reader.SkipField();
        }
        return envelope;
    }

    // A kind on its own is laid out like a variant that has no value.
    private static Object.Type ReadType(WireReader reader) => reader.ReadFields(new Object()).ObjectType;

    private static ProtobufMessage create(Type type) => Activator.CreateInstance(type) as ProtobufMessage ?? throw unexpected(type);

    private static InvalidOperationException unexpected(Type? type) => new($"Unexpected type: {type} has no protocol-buffers form.");
}
