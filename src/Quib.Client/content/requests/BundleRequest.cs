/*
 * Loads one bundle through the bundle manager and tries again when a load ends without a bundle.
 * The execute coroutine looks the bundle up in the manifest, hands the request to the manager and
 * polls it once a frame; conclude then records the outcome and disposes of the request. Request is
 * dropped at that point, so State and Error are what a caller can still read afterwards.
 */
namespace jux.content;

/// <summary>Brings a whole bundle onto the disk. It has succeeded if it completes in any state but failed.</summary>
public sealed class BundleRequest(string bundleName, RequestPriority priority, AssetBundleManager bundleManager) : Command, IHasProgress
{
    private const int MaxFailedReattempts = 4;

    /// <summary>
    /// A bundle that arrived leaves this at Loading, because only execute and fail set it: test for
    /// Failed, not for Loaded.
    /// </summary>
    public AssetRequestStates State { get; private set; }
    public AssetBundleRequest? Request { get; private set; }

    /// <summary>The code of a failed download, or empty.</summary>
    public string Error { get; private set; } = "";
    /// <summary>
    /// Reads 1 whenever there is no request, so before the start and after disposal as well as
    /// after an error.
    /// </summary>
    public float Progress => Error == "" ? Request?.GetProgress() ?? 1 : 1;
    public string URL => Request?.Url ?? "Cannot get URL from asset request because it is null";
    public bool SafeToDispose => Request is null or { Loaded: true };

    public float GetPercent() => Progress;

    public void Dispose()
    {
        if (Request is null)
            return;
        if (!SafeToDispose)
        {
            Log.Error("BundleRequest is not safe to dispose!");
            return;
        }

        bundleManager.LogVerbose($"[BundleRequest] Disposing : {Request}");
        Request.DecrementAndCleanup();
        Request = null;
        MarkCompleted();
    }

    protected override IEnumerator execute()
    {
        State = AssetRequestStates.Loading;
        for (var attempt = 0; ; attempt++)
        {
            while (!bundleManager.Initialized)
                yield return null;

            // Each pass takes a new request, so the one that failed is released first. On the
            // first pass there is none.
            Request?.DecrementAndCleanup();
            Request = bundleManager.RequestManifestBundle(bundleName);
            if (Request is null)
            {
                bundleManager.LogVerbose($"BundleName does not exist in manifest: {bundleName}", LogSeverity.Warning);
                fail("Bundle: bundleName does not exist in manifest");
                yield break;
            }

            bundleManager.Load(Request, attempt == 0 ? priority : RequestPriority.High);
            while (!Request.Loaded)
                yield return null;

            // The first load is attempt 0 and the loop gives up once attempt exceeds 4, so a
            // bundle that keeps failing is loaded six times, as attempts 0 to 5.
            if (Request.AssetBundle is not null || attempt > MaxFailedReattempts)
            {
                conclude(Request, attempt);
                yield break;
            }

            bundleManager.LogVerbose("Reattempting asset request.");
            yield return null;
        }
    }

    private void conclude(AssetBundleRequest last, int reattempts)
    {
        if (last.AssetBundle is null)
        {
            bundleManager.EncounteredError = true;
            bundleManager.HandleReattempt(bundleName, MaxFailedReattempts, "Max-Failed");
            var code = last.CurrentWebRequest is { } download
                ? AssetBundleErrorCodes.Get_BUNDLE_DOWNLOAD_ERROR(download)
                : AssetBundleErrorCodes.BUNDLE_DOWNLOAD_UNKNOWN_ERROR;
            Error = $"{code}";
            fail(last.Error ?? "Bundle: Bundle is null");
        }
        else if (reattempts > 0)
        {
            Log.Info("Able to recover");
            bundleManager.HandleReattempt(bundleName, reattempts - 1, "Sucessful");
        }
        // Must come last, since it clears the request whose error is read above. It is not
        // refused, because execute has waited for Loaded.
        Dispose();
    }

    private void fail(string reason)
    {
        State = AssetRequestStates.Failed;
        if (bundleName != "")
            bundleManager.HandleError(bundleName, reason);
    }
}
