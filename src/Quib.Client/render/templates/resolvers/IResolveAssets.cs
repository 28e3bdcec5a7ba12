namespace jux.render.templates;

/// <summary>A place that assets can be had from by name.</summary>
public interface IResolveAssets
{
    /// <summary>Of the resolvers that can resolve a name, the one with the highest priority is asked.</summary>
    int Priority { get; }

    bool CanResolve(string asset);

    T? Resolve<T>(string asset, Component? context)
        where T : class;

    T? ResolveAndInstantiate<T>(string asset, Transform? transform, bool worldSpace, bool zero)
        where T : class;

    T[] ResolveAll<T>(string group)
        where T : class;

    AsyncOperation ResolveAsync<T>(string asset)
        where T : class;

    AsyncOperation ResolveAllAsync<T>(string group)
        where T : class;
}
