using System.Reflection;

namespace jux.cards.attributes;

/// <summary>A table of the attribute definitions that static fields hold. Two definitions with one key are an error.</summary>
public class FieldsToAttributeDefinitions : IAttributeDefinitions
{
    private readonly Dictionary<int, AttributeDefinition> intToDefinition = [];
    private readonly List<AttributeDefinition> definitionList = [];

    public FieldsToAttributeDefinitions(IEnumerable<FieldInfo> staticFields)
    {
        foreach (var definition in staticFields.Select(holder => holder.GetValue(null)).OfType<AttributeDefinition>())
        {
            intToDefinition.Add(definition.Key, definition);
            definitionList.Add(definition);
        }
    }

    public AttributeDefinition? this[int key] => intToDefinition.GetValueOrDefault(key);

    public Type GetAttributeType(int key)
    {
        if (this[key] is { } definition)
            return definition.ValueType;

        Log.Warning($"Attribute {key} has no definition.");
        return typeof(object);
    }

    /// <summary>The definitions in the order that the fields declare them.</summary>
    public IEnumerator<AttributeDefinition> GetEnumerator() => definitionList.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
