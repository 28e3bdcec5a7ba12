namespace jux.cards;

/// <summary>Reads that leave the set as it is; a plain read adds the missing attribute.</summary>
public static class AttributeReading
{
    public static T? Peek<T>(this ReadOnlyAttributes attributes, AttributeDefinition<T> definition) =>
        attributes.Has(definition) ? attributes.GetAttribute(definition).Value : default;

    public static bool Has(this ReadOnlyAttributes attributes, AttributeDefinition definition) => attributes.HasAttribute(definition.Key);

    public static bool HasTag(this ReadOnlyAttributes attributes, string tag) =>
        attributes.Peek(GameAttributes.Tags)?.Contains(tag) ?? false;
}
