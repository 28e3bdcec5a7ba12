/*
 * Supplies the bundle manager with addresses, an override and a download limit, and passes its
 * error reports on to analytics. InitConfig copies the addresses from the loaded game
 * configuration and throws if there is none; until it has run they are empty.
 */
namespace jux.content;

/// <summary>The game's configuration of the bundle manager.</summary>
public sealed class AssetDownloadConfig(string? serverOverride = null) : IAssetBundleConfig
{
    private const string Category = "Bundles";
    private const string EnvironmentKey = "environment";

    private int? maxConcurrentRequests;
    private KontagentManager? analytics;

    public string AssetURL { get; set; } = "";
    public string VersionURL { get; set; } = "";
    public string Environment { get; set; } = "";
    public string GuidOverride => string.IsNullOrEmpty(serverOverride) ? BundleWire.BuiltInOverride : serverOverride;
    /// <summary>
    /// Worked out on the first read and then kept: 1 on a device with little memory, otherwise 2,
    /// also when no MinSpecUtil is found.
    /// </summary>
    public int MaxConcurrentRequests => maxConcurrentRequests ??= Finder.TryFind<MinSpecUtil>()?.IsLowRAMMinSpecDevice() is true ? 1 : 2;

    internal static GlobalConfigModel GlobalConfig =>
        Finder.FindOrThrow<FHWDataManager>().Get<GlobalConfigModel>(GlobalConfigModel.Name)
        ?? throw new InvalidOperationException("The configuration has not been loaded.");

    public void InitConfig()
    {
        analytics = KontagentManager.Find();
        AssetURL = GlobalConfig.Get(ConfigKeys.ContentAddress) ?? "";
        VersionURL = GlobalConfig.Get(ConfigKeys.DocumentAddress) ?? "";
        Environment = GlobalConfig.Get(EnvironmentKey) ?? "";
    }

    public void ClearCacheIfNeeded()
    {
        if (!GamePrefs.ClearCacheOnStart.Value)
            return;

        BundleCache.CleanCache();
        // Reset so that the cache is emptied once and not at every start. The completion mark goes
        // too, since the bundles it vouched for have been cleared.
        GamePrefs.ClearCacheOnStart.Set(false);
        GamePrefs.DownloadAllComplete.Set(false);
    }

    public void HandleError(string request, string reason)
    {
        var facts = factsAbout(request);
        facts["reason"] = reason;
        // Without an analytics manager the event is dropped, but the error is still logged below.
        analytics?.LogKontagentMessage(new KontagentEvent("AssetError", Category, data: facts));
        Log.Error($"Content failed to load: {JSON.ToJSON(facts)}");
    }

    public void HandleReattempt(string request, int number, string status) =>
        analytics?.LogKontagentMessage(new KontagentEvent("AssetReattempt", Category, status, $"{number}", data: factsAbout(request)));

    /// <summary>
    /// Copies the system facts into a new dictionary, so adding entries doesn't change the source.
    /// </summary>
    private static Dictionary<string, object?> factsAbout(string request) => new(OutgoingRequests.SysInfo()) { ["request"] = request };
}
