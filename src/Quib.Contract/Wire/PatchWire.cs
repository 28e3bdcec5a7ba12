namespace Quib.Contract;

/// <summary>What the patch server of desktop clients publishes below the document address, and the keys of its manifest.</summary>
public static class PatchWire
{
    public const string ManifestPath = "patch/manifest.json";
    public const string ArchivePath = "patch/refresher.zip";

    /// <summary>The archive's SHA-256 digest as hexadecimal text. It is only given out over TLS.</summary>
    public const string DigestPath = "patch/refresher.sha256";

    public const string LatestWindowsPatcherVersion = "LatestWindowsPatcherVersion";
    public const string LatestMacPatcherVersion = "LatestMacPatcherVersion";
    public const string LatestWindowsClientVersion = "LatestWindowsClientVersion";
    public const string LatestMacClientVersion = "LatestMacClientVersion";
    public const string WindowsPatcherDownloadLink = "WindowsPatcherDownloadLink";
    public const string MacPatcherDownloadLink = "MacPatcherDownloadLink";
}
