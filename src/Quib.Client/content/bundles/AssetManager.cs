/*
 * Starts each asset or bundle request as a routine on this component and returns it at once, still
 * unfinished, for the caller to poll. The bundle work itself is left to BundleManager, which must
 * be assigned before OnCreate runs and configured through InitConfig before its addresses are
 * read.
 */
namespace jux.content;

/// <summary>The place to ask for assets and bundles. It runs the requests, and callers poll them.</summary>
public sealed class AssetManager : Behaviour
{
    [Authored]
    public AssetBundleManager BundleManager = null!;

    /// <summary>A query text, new in every run, that keeps proxies from serving an old manifest.</summary>
    public string AntiCacheMechanism { get; private set; } = "";
    public bool Initialized => BundleManager.Initialized;
    public bool UseVerboseLogging => BundleManager.UseVerboseLogging;
    /// <summary>
    /// Built anew at each read, so it follows a changed configuration. It throws until InitConfig
    /// has been called.
    /// </summary>
    public BundleConfig BundleConfig =>
        new(BundleManager.AssetURL, BundleManager.VersionURL, BundleManager.PlatformFolder, AntiCacheMechanism);

    public static AssetManager Find() => Finder.FindOrThrow<AssetManager>();

    public void InitConfig(IAssetBundleConfig config) => BundleManager.InitConfig(config);

    public IEnumerator ResetBundleManager(IAssetBundleConfig config) => BundleManager.ResetBundleManager(config);

    /// <summary>Null if neither an asset nor a default is named.</summary>
    public AssetRequest<T>? Get<T>(
        string? assetName,
        RequestPriority priority = RequestPriority.Normal,
        string? defaultAsset = null,
        bool asyncGet = false
    )
        where T : EngineObject
    {
        // An empty name with a default still makes a request, which then carries "" as its name.
        if (string.IsNullOrEmpty(assetName) && string.IsNullOrEmpty(defaultAsset))
        {
            BundleManager.LogVerbose("Asset for has gone out of scope.", LogSeverity.Warning);
            return null;
        }

        BundleManager.LogVerbose($"Asset for {assetName} starting", LogSeverity.Warning);
        var request = new AssetRequest<T>(assetName ?? "", priority, BundleManager, defaultAsset, asyncGet);
        StartRoutine(request);
        return request;
    }

    public BundleRequest Get(string bundleName, RequestPriority priority)
    {
        var request = new BundleRequest(bundleName, priority, BundleManager);
        StartRoutine(request);
        return request;
    }

    protected override void OnCreate()
    {
        Directory.CreateDirectory(Folders.Temporary);
        // Makes a missing assignment fail at creation and not at the first request.
        if (BundleManager is null)
            throw new InvalidOperationException("Asset bundle manager required.");

        // A question mark and the Unix time in milliseconds, set once, so all requests of one run
        // share it.
        AntiCacheMechanism = $"?{Clock.UtcNow.ToUnixTimeMilliseconds()}";
    }
}
