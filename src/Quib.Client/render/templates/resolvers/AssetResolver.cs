/*
 * Routes each request to one registered resolver. getResolver picks the one with the highest
 * priority that accepts the name, and its answer is final: if it returns null, no other is tried.
 * If none accepts the name, the result is null.
 */
namespace jux.render.templates;

/// <summary>Finds an asset by name through the registered resolvers.</summary>
public static class AssetResolver
{
    private static readonly List<IResolveAssets> assetResolvers = [];

    /// <summary>
    /// After a reset the list is empty, and resolvers must be registered again.
    /// </summary>
    static AssetResolver() => StaticState.OnReset(assetResolvers.Clear);

    public static void Register(IResolveAssets resolver)
    {
        // Equal priorities would leave the choice between two resolvers undefined, since the sort
        // is not stable.
        if (assetResolvers.Exists(known => known.Priority == resolver.Priority))
            throw new InvalidOperationException("An asset resolver with that priority is already registered.");

        assetResolvers.Add(resolver);
    }

    public static T? Resolve<T>(string asset, Component? context)
        where T : class => getResolver(asset)?.Resolve<T>(asset, context);

    public static T? ResolveAndInstantiate<T>(string asset, Transform? transform, bool worldSpace, bool zero)
        where T : class => getResolver(asset)?.ResolveAndInstantiate<T>(asset, transform, worldSpace, zero);

    public static AsyncOperation? ResolveAsync<T>(string asset)
        where T : class => getResolver(asset)?.ResolveAsync<T>(asset);

    private static IResolveAssets? getResolver(string asset)
    {
        // Find takes the first match, so the highest priority must come first.
        assetResolvers.Sort(AssetResolverComparer.Instance);
        return assetResolvers.Find(resolver => resolver.CanResolve(asset));
    }
}
