namespace jux.cards;

/// <summary>The keys of the archetype lists.</summary>
[FhwJsonMessage]
public sealed class ArchetypeKeys : NetworkMessageEvent
{
    [JsonName]
    public string[] Keys;
}

/// <summary>One keyed list of archetypes.</summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.ArchetypesFound))]
public sealed class ArchetypesFound(Protobuf.Collection.ArchetypesFound message) : NetworkMessageEvent
{
    public List<Protobuf.Archetype> Archetypes => message.Archetypes;

    public static ArchetypesFound ConvertFromProtobuf(Protobuf.Collection.ArchetypesFound message) => new(message);
}

/// <summary>All avatar items.</summary>
[ProtobufCounterpart(typeof(Protobuf.quib.item.AllAvatarArchetypesFound))]
public sealed class AllAvatarArchetypesFound(Protobuf.quib.item.AllAvatarArchetypesFound message) : NetworkMessageEvent
{
    public List<Protobuf.Archetype> Archetypes => message.Archetypes;

    public static AllAvatarArchetypesFound ConvertFromProtobuf(Protobuf.quib.item.AllAvatarArchetypesFound message) => new(message);
}

/// <summary>The client's avatar items are current.</summary>
[FhwJsonMessage]
public sealed class AllAvatarArchetypesChecksumMatch : NetworkMessageEvent;

/// <summary>The creatures of each family, by stage.</summary>
[FhwJsonMessage]
public sealed class ArchetypeIDsByFamily : NetworkMessageEvent
{
    [JsonName("archetypeIDsByFamily")]
    public Dictionary<int, Dictionary<VexlingStage, ArchetypeID[]>> Families;
}

/// <summary>The name of each family.</summary>
[FhwJsonMessage]
public sealed class VexlingFamilyMap : NetworkMessageEvent
{
    [JsonName("vexlingFamilyMap")]
    public Dictionary<int, LocalizableText> Names;
}
