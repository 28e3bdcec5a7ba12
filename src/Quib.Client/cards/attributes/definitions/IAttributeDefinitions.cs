namespace jux.cards.attributes;

/// <summary>A table of attribute definitions by key.</summary>
public interface IAttributeDefinitions : IEnumerable<AttributeDefinition>
{
    AttributeDefinition? this[int key] { get; }

    /// <summary>The value type of the definition; for an unknown key, a warning and <see cref="object"/>.</summary>
    Type GetAttributeType(int key);
}
