/*
 * Serves assets from Resources, using the name as the path. As CanResolve accepts every name, a
 * search that gets here ends here, and other resolvers need a priority above 0 to be asked first.
 */
using Quib.Engine.Assets;

namespace jux.render.templates;

/// <summary>Resolves any name from the built-in resources, as the last resort.</summary>
public class ResourceResolver : IResolveAssets
{
    public int Priority => 0;

    public bool CanResolve(string asset) => true;

    public T? Resolve<T>(string asset, Component? context)
        where T : class => Resources.Load<T>(asset);

    /// <summary>
    /// A missing resource gives null before any copying. With zero set, worldSpace has no effect.
    /// </summary>
    public T? ResolveAndInstantiate<T>(string asset, Transform? transform, bool worldSpace, bool zero)
        where T : class =>
        Resources.Load<T>(asset) is not { } template ? null
        : zero ? InstantiateUtil.Instantiate(template, transform, zeroTransform: true)
        : InstantiateUtil.Copy(template, transform, worldSpace);

    public T[] ResolveAll<T>(string group)
        where T : class => [.. Resources.LoadAll<T>(group)];

    public AsyncOperation ResolveAsync<T>(string asset)
        where T : class => Resources.LoadAsync<T>(asset);

    /// <summary>
    /// Throws at the call itself, not later through an operation.
    /// </summary>
    public AsyncOperation ResolveAllAsync<T>(string group)
        where T : class => throw new NotSupportedException("A folder of built-in resources can only be loaded at once.");
}
