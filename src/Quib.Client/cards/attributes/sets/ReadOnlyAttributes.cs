/*
 * Forwards each read to the wrapped MutableAttributes and keeps no attributes of its own, so what
 * is later written to that set shows here without any copying. The primary constructor wraps the
 * set it is given, which its owner can go on changing. The other constructors first build a new
 * set and wrap that.
 */
namespace jux.cards.attributes;

/// <summary>A live view of an attribute set without its write operations. Reading a missing attribute still adds it to the set.</summary>
public class ReadOnlyAttributes(MutableAttributes source) : IHasAttributes
{
    /// <summary>
    /// Wraps a new set on each call, so two views made this way do not share attributes.
    /// </summary>
    public ReadOnlyAttributes()
        : this(new MutableAttributes()) { }

    /// <summary>Shows a copy of those attributes that have a registered definition.</summary>
    public ReadOnlyAttributes(IEnumerable<BaseAttribute?> attributes, int capacity)
        : this(new MutableAttributes(attributes, capacity)) { }

    /// <inheritdoc cref="ReadOnlyAttributes(IEnumerable{BaseAttribute}, int)"/>
    public ReadOnlyAttributes(IList<BaseAttribute> attributes)
        : this(new MutableAttributes(attributes)) { }

    public int Count => source.Count;

    public bool HasAttribute(int key) => source.HasAttribute(key);

    public BaseAttribute GetAttribute(int key) => source.GetAttribute(key);

    public Attribute<int?> GetAttribute(AttributeDefinition<int?> definition) => source.GetAttribute(definition);

    public Attribute<float?> GetAttribute(AttributeDefinition<float?> definition) => source.GetAttribute(definition);

    public Attribute<bool?> GetAttribute(AttributeDefinition<bool?> definition) => source.GetAttribute(definition);

    public Attribute<string> GetAttribute(AttributeDefinition<string> definition) => source.GetAttribute(definition);

    public Attribute<LocalizableText> GetAttribute(AttributeDefinition<LocalizableText> definition) => source.GetAttribute(definition);

    public Attribute<string[]> GetAttribute(AttributeDefinition<string[]> definition) => source.GetAttribute(definition);

    public Attribute<T> GetAttribute<T>(AttributeDefinition<T> definition) => source.GetAttribute(definition);

    public IEnumerator<BaseAttribute> GetEnumerator() => source.GetEnumerator();

    /// <summary>
    /// The call binds to the public generic method, not to this explicit one, so it does not
    /// recurse.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Compares the given set with the wrapped one, so a holder of both can tell whether this view
    /// was made over it.
    /// </summary>
    internal bool Shows(MutableAttributes attributes) => source == attributes;
}
