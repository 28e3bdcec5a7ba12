namespace jux.cards;

/// <summary>
/// Reads one attribute of an archetype given by its id. The read is the archetype's typed lookup, so an attribute that the
/// card lacks is added to its set without a value, as any other typed read adds it.
/// </summary>
public abstract class ArchetypeAccessor<T>(Func<ReadOnlyAttributes, T> read, T unknown)
{
    private ArchetypesUtil? found;

    /// <summary>Found on first use, and again once the one found has been destroyed.</summary>
    protected ArchetypesUtil archUtil => found.StillExists() ? found : found = Finder.FindOrThrow<ArchetypesUtil>();

    public T ValueFor(ArchetypeID? id) => archUtil.GetArchetype(id) is { } archetype ? read(archetype.Attributes) : unknown;

    public T ValueFor(Guid guid) => archUtil.GetArchetypeID(guid) is { } id ? ValueFor(id) : unknown;
}

/// <summary>Reads an attribute as it is.</summary>
public sealed class ArchetypeAttributeAccessor<T>(AttributeDefinition<T> definition)
    : ArchetypeAccessor<T?>(attrs => attrs.GetAttribute(definition).Value, default);

/// <summary>Reads a number; 0 when there is none.</summary>
public sealed class ArchetypeIntAccessor(AttributeDefinition<int?> definition)
    : ArchetypeAccessor<int>(attrs => attrs.GetAttribute(definition).Value ?? 0, 0);

/// <summary>Reads a flag; false when there is none.</summary>
public sealed class ArchetypeFlagAccessor(AttributeDefinition<bool?> definition)
    : ArchetypeAccessor<bool>(attrs => attrs.GetAttribute(definition).Value ?? false, false)
{
    public bool HasValue(ArchetypeID? id) => ValueFor(id);

    public bool HasValue(Guid guid) => ValueFor(guid);
}

/// <summary>Reads a plain or a localized text.</summary>
public sealed class ArchetypeStringAccessor : ArchetypeAccessor<string?>
{
    public ArchetypeStringAccessor(AttributeDefinition<string> definition)
        : base(attrs => attrs.GetAttribute(definition).Value, "") { }

    public ArchetypeStringAccessor(AttributeDefinition<LocalizableText> definition)
        : base(attrs => attrs.GetAttribute(definition).Value?.DisplayText ?? "", "") { }
}

/// <summary>The archetypes, by GUID, for which a flag is true.</summary>
public sealed class ArchetypeFlagCache : IEnumerable<Guid>
{
    private readonly HashSet<Guid> flagged = new(GuidComparer.Comparer);

    public bool HasValue(Guid guid) => flagged.Contains(guid);

    /// <summary>A false value changes nothing: the cache only learns of true ones.</summary>
    public void CacheValue(Guid guid, bool value)
    {
        if (value)
            flagged.Add(guid);
    }

    public void RemoveByKey(Guid guid) => flagged.Remove(guid);

    public IEnumerator<Guid> GetEnumerator() => flagged.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>One GUID for each archetype's GUID; the empty GUID stands for none.</summary>
public sealed class ArchetypeGuidCache
{
    private readonly Dictionary<Guid, Guid> values = new(GuidComparer.Comparer);

    public Guid ValueFor(Guid guid) => values.GetValueOrDefault(guid);

    /// <summary>The empty GUID is not stored, and leaves an earlier value as it was.</summary>
    public void CacheValue(Guid guid, Guid value)
    {
        if (value != Guid.Empty)
            values[guid] = value;
    }
}

/// <summary>A list of texts for each archetype's GUID; an archetype without one has the shared empty list.</summary>
public sealed class ArchetypeStringListCache
{
    private static readonly List<string> none = [];
    private readonly Dictionary<Guid, List<string>> lists = new(GuidComparer.Comparer);

    public IReadOnlyList<string> ValueFor(Guid guid) => lists.GetValueOrDefault(guid) ?? none;

    /// <summary>An empty list removes the entry rather than storing it.</summary>
    public void CacheValue(Guid guid, List<string> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
            lists.Remove(guid);
        else
            lists[guid] = list;
    }

    public void RemoveByKey(ArchetypeID id)
    {
        ArgumentNullException.ThrowIfNull(id);
        RemoveByKey((Guid)id);
    }

    public void RemoveByKey(Guid guid) => lists.Remove(guid);

    public void Clear() => lists.Clear();
}
