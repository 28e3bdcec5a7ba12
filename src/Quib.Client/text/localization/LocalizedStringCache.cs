/*
 * Looks up a key through L once and keeps the text unfilled, so calls with different arguments
 * share one entry. A scene load or a StaticState reset empties the cache.
 */
namespace jux.text;

/// <summary>Localized texts, kept until the next scene loads.</summary>
public static class LocalizedStringCache
{
    private static readonly Dictionary<string, string> cache = [];

    static LocalizedStringCache() => StaticState.OnReset(ClearCache);

    public static string GetValue(string key, params object?[]? args)
    {
        // An empty cache has no handler attached, because ClearCache removes it along with the
        // entries; attaching only here avoids piling up handlers.
        if (cache.Count == 0)
            SceneLoader.Loaded += onSceneLoaded;
        if (!cache.TryGetValue(key, out var text))
            cache[key] = text = L.LT(key);
        return args is { Length: > 0 } ? string.Format(text, args) : text;
    }

    public static void ClearCache()
    {
        cache.Clear();
        SceneLoader.Loaded -= onSceneLoaded;
    }

    private static void onSceneLoaded(string scene, SceneLoadMode mode) => ClearCache();
}
