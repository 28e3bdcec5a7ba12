using System.Collections.Concurrent;
using System.Reflection;

namespace fhw.core.json;

/// <summary>Finds the marks on a class or member, those of its bases included and the nearest first, and remembers them.</summary>
public static class TypeHelper
{
    private static readonly ConcurrentDictionary<MemberInfoTypePair, Attribute[]> marks = new(2, 2003);

    public static bool HasAttribute(MemberInfo member, Type markType) => GetAttributes(member, markType).Count > 0;

    public static Attribute? GetAttribute(MemberInfo member, Type markType) => GetAttributes(member, markType).FirstOrDefault();

    public static T? GetAttribute<T>(MemberInfo member)
        where T : Attribute => (T?)GetAttribute(member, typeof(T));

    public static IReadOnlyList<Attribute> GetAttributes(MemberInfo member, Type markType) =>
        marks.GetOrAdd(new(member, markType), key => Attribute.GetCustomAttributes(key.Member, key.MarkType, inherit: true));

    private readonly record struct MemberInfoTypePair(MemberInfo Member, Type MarkType);
}
