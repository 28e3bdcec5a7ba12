using System.Reflection;
using Quib.Engine.Hosting;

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
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        while (pending.TryDequeue(out var assembly))
        {
            if (assembly.IsDynamic || !Scanned.Add(assembly))
                continue;
            var references = assembly.GetReferencedAssemblies();
            if (assembly != engine && !references.Any(used => used.Name == engine.GetName().Name))
                continue;

            Found.AddRange(
                from method in AttributeTable.Of(assembly).MethodsMarkedWith(typeof(BuilderAttribute)).OfType<MethodInfo>()
                where method.IsStatic && !method.DeclaringType!.Name.StartsWith('<')
                from attribute in method.GetCustomAttributes<BuilderAttribute>(inherit: false)
                from each in membersOf(attribute)
                select new Builder(each, method)
            );
            foreach (var used in references)
                if (Shipped(used) is { } shipped)
                    pending.Enqueue(shipped);
        }
        byName = Found.ToLookup(builder => builder.Attribute.Name, StringComparer.OrdinalIgnoreCase);
    }

    // An assembly that a scanned one uses and that ships beside the program, loaded even when none of its types was needed yet: its
    // builders count as soon as a scene or template of it is asked for by name. The runtime's own assemblies hold none.
    private static Assembly? Shipped(AssemblyName used)
    {
        if (!File.Exists(Path.Combine(AppContext.BaseDirectory, used.Name + ".dll")))
            return null;
        try
        {
            return Assembly.Load(used);
        }
        catch (Exception error) when (error is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static IEnumerable<BuilderAttribute> membersOf(BuilderAttribute attribute) =>
        attribute is TemplateFamilyAttribute family ? family.Members : [attribute];
}
