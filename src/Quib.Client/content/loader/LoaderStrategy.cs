namespace jux.content;

/// <summary>Where assets are looked for, in order, and where scenes come from.</summary>
public sealed class LoaderStrategy(IReadOnlyList<AssetLoader> orderedAssetLoaders, SceneLoadSource sceneLoadSource)
{
    public IReadOnlyList<AssetLoader> OrderedAssetLoaders => orderedAssetLoaders;
    public SceneLoadSource SceneLoadSource => sceneLoadSource;

    public static LoaderStrategy BuiltIn()
    {
        var source = new ResourcesLoadSource();
        return new([new(LoaderMode.Synchronous, source), new(LoaderMode.Asynchronous, source)], new BuildSettingsSceneLoadSource());
    }
}
