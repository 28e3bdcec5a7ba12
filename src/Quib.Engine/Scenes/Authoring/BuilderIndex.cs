using System.Reflection;

namespace Quib.Engine.Scenes;

/// <summary>A static method with a <see cref="BuilderAttribute"/>.</summary>
internal sealed record Builder(BuilderAttribute Attribute, MethodInfo Method)
{
    public object? Run()
    {
        var defaults = Method.GetParameters().Skip(Attribute.Arguments.Length).Select(_ => Type.Missing);
        return Method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [.. Attribute.Arguments, .. defaults], null);
    }
}

/// <summary>The builders of all loaded assemblies that use the engine, so that there is no central list to keep up.</summary>
internal static class BuilderIndex
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly List<Builder> Found = [];
    private static ILookup<string, Builder> byName = null!;
    private static volatile bool stale = true;

    static BuilderIndex() => AppDomain.CurrentDomain.AssemblyLoad += (_, _) => stale = true;

    public static IEnumerable<Builder> All<TAttribute>()
    {
        Scan();
        return [.. Found.Where(builder => builder.Attribute is TAttribute)];
    }

    /// <summary>The builders of that name, case ignored.</summary>
    public static IEnumerable<Builder> Named<TAttribute>(string name)
    {
        Scan();
        return byName[name].Where(builder => builder.Attribute is TAttribute);
    }

    private static void Scan()
    {
        if (!stale)
            return;

        stale = false;
        var engine = typeof(BuilderIndex).Assembly;
        Found.AddRange(
            from assembly in AppDomain.CurrentDomain.GetAssemblies()
            where !assembly.IsDynamic && Scanned.Add(assembly)
            where assembly == engine || assembly.GetReferencedAssemblies().Any(used => used.Name == engine.GetName().Name)
            from type in assembly.GetTypes()
            where !type.Name.StartsWith('<')
            from method in type.GetMethods(Statics)
            where method.IsDefined(typeof(BuilderAttribute), inherit: false)
            from attribute in method.GetCustomAttributes<BuilderAttribute>(inherit: false)
            from each in membersOf(attribute)
            select new Builder(each, method)
        );
        byName = Found.ToLookup(builder => builder.Attribute.Name, StringComparer.OrdinalIgnoreCase);
    }

    private static IEnumerable<BuilderAttribute> membersOf(BuilderAttribute attribute) =>
        attribute is TemplateFamilyAttribute family ? family.Members : [attribute];
}
