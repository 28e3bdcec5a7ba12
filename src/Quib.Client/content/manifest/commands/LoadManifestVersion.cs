using Quib.Engine.Web;

namespace jux.bundles.bundlemanager.commands;

/// <summary>Asks the content host which manifest is current.</summary>
public sealed class LoadManifestVersion(BundleConfig config, string? guidOverride) : ManifestCommand
{
    public ManifestInfo ManifestInfo { get; private set; }

    protected override IEnumerator execute()
    {
        var folder = GetBundleS3Folder.PathFor(guidOverride) + config.PlatformFolder;
        using var request = WebTransfer.Get($"{config.VersionURL}{folder}manifest.version{config.AntiCacheMechanism}").Send();
        while (!request.IsDone)
            yield return null;

        var file = System.IO.Path.DirectorySeparatorChar + sanitise($"{config.AssetURL}_{guidOverride}{config.PlatformFolder}");
        if (!request.Succeeded || request.DownloadedBytes == 0)
            Status = AssetBundleErrorCodes.Get_MANIFEST_VERSION_DOWNLOAD_ERROR_PREFIX(request);
        else if (int.TryParse(request.Text, out var version))
            ManifestInfo = new($"{file}.version", $"{file}.manifestbf", version);
        else
            Status = AssetBundleErrorCodes.CANT_PARSE_MANIFEST;
    }

    private static string sanitise(string name) => name.Replace('/', '_').Replace('\\', '_').Replace(":", "");
}
