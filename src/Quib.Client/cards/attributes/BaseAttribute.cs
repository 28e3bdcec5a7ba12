namespace jux.cards.attributes;

/// <summary>One value of a card, entity, deck or account, addressed by number, without regard to its type.</summary>
public abstract class BaseAttribute(int name, Type valueType)
{
    /// <summary>The key of the attribute's definition.</summary>
    public int Name { get; } = name;

    public Type ValueType { get; } = valueType;

    public abstract object? ObjectValue { get; }

    public abstract object? ObjectOriginalValue { get; }

    public abstract object? ObjectModValue { get; }

    public abstract ulong Version { get; }

    public bool Equals<T>(T value, IEqualityComparer<T> comparer) => this is Attribute<T> typed && comparer.Equals(typed.Value, value);
}
