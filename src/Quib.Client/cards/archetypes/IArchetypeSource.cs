using System.Diagnostics.CodeAnalysis;

namespace fhw.core.archetypes;

/// <summary>Loads and holds archetypes. Its sequences are lazy: each enumeration reads the store anew.</summary>
public interface IArchetypeSource : IAsyncData, IVersionedModel, IArchetypeFactory
{
    /// <summary>A live view of the store.</summary>
    ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> All { get; }

    bool IsValidArchetypeID(ArchetypeID archID);

    bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? arch);

    IEnumerable<ArchetypeID> AllKeysExcept(ICollection<ArchetypeID> filterKeys);

    /// <summary>In the order of the keys; unknown ones are skipped.</summary>
    IEnumerable<ArchetypeComponent> ArchetypesForIDs(IEnumerable<ArchetypeID> keys);

    IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName);

    IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values);

    IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values);
}
