namespace jux.render.templates;

/// <summary>Puts the resolver with the highest priority first.</summary>
public class AssetResolverComparer : IComparer<IResolveAssets>
{
    public static AssetResolverComparer Instance { get; } = new();

    public int Compare(IResolveAssets? x, IResolveAssets? y) => Nullable.Compare(y?.Priority, x?.Priority);
}
