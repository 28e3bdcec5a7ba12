namespace Quib.Contract;

/// <summary>The payload field of a protocol-buffers envelope, and the names of the payloads that the client takes as messages.</summary>
public static class ProtobufWire
{
    public const int PayloadField = 3;

    public const string Package = "fhw.Protobuf.";
    public const string AllArchetypesFound = Package + "Collection.AllArchetypesFound";
    public const string ArchetypesFound = Package + "Collection.ArchetypesFound";
    public const string ArchetypesUpdated = Package + "Collection.ArchetypesUpdated";
    public const string CollectionFound = Package + "Collection.CollectionFound";
    public const string CollectionFoundPart = Package + "Collection.CollectionFoundPart";
    public const string AllScenarios = Package + "Progression.AllScenarios";
    public const string AllAvatarArchetypesFound = Package + "quib.item.AllAvatarArchetypesFound";
}
