/*
 * Coordinates the loading of bundles. Callers obtain a counted request, Load opens it from disk or
 * queues it by priority, and the download monitors take requests from the queues and run them.
 * InitConfig must come first, since Configuration throws until then; CacheManifest then stores the
 * descriptors through setBundle and sets Initialized. The queues and the active list are shared by
 * routines that interleave at their yields, without locks. OnLateFrame finishes the disposals that
 * had to wait and reports when downloading everything has ended.
 */
namespace jux.content;

/// <summary>Owns the manifest, the shared bundle requests and the download queues.</summary>
public abstract class AssetBundleManager : Behaviour, IAssetBundleManager
{
    [Authored]
    public bool UseVerboseLogging;

    protected readonly DictionaryBackedAssetRequester requester = new();

    /// <summary>
    /// One list for each priority, indexed by the enum's number, so the enum's values must run from
    /// zero without gaps.
    /// </summary>
    private readonly List<AssetBundleRequest>[] pendingRequests =
    [
        .. Enum.GetValues<RequestPriority>().Select(_ => new List<AssetBundleRequest>()),
    ];
    private readonly List<AssetBundleRequest> activeRequests = [];
    /// <summary>
    /// Requests released while still loading. OnLateFrame tries them again in each frame.
    /// </summary>
    private readonly Queue<AssetBundleRequest> delayedDisposalQueue = new();
    private IAssetBundleConfig? configuration;
    private List<string> forceLoadBundles = [];
    private bool downloadingAll;
    private float totalDownloads;
    private float downloaded;

    public event Action? DownloadComplete;
    public event Action? ResolutionChanged;

    public IAssetBundleConfig Configuration =>
        configuration ?? throw new InvalidOperationException("The bundle manager has not been configured.");
    public string AssetURL => Configuration.AssetURL;
    public string VersionURL => Configuration.VersionURL;
    public string ConfigOverride => Configuration.GuidOverride;
    public int MaxConcurrentRequests => Configuration.MaxConcurrentRequests;
    public string PlatformFolder => requester.PlatformFolder;
    public string? GuidOverride { get; private set; }
    public string Resolution { get; private set; } = "";

    /// <summary>Whether a manifest has been accepted. Requests wait until then.</summary>
    public bool Initialized { get; private set; }
    public int ManifestVersion { get; private set; }
    public bool IsNewManifest { get; private set; }

    public bool IsDownloadingAll => downloadingAll;
    public IReadOnlyList<string>? PreloadBundles { get; private set; }

    /// <summary>Whether any request has ever used up its attempts.</summary>
    public bool EncounteredError { get; internal set; }
    public IReadOnlyList<IReadOnlyList<AssetBundleRequest>> PendingRequests => pendingRequests;
    public int PendingRequestCount => pendingRequests.Sum(pending => pending.Count);
    public IReadOnlyList<AssetBundleRequest> ActiveRequests => activeRequests;
    public abstract int BundleCount { get; }

    /// <summary>
    /// Names listed for forced loading get urgency 1, so more urgent bundles come first: urgencies
    /// 3 and 10 with a listed name x give 10, 3, x. The sort is stable, so at equal urgency the
    /// time-sensitive bundles precede the listed names. Duplicates are kept.
    /// </summary>
    public static List<string> GetForceLoadBundles(AssetBundleManifestV3 manifest) =>
        [
            .. (manifest.Bundles ?? [])
                .Where(bundle => bundle.Timesensitive > 0)
                .Select(bundle => (bundle.Name, Urgency: bundle.Timesensitive))
                .Concat((manifest.ForceloadBundles ?? []).Select(name => (Name: name, Urgency: 1L)))
                .OrderByDescending(entry => entry.Urgency)
                .Select(entry => entry.Name),
        ];

    /// <summary>
    /// The order matters: the cache's store must exist before ClearCacheIfNeeded may empty it, and
    /// the configuration must be set before startMonitors, which reads the number of monitors from
    /// it.
    /// </summary>
    public void InitConfig(IAssetBundleConfig config)
    {
        config.InitConfig();
        configuration = config;
        BundleCache.Init();
        config.ClearCacheIfNeeded();
        AssetBundleDescriptorV3.SetupWebUrlBase();
        startMonitors();
    }

