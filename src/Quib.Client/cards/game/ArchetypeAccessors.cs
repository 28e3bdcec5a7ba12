namespace jux.cards;

/// <summary>Reads one attribute of an archetype given by its id.</summary>
public abstract class ArchetypeAccessor<T>(Func<ReadOnlyAttributes, T> read, T unknown)
{
    public T ValueFor(ArchetypeID? id) =>
        Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(id) is { } archetype ? read(archetype.Attributes) : unknown;

    public T ValueFor(Guid guid) => ValueFor(new ArchetypeID(guid));
}

/// <summary>Reads an attribute as it is.</summary>
public sealed class ArchetypeAttributeAccessor<T>(AttributeDefinition<T> definition)
    : ArchetypeAccessor<T?>(attrs => attrs.Peek(definition), default);

/// <summary>Reads a number; 0 when there is none.</summary>
public sealed class ArchetypeIntAccessor(AttributeDefinition<int?> definition)
    : ArchetypeAccessor<int>(attrs => attrs.Peek(definition) ?? 0, 0);

/// <summary>Reads a flag; false when there is none.</summary>
public sealed class ArchetypeFlagAccessor(AttributeDefinition<bool?> definition)
    : ArchetypeAccessor<bool>(attrs => attrs.Peek(definition) ?? false, false)
{
    public bool HasValue(ArchetypeID? id) => ValueFor(id);

    public bool HasValue(Guid guid) => ValueFor(guid);
}

/// <summary>Reads a plain or a localized text.</summary>
public sealed class ArchetypeStringAccessor : ArchetypeAccessor<string?>
{
    public ArchetypeStringAccessor(AttributeDefinition<string> definition)
        : base(attrs => attrs.Peek(definition), "") { }

    public ArchetypeStringAccessor(AttributeDefinition<LocalizableText> definition)
        : base(attrs => attrs.Peek(definition)?.DisplayText ?? "", "") { }
}
