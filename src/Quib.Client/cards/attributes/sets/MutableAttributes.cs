using System.Diagnostics.CodeAnalysis;

namespace jux.cards.attributes;

/// <summary>The attributes of one card, entity, deck or account.</summary>
/// <remarks>
/// Reading an attribute that the set lacks adds it, unset, and updates copy values into the attribute objects that are already there.
/// So a view may keep the object that it was handed and poll its version, and only a value tells whether data has arrived.
/// </remarks>
public class MutableAttributes : IHasAttributes
{
    private static AttributeDictionary globalDefaults = [];

    protected readonly AttributeDictionary data;

    private bool useGlobalDefaults;

    static MutableAttributes() => StaticState.OnReset(() => globalDefaults = []);

    public MutableAttributes() => data = [];

    /// <summary>Copies the values of those attributes that have a registered definition.</summary>
    public MutableAttributes(IEnumerable<BaseAttribute?> attributes, int capacity)
    {
        data = new(capacity);
        UpdateWith(attributes);
    }

    /// <inheritdoc cref="MutableAttributes(IEnumerable{BaseAttribute}, int)"/>
    public MutableAttributes(IList<BaseAttribute> attributes)
        : this(attributes, attributes.Count) { }

    /// <summary>Adopts the attribute objects themselves, whether or not they have a registered definition.</summary>
    public MutableAttributes(List<BaseAttribute> attributes)
    {
        data = new(attributes.Count);
        foreach (var attribute in attributes)
        {
            ArgumentNullException.ThrowIfNull(attribute, nameof(attributes));
            data.Add(attribute.Name, attribute);
        }
    }

    public MutableAttributes(MutableAttributes other)
        : this(other, other.Count) { }

    public MutableAttributes(ReadOnlyAttributes other)
        : this(other, other.Count) { }

    /// <summary>Holds one unset attribute for each of the definitions.</summary>
    public MutableAttributes(IAttributeDefinitions definitions)
        : this(definitions.Select(definition => definition.Factory()), capacity: 0) { }

    public int Count => data.Count;

    public ReadOnlyAttributes AsReadOnly => field ??= new(this);

    [return: NotNullIfNotNull(nameof(attributes))]
    public static implicit operator ReadOnlyAttributes?(MutableAttributes? attributes) => attributes?.AsReadOnly;

    /// <summary>Whether reading an attribute that the set lacks gives one shared by all sets instead of adding it.</summary>
    public void UseGlobalDefaults(bool use) => useGlobalDefaults = use;

    public bool HasAttribute(int key) => data.ContainsKey(key);

    /// <summary>The attribute of a registered key, or a shared placeholder for any other.</summary>
    public BaseAttribute GetAttribute(int key) => resolve(key, useGlobalDefaults ? globalDefaults : data);

    public MutableAttribute<int?> GetAttribute(AttributeDefinition<int?> definition) => getRegistered(definition);

    public MutableAttribute<float?> GetAttribute(AttributeDefinition<float?> definition) => getRegistered(definition);

    public MutableAttribute<bool?> GetAttribute(AttributeDefinition<bool?> definition) => getRegistered(definition);

    public MutableAttribute<string> GetAttribute(AttributeDefinition<string> definition) => getRegistered(definition);

    public MutableAttribute<LocalizableText> GetAttribute(AttributeDefinition<LocalizableText> definition) => getRegistered(definition);

    public MutableAttribute<string[]> GetAttribute(AttributeDefinition<string[]> definition) => getRegistered(definition);

    /// <summary>Unlike the overloads for particular value types, this also serves definitions that are not registered.</summary>
    public MutableAttribute<T> GetAttribute<T>(AttributeDefinition<T> definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        return (MutableAttribute<T>)getOrAdd(data, definition);
    }

    public void SetAttribute(BaseAttribute attribute)
    {
        ArgumentNullException.ThrowIfNull(attribute);
        (resolve(attribute.Name, data) as IMutableAttribute)?.Set(attribute);
    }

    public void SetAttribute<T>(AttributeDefinition<T> definition, T? value)
    {
        ArgumentNullException.ThrowIfNull(definition);
        (resolve(definition.Key, data) as MutableAttribute<T>)?.Set(value);
    }

    public void ClearAttribute(AttributeDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ClearAttribute(definition.Key);
    }

    public void ClearAttribute(int name)
    {
        if (data.TryGetValue(name, out var attribute))
            (attribute as IMutableAttribute)?.Clear();
    }

    /// <summary>Writes the given attributes and leaves the others as they are.</summary>
    public void UpdateWith(IEnumerable<BaseAttribute?> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        foreach (var attribute in attributes)
        {
            if (attribute is not null)
                SetAttribute(attribute);
        }
    }

    /// <summary>Writes the given attributes and unsets the others.</summary>
    public void ReplaceWith(IEnumerable<BaseAttribute?> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        if (ReferenceEquals(attributes, this) || (attributes is ReadOnlyAttributes face && face.Shows(this)))
            return;

        Clear();
        UpdateWith(attributes);
    }

    public virtual void Clear() => data.ClearAttributes();

    public virtual MutableAttributes Clone() => new(this);

    public IEnumerator<BaseAttribute> GetEnumerator()
    {
        foreach (var (_, attribute) in data)
            yield return attribute;
    }

    Attribute<T> IHasAttributes.GetAttribute<T>(AttributeDefinition<T> definition) => GetAttribute(definition);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static BaseAttribute getOrAdd(AttributeDictionary table, AttributeDefinition definition)
    {
        if (!table.TryGetValue(definition.Key, out var attribute))
            table.Add(definition.Key, attribute = definition.Factory());
        return attribute;
    }

    private BaseAttribute resolve(int key, AttributeDictionary tableForNew)
    {
        if (data.TryGetValue(key, out var attribute))
            return attribute;

        return AttributeDefinitions.Definitions?[key] is { } definition
            ? getOrAdd(tableForNew, definition)
            : MissingAttributes.GetAttribute(key);
    }

    private MutableAttribute<T> getRegistered<T>(AttributeDefinition<T> definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        return (MutableAttribute<T>)GetAttribute(definition.Key);
    }
}
