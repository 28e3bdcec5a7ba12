/*
 * Downloads the host's list of data files and publishes the address and version of the one item
 * asked for. RequestManifestThenGetData must run to its end before the two properties are read. A
 * list that fails to load or parse is logged and not thrown, so callers have to test for an empty
 * address.
 */
using Quib.Engine.Web;

namespace jux.content;

/// <summary>Finds the address and version of one data file in the host's list of them.</summary>
public sealed class ServerManifestDataRetriever : Behaviour
{
    [Authored]
    public string ManifestLocation = BundleWire.DataManifest;

    /// <summary>Empty if the item was not found.</summary>
    public string CurrentManifestDataURL { get; private set; } = "";
    public int CurrentManifestDataVersion { get; private set; }

    public IEnumerator RequestManifestThenGetData(string manifestContentName)
    {
        // Cleared first, so that a failed request cannot leave the previous item's address in
        // place.
        CurrentManifestDataURL = "";
        CurrentManifestDataVersion = 0;
        var antiCache = AssetManager.Find().AntiCacheMechanism;
        var versionURL = AssetDownloadConfig.GlobalConfig.Get(ConfigKeys.DocumentAddress);

        using var request = WebTransfer.Get(versionURL + ManifestLocation + antiCache).Send();
        yield return request;
        if (!request.Succeeded)
        {
            Log.Error($"The data manifest at {request.Url} did not load: {request.Error}");
        }
        else if (!JSON.TryDeserialize(request.Text, out ManifestMessagingData? manifest) || manifest is null)
        {
            Log.Error($"The data manifest at {request.Url} cannot be read.");
        }
        else if (manifest.ManifestItems?.LastOrDefault(each => each.ItemName == manifestContentName) is { } item)
        {
            // The item's short address is added to the same base as the list itself. If a name is
            // listed twice, the last entry wins.
            CurrentManifestDataURL = versionURL + item.ShortURL + antiCache;
            CurrentManifestDataVersion = item.Version;
        }
    }
}
