/*
 * Keeps releases in a LocalizationLookup: Write flattens the texts of all releases into it and
 * records each release's Md5 under the release's name, which GetChecksums hands back for the next
 * request.
 */
namespace fhw.core.localization;

/// <summary>Keeps releases in memory.</summary>
public sealed class LookupLocaleRepository(LocalizationLookup locLookup, ILogger? logger = null) : ILocaleRepository
{
    public void Write(Dictionary<string, LocalizationRelease> map, out ErrorInfo error)
    {
        error = ErrorInfo.NONE;
        if (map.Count == 0)
            return;

        // Texts go in before checksums, so that if storing them throws, the new releases are not
        // recorded as held.
        locLookup.SetPairs(TextLocalization.LocEnumerator(map.Values.SelectMany(release => release.LocalizationList)));
        logger?.Log(LogSeverity.Info, $"Wrote {map.Count} localization releases: {error}");
        locLookup.SetChecksums(map.ToDictionary(release => release.Key, release => release.Value.Md5));
    }

    public Dictionary<string, string> GetChecksums(out ErrorInfo error)
    {
        error = ErrorInfo.NONE;
        return locLookup.GetChecksums();
    }

    public void Clear() => locLookup.Clear();
}
