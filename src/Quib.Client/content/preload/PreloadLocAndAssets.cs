/*
 * Runs the text loading and the bundle downloads in parallel as one command with joint progress.
 * execute polls until both have ended or one has failed, then interrupts the two and settles
 * Success and Error. Both are wrapped by WithInterrupt, so that Interrupted can stop them, whether
 * it is called from outside or by execute.
 */
namespace jux.content;

/// <summary>Loads texts and downloads bundles side by side. The first failure stops both.</summary>
public sealed class PreloadLocAndAssets(
    AssetBundleManager bundleManager,
    AssetManager assetManager,
    IEnumerable<string> assetBundles,
    IEnumerable<string> locBundles,
    ILocAssetFormatter? locFormatter
) : Command, IHasWeightedProgress, IReceivesInterrupt
{
    private readonly string[] assetBundles = [.. assetBundles];
    private readonly string[] locBundles = [.. locBundles];
    private InterruptableCommand? loadLocExec;
    private InterruptableCommand? loadAssetsExec;
    private float percent;

    public bool Success { get; private set; }
    public string? Error { get; private set; }
    public int Count => assetBundles.Length + locBundles.Length;

    public float GetPercent() => percent;

    public void Interrupted()
    {
        loadLocExec?.Interrupt();
        loadAssetsExec?.Interrupt();
    }

    protected override IEnumerator execute()
    {
        // Keyed by the formatted asset name, so two bundles that format to the same name make
        // ToDictionary throw before any loading starts.
        var descriptors = locBundles.ToDictionary(
            name => locFormatter?.Format(name) ?? name,
            name => bundleManager.GetDescriptorForBundle(name)!
        );
        GC.Collect();

        var texts = new LoadLocalizationFromBundles(descriptors);
        var bundles = new PreloadAssetBundles(assetBundles, assetManager);
        var both = new ExecuteParallel(loadLocExec = texts.WithInterrupt(), loadAssetsExec = bundles.WithInterrupt());
        both.Execute();
        // The two report failure differently: the texts by an error text, the bundles by
        // completing without Success, which is also false while they run.
        while (!both.Completed && string.IsNullOrEmpty(texts.Error) && bundles is not { Completed: true, Success: false })
        {
            percent = sumProgress(texts, bundles);
            yield return null;
        }

        // Reached after success as well as failure, so either part may have ended already.
        Interrupted();
        Success = bundles.Success && string.IsNullOrEmpty(texts.Error);
        if (Success)
            percent = 1;
        else
            Error = bundles.Error ?? texts.Error;
    }

    /// <summary>
    /// Weighted by count: a part of 1 item at 1 and a part of 3 items at 0.5 give 2.5 / 4 = 0.625.
    /// The divisor is at least 1, so two empty parts give 0 and not a division by zero.
    /// </summary>
    private static float sumProgress(params IHasWeightedProgress[] parts) =>
        parts.Sum(part => Math.Clamp(part.GetPercent(), 0, 1) * part.Count) / Math.Max(1, parts.Sum(part => part.Count));
}
