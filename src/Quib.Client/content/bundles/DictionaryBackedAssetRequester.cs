namespace jux.content;

/// <summary>Knows which bundle holds each asset, and lets all who want a bundle share one request.</summary>
public sealed class DictionaryBackedAssetRequester
{
    private readonly Dictionary<string, AssetBundleRequest> dictAssetBundleRequests = [];
    private readonly Dictionary<string, AssetBundleDescriptorV3> assetPaths = new(StringComparer.OrdinalIgnoreCase);

    public string PlatformFolder =>
        Device.Platform switch
        {
            PlatformKind.IOS => "ios/",
            PlatformKind.Android => "android/",
            _ => "pc/",
        };

    public AssetBundleRequest? RequestAsset(string assetName, RefCounted.CleanupHandler handler) =>
        RequestManifestBundle(assetPaths.GetValueOrDefault(assetName), handler);

    /// <summary>The caller holds one reference to the request.</summary>
    public AssetBundleRequest? RequestManifestBundle(AssetBundleDescriptorV3? descriptor, RefCounted.CleanupHandler handler)
    {
        if (descriptor is null)
            return null;

        if (dictAssetBundleRequests.TryGetValue(descriptor.WebPath, out var request))
        {
            request.IncrementRefCount();
            return request;
        }

        var shipped = descriptor.IsPrecached && descriptor.GetPrecacheVersionForLocale() >= descriptor.Version;
        return dictAssetBundleRequests[descriptor.WebPath] = new(descriptor, handler, shipped);
    }

    /// <summary>Leaves alone a newer request for the same bundle.</summary>
    public void RemoveRequest(AssetBundleRequest request)
    {
        if (dictAssetBundleRequests.GetValueOrDefault(request.Url) == request)
            dictAssetBundleRequests.Remove(request.Url);
    }

    public bool DoesAssetExistInManifest(string name) => assetPaths.ContainsKey(name);

    public void SetBundle(AssetBundleDescriptorV3 descriptor)
    {
        foreach (var name in descriptor.AssetNames)
            assetPaths[name] = descriptor;
    }

    public void Reset() => assetPaths.Clear();

    public void TearDown() => dictAssetBundleRequests.Clear();

    /// <summary>Closes and forgets every loaded bundle; with <paramref name="unload"/>, its assets go too.</summary>
    public void Cleanup(bool unload)
    {
        foreach (var (url, request) in dictAssetBundleRequests.Where(entry => entry.Value.AssetBundle is not null).ToList())
        {
            request.AssetBundle?.Unload(unload);
            dictAssetBundleRequests.Remove(url);
        }
    }
}