    /// <summary>Lets the running downloads end and forgets the manifest. The caller loads one again.</summary>
    public IEnumerator ResetBundleManager(IAssetBundleConfig config)
    {
        Initialized = false;
        // Queued requests are ended first, so that the monitors don't take them up while the
        // running ones are awaited.
        dropPendingRequests();
        while (activeRequests.Count > 0)
            yield return null;

        // Stops the old monitors, which would otherwise run beside the ones started below. It is
        // done only after the active list is empty, because a monitor stopped in the middle of a
        // download would never take its request off that list. A running loadBundleList ends too,
        // so downloadingAll is cleared; left set, it would make OnLateFrame announce a completion
        // that never took place.
        StopAllRoutines();
        downloadingAll = false;
        config.InitConfig();
        requester.Cleanup(unload: false);
        configuration = config;
        clear();
        startMonitors();
    }

    public void SetGuidOverride(string? newOverride)
    {
        GuidOverride = newOverride;
        AssetBundleDescriptorV3.SetupWebUrlBase();
    }

    public void ChangeResolution(string newRes)
    {
        Resolution = newRes;
        ResolutionChanged?.Invoke();
    }

    /// <summary>To be called before the manifest is loaded again for another locale.</summary>
    public void ResetCurrentLocaleDescriptor()
    {
        Initialized = false;
        clear();
        requester.Reset();
    }

    public void ClearPreload() => PreloadBundles = null;

    public void ClearBundleCache() => BundleCache.CleanCache();

    /// <summary>Takes each bundle in the player's locale if it has one, and else in English.</summary>
    public void CacheManifest(AssetBundleManifestV3 manifest, bool isNewManifest)
    {
        IsNewManifest = isNewManifest;
        ManifestVersion = manifest.Version;
        var bundles = (manifest.Bundles ?? []).Where(hasSafeName).ToList();
        // English goes first and the player's locale second, so a bundle that has both ends up in
        // the player's locale. This relies on setBundle replacing an earlier descriptor of the
        // same name. Distinct leaves a single pass when the player's locale is English.
        foreach (var locale in new[] { TextLocalization.Locale.en_US, TextLocalization.CurrentLocale }.Distinct())
        {
            foreach (var descriptor in bundles.Where(bundle => bundle.HasLocale(locale)))
            {
                descriptor.PreProcess(locale);
                setBundle(descriptor);
            }
        }

        var texts = bundles
            .Select(bundle => bundle.Name)
            .Where(name => name.StartsWith(BundleWire.LocalizationPrefix, StringComparison.Ordinal));
        PreloadBundles = [.. manifest.PreloadBundles ?? [], .. texts];
        forceLoadBundles = GetForceLoadBundles(manifest);
        // Set last, so that whoever polls it finds the descriptors and both lists complete.
        Initialized = true;
    }

    public abstract List<string> GetAllBundleNames();

    public IAssetBundle? GetDescriptorForBundle(string bundleName) => getDescriptorForBundle(bundleName);

    public bool DoesAssetExistInManifest(string? assetName) =>
        !string.IsNullOrEmpty(assetName) && requester.DoesAssetExistInManifest(assetName);

    public bool DoesBundleExitsInManifest(string bundleName) => getDescriptorForBundle(bundleName) is not null;

    public List<string> AssetsInBundle(string bundleName) => [.. getDescriptorForBundle(bundleName)?.AssetNames ?? []];

    public List<string> GetLocales(string bundleName) => getDescriptorForBundle(bundleName)?.GetLocales() ?? throw notListed(bundleName);

    /// <summary>
    /// The first name that contains the part wins. Without a match the part itself is returned, so
    /// the result need not be a listed bundle.
    /// </summary>
    public string GetFullBundleName(string namePart) =>
        GetAllBundleNames().Find(name => name.Contains(namePart, StringComparison.Ordinal)) ?? namePart;

    /// <summary>The request for the bundle that holds an asset. The caller releases it.</summary>
    public AssetBundleRequest? RequestAsset(string assetName) => requester.RequestAsset(assetName, CleanupAssetBundle);

    /// <summary>The caller releases the request.</summary>
    public AssetBundleRequest? RequestManifestBundle(string bundleName) =>
        requester.RequestManifestBundle(getDescriptorForBundle(bundleName), CleanupAssetBundle);

    /// <summary>
    /// Null if no request can be had for the asset. Otherwise loading has only been started, and
    /// the bundle may not be open yet when the reference is returned.
    /// </summary>
    public BundleReference? GetBundleRef(string assetName)
    {
        if (RequestAsset(assetName) is not { } request)
            return null;

        Load(request, RequestPriority.Normal);
        return new(request);
    }

