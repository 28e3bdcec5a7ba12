/*
 * Carries whole-number versions for each platform and the updater links, read from JSON under the
 * keys in PatchWire, so the field names here are free of the wire format.
 */
namespace jux.app;

/// <summary>The newest desktop client and updater, and where to get the updater.</summary>
public sealed class PatchManifest
{
    [JsonName(PatchWire.LatestWindowsPatcherVersion)]
    public int LatestWindowsPatcherVersion;

    [JsonName(PatchWire.LatestMacPatcherVersion)]
    public int LatestMacPatcherVersion;

    [JsonName(PatchWire.LatestWindowsClientVersion)]
    public int LatestWindowsClientVersion;

    [JsonName(PatchWire.LatestMacClientVersion)]
    public int LatestMacClientVersion;

    /// <summary>
    /// Stays null if the JSON does not set it, just as a version stays 0.
    /// </summary>
    [JsonName(PatchWire.WindowsPatcherDownloadLink)]
    public string? WindowsPatcherDownloadLink;

    [JsonName(PatchWire.MacPatcherDownloadLink)]
    public string? MacPatcherDownloadLink;
}
