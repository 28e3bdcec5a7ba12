using System.Diagnostics.CodeAnalysis;

namespace fhw.core.archetypes;

/// <summary>
/// An SQL store of archetypes and of the checksum of the set that the server delivered last. Its sequences are lazy and
/// share the store's buffers: finish one, or copy it, before the next query.
/// </summary>
public interface ISqlArchetypesRepository
{
    void AddArchetypeData(ArchetypeID archID, IEnumerable<BaseAttribute> attributes);

    /// <summary>Replaces every archetype row; the checksums stay.</summary>
    void SetArchetypeData(IEnumerable<ArchetypeComponent>? archetypes);

    void DeleteArchetypes(ICollection<ArchetypeID> archetypeIds);

    Dictionary<string, string> GetChecksums();

    void SetChecksums(IEnumerable<KeyValuePair<string, string>> checksums);

    /// <summary>Built anew on every call.</summary>
    ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> GetAllArchetypes(int capacity);

    bool DoesArchetypeIDExist(ArchetypeID archID);

    bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? archetype);

    IEnumerable<ArchetypeID> GetAllArchetypeIDs(ICollection<ArchetypeID> exceptTheseKeys);

    IEnumerable<ArchetypeComponent> GetArchetypesForIDs(ICollection<ArchetypeID> archetypeIds);

    IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName);

    IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute(AttributeDefinition attrName, params string[] values);

    IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values);

    IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute(AttributeDefinition attrName, params string[] values);

    IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values);
}