    /// <summary>Whether an asset's bundle is already on disk.</summary>
    public bool IsReRequest(string assetName)
    {
        var request = RequestAsset(assetName) ?? throw notListed(assetName);
        var cached = request.IsVersionCached;
        // Asking for the request took a hold on it, which is given back here once the flag has
        // been read. Without this the bundle would stay held by nobody in particular.
        request.DecrementAndCleanup();
        return cached;
    }

    /// <summary>
    /// A bundle on disk is opened within this call; any other is queued for a monitor. The
    /// duplicate check covers only the list of the given priority, so a request may stand in two
    /// lists. That is harmless, because whoever takes it out the second time skips a request that
    /// is loading or loaded.
    /// </summary>
    public void Load(AssetBundleRequest request, RequestPriority priority)
    {
        if (request.AssetBundle is not null)
            return;

        if (request.IsVersionCached || request.Descriptor.IsPrecached)
        {
            BundleCache.LoadFromCache(request, UseVerboseLogging);
            // Called even if opening failed, so that those who wait for the request are released.
            // A failed request is then forgotten, and the next caller gets a new one.
            request.DoneDownloading();
            if (request.AssetBundle is null)
                requester.RemoveRequest(request);
        }
        else if (!pendingRequests[(int)priority].Contains(request))
        {
            pendingRequests[(int)priority].Add(request);
        }
    }

    /// <summary>
    /// Takes the oldest request of the highest priority that has any, and removes it from its list.
    /// With a waiting at Low and b at High, the range Low to High yields b, then a, then null.
    /// </summary>
    public AssetBundleRequest? GetNextRequest(RequestPriority minPriority, RequestPriority maxPriority)
    {
        for (var priority = (int)maxPriority; priority >= (int)minPriority; priority--)
        {
            if (pendingRequests[priority] is [var next, ..])
            {
                pendingRequests[priority].RemoveAt(0);
                return next;
            }
        }
        return null;
    }

    /// <summary>Closes the bundle of a request that nobody holds. Assets already loaded from it stay.</summary>
    public void CleanupAssetBundle(RefCounted released)
    {
        var request = (AssetBundleRequest)released;
        // A bundle can't be closed while its download is running, so the request is set aside for
        // OnLateFrame. One that is merely queued goes on to the end, where it leaves all the
        // queues and is never downloaded for nobody.
        if (request.Loading || activeRequests.Contains(request))
        {
            delayedDisposalQueue.Enqueue(request);
            return;
        }

        request.AssetBundle?.Unload();
        requester.RemoveRequest(request);
        foreach (var pending in pendingRequests)
            pending.Remove(request);
    }

    public void LoadAllBundles()
    {
        downloadingAll = true;
        totalDownloads = BundleCount;
        StartRoutine(loadBundleList(GetAllBundleNames()));
    }

    public void LoadForceLoadBundleList() => StartRoutine(loadBundleList(forceLoadBundles));

    /// <summary>
    /// Zero until LoadAllBundles has set a total, which also avoids dividing by zero. With 30 of
    /// 120 bundles done it gives 0.25.
    /// </summary>
    public float GetDownloadAllProgress() => totalDownloads > 0 ? downloaded / totalDownloads : 0;

    public void HandleError(string request, string reason) => Configuration.HandleError(request, reason);

    public void HandleReattempt(string request, int number, string status) => Configuration.HandleReattempt(request, number, status);

    internal void LogVerbose(string message, LogSeverity severity = LogSeverity.Info)
    {
        if (UseVerboseLogging)
            Log.Write(severity, message);
    }

    protected abstract AssetBundleDescriptorV3? getDescriptorForBundle(string name);

    protected abstract void setBundle(AssetBundleDescriptorV3 descriptor);

    protected abstract void clear();

    protected override void OnCreate() => Resolution = $"{Screen.Width}x{Screen.Height}";

    protected override void OnLateFrame()
    {
        // Waits until nothing at all is queued or running, including requests made by others. The
        // flag is cleared before the event, so it is raised once per run and a handler may start
        // another.
        if (downloadingAll && Initialized && activeRequests.Count == 0 && PendingRequestCount == 0)
        {
            downloadingAll = false;
            DownloadComplete?.Invoke();
        }

        // The count is taken beforehand because CleanupAssetBundle puts a request that is still
        // loading back into this queue; looping until it is empty might never end. A request that
        // has found a new holder meanwhile has a count above zero and is just dropped from the
        // queue.
        for (var waiting = delayedDisposalQueue.Count; waiting > 0; waiting--)
        {
            if (delayedDisposalQueue.Dequeue() is { RefCount: 0 } request)
                CleanupAssetBundle(request);
        }
    }

