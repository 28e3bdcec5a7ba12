namespace jux.app;

/// <summary>The newest desktop client and updater, and where to get the updater.</summary>
public sealed class PatchManifest
{
    [JsonName(nameof(LatestWindowsPatcherVersion))]
    public int LatestWindowsPatcherVersion;

    [JsonName(nameof(LatestMacPatcherVersion))]
    public int LatestMacPatcherVersion;

    [JsonName(nameof(LatestWindowsClientVersion))]
    public int LatestWindowsClientVersion;

    [JsonName(nameof(LatestMacClientVersion))]
    public int LatestMacClientVersion;

    [JsonName(nameof(WindowsPatcherDownloadLink))]
    public string? WindowsPatcherDownloadLink;

    [JsonName(nameof(MacPatcherDownloadLink))]
    public string? MacPatcherDownloadLink;
}
