/*
 * Answers archetype queries from one in-memory dictionary, which subclasses fill, change and
 * clear. The subclass also implements Request and sets Initialized; the queries do not check that
 * flag and find nothing in an empty store. The filtered queries are lazy, and adding an archetype
 * while one that walks the dictionary is being enumerated makes it throw.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.archetypes;

/// <summary>The queries of a source that holds its archetypes in memory.</summary>
public abstract class ArchetypeStore(IArchetypeFactory factory) : VersionedModel, IArchetypeSource
{
    protected readonly Dictionary<ArchetypeID, ArchetypeComponent> archetypes = [];
    /// <summary>
    /// Made once and reused, which works because the dictionary is emptied and refilled but not
    /// replaced.
    /// </summary>
    private ReadOnlyDictionary<ArchetypeID, ArchetypeComponent>? cacheView;

    /// <summary>A live view: it shows every later change of the store.</summary>
    public ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> All => cacheView ??= new(archetypes);

    public bool Initialized { get; protected set; }

    public abstract void Request();

    public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => factory.Create(archetypeID, attributes);

    public bool IsValidArchetypeID(ArchetypeID archID) => archetypes.ContainsKey(archID);

    public bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? arch) =>
        archetypes.TryGetValue(archID, out arch);

    public IEnumerable<ArchetypeID> AllKeysExcept(ICollection<ArchetypeID> filterKeys) =>
        archetypes.Keys.Where(id => !filterKeys.Contains(id));

    /// <summary>
    /// Each key is checked and read as the caller enumerates, so a key given twice yields its
    /// component twice.
    /// </summary>
    public IEnumerable<ArchetypeComponent> ArchetypesForIDs(IEnumerable<ArchetypeID> keys) =>
        keys.Where(archetypes.ContainsKey).Select(id => archetypes[id]);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName) =>
        archetypes.Values.Where(archetype => archetype.HasAttribute(attrName.Key));

    public IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        archetypes.Values.Where(archetype => considers(archetype, attrName) && matches(archetype.GetAttribute(attrName.Key), values));

    public IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        archetypes.Values.Where(archetype => considers(archetype, attrName) && !matches(archetype.GetAttribute(attrName.Key), values));

    /// <summary>Whether the two matching queries look at the archetype at all.</summary>
    protected virtual bool considers(ArchetypeComponent archetype, AttributeDefinition attrName) => true;

    /// <summary>
    /// True when at least one value equals the attribute. With no values it is false, so the
    /// matching query returns nothing and the opposite one returns all that considers accepts.
    /// </summary>
    private static bool matches<T>(BaseAttribute attribute, T[] values) =>
        values.Any(value => attribute.Equals(value, EqualityComparer<T>.Default));
}
