/*
 * Lists the classes marked with FlavoredClassAttribute once, those with the most distinct flavours
 * first, so that the first match that Create finds is the most specific one.
 */
using System.Reflection;

namespace fhw.core.json;

/// <summary>Makes an object of the most specific class whose flavours are all among those asked for.</summary>
public sealed class FlavoredClassFactory
{
    private readonly List<(Type Class, string[] Flavors)> flavoredClasses;

    internal FlavoredClassFactory(IEnumerable<Type> classes) =>
        flavoredClasses = [
            .. from type in classes
            let mark = type.GetCustomAttribute<FlavoredClassAttribute>()
            where mark is not null
            let flavors = mark.Flavors.Distinct().ToArray()
            orderby flavors.Length descending
            select (type, flavors),
        ];

    public static FlavoredClassFactory Instance =>
        field ??= new(
            ReflectionTypeInitializer.MarkedClasses(table => table.TypesMarkedWith(typeof(FlavoredClassAttribute), inherited: true))
        );

    /// <summary>
    /// Gives null when no class fits. The constructor arguments must suit whichever class is
    /// chosen, or CreateInstance throws.
    /// </summary>
    public T? Create<T>(IEnumerable<string> flavors, params object?[] constructorArguments)
        where T : class
    {
        // Asked for a and b, a class marked a, b wins over one marked a, and one marked a, c is
        // passed over.
        var match = flavoredClasses.Find(entry => typeof(T).IsAssignableFrom(entry.Class) && entry.Flavors.All(flavors.Contains));
        return match.Class is null ? null : (T?)Activator.CreateInstance(match.Class, constructorArguments);
    }
}
