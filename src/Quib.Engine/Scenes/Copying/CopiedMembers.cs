using System.Reflection;

namespace Quib.Engine.Scenes;

/// <summary>
/// Decides which members a copy carries. Authored members and wired events always go along. Other public state does too, except where
/// game code may have put it there: in a live original's own classes.
/// </summary>
internal static class CopiedMembers
{
    public const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The class and its bases, the most basic first.</summary>
    public static IEnumerable<Type> Lineage(Type? type) =>
        type is null || type == typeof(object) || type == typeof(EngineObject) ? [] : Lineage(type.BaseType).Append(type);

    public static IEnumerable<FieldInfo> AllFields(Type type) => Lineage(type).SelectMany(level => level.GetFields(Declared));

    public static IEnumerable<MemberInfo> Authored(Type type) =>
        Lineage(type).SelectMany(level => level.GetMembers(Declared)).Where(member => member is not Type && IsAuthored(member));

    /// <summary>Fields, and after them the authored properties that have no field of their own.</summary>
    public static List<MemberInfo> Of(Type type, bool fromLive)
    {
        var members = new List<MemberInfo>();
        foreach (var level in Lineage(type))
        {
            var trusted = !fromLive || level.Assembly == typeof(CopiedMembers).Assembly;
            members.AddRange(level.GetFields(Declared).Where(field => Carries(field, field.FieldType, field.IsPublic, !field.IsInitOnly)));
            foreach (var property in level.GetProperties(Declared))
            {
                var isPublic = property.GetMethod is { IsPublic: true };
                if (
                    Carries(property, property.PropertyType, isPublic, property.SetMethod is { IsPublic: true })
                    && Store(property) is { } store
                )
                    members.Add(store);
            }

            bool Carries(MemberInfo member, Type held, bool isPublic, bool isSettable) =>
                !member.IsDefined(typeof(NotCopiedAttribute))
                && (
                    IsAuthored(member)
                    || held.IsAssignableTo(typeof(WiredEventBase))
                    || (trusted && isPublic && (isSettable || IsFillable(held)) && !(fromLive && held.IsAssignableTo(typeof(Delegate))))
                );
        }
        return [.. members.Distinct().OrderBy(member => member is PropertyInfo)];
    }

    /// <summary>The field behind a property, or else an authored property itself.</summary>
    public static MemberInfo? Store(PropertyInfo property)
    {
        var owner = property.DeclaringType!;
        var field =
            owner.GetField($"<{property.Name}>k__BackingField", Declared)
            ?? owner.GetField(char.ToLowerInvariant(property.Name[0]) + property.Name[1..], Declared);
        if (
            field is not null
            && (field.FieldType == property.PropertyType || Nullable.GetUnderlyingType(field.FieldType) == property.PropertyType)
        )
            return field.IsDefined(typeof(NotCopiedAttribute)) ? null : field;
        return IsAuthored(property) && property is { CanRead: true, CanWrite: true } ? property : null;
    }

    public static Type TypeOf(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    private static bool IsAuthored(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    /// <summary>An object initialiser can fill these without a setter.</summary>
    private static bool IsFillable(Type type) =>
        CopyPlan.KindOf(type) is CopyKind.List or CopyKind.Dictionary or CopyKind.Members && !type.IsAssignableTo(typeof(EngineObject));
}
