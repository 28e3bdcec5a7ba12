namespace jux.content;

/// <summary>The one handle of a bundle file, shared by all who want something from it.</summary>
public sealed class AssetBundleRequest(AssetBundleDescriptorV3 descriptor, RefCounted.CleanupHandler handler, bool precached = false)
    : RefCounted(handler)
{
    private Bundle? assetBundle;
    private bool? isVersionCached;

    public AssetBundleDescriptorV3 Descriptor => descriptor;
    public string Url { get; } = precached ? descriptor.PrecachePath! : descriptor.WebPath;
    public int Version { get; } = precached ? descriptor.GetPrecacheVersionForLocale() : descriptor.Version;
    public uint Crc => descriptor.CurrentPlatformVersioning?.CRC ?? 0;
    public string? Error { get; set; }
    public bool Loading { get; private set; }

    /// <summary>The request has come to an end, with a bundle or without.</summary>
    public bool Loaded { get; private set; }
    public bool IsVersionCached => isVersionCached ??= BundleStore.Current.IsCached(Url, BundleCache.CacheVersion);

    public Bundle? AssetBundle
    {
        get => assetBundle.OrNull();
        set
        {
            assetBundle = value;
            DoneDownloading();
        }
    }

    internal BundleDownload? CurrentWebRequest { get; set; }

    public BundleDownload GetWebRequest()
    {
        Loading = true;
        return CurrentWebRequest = new(Url, BundleCache.CacheVersion, Crc);
    }

    public EngineObject? Get(string asset) => AssetBundle?.Load<EngineObject>(nameInBundle(asset));

    public AsyncOperation<EngineObject>? GetAsync(string asset) => AssetBundle?.LoadAsync<EngineObject>(nameInBundle(asset));

    public float GetProgress() => Loaded ? 1 : CurrentWebRequest?.Progress ?? 0;

    /// <summary>The request has ended; whether the bundle is on disk is asked again, as a download has stored it.</summary>
    public void DoneDownloading() => (Loading, Loaded, isVersionCached) = (false, true, null);

    public void Reset()
    {
        assetBundle = null;
        Loading = Loaded = false;
        CurrentWebRequest?.Dispose();
        CurrentWebRequest = null;
        isVersionCached = null;
    }

    /// <summary>Ends the request and drops one reference.</summary>
    public void Dispose()
    {
        DoneDownloading();
        CurrentWebRequest = null;
        DecrementAndCleanup();
    }

    public override string ToString() =>
        $"[AssetBundleRequest url: {Url}, version: {Version}, loaded: {Loaded}, loading: {Loading}, refCount: {RefCount}]";

    private static string nameInBundle(string asset) => asset.IndexOf('/') is > 0 and var slash ? asset[(slash + 1)..] : asset;
}
