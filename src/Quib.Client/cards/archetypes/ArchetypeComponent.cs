using System.Diagnostics.CodeAnalysis;

namespace fhw.core.archetypes;

/// <summary>The definition of one card or item. Its clones share its attributes.</summary>
public class ArchetypeComponent(ArchetypeID archetypeID, MutableAttributes attrs) : AttributeDataComponent
{
    public ArchetypeID ArchetypeID { get; } = archetypeID;

    [return: NotNullIfNotNull(nameof(archetype))]
    public static implicit operator ReadOnlyAttributes?(ArchetypeComponent? archetype) => archetype?.Attributes;

    public ReadOnlyAttributes Attributes => attrs.AsReadOnly;

    public void UpdateAttributes(ReadOnlyAttributes attributes) => attrs.UpdateWith(attributes);

    /// <summary>
    /// A set with a cache file takes the whole list. Any other set is merged with it, as <see cref="MutableAttributes.UpdateWith"/>
    /// merges a converted copy, but each value is converted once, straight into the set's own attribute, as the load does.
    /// </summary>
    public void UpdateAttributes(IList<Protobuf.Attribute> attributes)
    {
        if (attrs is ProtobufAttributes cached)
        {
            cached.UpdateWith(attributes);
            return;
        }

        for (var i = 0; i < attributes.Count; i++)
            attributes[i].TryConvertInto(attrs);
    }

    public void Clear() => attrs.Clear();

    public bool HasAttribute(int key) => attrs.HasAttribute(key);

    public override BaseAttribute GetAttribute(int key) => attrs.GetAttribute(key);

    public override Attribute<V> GetAttribute<V>(AttributeDefinition<V> definition) => attrs.GetAttribute(definition);

    public override IEnumerator<BaseAttribute> GetEnumerator() => attrs.GetEnumerator();

    public override ArchetypeComponent Clone() => new(ArchetypeID, attrs);

    public override string ToString() => $"{GetType().Name}({ArchetypeID})";
}
