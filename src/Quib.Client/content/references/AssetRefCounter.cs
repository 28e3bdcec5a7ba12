/*
 * Keeps one shared count per instance id. AddReference raises it, and RemoveReference lowers it
 * and at zero unloads the asset through ResourceUtil. AssetRequest calls them from Ref and DeRef,
 * and asks ContainsKey before it destroys an object it cannot use.
 */
namespace jux.content;

/// <summary>Counts the holders of loaded assets, and unloads an asset when its last holder lets go.</summary>
public static class AssetRefCounter
{
    private static readonly Dictionary<int, int> mutableRefCount = [];

    /// <summary>
    /// On a reset the counts are only forgotten; the assets are not unloaded.
    /// </summary>
    static AssetRefCounter() => StaticState.OnReset(mutableRefCount.Clear);

    /// <summary>By instance id.</summary>
    public static IReadOnlyDictionary<int, int> RefCount => mutableRefCount;

    public static bool ContainsKey(EngineObject asset) => mutableRefCount.ContainsKey(asset.InstanceId);

    public static void AddReference(EngineObject? asset)
    {
        if (asset is not null)
            mutableRefCount[asset.InstanceId] = mutableRefCount.GetValueOrDefault(asset.InstanceId) + 1;
    }

    public static void RemoveReference(EngineObject? asset)
    {
        if (asset is null)
            return;
        if (!ContainsKey(asset))
            throw new InvalidOperationException(
                $"Tried to remove a Material reference to a Material that we weren't tracking! {asset.Name}"
            );
        if (--mutableRefCount[asset.InstanceId] > 0)
            return;

        // The entry goes along with the last holder, so ContainsKey is true only for assets with a
        // count above 0.
        mutableRefCount.Remove(asset.InstanceId);
        ResourceUtil.UnloadAsset(asset);
    }
}
