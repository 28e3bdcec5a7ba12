using System.Reflection;

namespace fhw.core.json;

/// <summary>A field or property that belongs to a class's JSON form.</summary>
internal sealed class JsonMember
{
    private readonly FieldInfo? storage;
    private readonly MethodInvoker? getter;
    private readonly MethodInvoker? setter;
    private readonly Type type;

    public JsonMember(string key, FieldInfo field)
    {
        Key = key;
        storage = field;
        type = field.FieldType;
        DeclarationOrder = field.MetadataToken;
    }

    public JsonMember(string key, PropertyInfo property, FieldInfo? backingField)
    {
        Key = key;
        storage = backingField;
        type = property.PropertyType;
        getter = property.GetMethod is { } get ? MethodInvoker.Create(get) : null;
        setter = property.SetMethod is { } set ? MethodInvoker.Create(set) : null;

        // Fields and properties are numbered apart, so a property without a backing field comes after all that have one.
        DeclarationOrder = backingField?.MetadataToken ?? property.MetadataToken;
    }

    public string Key { get; }
    public int DeclarationOrder { get; }

    // Looked up late, because a class may hold members of its own type.
    public JsonShape Shape => field ??= JsonShape.Of(type);

    public object? Get(object owner) => getter is null ? storage?.GetValue(owner) : getter.Invoke(owner);

    public void Set(object owner, object? value)
    {
        if (setter is null)
            storage?.SetValue(owner, value);
        else
            setter.Invoke(owner, value);
    }
}
