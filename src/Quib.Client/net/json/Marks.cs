[assembly: fhw.core.json.ReflectionSerializer]

namespace fhw.core.json;

/// <summary>Lets the classes of an assembly take part in the start-up scan.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ReflectionSerializerAttribute : Attribute;

/// <summary>Makes a field or property part of its class's JSON form. Without a key, the key is the member's name in camelCase.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonNameAttribute(string? key = null) : Attribute
{
    public string? Key { get; } = key;
}

/// <summary>Objects of this class and its subclasses travel in an envelope that bears the short class name.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class FhwJsonMessageAttribute : Attribute;

/// <summary>The message mark of match effects.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FhwJsonEffectAttribute : FhwJsonMessageAttribute;

/// <summary>Objects of this class and its subclasses carry their short class name in one of their members.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TypeHintingAttribute(string hintingField) : Attribute
{
    public string HintingField { get; } = hintingField;
}

/// <summary>Offers a class to <see cref="FlavoredClassFactory"/> for requests that hold all of these flavours.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FlavoredClassAttribute(params string[] flavors) : Attribute
{
    public IReadOnlyList<string> Flavors { get; } = flavors;
}
