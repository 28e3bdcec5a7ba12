/*
 * Forwards archetype queries to the one installed source, so that callers need not know which kind
 * it is. SetSource comes first, then Request. Until a source is installed Initialized is false,
 * while the forwarding members throw through installed. All also demands a finished load; the
 * other lookups go to the source whatever its state.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.archetypes;

/// <summary>Where the client reads all card and item definitions, whichever source is installed.</summary>
public sealed class Archetypes : Behaviour, IAsyncData, IVersionedModel
{
    public IArchetypeSource? Source { get; set; }

    public bool Initialized => Source?.Initialized ?? false;

    /// <summary>
    /// The count belongs to the source, so reading it before a source is installed throws, unlike
    /// Initialized.
    /// </summary>
    public ulong Version => installed.Version;

    /// <summary>Throws before the load and after a disconnect.</summary>
    public ReadOnlyDictionary<ArchetypeID, ArchetypeComponent> All =>
        Initialized ? installed.All : throw new InvalidOperationException("The archetypes are not loaded.");

    private IArchetypeSource installed => Source ?? throw new InvalidOperationException("No archetype source is installed.");

    public static Archetypes Find() => Finder.FindOrThrow<Archetypes>();

    /// <summary>
    /// A second call throws, even with the same source, and leaves the first one in place.
    /// </summary>
    public void SetSource(IArchetypeSource source) =>
        Source = Source is null
            ? source
            : throw new InvalidOperationException($"The archetype source {Source} cannot be replaced by {source}");

    public void Request() => installed.Request();

    /// <summary>
    /// Only builds a component through the source's factory; it does not enter it into the store.
    /// </summary>
    public ArchetypeComponent Create(ArchetypeID archetypeID, MutableAttributes attributes) => installed.Create(archetypeID, attributes);

    public bool IsValidArchetypeID(ArchetypeID archID) => installed.IsValidArchetypeID(archID);

    public bool TryGetArchetype(ArchetypeID archID, [NotNullWhen(true)] out ArchetypeComponent? arch) =>
        installed.TryGetArchetype(archID, out arch);

    public IEnumerable<ArchetypeID> AllKeysExcept(ICollection<ArchetypeID> filterKeys) => installed.AllKeysExcept(filterKeys);

    public IEnumerable<ArchetypeComponent> ArchetypesForIDs(IEnumerable<ArchetypeID> keys) => installed.ArchetypesForIDs(keys);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithAttributes(AttributeDefinition attrName) =>
        installed.GetArchetypesWithAttributes(attrName);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        installed.GetArchetypesWithMatchingAttribute(attrName, values);

    public IEnumerable<ArchetypeComponent> GetArchetypesWithoutMatchingAttribute<T>(AttributeDefinition<T> attrName, params T[] values) =>
        installed.GetArchetypesWithoutMatchingAttribute(attrName, values);
}
