/*
 * Loads a named asset out of its bundle in up to five tries. execute settles on the asset's name
 * or the default's and steps load once per try; load gets the shared AssetBundleRequest from the
 * manager, waits for it and hands the result to assign, which sets Asset, State and Error. Cancel
 * only changes State, which the waiting loops test at their next step. Loading an asset does not
 * count as holding it, so whoever keeps it calls Ref, and DeRef when done.
 */
namespace jux.content;

/// <summary>An asset on its way.</summary>
public interface IAssetRequest<out T>
{
    AssetRequestStates State { get; }
    T? Asset { get; }
}

/// <summary>Loads one asset from whichever bundle holds it, trying again and at last falling back on a default.</summary>
/// <remarks>It only ever polls, so it bears being stepped by a view as well as by the asset manager.</remarks>
public sealed class AssetRequest<T>(
    string assetName,
    RequestPriority priority,
    AssetBundleManager bundleManager,
    string? defaultAsset = null,
    bool asyncGet = false
) : Command, IAssetRequest<T>, IHasProgress
    where T : EngineObject
{
    /// <summary>
    /// Counts the tries after the first, so the loop runs five times, from 0 to 4.
    /// </summary>
    private const int numberOfRerequests = 4;
    /// <summary>
    /// Tries 0 and 1 ask for the asset itself, and tries 2 to 4 for the default if there is one.
    /// </summary>
    private const int FirstRerequestOfDefault = 2;

    /// <summary>Becomes the default asset's name when that is used.</summary>
    public string AssetName { get; private set; } = assetName;
    public int Version { get; private set; }
    public bool IsVersionCached { get; private set; }

    /// <summary>May be empty even after a failure; test <see cref="State"/>.</summary>
    public string? Error { get; private set; }
    /// <summary>
    /// Follows the bundle's download during a try and is set to 1 only when the asset has been
    /// assigned.
    /// </summary>
    public float Progress { get; private set; }
    public T? Asset { get; private set; }
    public AssetRequestStates State { get; private set; }

    private bool interrupted => State == AssetRequestStates.Interrupted;

    public float GetPercent() => Progress;

    /// <summary>
    /// Takes effect only in the Loading state, so a finished or failed request keeps its result.
    /// </summary>
    public void Cancel()
    {
        if (State == AssetRequestStates.Loading)
            State = AssetRequestStates.Interrupted;
    }

    public void Ref() => AssetRefCounter.AddReference(Asset);

    public void DeRef() => AssetRefCounter.RemoveReference(Asset);

    public void Unload() => ResourceUtil.UnloadAsset(Asset);

    protected override IEnumerator execute()
    {
        while (!bundleManager.Initialized)
            yield return null;

        if (!bundleManager.DoesAssetExistInManifest(AssetName))
        {
            if (!bundleManager.DoesAssetExistInManifest(defaultAsset))
            {
                // Neither name is in the manifest, so no try is made and Error stays null.
                State = AssetRequestStates.Failed;
                yield break;
            }

            bundleManager.LogVerbose($"Using Default asset for image: {AssetName}", LogSeverity.Warning);
            AssetName = defaultAsset!;
        }

        // Known before the request counts as loading, which is when its readers decide whether a download needs a progress bar.
        IsVersionCached = bundleManager.IsReRequest(AssetName);
        State = AssetRequestStates.Loading;
        for (var rerequests = 0; rerequests <= numberOfRerequests; rerequests++)
        {
            if (rerequests == FirstRerequestOfDefault && !string.IsNullOrEmpty(defaultAsset))
                AssetName = defaultAsset;
            if (rerequests > 0)
                bundleManager.LogVerbose($"Reattempting asset request for {AssetName}, try {rerequests}");

            // Stepped by hand, passing on only empty waits, so that whoever steps this command
            // needs no support for nested routines.
            for (var attempt = load(rerequests); attempt.MoveNext(); )
                yield return null;

            if (Asset is not null && rerequests > 0)
                bundleManager.HandleReattempt(AssetName, rerequests, "Successful");
            if (Asset is not null || interrupted)
                yield break;
        }

        bundleManager.EncounteredError = true;
        bundleManager.HandleReattempt(AssetName, numberOfRerequests, "Max-Failed");
        State = AssetRequestStates.Failed;
    }

    private IEnumerator load(int rerequests)
    {
        // Waits at least one step before each try, and longer if the manager is not initialized at
        // that moment.
        do yield return null;
        while (!bundleManager.Initialized && !interrupted);

        if (interrupted)
            yield break;
        // No request means no reference to give back, so the try can simply end here, and execute
        // goes on to the next.
        if (bundleManager.RequestAsset(AssetName) is not { } request)
        {
            bundleManager.LogVerbose($"Request is null for {AssetName}", LogSeverity.Error);
            yield break;
        }

        Version = request.Version;
        // A bundle that is open already needs no download, whatever the disk said when it was first asked for.
        IsVersionCached = request.IsVersionCached || request.AssetBundle is not null;
        // The caller's priority holds for the first try only; later ones go out as High.
        bundleManager.Load(request, rerequests == 0 ? priority : RequestPriority.High);
        while (!request.Loaded && !interrupted)
        {
            Progress = request.GetProgress();
            yield return null;
        }

        if (!interrupted && request.AssetBundle is null)
        {
            // Reached when the request has ended without a bundle. State stays Loading, so that
            // execute can try again.
            reportMissingBundle(request.Error, isLastAttempt: rerequests == numberOfRerequests);
        }
        else if (!interrupted)
        {
            // Null if loading is synchronous or the bundle has gone; in the second case assign
            // receives null and records the asset as missing.
            var decoding = asyncGet ? request.GetAsync(AssetName) : null;
            while (decoding is { IsDone: false })
                yield return null;
            assign(asyncGet ? decoding?.Result : request.Get(AssetName), request.Url);
        }
        // Gives back the reference that came with RequestAsset, after an interruption too;
        // otherwise the bundle's count could not reach zero. It has to follow the loading of the
        // asset, as the clean-up may release the bundle.
        request.DecrementAndCleanup();
    }

    /// <summary>
    /// A missing bundle without an error text is reported only on the last try, while one with a
    /// text is reported each time. Error keeps the text of an earlier try if this one has none.
    /// </summary>
    private void reportMissingBundle(string? error, bool isLastAttempt)
    {
        Error = error ?? Error;
        if (error is not null || isLastAttempt)
            bundleManager.HandleError(AssetName, $"Asset: {error ?? "Bundle is null"}");
    }

    private void assign(EngineObject? loaded, string url)
    {
        if (!loaded.Exists())
        {
            // Holds the bare code as text, "2000000", and leaves State alone, so a further try can
            // follow.
            Error = $"{AssetBundleErrorCodes.BUNDLE_ASSET_MISSING_ERROR}";
            Log.Warning($"Could not find the asset {AssetName} in bundle {url}.");
        }
        else if (loaded is T asset)
        {
            (Asset, State, Error, Progress) = (asset, AssetRequestStates.Loaded, null, 1);
        }
        else
        {
            State = AssetRequestStates.Failed;
            bundleManager.LogVerbose($"Asset {AssetName} is not of type {typeof(T).Name}.", LogSeverity.Warning);
            // The object has the wrong type for this request, but others may hold it; it is
            // destroyed only if no holder is counted.
            if (!AssetRefCounter.ContainsKey(loaded))
                ResourceUtil.UnloadAsset(loaded);
        }
    }
}
