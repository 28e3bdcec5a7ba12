/*
 * Destroys an asset at once, but passes over null, scene objects, components and bundles.
 */
namespace jux.content;

/// <summary>Frees single assets.</summary>
public static class ResourceUtil
{
    public static void UnloadAsset(EngineObject? asset)
    {
        if (asset is not (null or SceneObject or Component or Bundle))
            asset.DestroyNow();
    }
}
