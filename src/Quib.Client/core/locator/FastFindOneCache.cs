/*
 * Answers look-ups by type from a dictionary and falls back to a scan of the tagged objects. A hit
 * counts only while the component exists and its object is active in the hierarchy; otherwise the
 * scan runs again and a match overwrites the entry. Misses are not stored, so a type without a
 * match costs a scan at each call.
 */
namespace fhw.core.fastFind;

using System.Diagnostics.CodeAnalysis;

/// <summary>Remembers one component for each type that <see cref="Finder"/> was asked for, until the next scene loads.</summary>
public static class FastFindOneCache
{
    private static readonly Dictionary<Type, Component> cache = [];

    private static bool hearsSceneLoads;

    static FastFindOneCache() =>
        StaticState.OnReset(() =>
        {
            Clear();
            hearsSceneLoads = false;
        });

    public static bool Find<T>([NotNullWhen(true)] out T? result)
        where T : class
    {
        var cached = cache.GetValueOrDefault(typeof(T));
        result = cached is { Exists: true, SceneObject.ActiveInHierarchy: true } ? cached as T : longFind<T>();
        return result is not null;
    }

    public static T Find<T>()
        where T : class => Find(out T? result) ? result : throw new InvalidOperationException($"{typeof(T).FullName} was not found.");

    public static void Clear() => cache.Clear();

    private static T? longFind<T>()
        where T : class
    {
        // Subscribes on the first scan only, since each further miss would otherwise add one more
        // handler.
        if (!hearsSceneLoads)
            SceneLoader.Loaded += (_, _) => Clear();
        hearsSceneLoads = true;

        foreach (var tagged in World.FindAllWithTag(Finder.TAG))
        {
            if (tagged.GetComponent<T>() is Component found)
                return (cache[typeof(T)] = found) as T;
        }

        return null;
    }
}
