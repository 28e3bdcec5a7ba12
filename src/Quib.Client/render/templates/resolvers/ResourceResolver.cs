using Quib.Engine.Assets;

namespace jux.render.templates;

/// <summary>Resolves any name from the built-in resources, as the last resort.</summary>
public class ResourceResolver : IResolveAssets
{
    public int Priority => 0;

    public bool CanResolve(string asset) => true;

    public T? Resolve<T>(string asset, Component? context)
        where T : class => Resources.Load<T>(asset);
}
