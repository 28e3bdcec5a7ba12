using System.Text;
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

        var file = System.IO.Path.DirectorySeparatorChar + LocalName($"{config.AssetURL}_{guidOverride}{config.PlatformFolder}");
        if (!request.Succeeded || request.DownloadedBytes == 0)
            Status = AssetBundleErrorCodes.Get_MANIFEST_VERSION_DOWNLOAD_ERROR_PREFIX(request);
        else if (int.TryParse(request.Text, out var version))
            ManifestInfo = new($"{file}.version", $"{file}.manifestbf", version);
        else
            Status = AssetBundleErrorCodes.CANT_PARSE_MANIFEST;
    }

    /// <summary>
    /// The name of the local files of a content address: slashes become underscores and colons go, as every stored name has them,
    /// except within an IPv6 address's brackets, where a colon becomes a hyphen, so that no two of those addresses share one file.
    /// </summary>
    internal static string LocalName(string name)
    {
        var local = new StringBuilder(name.Length);
        var inBrackets = false;
        foreach (var letter in name)
        {
            inBrackets = letter switch
            {
                '[' => true,
                ']' => false,
                _ => inBrackets,
            };
            if (letter is '/' or '\\')
                local.Append('_');
            else if (letter == ':' && inBrackets)
                local.Append('-');
            else if (letter != ':')
                local.Append(letter);
        }
        return local.ToString();
    }
}
