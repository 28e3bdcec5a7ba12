using System.Reflection;
using System.Text.Json;

namespace fhw.core.json;

/// <summary>Decides which members make up a class's JSON form, under which keys and in which order.</summary>
public static class FhwJsonResolverStrategy
{
    private const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static bool IsPropertyIgnored(PropertyInfo property) => GetName(property) is null;

    public static bool IsFieldIgnored(FieldInfo field) => GetName(field) is null;

    public static string? GetName(MemberInfo member) =>
        TypeHelper.GetAttribute<JsonNameAttribute>(member) is { } mark
            ? mark.Key ?? JsonNamingPolicy.CamelCase.ConvertName(member.Name)
            : null;

    /// <summary>The marked members, those of base classes first. A key that a subclass uses again belongs to the subclass.</summary>
    internal static JsonMember[] GetMembers(Type type)
    {
        var members = new OrderedDictionary<string, JsonMember>();
        foreach (var member in type.BaseType is { } parent ? GetMembers(parent) : [])
            members[member.Key] = member;

        var fields = type.GetFields(OwnMembers)
            .Where(field => !IsFieldIgnored(field))
            .Select(field => new JsonMember(GetName(field)!, field));
        var properties = type.GetProperties(OwnMembers)
            .Where(property => !IsPropertyIgnored(property))
            .Select(property => new JsonMember(
                GetName(property)!,
                property,
                type.GetField($"<{property.Name}>k__BackingField", OwnMembers)
            ));
        foreach (var member in fields.Concat(properties).OrderBy(member => member.DeclarationOrder))
            members[member.Key] = member;

        return [.. members.Values];
    }
}
