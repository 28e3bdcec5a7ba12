/*
 * Translates in both directions between protocol-buffers messages and the client's own values.
 * ToObject and FromObject handle single values and call themselves through the array and
 * dictionary helpers for nested ones. The attribute methods look up a definition by name, convert
 * the current, original and modifier values to its type, and then either make an attribute or
 * write into an existing set. UUIDs are treated as one 128-bit number with Hi as the upper half.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using Protobuf;
using Kind = Protobuf.Object.Type;
using Variant = Protobuf.Object;

namespace fhw.core.protobuf;

/// <summary>Converts between protocol-buffers values and GUIDs, plain values and attributes.</summary>
public static class ProtobufExtensions
{
    private const int GuidBytes = 16;

    /// <summary>
    /// Hi fills the first eight bytes and Lo the last eight, both big-endian, so Hi = 1 and Lo = 2
    /// give 00000000-0000-0001-0000-000000000002.
    /// </summary>
    public static Guid ToGuid(this UUID uuid)
    {
        ArgumentNullException.ThrowIfNull(uuid);
        Span<byte> bytes = stackalloc byte[GuidBytes];
        BinaryPrimitives.WriteUInt128BigEndian(bytes, bitsOf(uuid));
        return new(bytes, bigEndian: true);
    }

    public static UUID ToProtoGuid(this Guid guid)
    {
        // The big-endian form must match ToGuid. The default layout of ToByteArray swaps bytes in
        // the first three groups, and the round trip would give another GUID.
        var bytes = guid.ToByteArray(bigEndian: true).AsSpan();
        return new()
        {
            Hi = BinaryPrimitives.ReadUInt64BigEndian(bytes),
            Lo = BinaryPrimitives.ReadUInt64BigEndian(bytes[sizeof(ulong)..]),
        };
    }

    /// <summary>
    /// Compares as unsigned numbers, Hi before Lo, so a Hi with its top bit set sorts last rather
    /// than as a negative.
    /// </summary>
    public static int CompareTo(this UUID lhs, UUID rhs) => bitsOf(lhs).CompareTo(bitsOf(rhs));

    /// <summary>
    /// The stored kind picks the branch, while targetType only steers arrays, dictionaries, enums,
    /// identifiers and JSON; an INT comes back as it is stored whatever the target. A missing
    /// variant, an unlisted kind or text that names no member of the target enum gives null.
    /// </summary>
    public static object? ToObject(this Variant? variant, Type targetType) =>
        variant?.ObjectType switch
        {
            Kind.ARRAY => toArray(variant.ArrayValue, targetType),
            Kind.DICT => toDictionary(variant.DictionaryValue, targetType),
            Kind.STRING when targetType.IsEnum => TypeConversionUtil.TryConvertTo(variant.StringValue, targetType, out var member)
                ? member
                : null,
            Kind.STRING => variant.StringValue,
            Kind.BOOL => variant.BoolValue,
            Kind.INT => variant.IntValue,
            Kind.FLOAT => variant.FloatValue,
            Kind.UUID => toIdentifier(variant.GuidValue!.ToGuid(), targetType),
            Kind.JSON => variant.TryGetUtf8Text(out var utf8)
                ? JSON.Deserialize(utf8, targetType)
                : JSON.Deserialize(variant.StringValue, targetType),
            _ => null,
        };

    /// <summary>
    /// Types without a case of their own, such as long, double, Guid or a List, are stored as JSON
    /// text. A UUID is copied, so the variant does not share the caller's object.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static Variant? FromObject(object? value) =>
        value switch
        {
            null => null,
            Array array => fromArray(array),
            IDictionary dictionary => fromDictionary(dictionary),
            UUID uuid => new()
            {
                ObjectType = Kind.UUID,
                GuidValue = new() { Hi = uuid.Hi, Lo = uuid.Lo },
            },
            bool flag => new() { ObjectType = Kind.BOOL, BoolValue = flag },
            float number => new() { ObjectType = Kind.FLOAT, FloatValue = number },
            int number => new() { ObjectType = Kind.INT, IntValue = number },
            string text => new() { ObjectType = Kind.STRING, StringValue = text },
            _ => new() { ObjectType = Kind.JSON, StringValue = JSON.ToJSON(value) },
        };

    /// <summary>False without a word for an unknown key, and with a logged error for values that do not fit the definition.</summary>
    public static bool TryToIAttribute(this Protobuf.Attribute source, [NotNullWhen(true)] out BaseAttribute? attribute)
    {
        // Set first so that both failing paths leave null. A table of definitions that is not
        // there yet counts as an unknown key.
        attribute = null;
        if (AttributeDefinitions.Definitions?[source.Name] is not { } definition)
            return false;

        try
        {
            // The secondary type, where a definition has one, decides how all three values are
            // read.
            var type = definition.SecondaryType ?? definition.ValueType;
            attribute = definition.Factory(
                source.Value.ToObject(type),
                source.OriginalValue.ToObject(type),
                source.ModValue.ToObject(type)
            );
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>
    /// Converts the attribute straight into the set's own attribute object, with the outcome of copying what
    /// <see cref="TryToIAttribute"/> gives into it, without making that attribute first. An unknown key is passed over, and values
    /// that do not fit the definition are logged and leave the set as it was.
    /// </summary>
    public static bool TryConvertInto(this Protobuf.Attribute source, MutableAttributes target)
    {
        if (AttributeDefinitions.Definitions?[source.Name] is not { } definition)
            return false;

        try
        {
            var type = definition.SecondaryType ?? definition.ValueType;
            // All three values are converted before SetInto is called, so a conversion that throws
            // has not yet touched the set.
            definition.SetInto(target, source.Value.ToObject(type), source.OriginalValue.ToObject(type), source.ModValue.ToObject(type));
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    /// <summary>A set of those attributes that have a registered definition, each converted once, in the order given.</summary>
    public static MutableAttributes ToMutableAttributes(this IList<Protobuf.Attribute> attributes, int capacity)
    {
        var set = new MutableAttributes([], capacity);
        // The result is ignored on purpose of the loop: an attribute that fails is left out and
        // the rest still go in.
        for (var i = 0; i < attributes.Count; i++)
            attributes[i].TryConvertInto(set);
        return set;
    }

    /// <summary>
    /// Gives an attribute even where TryToIAttribute fails, by keeping the raw variants as its
    /// values. Callers must then expect a Variant instead of the defined type.
    /// </summary>
    public static BaseAttribute ToIAttribute(this Protobuf.Attribute source) =>
        source.TryToIAttribute(out var attribute)
            ? attribute
            : new MutableAttribute<Variant>(source.Name, source.Value, source.OriginalValue, source.ModValue);

    /// <summary>
    /// Only the current value is carried over; the original and modifier values stay unset.
    /// </summary>
    public static Protobuf.Attribute FromIAttribute(BaseAttribute attribute) =>
        new() { Name = attribute.Name, Value = FromObject(attribute.ObjectValue) };

    public static ReadOnlyAttributes ToAttributes(this IList<Protobuf.Attribute> attributes) =>
        attributes.ToMutableAttributes(attributes.Count).AsReadOnly;

    /// <summary>
    /// Runs lazily: conversion and logging happen while the caller enumerates, and a second
    /// enumeration converts everything again into new attributes.
    /// </summary>
    internal static IEnumerable<BaseAttribute> protobufConversion(IEnumerable<Protobuf.Attribute> attributes)
    {
        foreach (var source in attributes)
        {
            if (source.TryToIAttribute(out var attribute))
                yield return attribute;
        }
    }

    private static UInt128 bitsOf(UUID uuid) => new(uuid.Hi, uuid.Lo);

    /// <summary>
    /// Falls back to the plain Guid when the target type has no conversion from one.
    /// </summary>
    private static object toIdentifier(Guid guid, Type targetType) =>
        TypeConversionUtil.TryGuidConvert(guid, targetType, out var id) ? id : guid;

    private static Array toArray(List<Variant> elements, Type targetType)
    {
        // For int[] the element type is int; a List has none and is refused.
        var elementType = targetType.GetElementType() ?? throw new ArgumentException($"{targetType} is no array type.", nameof(targetType));
        // SetValue turns a null into the element type's default, so an element without a value
        // becomes 0 in an int[]. An element of an unsuitable type throws.
        var array = Array.CreateInstance(elementType, elements.Count);
        for (var i = 0; i < elements.Count; i++)
            array.SetValue(elements[i].ToObject(elementType), i);
        return array;
    }

    private static object toDictionary(List<KeyObjectPair> entries, Type targetType)
    {
        // Dictionary<string, int> passes, with int as the type for its values; a dictionary with
        // Guid keys throws.
        if (JsonShape.Of(targetType).Map is not { } map || map.KeyType != typeof(string))
            throw new ArgumentException($"{targetType} is no dictionary with text keys.", nameof(targetType));

        var dictionary = map.Create();
        foreach (var entry in entries)
            map.Set(dictionary, entry.Key!, entry.Value.ToObject(map.ValueType));
        // The caller must get what Finish returns, not the object that was being filled.
        return map.Finish(dictionary);
    }

    private static Variant fromArray(Array array)
    {
        var variant = new Variant { ObjectType = Kind.ARRAY };
        // A null element becomes an empty variant, so that the later ones keep their positions: 1,
        // null, 3 still gives three elements.
        foreach (var element in array)
            variant.ArrayValue.Add(FromObject(element) ?? new());
        return variant;
    }

    private static Variant fromDictionary(IDictionary dictionary)
    {
        var variant = new Variant { ObjectType = Kind.DICT };
        // Keys must be strings, as the cast throws on others. A null value keeps its key, with no
        // variant beside it.
        foreach (DictionaryEntry entry in dictionary)
            variant.DictionaryValue.Add(new() { Key = (string)entry.Key, Value = FromObject(entry.Value) });
        return variant;
    }
}
