namespace fhw.core.archetypes;

/// <summary>The client's list of all archetypes is current.</summary>
[FhwJsonMessage]
public sealed class AllArchetypesChecksumMatch : NetworkMessageEvent;

/// <summary>The client's keyed list is current.</summary>
[FhwJsonMessage]
public sealed class ArchetypesChecksumMatch : NetworkMessageEvent
{
    [JsonName]
    public string Key;
}

/// <summary>The review value of one archetype.</summary>
[FhwJsonMessage]
public sealed class ArchetypeForReviewSet : NetworkMessageEvent
{
    [JsonName]
    public Guid ArchetypeID;

    [JsonName]
    public int Review;
}

/// <summary>All archetypes, with the message kept whole so that it can be written to disk.</summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.AllArchetypesFound))]
public sealed class ProtoAllArchetypesFound(Protobuf.Collection.AllArchetypesFound message) : NetworkMessageEvent
{
    public Protobuf.Collection.AllArchetypesFound Message => message;

    public string Checksum => message.Checksum;

    public List<Protobuf.Archetype> Archetypes => message.Archetypes;

    public static implicit operator ProtoAllArchetypesFound(Protobuf.Collection.AllArchetypesFound message) => new(message);

    public static ProtoAllArchetypesFound ConvertFromProtobuf(Protobuf.Collection.AllArchetypesFound message) => new(message);
}

/// <summary>Archetypes were added and removed; the checksum is that after the change.</summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.ArchetypesUpdated))]
public sealed class ArchetypesUpdated(Protobuf.Collection.ArchetypesUpdated message) : NetworkMessageEvent
{
    public Protobuf.Archetype[] Added { get; } = [.. message.Added];

    public ArchetypeID[] Removed { get; } = [.. message.Removed.Select(id => new ArchetypeID(id.ToGuid()))];

    public string Checksum { get; } = message.Checksum;

    public static implicit operator ArchetypesUpdated(Protobuf.Collection.ArchetypesUpdated message) => new(message);

    public static ArchetypesUpdated ConvertFromProtobuf(Protobuf.Collection.ArchetypesUpdated message) => new(message);
}

/// <summary>All archetypes as ready components, for code that makes them itself.</summary>
/// <remarks>Internal, so that the start-up scan does not take it for a message of the server: only the client itself makes one.</remarks>
internal sealed class AllArchetypesFound(string checksum, ArchetypeComponent[] archetypes) : NetworkMessageEvent
{
    public string Checksum => checksum;

    public ArchetypeComponent[] Archetypes => archetypes;
}

/// <summary>Tells the source to add archetypes.</summary>
public sealed class AddArchetypes(params Archetype[] archetypes) : FHWEvent
{
    public Archetype[] Archetypes => archetypes;
}

/// <summary>Tells the source to update archetypes.</summary>
public sealed class UpdateArchetypes(params Archetype[] archetypes) : FHWEvent
{
    public Archetype[] Archetypes => archetypes;
}

/// <summary>Tells the source to remove archetypes.</summary>
public sealed class DeleteArchetypes(params ArchetypeID[] archetypes) : FHWEvent
{
    public ArchetypeID[] Archetypes => archetypes;
}