    protected override void OnDestroyed()
    {
        requester.TearDown();
        foreach (var request in activeRequests)
            request.DecrementAndCleanup();
        activeRequests.Clear();
    }

    private static KeyNotFoundException notListed(string name) => new($"The manifest does not list {name}.");

    // The name becomes part of a path in the cache.
    private static bool hasSafeName(AssetBundleDescriptorV3 descriptor)
    {
        var safe = descriptor.Name is { Length: > 0 } name && name.AsSpan().IndexOfAny('/', '\\') < 0;
        if (!safe)
            Log.Error($"Skipping the bundle \"{descriptor.Name}\", whose name is no plain file name.");
        return safe;
    }

    // Ended rather than just forgotten, so that their holders ask again instead of waiting for ever.
    private void dropPendingRequests()
    {
        while (GetNextRequest(RequestPriority.Low, RequestPriority.FastLane) is { } request)
        {
            // A loading request is ended by the monitor that runs it, and a loaded one needs
            // nothing more. This also passes over a request that was already ended through another
            // list.
            if (request.Loading || request.Loaded)
                continue;

            request.DoneDownloading();
            requester.RemoveRequest(request);
        }
    }

    private void startMonitors()
    {
        // Each round starts two monitors, one of them kept for the fast lane, so that long
        // ordinary downloads can't hold up urgent ones. With a limit of 2 there are four monitors,
        // and up to four downloads at once.
        for (var i = 0; i < MaxConcurrentRequests; i++)
        {
            StartRoutine(downloadMonitor(RequestPriority.FastLane, RequestPriority.FastLane));
            StartRoutine(downloadMonitor(RequestPriority.Low, RequestPriority.High));
        }
    }

    private IEnumerator downloadMonitor(RequestPriority minPriority, RequestPriority maxPriority)
    {
        while (true)
        {
            // Covers both an empty queue and a request that has been loaded or started by other
            // means since it was queued. Either way the monitor tries again in the next frame.
            if (GetNextRequest(minPriority, maxPriority) is not { Loading: false, Loaded: false } request)
            {
                yield return null;
                continue;
            }

            // Listed before the download begins, so that CleanupAssetBundle puts off closing the
            // bundle and ResetBundleManager waits for it.
            activeRequests.Add(request);
            var download = new DownloadAssetBundleCommand(UseVerboseLogging, request)
                .WithExceptionHandling()
                .WithInterruptOnAction(new StallWatch(request).HasStalled);
            foreach (var wait in download)
                yield return wait;
            activeRequests.Remove(request);

            // There are two ways to fail. If the command itself failed, the request is kept, reset
            // and queued again at high priority. If the command ended normally but left no bundle,
            // the request is given up and forgotten, so that a later caller starts afresh.
            if (download.Status.Failed)
            {
                LogVerbose("Removing request from requester because an error occurred");
                request.Reset();
                Load(request, RequestPriority.High);
                yield return null;
            }
            else if (request.AssetBundle is null)
            {
                LogVerbose($"Removing request {request.Descriptor.Name} from requester because an error occurred: {request.Error}");
                requester.RemoveRequest(request);
            }
        }
    }

    /// <summary>
    /// Cached bundles and names without a request count as done at once; the rest are queued at low
    /// priority and held until loaded. With 10 names, 7 of them cached, the count starts at 7 and
    /// climbs to 10.
    /// </summary>
    private IEnumerator loadBundleList(List<string> bundleList)
    {
        downloaded = 0;
        var downloads = new List<AssetBundleRequest>();
        foreach (var request in bundleList.Select(RequestManifestBundle))
        {
            if (request is { IsVersionCached: false })
            {
                downloads.Add(request);
                Load(request, RequestPriority.Low);
                continue;
            }

            downloaded++;
            request?.Dispose();
        }

        foreach (var request in downloads)
        {
            // Waits in list order, so a bundle that finishes early is counted only after those
            // before it.
            while (!request.Loaded)
                yield return null;
            request.Dispose();
            downloaded++;
        }
    }
}
