/*
 * Brings the bundle manager to the manifest version that LoadManifestVersion found. If the stored
 * version number matches, execute offers the stored text to accept; if it differs, or the text is
 * refused, execute downloads the manifest, unpacks it and offers that instead. Only a downloaded
 * manifest that was accepted is written to disk. On failure Status holds a code and Manifest stays
 * null.
 */
using System.IO.Compression;
using System.Text;
using Quib.Engine.Web;

namespace jux.bundles.bundlemanager.commands;

/// <summary>Gives the bundle manager a version of the manifest, from disk if it is stored there.</summary>
public sealed class LoadManifest(BundleConfig config, ManifestInfo manifestInfo, AssetBundleManager bundleManager, string? guidOverride)
    : ManifestCommand
{
    private const int TimeoutSeconds = 30;

    public AssetBundleManifestV3? Manifest { get; private set; }
    /// <summary>
    /// Judged by the version numbers alone, so it stays false when the numbers match but the stored
    /// text is unusable and is downloaded again.
    /// </summary>
    public bool IsNewManifest { get; private set; }

    public static void WriteManifestToDisk(string manifestFilePath, string json) => write(manifestFilePath, json);

    public static void StoreManifestVersionNumber(string manifestVersionPath, int version) => write(manifestVersionPath, $"{version}");

    public static void ReadManifestFromDisk(string manifestFilePath, out string? json) => json = read(manifestFilePath);

    protected override IEnumerator execute()
    {
        var versionPath = Folders.Data + manifestInfo.VersionFile;
        var manifestPath = Folders.Data + manifestInfo.File;
        // A missing or unreadable version file counts as version 0, which leads to a download
        // unless the host's version is 0 too.
        IsNewManifest = (int.TryParse(read(versionPath), out var stored) ? stored : 0) != manifestInfo.Version;
        // A matching number is not enough: if the stored manifest is missing or refused, control
        // falls through to the download.
        if (!IsNewManifest && accept(read(manifestPath)))
            yield break;

        var folder = GetBundleS3Folder.PathFor(guidOverride) + config.PlatformFolder;
        using var request = WebTransfer.Get(
            $"{config.AssetURL}{folder}manifest_{manifestInfo.Version}.manifest{config.AntiCacheMechanism}"
        );
        request.TimeoutSeconds = TimeoutSeconds;
        request.Send();
        while (!request.IsDone)
            yield return null;

        if (!request.Succeeded)
        {
            Status = AssetBundleErrorCodes.Get_MANIFEST_DOWNLOAD_ERROR(request);
        }
        else if (unzip(request.Data ?? []) is { } json && accept(json))
        {
            // A version number without its manifest would pass the old manifest off as current.
            if (write(manifestPath, json))
                StoreManifestVersionNumber(versionPath, Manifest!.Version);
        }
        else
        {
            // Covers both data that cannot be unpacked and text that accept refuses.
            Status = AssetBundleErrorCodes.CANT_PARSE_MANIFEST;
        }
    }

    private bool accept(string? json)
    {
        if (string.IsNullOrEmpty(json) || !JSON.TryDeserialize(json, out AssetBundleManifestV3? manifest) || manifest is null)
            return false;

        try
        {
            // Comes before Manifest is set, so a manifest that makes this throw is never
            // published. Only the exception types named below count as a bad manifest; others pass
            // through to the caller.
            bundleManager.CacheManifest(manifest, IsNewManifest);
            Manifest = manifest;
            return true;
        }
        catch (Exception failure)
            when (failure is ArgumentException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Log.Warning($"The manifest lists a locale that is unknown or repeated: {failure.Message}");
            return false;
        }
    }

    private static string? unzip(byte[] packed)
    {
        try
        {
            using var reader = new StreamReader(new GZipStream(new MemoryStream(packed), CompressionMode.Decompress));
            return reader.ReadToEnd();
        }
        catch (InvalidDataException failure)
        {
            Log.Warning($"The manifest cannot be unpacked: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives null for a missing file as for an unreadable one, so that execute handles both as
    /// nothing stored.
    /// </summary>
    private static string? read(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>
    /// A failed write is logged and does not fail the command: the manifest in memory stays in use,
    /// and the next start has to download it again.
    /// </summary>
    private static bool write(string path, string text)
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Exception(failure);
            return false;
        }
    }
}
