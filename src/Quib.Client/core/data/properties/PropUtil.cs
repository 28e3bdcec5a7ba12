using System.Reflection;

namespace fhw.core.property;

/// <summary>Lets a control apply the initial state of all its properties when it starts.</summary>
public static class PropUtil
{
    private static readonly Dictionary<Type, (FieldInfo Field, MethodInvoker Raise)[]> propsByOwner = [];

    /// <summary>Announces every <see cref="Prop{T}"/> in a public field of the model, its own before inherited ones.</summary>
    /// <remarks>Only fields are found: a <see cref="Prop{T}"/> behind a C# property is skipped.</remarks>
    public static void RaiseAllValueChange(object model, object? view = null)
    {
        var owner = model.GetType();
        if (!propsByOwner.TryGetValue(owner, out var props))
            propsByOwner[owner] = props = [.. findProps(owner)];

        foreach (var (field, raise) in props)
            raise.Invoke(field.GetValue(model) ?? throw new InvalidOperationException($"{owner.Name}.{field.Name} holds no property."));
    }

    private static IEnumerable<(FieldInfo, MethodInvoker)> findProps(Type owner)
    {
        for (var type = owner; type is not null; type = type.BaseType)
        {
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            foreach (var field in fields.Where(field => isProp(field.FieldType)).OrderBy(field => field.MetadataToken))
                yield return (field, MethodInvoker.Create(field.FieldType.GetMethod(nameof(Prop<>.RaiseValueChange))!));
        }
    }

    private static bool isProp(Type type) =>
        type.IsGenericType
        && (type.GetGenericTypeDefinition() == typeof(Prop<>) || type.GetGenericTypeDefinition() == typeof(AttributeProp<>));
}
