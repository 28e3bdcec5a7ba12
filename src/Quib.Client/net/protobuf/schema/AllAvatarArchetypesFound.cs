namespace Protobuf.quib.item;

/// <summary>Every avatar item, with the checksum of the list.</summary>
public sealed class AllAvatarArchetypesFound : ProtobufMessage
{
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
