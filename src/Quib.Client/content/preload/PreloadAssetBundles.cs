/*
 * Requests all its bundles at once with high priority, then waits for them in list order. A failed
 * request is noticed when the loop reaches it, and ends the command with that request's error.
 */
namespace jux.content;

/// <summary>Downloads some bundles side by side, and fails with the first of them that fails.</summary>
public sealed class PreloadAssetBundles(IEnumerable<string> bundleNames, AssetManager assets)
    : Command,
        IHasWeightedProgress,
        IReceivesInterrupt
{
    private readonly string[] bundles = [.. bundleNames];
    private List<BundleRequest> assetRequests = [];
    private float percent;

    /// <summary>
    /// Also false while the command is still running, so a failure shows only together with
    /// completion.
    /// </summary>
    public bool Success { get; private set; }
    public string? Error { get; private set; }
    public int Count => bundles.Length;

    public float GetPercent() => percent;

    public void Interrupted()
    {
        // Before execute has run the list is empty, and an interruption does nothing.
        foreach (var request in assetRequests.Where(request => request.SafeToDispose))
            request.Dispose();
    }

    protected override IEnumerator execute()
    {
        assetRequests = [.. bundles.Select(name => assets.Get(name, RequestPriority.High))];
        foreach (var request in assetRequests)
        {
            while (!request.Completed)
            {
                // Each bundle counts the same, whatever its size: progress of 1, 0.5 and 0 gives
                // 0.5.
                percent = assetRequests.Average(each => Math.Clamp(each.Progress, 0, 1));
                yield return null;
            }

            if (request.State == AssetRequestStates.Failed)
            {
                Error = request.Error;
                yield break;
            }
        }

        percent = 1;
        Success = true;
    }
}
