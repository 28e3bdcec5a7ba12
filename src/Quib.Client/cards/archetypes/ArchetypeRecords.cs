namespace fhw.core.archetypes;

/// <summary>What a card view needs of a card record.</summary>
public interface IRenderableCard
{
    Guid Guid { get; }

    ReadOnlyAttributes Attributes { get; }
}

/// <summary>A card or item definition as JSON messages carry it.</summary>
public class Archetype : IRenderableCard
{
    public Archetype() { }

    public Archetype(ArchetypeID archetypeID, ReadOnlyAttributes attributes) => (ArchetypeID, Attributes) = (archetypeID, attributes);

    [JsonName]
    public ArchetypeID ArchetypeID { get; set; }

    [JsonName]
    public ReadOnlyAttributes Attributes { get; set; }

    public Guid Guid => (Guid)ArchetypeID;
}

/// <summary>An identifier with its attributes.</summary>
public sealed class ArchetypeData
{
    [JsonName]
    public ArchetypeID ArchetypeID { get; set; }

    [JsonName]
    public ReadOnlyAttributes Attributes { get; set; }
}
