/*
 * Attaches the content components to the managers object; the bundle manager comes first because
 * the asset manager is given that same instance.
 */
namespace jux.content;

/// <summary>The components of the manager object that load content.</summary>
public static class ContentManagers
{
    public static SceneObject WithContentManagers(this SceneObject managers) =>
        managers
            .With(out DictionaryBackedAssetBundles bundles)
            .With(new AssetManager { BundleManager = bundles })
            .With<AssetBundleImageCache>()
            .With<ResourceLoader>()
            .With<ImageCacheManager>()
            .With<JuxDownloadAllComplete>()
            .With<Loader>();
}
