/*
 * Turns received envelope bytes into the client's own objects and stores schema values in cache
 * files. An envelope goes through ReadEnvelope for its name and tag, the name picks a schema type
 * from payloadTypes, ReadExtension reads the payload out of the same bytes, and Convert hands it
 * to the registered counterpart. The counterparts map is shared static state, filled through
 * RegisterProtobufCounterpart and emptied by Reset. The generic Deserialize and the cache files
 * skip both envelope and conversion, so they deal in schema types.
 */
using System.Collections.Frozen;
using System.Reflection;
using Protobuf;

namespace fhw.core.protobuf;

/// <summary>Reads protocol-buffers envelopes into the client's own messages, and keeps schema values in cache files.</summary>
public static class ProtobufProcessor
{
    /// <summary>
    /// Found by reflection: a counterpart that spells the method differently still compiles, and
    /// Convert then returns its messages unconverted.
    /// </summary>
    private const string ConversionName = "ConvertFromProtobuf";
    private const int FileBufferSize = 8192;

    /// <summary>
    /// A name that is missing here makes DeserializeToProtobufMessage throw. The serializer creates
    /// the type by reflection, so it must derive from ProtobufMessage and have a public
    /// parameterless constructor.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> payloadTypes = new (string Name, Type Type)[]
    {
        (ProtobufWire.Package + "Archetype", typeof(Protobuf.Archetype)),
        (ProtobufWire.Package + "Attribute", typeof(Protobuf.Attribute)),
        (ProtobufWire.Package + "KeyObjectPair", typeof(KeyObjectPair)),
        (ProtobufWire.Package + "Object", typeof(Protobuf.Object)),
        (ProtobufWire.Package + "ProtoMessage", typeof(ProtoMessage)),
        (ProtobufWire.Package + "UUID", typeof(UUID)),
        (ProtobufWire.Package + "Collection.Collection", typeof(Protobuf.Collection.Collection)),
        (ProtobufWire.Package + "Collection.CollectionCount", typeof(Protobuf.Collection.CollectionCount)),
        (ProtobufWire.Package + "Collection.CollectionCountFound", typeof(Protobuf.Collection.CollectionCountFound)),
        (ProtobufWire.Package + "Collection.Item", typeof(Protobuf.Collection.Item)),
        (ProtobufWire.Package + "Progression.Scenario", typeof(Protobuf.Progression.Scenario)),
        (ProtobufWire.AllArchetypesFound, typeof(Protobuf.Collection.AllArchetypesFound)),
        (ProtobufWire.ArchetypesFound, typeof(Protobuf.Collection.ArchetypesFound)),
        (ProtobufWire.ArchetypesUpdated, typeof(Protobuf.Collection.ArchetypesUpdated)),
        (ProtobufWire.CollectionFound, typeof(Protobuf.Collection.CollectionFound)),
        (ProtobufWire.CollectionFoundPart, typeof(Protobuf.Collection.CollectionFoundPart)),
        (ProtobufWire.AllScenarios, typeof(Protobuf.Progression.AllScenarios)),
        (ProtobufWire.AllAvatarArchetypesFound, typeof(Protobuf.quib.item.AllAvatarArchetypesFound)),
    }.ToFrozenDictionary(entry => entry.Name, entry => entry.Type);

    private static readonly Dictionary<Type, Type> counterparts = [];

    public static ProtobufSerializer Serializer { get; } = new();
    /// <summary>
    /// A live view: later registrations and Reset show through it.
    /// </summary>
    public static IReadOnlyDictionary<Type, Type> ProtobufCounterparts => counterparts;

    public static void RegisterProtobufCounterpart(Type type, ProtobufCounterpartAttribute declaration)
    {
        // Add throws on a key that is already present, so a second plain declaration for one
        // message fails. An override clears the earlier entry first, and so has to be registered
        // after the one it replaces.
        if (declaration.IsOverride)
            counterparts.Remove(declaration.Counterpart);
        counterparts.Add(declaration.Counterpart, type);
    }

