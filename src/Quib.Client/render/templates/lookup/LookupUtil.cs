/*
 * Finds a template in two steps: findPath takes the resource path of the lookup's first match, and
 * Loader loads or instantiates what lies there as TTemplate. A lookup without a match gives null
 * and never reaches the loader. The methods keep no state of their own.
 */
namespace jux.render.templates;

/// <summary>Loads the best template of a table.</summary>
public static class LookupUtil
{
    /// <summary>
    /// The flag silences only the warning about a missing match. A path that was found but gives no
    /// TTemplate is logged regardless.
    /// </summary>
    public static TTemplate? GetTemplate<TMetadata, TTemplate>(
        TemplateLookup<TMetadata> lookup,
        IMetadataMatcher<TMetadata> matcher,
        object? context = null,
        bool warnOnLookupFailure = true
    )
        where TTemplate : class =>
        findPath(lookup, matcher, warnOnLookupFailure) is { } path
            ? warnIfMissing(Loader.Load<TTemplate>(path, context), "load", path)
            : null;

    public static TTemplate? GetAndInstantiateTemplate<TMetadata, TTemplate>(
        TemplateLookup<TMetadata> lookup,
        IMetadataMatcher<TMetadata> matcher,
        Transform? parent,
        bool worldPositionStays = false,
        bool warnOnLookupFailure = true,
        object? context = null
    )
        where TTemplate : class =>
        findPath(lookup, matcher, warnOnLookupFailure) is { } path
            ? warnIfMissing(Loader.LoadAndInstantiate<TTemplate>(path, parent, worldPositionStays, context), "instantiate", path)
            : null;

    /// <summary>
    /// Without a match the task ends with null and nothing is awaited.
    /// </summary>
    public static async Task<TTemplate?> GetTemplateAsync<TMetadata, TTemplate>(
        TemplateLookup<TMetadata> lookup,
        IMetadataMatcher<TMetadata> matcher,
        object? context = null,
        bool warnOnLookupFailure = true
    )
        where TTemplate : class =>
        findPath(lookup, matcher, warnOnLookupFailure) is { } path ? await Loader.LoadAsync<TTemplate>(path, context) : null;

    private static string? findPath<T>(TemplateLookup<T> lookup, IMetadataMatcher<T> matcher, bool warn)
    {
        // A failed search leaves the entry null, so the return below gives null whether or not a
        // warning is logged.
        if (!lookup.TryGetFirst(matcher, out var entry) && warn)
            Log.Warning($"No template matches {matcher}");
        return entry?.ResourcePath;
    }

    /// <summary>
    /// Hands its argument back, so that it can wrap a loader call within an expression. The verb
    /// completes the message, as in "Could not load the template".
    /// </summary>
    private static T? warnIfMissing<T>(T? template, string verb, string path)
        where T : class
    {
        if (template is null)
            Log.Warning($"Could not {verb} the template {path} as {typeof(T).Name}");
        return template;
    }
}
