/*
 * Loads changed text files from bundles over several frames, then writes them at once. The command
 * waits for the bundle manager, requests the files whose checksum is out of date, and polls until
 * all have arrived or one fails. Finished requests move from one list to the other, and their
 * texts are parsed only while the localizer takes in the pairs. Error doubles as the success flag
 * and ends the polling.
 */
namespace fhw.core.localization;

/// <summary>Fetches the bundles' key=value files whose version has changed and writes them in one transaction.</summary>
public sealed class LoadLocalizationFromBundles(IReadOnlyDictionary<string, IAssetBundle> bundleDescriptors) : Command, IHasWeightedProgress
{
    private const string NoTransaction = "LoadLocalizationFromBundles.fileParser, unable to start transaction!";

    private readonly List<AssetRequest<TextAsset>> requests = [];
    private readonly List<LocalizationFileInfo> loadedRequests = [];

    public string? Error { get; private set; }
    public float Percent { get; private set; }
    public bool Success => Error is null;
    public int Count => requests.Count;

    public float GetPercent() => Percent;

    protected override IEnumerator execute()
    {
        var assets = AssetManager.Find();
        while (!assets.BundleManager.Initialized)
            yield return null;

        var (locale, checksums) = (LocaleNames.LocaleString(), L.Localizer.GetChecksums());
        foreach (var (name, bundle) in bundleDescriptors)
        {
            // A bundle without a listing for this locale counts as version 0 and is skipped.
            var version = bundle.Versionings.FirstOrDefault(listing => listing.LocaleName == locale)?.Version ?? 0;
            if (version < 1 || checksums.GetValueOrDefault(name) == $"{locale}{version}")
                continue;
            if (assets.Get<TextAsset>(name) is { } request)
                requests.Add(request);
            else
                fail($"No bundle has the texts '{name}'.");
        }

        // A file missing above has already set Error, so this loop is not entered and nothing is
        // written.
        while (requests.Count > 0 && Success)
        {
            collect(locale);
            yield return null;
        }

        // Written in one step, so that neither a failure nor an interruption can leave the transaction open.
        if (
            loadedRequests.Count > 0
            && !L.Localizer.InTransaction(() => loadedRequests.ForEach(file => L.Localizer.SetPairs(locEnumerator(file))))
        )
            Error = NoTransaction;
        // Reached after a failure too, so a full percentage does not mean success; files collected
        // before a failed request are still written.
        Percent = 1f;
    }

    /// <summary>Stores the checksum only on reaching the end, so that a file whose writing stopped early is loaded again.</summary>
    private static IEnumerable<KeyValuePair<string, string>> locEnumerator(LocalizationFileInfo file)
    {
        // The empty pieces between \r and \n fail the pattern and drop out. Only the first equals
        // sign splits: "a=b=c" gives key "a" and text "b=c", while "=x" is ignored.
        foreach (var line in file.Text.Split('\r', '\n'))
            if (line.Split('=', 2) is [{ Length: > 0 } key, var text])
                yield return new(key, text.ParseNewLines());
        L.Localizer.SetChecksums([new(file.FileName, $"{file.LocaleString}{file.Version}")]);
    }

    private void collect(string locale)
    {
        // FindAll returns a new list, so requests can be removed from the original during the
        // loop.
        foreach (var request in requests.FindAll(request => request.Completed))
        {
            if (request.Asset is not { } file || !string.IsNullOrEmpty(request.Error))
            {
                fail(string.IsNullOrEmpty(request.Error) ? $"The texts '{request.AssetName}' did not load." : request.Error);
                return;
            }

            loadedRequests.Add(new(file.Text, request.AssetName, request.Version, locale));
            requests.Remove(request);
            // Skipped bundles count in the divisor: two files loaded out of eight bundles give
            // 0.25, even if no more are needed.
            Percent = (float)loadedRequests.Count / bundleDescriptors.Count;
        }
    }

    private void fail(string error) => Log.Error(Error = error);

    private readonly record struct LocalizationFileInfo(string Text, string FileName, int Version, string LocaleString);
}