    public static void Reset() => counterparts.Clear();

    /// <summary>Reads an envelope and converts its payload.</summary>
    public static object? Deserialize(ArraySegment<byte> bytes) => Convert(DeserializeToProtobufMessage(bytes));

    public static object? Deserialize(Stream stream) => Deserialize(readAll(stream));

    /// <summary>Reads a bare value, without envelope or conversion.</summary>
    public static T Deserialize<T>(ArraySegment<byte> bytes) => (T)Serializer.Deserialize(bytes, typeof(T));

    public static T Deserialize<T>(Stream stream) => Deserialize<T>(readAll(stream));

    public static object DeserializeToProtobufMessage(Stream stream) => DeserializeToProtobufMessage(readAll(stream));

    public static object DeserializeToProtobufMessage(ArraySegment<byte> bytes)
    {
        // The bytes are walked twice, because the payload's type and field number are known only
        // once name and tag have been read. An envelope without a tag leaves it at 0, which
        // ReadExtension rejects with ArgumentOutOfRangeException.
        var envelope = Serializer.ReadEnvelope(bytes);
        var name = envelope.MessageName ?? throw new ArgumentException("The envelope names no message.", nameof(bytes));
        var type = payloadTypes.GetValueOrDefault(name) ?? throw new InvalidDataException($"No message is named {name}.");
        // A tag that names one of the envelope's own fields carries no payload.
        return (ProtoMessage.IsOwnField(envelope.MessageTag) ? null : Serializer.ReadExtension(bytes, envelope.MessageTag, type))
            ?? throw new InvalidOperationException($"The envelope of {name} has no payload.");
    }

    /// <summary>The message as its counterpart, or as it is when it has none.</summary>
    public static object? Convert(object protoObject)
    {
        ReflectionTypeInitializer.Initialize();
        var type = protoObject.GetType();
        // Looks up the exact runtime type. The message itself comes back both when no counterpart
        // is registered and when the counterpart lacks a public static conversion that accepts it.
        return
            counterparts.GetValueOrDefault(type)?.GetMethod(ConversionName, BindingFlags.Public | BindingFlags.Static, [type])
                is { } conversion
            ? MethodInvoker.Create(conversion).Invoke(null, protoObject)
            : protoObject;
    }

    public static T? Convert<T>(object? protoObject) => protoObject is null ? default : (T?)Convert(protoObject);

    /// <summary>Writes a cache file. A failure is logged, and leaves no cut file that would later read as a shorter list.</summary>
    public static void ToDisk<T>(T value, string path)
    {
        // Tells a failed File.Create, after which an older file must stay, from a later failure,
        // when the old content is already gone and the file has to go too.
        var opened = false;
        try
        {
            // Scoped to the try block, so the file is closed before the catch block deletes it.
            using var file = File.Create(path);
            opened = true;
            Serializer.Serialize(file, value);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            if (opened)
                Log.Guard(path, File.Delete);
        }
    }

    /// <summary>Reads a cache file. One that cannot be opened raises; a damaged one is logged, deleted and gives null.</summary>
    public static T? FromDisk<T>(string path)
        where T : class
    {
        // Stands outside the inner try so that a failure to open reaches the caller instead of
        // deleting the file.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, FileBufferSize))
        {
            try
            {
                return Deserialize<T>(file);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        // Reached only after a failed read, and only once the using block has released the
        // exclusive handle.
        Log.Guard(path, File.Delete);
        return null;
    }

    private static ArraySegment<byte> readAll(Stream stream)
    {
        var all = new MemoryStream();
        stream.CopyTo(all);
        // The buffer is usually longer than its content, so the segment is cut to Length, which
        // saves a copy.
        return new(all.GetBuffer(), 0, (int)all.Length);
    }
}
