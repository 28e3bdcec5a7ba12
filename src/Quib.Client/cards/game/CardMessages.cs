namespace jux.cards;

/// <summary>The keys of the archetype lists.</summary>
[FhwJsonMessage]
public sealed class ArchetypeKeys : NetworkMessageEvent
{
    [JsonName]
    public string[] Keys;
}

/// <summary>
/// One keyed list of archetypes. The archetype source reads the wire list as it stands; parsing the message instead stores
/// each archetype in the server's data folder, in a file named by its GUID, and gathers their IDs.
/// </summary>
[ProtobufCounterpart(typeof(Protobuf.Collection.ArchetypesFound))]
public sealed class ArchetypesFound : BigNetworkMessageEvent
{
    private const int ArchetypesPerStep = 10;

    private readonly List<Protobuf.Archetype> archetypes;
    private Protobuf.Collection.ArchetypesFound? message;
    private int parsed;

    public ArchetypesFound(Protobuf.Collection.ArchetypesFound message)
    {
        this.message = message;
        archetypes = message.Archetypes;
        totalArchetypes = archetypes.Count;
        ArchetypeIDs = new(totalArchetypes);
    }

    /// <summary>The IDs of the archetypes parsed so far, in wire order.</summary>
    public List<ArchetypeID> ArchetypeIDs { get; }

    public int totalArchetypes { get; }

    /// <summary>The body as it came, when the connection keeps it; dropped after parsing.</summary>
    public byte[]? RawData { get; set; }

    /// <summary>The wire body, until parsing ends.</summary>
    public Protobuf.Collection.ArchetypesFound? Message => message;

    public static ArchetypesFound ConvertFromProtobuf(Protobuf.Collection.ArchetypesFound message) => new(message);

    /// <summary>The archetypes as they came over the wire.</summary>
    public List<Protobuf.Archetype> getProtoArchetypeList() => archetypes;

    public override void CleanupAfterParse()
    {
        message = null;
        RawData = null;
    }

    protected override void doWork()
    {
        for (var end = Math.Min(parsed + ArchetypesPerStep, totalArchetypes); parsed < end; parsed++)
        {
            var archetype = archetypes[parsed];
            // A GUID's text holds only hexadecimal digits and dashes, so the name cannot leave the folder.
            var guid = archetype.Guid?.ToGuid() ?? Guid.Empty;
            using (var file = File.Create(EnvironmentAppData.GetPath(guid.ToString())))
                ProtobufProcessor.Serializer.Serialize(file, archetype);
            ArchetypeIDs.Add(new(guid));
        }
        updateProgress();
    }

    protected override void updateProgress() => Progress = totalArchetypes > 0 ? (float)parsed / totalArchetypes : 1;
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
