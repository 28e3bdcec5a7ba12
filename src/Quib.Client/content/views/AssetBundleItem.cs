namespace jux.content;

/// <summary>Shows one named asset of the bundles, and loads it again whenever it is enabled or the locale changes.</summary>
public abstract class AssetBundleItem<T> : Localizer
    where T : EngineObject
{
    [Authored(Optional = true)]
    public string? AssetName;

    [Authored]
    public bool RunOnStart = true;

    [Authored]
    public bool FadeInUponLoad;

    /// <summary>Only a load that takes more seconds than this fades in.</summary>
    [Authored]
    public float FadeInTimeThreshold = 0.5f;

    protected AssetRequest<T>? assetRequest;

    private InterruptableCommand? currentLoadAsset;
    private bool created;

    public float LoadingStartTime { get; private set; }
    public bool RequestLoaded { get; protected set; }

    public override void Localize() => LoadAsset();

    public void LoadAsset(string? assetName)
    {
        AssetName = assetName;
        LoadAsset();
    }

    public void LoadAsset()
    {
        // An object that has never been active loads when it first is.
        if (!created)
            return;

        cleanupLoadAsset();
        if (AssetBundleImageCache.TryFind(out var cache) && cache.Contains(AssetName))
        {
            RequestLoaded = true;
            setTexture(cache.GetTexture(AssetName, this, RequesterType.None));
            return;
        }

        LoadingStartTime = Clock.Time;
        currentLoadAsset = loadAssetRoutine().WithInterrupt();
        currentLoadAsset.Execute();
    }

    public void ForceLoadAsset(string assetName)
    {
        Finder.TryFind<AssetBundleImageCache>()?.RemoveAsset(assetName);
        LoadAsset(assetName);
    }

    public float GetProgress() => assetRequest?.Progress ?? 1;

    /// <summary>True while a request of this view is under way or has not been let go.</summary>
    public bool HasRequest => assetRequest is not null;

    protected abstract void setTexture(Texture texture);

    protected abstract void onCreate();

    protected virtual void onDestroyed() { }

    protected abstract IEnumerator loadAssetRoutine();

    /// <summary>Asks for the asset, to be decoded off the main thread. A view without a name needs no asset manager.</summary>
    protected AssetRequest<T>? startRequest(string? defaultAsset = null) =>
        assetRequest =
            string.IsNullOrEmpty(AssetName) && string.IsNullOrEmpty(defaultAsset)
                ? null
                : AssetManager.Find().Get<T>(AssetName, RequestPriority.Normal, defaultAsset, asyncGet: true);

    protected Texture? takeFromCache(AssetRequest<Texture> finished) =>
        finished.State == AssetRequestStates.Loaded && AssetBundleImageCache.TryFind(out var cache)
            ? cache.Take(finished, this, RequesterType.None)
            : null;

    protected void stopLoading()
    {
        currentLoadAsset?.Interrupt();
        currentLoadAsset = null;
    }

    protected void cleanupLoadAsset()
    {
        stopLoading();
        assetRequest?.Cancel();
        assetRequest = null;
    }

    protected sealed override void OnCreate()
    {
        onCreate();
        created = true;
    }

    protected override void OnEnabled() => LoadAsset();

    protected override void OnStart()
    {
        if (RunOnStart)
            LoadAsset();
    }

    protected sealed override void OnDestroyed()
    {
        cleanupLoadAsset();
        onDestroyed();
    }
}
