using System.Reflection;

namespace jux.cards.attributes;

/// <summary>A table of the attribute definitions that static fields hold. Two definitions with one key are an error.</summary>
public class FieldsToAttributeDefinitions : IAttributeDefinitions
{
    private readonly OrderedDictionary<int, AttributeDefinition> intToDefinition = [];

    public FieldsToAttributeDefinitions(IEnumerable<FieldInfo> staticFields)
    {
        foreach (var definition in staticFields.Select(holder => holder.GetValue(null)).OfType<AttributeDefinition>())
            intToDefinition.Add(definition.Key, definition);
    }

    public AttributeDefinition? this[int key] => intToDefinition.GetValueOrDefault(key);

    public Type GetAttributeType(int key)
    {
        if (this[key] is { } definition)
            return definition.ValueType;

        Log.Warning($"Attribute {key} has no definition.");
        return typeof(object);
    }

    public IEnumerator<AttributeDefinition> GetEnumerator() => intToDefinition.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
